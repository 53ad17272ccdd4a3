using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

/// <summary>
/// Which screens take taps: only those the current screen name stands for. A screen still sliding out after the
/// name moved on, or one lying under the screen that opened over it, takes none, and a tap passes over it to the
/// current one; otherwise the tap runs a flow of a screen the game has left, and the name and what is on screen
/// part ways for good. Each screen module says which nodes are its screens.
/// </summary>
public sealed class ScreenTaps(GuiManager gui)
{
    /// <summary>
    /// True when the screen takes taps under the current name. What no name stands for (the backdrop, the loading
    /// screen, the message bar, the update demand) always does: it covers whatever screen is current.
    /// </summary>
    public bool Takes(Node screen) => gui.Navigator.Takes(screen);

    /// <summary>
    /// The screen objects a name stands for. The loading screen and the passing names stand for none that takes
    /// taps; a name no screen has leaves every screen open.
    /// </summary>
    public IReadOnlyList<Node>? ScreensOf(string name) => gui.Navigator.TakingTaps(name);
}
