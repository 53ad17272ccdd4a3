using PassAround.Engine.Storage;

namespace PassAround.Desktop.Hosting;

/// <summary>The windowed placement kept in the preferences between runs (fullscreen is a setting of its own).</summary>
public static class StoredPlacement
{
    public const string XKey = "window_x";
    public const string YKey = "window_y";
    public const string WidthKey = "window_width";
    public const string HeightKey = "window_height";

    /// <summary>The placement last stored; null when there is none, or only part of one, or a size that cannot be.</summary>
    public static WindowPlacement? Read(Preferences prefs)
    {
        if (!new[] { XKey, YKey, WidthKey, HeightKey }.All(prefs.HasKey)) return null;
        var placement = new WindowPlacement(prefs.GetInt(XKey), prefs.GetInt(YKey), prefs.GetInt(WidthKey), prefs.GetInt(HeightKey));
        return placement.Width > 0 && placement.Height > 0 ? placement : null;
    }

    public static void Write(Preferences prefs, WindowPlacement placement) =>
        prefs.SetInts((XKey, placement.X), (YKey, placement.Y), (WidthKey, placement.Width), (HeightKey, placement.Height));
}
