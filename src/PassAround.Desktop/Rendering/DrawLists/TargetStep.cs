namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>Drawing goes to a render target of the list (by its index), or to the back buffer when null.</summary>
public sealed record TargetStep(int? Target) : DrawStep;
