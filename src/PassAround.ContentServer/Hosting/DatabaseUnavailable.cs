using Microsoft.AspNetCore.Diagnostics;
using PassAround.ContentServer.Api;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Hosting;

/// <summary>The answer while the database cannot be reached: 503 in the protocol's shape, and a hint when to try again.</summary>
internal static partial class DatabaseUnavailable
{
    public const int RetryAfterSeconds = 5;

    public static Task WriteAsync(HttpContext context)
    {
        context.Response.Headers.RetryAfter = RetryAfterSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return ApiResults.WriteErrorAsync(context, StatusCodes.Status503ServiceUnavailable, "the content database cannot be reached; try again shortly");
    }

    /// <summary>True (no stack trace from the middleware) for an outage, which is logged here in one line.</summary>
    public static bool LogInstead(ExceptionHandlerSuppressDiagnosticsContext diagnostics, ContentDatabase database)
    {
        if (diagnostics.HttpContext.Response.StatusCode != StatusCodes.Status503ServiceUnavailable)
            return false;
        var log = diagnostics.HttpContext.RequestServices.GetRequiredService<ILoggerFactory>().CreateLogger(typeof(DatabaseUnavailable));
        LogUnavailable(log, diagnostics.HttpContext.Request.Path.Value ?? "", database.Name, diagnostics.Exception.Message.ReplaceLineEndings(" "));
        return true;
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "Answered {Path} with 503: {Database} cannot be reached: {Problem}")]
    private static partial void LogUnavailable(ILogger logger, string path, string database, string problem);
}
