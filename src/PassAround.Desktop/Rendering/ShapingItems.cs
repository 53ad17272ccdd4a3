using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using PassAround.Engine.Text;

namespace PassAround.Desktop.Rendering;

/// <summary>A stretch of a line shaped in one go: one face, one script, one direction, its characters in reading order.</summary>
internal readonly record struct ShapingItem(int Start, int Length, FontFace Face, Script Script, bool RightToLeft);

/// <summary>
/// Cuts a line into the stretches the shaper takes, in the order they are drawn from the left: the runs of one
/// direction (<see cref="BidiText"/>), each cut where the face or the script changes. Each character cluster
/// (a letter with its marks, an emoji with its joiners) goes to the first face of the chain that has all of it;
/// a space, digit or sign stays in the face of the letters before it when that face has it, so a word and its
/// punctuation are shaped together as the font means them to be.
/// </summary>
internal static class ShapingItems
{
    public static List<ShapingItem> Of(string line, IReadOnlyList<FontFace> chain, Func<int, FontFace?> faceFor)
    {
        var items = new List<ShapingItem>();
        foreach (var run in BidiText.Runs(line))
        {
            var first = items.Count;
            Split(line, run, chain, faceFor, items);
            // A right-to-left run is drawn from its end: its stretches too.
            if (run.RightToLeft) items.Reverse(first, items.Count - first);
        }
        return items;
    }

    private static void Split(string line, BidiRun run, IReadOnlyList<FontFace> chain, Func<int, FontFace?> faceFor, List<ShapingItem> items)
    {
        FontFace? face = null;
        var script = Script.Common;
        var start = run.Start;
        for (int at = run.Start; at < run.End;)
        {
            var length = Math.Max(1, StringInfo.GetNextTextElementLength(line.AsSpan(at, run.End - at)));
            var cluster = line.AsSpan(at, length);
            var clusterScript = ScriptOf(cluster);
            var chosen = Choose(cluster, face, clusterScript, chain, faceFor);
            var otherScript = clusterScript != Script.Common && script != Script.Common && clusterScript != script;
            if (face != null && (chosen != face || otherScript))
            {
                items.Add(new ShapingItem(start, at - start, face, script, run.RightToLeft));
                start = at;
                script = Script.Common;
            }
            face = chosen;
            if (clusterScript != Script.Common) script = clusterScript;
            at += length;
        }
        if (face != null) items.Add(new ShapingItem(start, run.End - start, face, script, run.RightToLeft));
    }

    private static FontFace Choose(ReadOnlySpan<char> cluster, FontFace? current, Script script, IReadOnlyList<FontFace> chain, Func<int, FontFace?> faceFor)
    {
        if (current != null && script == Script.Common && Covers(current, cluster)) return current;
        Rune.DecodeFromUtf16(cluster, out var rune, out _);
        var first = rune.Value;
        foreach (var face in chain)
            if (face.IsFor(first) && Covers(face, cluster)) return face;
        // No face has all of it: the one that has its first character draws what it can.
        return faceFor(first) ?? chain[0];
    }

    private static bool Covers(FontFace face, ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
            if (!DefaultIgnorable.Is(rune.Value) && !face.Has(rune.Value)) return false;
        return true;
    }

    /// <summary>The cluster's script: that of its first character of a script of its own; spaces, digits and signs are common to all.</summary>
    private static Script ScriptOf(ReadOnlySpan<char> cluster)
    {
        foreach (var rune in cluster.EnumerateRunes())
        {
            var script = UnicodeFunctions.Default.GetScript(rune.Value);
            if (script != Script.Common && script != Script.Inherited && script != Script.Unknown) return script;
        }
        return Script.Common;
    }
}
