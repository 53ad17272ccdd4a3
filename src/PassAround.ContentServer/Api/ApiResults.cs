/*
 * Builds the JSON answers that handlers and middleware send, each with a status code and message
 * in the body beside its data. Lists of questions, rows and bunches are serialized to bytes with a
 * flag telling whether they held anything, and Json later sends such bytes unchanged; the other
 * answers become results directly. Message picks the wording for lists, so an empty one is still a
 * 200.
 */
using System.Globalization;
using System.Text.Json;
using PassAround.ContentServer.Api.Wire;

namespace PassAround.ContentServer.Api;

/// <summary>Answers in the protocol's JSON, success and refusal alike.</summary>
internal static class ApiResults
{
    /// <summary>
    /// Repeated inside the body as well as being the HTTP status.
    /// </summary>
    public const int Ok = StatusCodes.Status200OK;
    public const string OkMessage = "success";
    private const string JsonType = "application/json; charset=utf-8";

    public static IResult Themes(IReadOnlyList<ThemeItem> items) =>
        TypedResults.Json(new ListAnswer<ThemeItem>(Ok, Message(items.Count), items), WireTypes.Themes);

    /// <summary>
    /// With no items the body says "no data found" and Keep is false; one item is enough for
    /// "success" and true.
    /// </summary>
    public static (byte[] Json, bool Keep) Questions(IReadOnlyList<QuestionItem> items) =>
        (JsonSerializer.SerializeToUtf8Bytes(new ListAnswer<QuestionItem>(Ok, Message(items.Count), items), WireTypes.Questions), items.Count > 0);

    public static (byte[] Json, bool Keep) Rows(IReadOnlyList<TextRow> rows) =>
        (JsonSerializer.SerializeToUtf8Bytes(new ListAnswer<TextRow>(Ok, Message(rows.Count), rows), WireTypes.Rows), rows.Count > 0);

    public static (byte[] Json, bool Keep) Bunches(int winningPoints, IReadOnlyList<BunchItem> bunches) =>
        (JsonSerializer.SerializeToUtf8Bytes(
            new BunchAnswer(Ok, Message(bunches.Count), winningPoints.ToString(CultureInfo.InvariantCulture), bunches),
            WireTypes.Bunches), bunches.Count > 0);

    /// <summary>An answer already written, from the cache or just made.</summary>
    public static IResult Json(byte[] json) => TypedResults.Bytes(json, JsonType);

    public static IResult Device(DeviceSettings settings) =>
        TypedResults.Json(new DeviceAnswer(Ok, OkMessage, settings), WireTypes.Device);

    /// <summary>
    /// The switch is sent as the text "1" or "0", not as a JSON boolean.
    /// </summary>
    public static IResult Version(bool forceUpdate, string minimumVersion) =>
        TypedResults.Json(new VersionAnswer(Ok, OkMessage, new VersionVerdict(forceUpdate ? "1" : "0", minimumVersion)), WireTypes.Version);

    /// <summary>
    /// The same status goes into the body and the HTTP response, with an empty list where data
    /// would be.
    /// </summary>
    public static IResult Error(int status, string message) =>
        TypedResults.Json(new ErrorAnswer(status, message, []), WireTypes.Error, statusCode: status);

    /// <summary>Writes a refusal straight to the response, for middleware that runs outside an endpoint.</summary>
    public static Task WriteErrorAsync(HttpContext context, int status, string message)
    {
        // Must come before the body is written, since the status can't change once the response
        // has started.
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new ErrorAnswer(status, message, []), WireTypes.Error);
    }

    private static string Message(int count) => count > 0 ? OkMessage : "no data found";
}
