using PassAround.Engine.Platform;

namespace PassAround.Desktop.Services;

/// <summary>
/// The window's mode as the game asks for it. The game may ask before the window exists (its stored setting is
/// applied at start); the window takes the wish when it attaches, and every change after that at once.
/// </summary>
public sealed class DesktopDisplay : IDisplayMode
{
    private Action<bool>? apply;
    private bool fullscreen;

    public bool Fullscreen
    {
        get => fullscreen;
        set
        {
            if (value == fullscreen) return;
            fullscreen = value;
            apply?.Invoke(value);
        }
    }

    /// <summary>The window's switch; a fullscreen asked for before it came is applied now.</summary>
    public void Attach(Action<bool> switchMode)
    {
        apply = switchMode;
        if (fullscreen) switchMode(true);
    }
}
