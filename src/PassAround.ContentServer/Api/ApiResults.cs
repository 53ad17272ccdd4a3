using PassAround.ContentServer.Api.Wire;

namespace PassAround.ContentServer.Api;

/// <summary>Answers in the protocol's JSON, success and refusal alike.</summary>
internal static class ApiResults
{
    public const int Ok = StatusCodes.Status200OK;
    public const string OkMessage = "success";

    public static IResult Themes(IReadOnlyList<ThemeItem> items) =>
        TypedResults.Json(new ListAnswer<ThemeItem>(Ok, Message(items.Count), items), WireTypes.Themes);

    public static IResult Questions(IReadOnlyList<QuestionItem> items) =>
        TypedResults.Json(new ListAnswer<QuestionItem>(Ok, Message(items.Count), items), WireTypes.Questions);

    public static IResult Rows(IReadOnlyList<TextRow> rows) =>
        TypedResults.Json(new ListAnswer<TextRow>(Ok, Message(rows.Count), rows), WireTypes.Rows);

    public static IResult Bunches(int winningPoints, IReadOnlyList<BunchItem> bunches) =>
        TypedResults.Json(
            new BunchAnswer(Ok, Message(bunches.Count), winningPoints.ToString(System.Globalization.CultureInfo.InvariantCulture), bunches),
            WireTypes.Bunches);

    public static IResult Device(DeviceSettings settings) =>
        TypedResults.Json(new DeviceAnswer(Ok, OkMessage, settings), WireTypes.Device);

    public static IResult Version(bool forceUpdate) =>
        TypedResults.Json(new VersionAnswer(Ok, OkMessage, new VersionVerdict(forceUpdate ? "1" : "0")), WireTypes.Version);

    public static IResult Error(int status, string message) =>
        TypedResults.Json(new ErrorAnswer(status, message, []), WireTypes.Error, statusCode: status);

    /// <summary>Writes a refusal straight to the response, for middleware that runs outside an endpoint.</summary>
    public static Task WriteErrorAsync(HttpContext context, int status, string message)
    {
        context.Response.StatusCode = status;
        return context.Response.WriteAsJsonAsync(new ErrorAnswer(status, message, []), WireTypes.Error);
    }

    private static string Message(int count) => count > 0 ? OkMessage : "no data found";
}
