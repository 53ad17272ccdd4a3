using System.Text;

namespace PassAround.ServerBench;

/// <summary>
/// Every operation a game sends, in turn: the reads, registrations of ever new devices, push tokens, and made-up
/// theme ids and offsets, so that a server that kept something per device or per parameter would grow.
/// </summary>
internal static class MixedRequests
{
    private static readonly string[] Languages = ["en", "de", "fr", "es", "it", "pt", "xx"];

    /// <param name="themes">The real theme ids to read.</param>
    /// <param name="run">Part of every made-up id and device id, so that each run adds new ones.</param>
    /// <param name="baseAddresses">The servers, one per client in turn.</param>
    public static Func<int, long, (Uri, byte[])> For(IReadOnlyList<string> themes, string run, params Uri[] baseAddresses) => (worker, n) =>
    {
        var server = baseAddresses[worker % baseAddresses.Length];
        var language = Languages[(int)(n % Languages.Length)];
        var theme = themes[(int)((n + worker) % themes.Count)];
        var (operation, form) = (n % 10) switch
        {
            0 => ("get_device", $"device_id=mix-{run}-{worker}-{n}&device_type=android&lang={language}"),
            1 => ("push_token", $"device_id=mix-token-{run}-{worker}-{n}&device_type=android&lang={language}"),
            2 => ("get_theme", $"mode_id={1 + (n % 3)}&language={language}&limit=10&offset=0"),
            3 => ("get_question", $"theme_unique_id={Uri.EscapeDataString(theme)}&language={language}"),
            4 => ("get_question", $"theme_unique_id=made-up-{run}-{worker}-{n}&language={language}"),
            5 => ("get_bunch", $"theme_unique_id={Uri.EscapeDataString(theme)}&language={language}&offset={n % 3}"),
            6 => ("get_bunch", $"theme_unique_id=made-up-{run}-{worker}-{n}&offset={n % 1_000_000}"),
            7 => ("get_rule", $"mode_id={1 + (n % 3)}&language={language}"),
            8 => ("get_information", $"language={language}"),
            _ => ("version_checker", $"version=1.{n % 100}.0&type=android"),
        };
        return (new Uri(server, "v1/" + operation), Encoding.UTF8.GetBytes(form));
    };

    /// <summary>The themes of every mode, as a game's catalogue lists them.</summary>
    public static IReadOnlyList<string> ThemeIds(IEnumerable<System.Text.Json.JsonElement> catalogues) =>
        [.. catalogues.SelectMany(c => c.GetProperty("data").EnumerateArray()).Select(t => t.GetProperty("unique_id").GetString()!)];

    public const string Description =
        "mix: get_device and push_token for new devices, get_theme, get_question and get_bunch (real and made-up ids), get_rule, get_information, version_checker";
}
