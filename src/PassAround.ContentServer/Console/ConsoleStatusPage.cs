using System.Net;

namespace PassAround.ContentServer.Console;

/// <summary>
/// A refusal on a console page as a page, not as the players' JSON: a form posted without its token or from an
/// old page, a page that is not there, a method the page does not take.
/// </summary>
internal static class ConsoleStatusPage
{
    public static bool Owns(HttpRequest request) => request.Path.StartsWithSegments(OperatorConsole.PathPrefix, StringComparison.OrdinalIgnoreCase);

    public static Task WriteAsync(HttpContext context)
    {
        var status = context.Response.StatusCode;
        var (title, text) = status switch
        {
            StatusCodes.Status400BadRequest => ("The form was refused", "It came without its token or from a page older than this sign-in. Go back, reload the page and send it again."),
            StatusCodes.Status404NotFound => ("No such page", "The console has no page at this address."),
            StatusCodes.Status405MethodNotAllowed => ("Not like this", "This page does not take that kind of request."),
            _ => ("The request was refused", "Go back and try again."),
        };
        var home = context.Request.PathBase.Add(OperatorConsole.PathPrefix + "/");
        context.Response.ContentType = "text/html; charset=utf-8";
        return context.Response.WriteAsync(
            $"""
            <!DOCTYPE html>
            <html lang="en"><head><meta charset="utf-8"><meta name="viewport" content="width=device-width, initial-scale=1">
            <title>{status} · PassAround console</title><link rel="stylesheet" href="{WebUtility.HtmlEncode(home + "assets/console.css")}"></head>
            <body><main><section class="card narrow"><h1>{title}</h1><p class="lead">{text}</p>
            <p><a href="{WebUtility.HtmlEncode(home.ToString())}">Back to the console</a></p></section></main></body></html>
            """);
    }
}
