namespace PassAround.ContentServer.Hosting;

/// <summary>
/// The "RateLimit" configuration section: how many requests one client address may make per window. A game
/// makes a few dozen in a whole evening's play; a flood of registrations is what this stops.
/// </summary>
public sealed class RateLimitSettings
{
    public const string SectionName = "RateLimit";

    /// <summary>Requests per window and address; 0 turns the limit off (the game's own embedded server).</summary>
    public int PermitLimit { get; set; } = 120;

    public int WindowSeconds { get; set; } = 60;

    /// <summary>
    /// Wrong operator keys per window and address; past it they get 429, while the right key is still served.
    /// 0 turns it off. The operator's requests never count against the players' share, nor theirs against his.
    /// </summary>
    public int WrongKeyLimit { get; set; } = 10;

    /// <summary>
    /// Wrong keys per window and address on the console's sign-in; past it the address is locked out of signing in
    /// until the window ends, even with the right key. Counted apart from the players and from admin/push.
    /// </summary>
    public int SignInLimit { get; set; } = 5;
}
