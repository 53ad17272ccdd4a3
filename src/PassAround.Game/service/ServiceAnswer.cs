using System.Text.Json;

namespace PassAround.Game.Service;

/// <summary>What came back from one request: the body when the service answered below 300, nothing otherwise.</summary>
public sealed record ServiceAnswer(bool Ok, int Status, string Body)
{
    private static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        PropertyNameCaseInsensitive = false,
        Converters = { new NullAsZero() },
    };

    public static ServiceAnswer Failed(int status = 0) => new(false, status, "");

    /// <summary>
    /// Maps the body onto a record by exact key. A failed answer, a body that is not JSON, or one whose
    /// values do not fit the record gives null: such an answer counts as failed and stores nothing. A null
    /// value fits (a text or list is left null, a number reads 0); <see cref="AnswerRepair"/> makes it empty.
    /// </summary>
    public T? Read<T>() where T : class
    {
        if (!Ok) return null;
        try
        {
            return JsonSerializer.Deserialize<T>(Body, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
