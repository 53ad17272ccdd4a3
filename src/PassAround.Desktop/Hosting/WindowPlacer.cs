using Microsoft.Xna.Framework;
using PassAround.Engine.Storage;

namespace PassAround.Desktop.Hosting;

/// <summary>
/// The window's size and place: fitted to the screen it opens on, put back where the player left it, kept from
/// getting smaller than its text allows, and stored when the player moves or resizes it. Scripted and benchmark
/// runs open at their exact size and neither read nor store a placement, so they play the same on every machine.
/// </summary>
public sealed class WindowPlacer
{
    private readonly RunSetup setup;
    private readonly IReadOnlyList<ScreenArea> screens;
    private PlacementKeeper? keeper;

    public WindowPlacer(RunSetup setup)
    {
        this.setup = setup;
        screens = SdlVideo.Screens();
    }

    private bool Kept => setup.Script == null && setup.Options.Bench == BenchMode.None;

    /// <summary>The size the window is made with: as asked, or fitted to the screen under the mouse, where it opens.</summary>
    public (int Width, int Height) OpeningSize()
    {
        var o = setup.Options;
        if (o.WindowSizeGiven || !Kept) return (o.WindowWidth, o.WindowHeight);
        if (screens.Count == 0)
        {
            setup.Log.Warning("Could not read the screen's size; using the default window size");
            return (o.WindowWidth, o.WindowHeight);
        }
        return WindowSizing.Fit(screens[SdlVideo.ScreenUnderMouse(screens)], o.WindowWidth, o.WindowHeight);
    }

    /// <summary>
    /// Once the window exists, before it is shown: the placement stored last time (its size only where --size
    /// asked for none), then the smallest size the player may drag it to.
    /// </summary>
    public void Open(GameWindow window, GraphicsDeviceManager graphics, Preferences prefs)
    {
        if (Kept && StoredPlacement.Read(prefs) is { } stored)
        {
            var o = setup.Options;
            var placed = WindowSizing.Restore(o.WindowSizeGiven ? stored with { Width = o.WindowWidth, Height = o.WindowHeight } : stored, screens);
            if (o.WindowSizeGiven) placed = placed with { Width = o.WindowWidth, Height = o.WindowHeight };
            Place(window, graphics, placed);
            setup.Log.Info(placed == stored ? $"Window restored: {placed}" : $"Window restored: {placed} (stored {stored}, brought onto the screens there are)");
        }
        var bounds = window.ClientBounds;
        var here = new WindowPlacement(bounds.X, bounds.Y, bounds.Width, bounds.Height);
        if (screens.Count > 0)
        {
            var screen = screens.MaxBy(here.OverlapWith);
            if (WindowSizing.SmallerThanMinimum(screen))
                setup.Log.Warning($"The screen ({screen.Width}x{screen.Height} free) is smaller than the {WindowLimits.MinimumWidth}x{WindowLimits.MinimumHeight} " +
                    "window the text is sized for; the window takes at most the whole screen and its smallest text may be hard to read");
            var (width, height) = WindowSizing.Minimum(screen);
            SdlVideo.SetMinimumSize(window.Handle, width, height);
        }
        if (Kept) keeper = new PlacementKeeper(prefs, setup.Log);
    }

    /// <summary>Every update: the windowed placement, stored once the player has let go of it. Fullscreen is not a placement.</summary>
    public void Observe(GameWindow window, bool fullscreen, double now)
    {
        if (keeper == null || fullscreen) return;
        var bounds = window.ClientBounds;
        keeper.Observe(new WindowPlacement(bounds.X, bounds.Y, bounds.Width, bounds.Height), now);
    }

    /// <summary>
    /// At exit: a placement not stored yet is stored now, with the window's last one read here, since a resize
    /// and the close can come in the same batch of events, with no update between them.
    /// </summary>
    public void Close(GameWindow window, bool fullscreen, double now)
    {
        Observe(window, fullscreen, now);
        keeper?.Flush();
    }

    /// <summary>Gives the window a size and a place; the size first, since a new size re-centres it.</summary>
    public static void Place(GameWindow window, GraphicsDeviceManager graphics, WindowPlacement placement)
    {
        if (graphics.PreferredBackBufferWidth != placement.Width || graphics.PreferredBackBufferHeight != placement.Height)
        {
            graphics.PreferredBackBufferWidth = placement.Width;
            graphics.PreferredBackBufferHeight = placement.Height;
            graphics.ApplyChanges();
        }
        window.Position = new Point(placement.X, placement.Y);
    }
}
