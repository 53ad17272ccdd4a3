namespace PassAround.Game.Tests.Support.Drawing;

/// <summary>Two drawn items of parts that must keep apart, seen overlapping at <paramref name="Time"/> seconds into a transition.</summary>
public sealed record Crossing(double Time, DrawnItem Under, DrawnItem Over, Box Overlap)
{
    /// <summary>The same two nodes, whatever the frame.</summary>
    public (string, string) Pair => (Under.Path, Over.Path);

    public override string ToString() =>
        $"{Time:0.000} s: '{Over.Path}' (part {Over.Part.Name}) crosses '{Under.Path}' (part {Under.Part.Name}) over {Overlap}";
}
