namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>The current target cleared to a colour (packed as MonoGame packs it).</summary>
public sealed record ClearStep(uint Color) : DrawStep;
