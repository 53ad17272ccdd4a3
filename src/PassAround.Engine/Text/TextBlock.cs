namespace PassAround.Engine.Text;

/// <summary>A label's text laid out in its box: the size it is drawn at, its line height, and each line with its width.</summary>
public sealed record TextBlock(float FontSize, float LineHeight, IReadOnlyList<string> Lines, IReadOnlyList<float> Widths);
