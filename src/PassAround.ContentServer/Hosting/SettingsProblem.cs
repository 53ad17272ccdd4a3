using System.Text.RegularExpressions;

namespace PassAround.ContentServer.Hosting;

/// <summary>
/// A setting the server cannot start with. The checks throw <see cref="InvalidOperationException"/> naming the
/// setting, never its value (it may be a key or a password); what is read through here comes out marked, so the
/// program prints it as one line and exits, where anything else is a fault and keeps its stack trace.
/// </summary>
internal static partial class SettingsProblem
{
    private const string Marker = "PassAround.SettingsProblem";

    /// <summary>Runs a step that binds or checks settings; a value the binder cannot convert names the key and the kind of value it takes.</summary>
    public static T Read<T>(Func<T> read)
    {
        try
        {
            return read();
        }
        catch (InvalidOperationException e) when (BinderFailure().Match(e.Message) is { Success: true } failure)
        {
            // The binder's message quotes the value, and so does its inner exception: say what is wanted instead.
            var problem = new InvalidOperationException($"{failure.Groups["path"].Value} must be {Wanted(failure.Groups["type"].Value)}");
            problem.Data[Marker] = true;
            throw problem;
        }
        catch (InvalidOperationException e)
        {
            e.Data[Marker] = true;
            throw;
        }
    }

    public static bool IsOne(Exception e) => e.Data.Contains(Marker);

    private static string Wanted(string type) => type switch
    {
        "System.Int32" or "System.Int64" => "a whole number",
        "System.Double" or "System.Single" or "System.Decimal" => "a number",
        "System.Boolean" => "true or false",
        _ => $"a value of type {type}",
    };

    // "Failed to convert configuration value '…' at 'Section:Key' to type 'System.Int32'.": read from the end,
    // so whatever the value holds cannot pass for the key.
    [GeneratedRegex(@"at '(?<path>[^']*)' to type '(?<type>[^']*)'\.?$")]
    private static partial Regex BinderFailure();
}
