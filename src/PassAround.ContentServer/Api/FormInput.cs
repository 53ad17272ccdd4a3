using System.Globalization;
using Microsoft.Extensions.Primitives;

namespace PassAround.ContentServer.Api;

/// <summary>The form fields of one request, with the checks every handler needs.</summary>
internal sealed partial class FormInput
{
    /// <summary>Longer than any id, code or token a client sends; longer values are refused, not cut.</summary>
    public const int MaxFieldLength = 4096;

    private readonly IFormCollection _form;

    private FormInput(IFormCollection form) => _form = form;

    /// <summary>The request's form, or the refusal to send when it is not a readable form.</summary>
    public static async Task<(FormInput? Input, IResult? Error)> ReadAsync(HttpRequest request, CancellationToken ct)
    {
        if (!request.HasFormContentType)
            return (null, ApiResults.Error(StatusCodes.Status415UnsupportedMediaType, "send the fields as an application/x-www-form-urlencoded form"));
        try
        {
            return (new FormInput(await request.ReadFormAsync(ct)), null);
        }
        catch (BadHttpRequestException ex)
        {
            // Kestrel's body limit lands here as 413.
            return (null, Refuse(request, ex, ex.StatusCode, "the request body is too large or unreadable"));
        }
        catch (InvalidDataException ex)
        {
            return (null, Refuse(request, ex, StatusCodes.Status400BadRequest, "the form is too large or malformed"));
        }
        catch (IOException ex)
        {
            // A multipart body that ends before its closing boundary, or a client gone mid-body: not our fault.
            return (null, Refuse(request, ex, StatusCodes.Status400BadRequest, "the form ends before it is complete"));
        }
    }

    /// <summary>One line for the log, not a stack trace: nothing here is the server's fault.</summary>
    private static IResult Refuse(HttpRequest request, Exception ex, int status, string message)
    {
        var log = request.HttpContext.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger<FormInput>();
        LogRefused(log, request.Path.Value ?? "", status, ex.Message.ReplaceLineEndings(" "));
        return ApiResults.Error(status, message);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Refused an unreadable form on {Path} with {Status}: {Reason}")]
    private static partial void LogRefused(ILogger logger, string path, int status, string reason);

    /// <summary>A field's value, trimmed; null when absent or empty.</summary>
    public string? Optional(string name)
    {
        if (!_form.TryGetValue(name, out StringValues values))
            return null;
        var value = values.ToString().Trim();
        return value.Length == 0 ? null : value;
    }

    public bool TryRequired(string name, out string value, out IResult? error, int maxLength = MaxFieldLength)
    {
        value = Optional(name) ?? "";
        error = value.Length == 0
            ? ApiResults.Error(StatusCodes.Status400BadRequest, $"\"{name}\" is required")
            : TooLong(name, value, maxLength);
        return error is null;
    }

    public bool TryOptionalText(string name, out string? value, out IResult? error, int maxLength = MaxFieldLength)
    {
        value = Optional(name);
        error = value is null ? null : TooLong(name, value, maxLength);
        return error is null;
    }

    private static IResult? TooLong(string name, string value, int maxLength) =>
        value.Length > maxLength
            ? ApiResults.Error(StatusCodes.Status400BadRequest, $"\"{name}\" is longer than {maxLength} characters")
            : null;

    /// <summary>A whole number in [min, max]; <paramref name="fallback"/> when absent, or required when null.</summary>
    public bool TryNumber(string name, int? fallback, int min, int max, out int value, out IResult? error)
    {
        var text = Optional(name);
        value = 0;
        error = null;
        if (text is null)
        {
            if (fallback is { } given)
            {
                value = given;
                return true;
            }
            error = ApiResults.Error(StatusCodes.Status400BadRequest, $"\"{name}\" is required");
            return false;
        }
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) || value < min || value > max)
        {
            error = ApiResults.Error(StatusCodes.Status400BadRequest, $"\"{name}\" must be a whole number from {min} to {max}");
            return false;
        }
        return true;
    }
}
