using PassAround.ContentServer.Api.Wire;
using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Push;

namespace PassAround.ContentServer.Api;

/// <summary>The operator's side: one message to one token, to the devices of one language, or to all.</summary>
internal static class AdminPushHandlers
{
    public const string KeyHeader = "X-Operator-Key";
    public const int MaxTitleLength = 200;
    public const int MaxBodyLength = 2000;

    public static async Task<IResult> Push(HttpRequest request, PushSettings settings, WrongKeyLimit wrongKeys, PushStore store, IPushRelay relay, PushLog log, CancellationToken ct)
    {
        // Without a key there is no operator: the endpoint looks like any unknown path.
        if (!settings.OperatorKey.IsSet)
            return ApiResults.Error(StatusCodes.Status404NotFound, "no such operation");
        // Checked before the form is read, so a caller without the key learns nothing about the fields.
        if (!settings.OperatorKey.Matches(request.Headers[KeyHeader].ToString()))
            return wrongKeys.TryCount(request.HttpContext)
                ? ApiResults.Error(StatusCodes.Status401Unauthorized, $"send the operator key as {KeyHeader}")
                : ApiResults.Error(StatusCodes.Status429TooManyRequests, "too many wrong operator keys from this address; try again later");

        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!TryTarget(input, out var target, out error) || !TryNotice(input, out var notice, out error))
            return error!;

        var tokens = await store.KeepAsync(target, notice, ct);
        var connected = await relay.AnnounceAsync(tokens, ct);
        log.Add(target, notice, tokens.Count, connected);
        return TypedResults.Json(new PushReachAnswer(ApiResults.Ok, ApiResults.OkMessage, new PushReach(tokens.Count, connected)), WireTypes.PushReach);
    }

    private static bool TryTarget(FormInput input, out PushTarget target, out IResult? error)
    {
        target = PushTarget.Everyone;
        error = null;
        if (!input.TryOptionalText("token", out var token, out error))
            return false;
        var lang = input.Optional("lang");
        var all = input.Optional("all");
        // Blank fields come back as null and count as absent. Sending token and lang gives 2,
        // sending none gives 0, and both are refused; "all=0" counts as 1 and is caught by the
        // next check.
        if ((token is null ? 0 : 1) + (lang is null ? 0 : 1) + (all is null ? 0 : 1) != 1)
            return Refuse("name exactly one of \"token\", \"lang\" or \"all=1\"", out error);
        if (all is not null && all != "1")
            return Refuse("\"all\" must be 1", out error);
        if (lang is not null && !ContentLanguages.IsKnown(lang))
            return Refuse($"\"lang\" must be one of {string.Join(", ", ContentLanguages.All)}", out error);
        target = token is not null ? PushTarget.ForToken(token) : lang is not null ? PushTarget.ForLanguage(lang) : PushTarget.Everyone;
        return true;
    }

    /// <summary>
    /// A title or a body makes a notification; neither sends a message without one. Each is kept as one line,
    /// and its length is counted as a reader counts characters.
    /// </summary>
    private static bool TryNotice(FormInput input, out PushNotice? notice, out IResult? error)
    {
        notice = null;
        error = null;
        var title = NotificationText.OneLine(input.Optional("title"));
        var body = NotificationText.OneLine(input.Optional("body"));
        if (title is not null && NotificationText.Length(title) > MaxTitleLength)
            return Refuse($"\"title\" is longer than {MaxTitleLength} characters", out error);
        if (body is not null && NotificationText.Length(body) > MaxBodyLength)
            return Refuse($"\"body\" is longer than {MaxBodyLength} characters", out error);
        if (title is not null || body is not null)
            notice = new PushNotice(title ?? "", body ?? "");
        return true;
    }

    /// <summary>
    /// Returns false in every case, so a Try method can set its error and fail in one return
    /// statement.
    /// </summary>
    private static bool Refuse(string message, out IResult? error)
    {
        error = ApiResults.Error(StatusCodes.Status400BadRequest, message);
        return false;
    }
}
