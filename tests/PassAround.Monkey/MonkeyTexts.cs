/*
 * Makes the next text to type by a roll of ten, drawing from fixed lists, one long run of a
 * letter, names already in use or random characters.
 */
namespace PassAround.Monkey;

/// <summary>What the monkey types: ordinary names, nothing, blank-looking text, over-long text, other scripts, repeats.</summary>
public static class MonkeyTexts
{
    private static readonly string[] Odd =
    [
        "", " ", "   ", "\t", "\u00A0", "\u200B", "\u200B\u200B", "\u3000", "\u200E", "\u202E", "\uFEFF",
        "مرحبا", "אבי", "\u202Eevil", "שלום עולם", "سارة", "😀", "👨‍👩‍👧‍👦", "e\u0301\u0301\u0301", "Z̷̢̛a̴l̸g̵o̶",
        "नमस्ते", "日本語", "한국어", "Ωμέγα", "\uD800", "<b>x</b>", "'; DROP TABLE players;--", "%s%n{0}", "null", "\\n",
        "Ann", "ann", "Ann ", " Ann", "ANN",
    ];

    private static readonly string[] Plain = ["Ann", "Bob", "Cleo", "Dan", "Eve", "Finn", "Gus", "Hana", "Ivo", "Jo", "Kai", "Lea"];

    /// <summary>
    /// Rolls 0 and 1 give an odd text, 2 one letter repeated 21 to 399 times. A 3 with no existing
    /// names falls through to a plain name, like 5 to 9; a third of those get a number from 0 to 99
    /// appended.
    /// </summary>
    public static string Next(Random random, IReadOnlyList<string> existing) => random.Next(10) switch
    {
        0 or 1 => Odd[random.Next(Odd.Length)],
        2 => new string((char)random.Next('a', 'z' + 1), random.Next(21, 400)),
        3 when existing.Count > 0 => existing[random.Next(existing.Count)],
        4 => RandomUnicode(random),
        _ => Plain[random.Next(Plain.Length)] + (random.Next(3) == 0 ? random.Next(100).ToString(System.Globalization.CultureInfo.InvariantCulture) : ""),
    };

    /// <summary>Code points from all over the planes, lone surrogates and controls included.</summary>
    private static string RandomUnicode(Random random)
    {
        var length = random.Next(1, 30);
        var chars = new char[length];
        // The upper bound is exclusive, so 0xFFFF can still come up.
        for (int i = 0; i < length; i++) chars[i] = (char)random.Next(0, 0x10000);
        return new string(chars);
    }
}
