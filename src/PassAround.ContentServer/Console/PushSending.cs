using PassAround.ContentServer.Api;
using PassAround.ContentServer.Push;

namespace PassAround.ContentServer.Console;

/// <summary>
/// The console's push form read and sent as admin/push sends: the same one-line texts, the same limits, the
/// same store and relay, and an entry in the push log.
/// </summary>
internal sealed class PushSending(PushStore store, IPushRelay relay, PushLog log)
{
    /// <summary>The longest token the form takes; issued tokens are far shorter.</summary>
    public const int MaxTokenLength = 256;

    /// <summary>What the form asks for, read into a target and texts; problems name the field they belong to.</summary>
    public static PushDraft Read(string? title, string? body, string? target, string? language, string? token)
    {
        var problems = new Dictionary<string, string>(StringComparer.Ordinal);
        var cleanTitle = NotificationText.OneLine(title);
        var cleanBody = NotificationText.OneLine(body);
        if (cleanTitle is not null && NotificationText.Length(cleanTitle) > AdminPushHandlers.MaxTitleLength)
            problems["title"] = $"The title is longer than {AdminPushHandlers.MaxTitleLength} characters.";
        if (cleanBody is not null && NotificationText.Length(cleanBody) > AdminPushHandlers.MaxBodyLength)
            problems["body"] = $"The text is longer than {AdminPushHandlers.MaxBodyLength} characters.";
        if (cleanTitle is null && cleanBody is null)
            problems["title"] = "Give the message a title, a text or both.";

        PushTarget? reach = null;
        switch (target)
        {
            case "all":
                reach = PushTarget.Everyone;
                break;
            case "lang" when language is not null && ContentLanguages.IsKnown(language):
                reach = PushTarget.ForLanguage(language);
                break;
            case "lang":
                problems["lang"] = "Choose one of the content languages.";
                break;
            case "token" when string.IsNullOrWhiteSpace(token):
                problems["token"] = "Paste the device's push token.";
                break;
            case "token" when token.Trim().Length > MaxTokenLength:
                problems["token"] = $"A push token is at most {MaxTokenLength} characters.";
                break;
            case "token":
                reach = PushTarget.ForToken(token.Trim());
                break;
            default:
                problems["target"] = "Choose whom the message is for.";
                break;
        }
        return new PushDraft(cleanTitle ?? "", cleanBody ?? "", reach, problems);
    }

    /// <summary>Sends a draft without problems; how many devices it was kept for, and how many are connected now.</summary>
    public async Task<(int Reached, int Connected)> SendAsync(PushDraft draft, CancellationToken ct)
    {
        if (draft.Target is not { } target || draft.Problems.Count > 0)
            throw new InvalidOperationException("a draft with problems is not sent");
        var notice = new PushNotice(draft.Title, draft.Body);
        var tokens = await store.KeepAsync(target, notice, ct);
        var connected = await relay.AnnounceAsync(tokens, ct);
        log.Add(target, notice, tokens.Count, connected);
        return (tokens.Count, connected);
    }
}

/// <summary>A push form as the server will send it: the cleaned texts, the target if valid, and what is wrong by field.</summary>
internal sealed record PushDraft(string Title, string Body, PushTarget? Target, IReadOnlyDictionary<string, string> Problems);
