namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>The sprite batch ends: its sprites go to the device.</summary>
public sealed record EndStep : DrawStep;
