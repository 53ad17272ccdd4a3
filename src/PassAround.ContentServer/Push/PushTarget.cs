namespace PassAround.ContentServer.Push;

/// <summary>Whom one operator message is for: one token, the devices of one language, or every device with a token.</summary>
internal sealed record PushTarget
{
    private PushTarget(string? token, string? language)
    {
        Token = token;
        Language = language;
    }

    public static PushTarget Everyone { get; } = new(null, null);

    public string? Token { get; }

    public string? Language { get; }

    public static PushTarget ForToken(string token) => new(token, null);

    public static PushTarget ForLanguage(string code) => new(null, code);
}
