using System.Globalization;
using PassAround.Engine.Storage;

namespace PassAround.PreferencesWriter;

/// <summary>
/// A fixed sequence of preference writes, numbered from 1, and the state each leaves: the four values a game
/// keeps, then a counter and a text of changing length, turn about. Every state differs from the one before.
/// </summary>
public static class PreferenceSteps
{
    private const int Setup = 4;

    public static IReadOnlyList<string> Keys { get; } = ["LanguageCode", "LanguageCodeAmerica", "RATE", "push_token", "step", "payload"];

    /// <summary>Makes write <paramref name="write"/> (each is one store of the file).</summary>
    public static void Apply(Preferences preferences, int write)
    {
        switch (write)
        {
            case 1: preferences.SetString("LanguageCode", "de"); return;
            case 2: preferences.SetString("LanguageCodeAmerica", "Am"); return;
            case 3: preferences.SetInt("RATE", 1); return;
            case 4: preferences.SetString("push_token", "token-" + new string('t', 150)); return;
        }
        var (step, isPayload) = Position(write);
        if (isPayload) preferences.SetString("payload", Payload(step));
        else preferences.SetInt("step", step);
    }

    /// <summary>The values stored after <paramref name="writes"/> writes.</summary>
    public static IReadOnlyDictionary<string, object> State(int writes)
    {
        var replay = new Preferences();
        for (var w = 1; w <= writes; w++) Apply(replay, w);
        return Read(replay);
    }

    /// <summary>Every value of <see cref="Keys"/> that <paramref name="preferences"/> holds, as int or text.</summary>
    public static IReadOnlyDictionary<string, object> Read(Preferences preferences)
    {
        var values = new SortedDictionary<string, object>(StringComparer.Ordinal);
        foreach (var key in Keys.Where(preferences.HasKey))
            values[key] = key is "RATE" or "step" ? preferences.GetInt(key, int.MinValue) : preferences.GetString(key, "\u0000not text");
        return values;
    }

    public static string Describe(IReadOnlyDictionary<string, object> state) =>
        string.Join(", ", state.Select(kv => kv.Key + "=" + (kv.Value is string s && s.Length > 24 ? s[..24] + $"…({s.Length})" : kv.Value)));

    private static (int Step, bool IsPayload) Position(int write) => ((write - Setup - 1) / 2 + 1, (write - Setup - 1) % 2 == 1);

    // From a few bytes to tens of kilobytes, so that some writes take long enough to be cut.
    private static string Payload(int step) =>
        string.Create(CultureInfo.InvariantCulture, $"payload {step} ") + new string((char)('a' + step % 26), step * 7919 % 40_000);
}
