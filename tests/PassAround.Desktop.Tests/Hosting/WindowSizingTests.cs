using PassAround.Desktop.Hosting;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class WindowSizingTests
{
    public static TheoryData<int, int, int, int> Screens => new()
    {
        // usable screen area → the window a first start opens
        // A 1080p desktop with a panel: 16:9, raised to the readable minimum height.
        { 1920, 1040, 1707, 960 },
        { 2560, 1400, 2116, 1190 },
        // A screen nearly square: narrower than 85% of its height allows, so the width sets it.
        { 1920, 1600, 1728, 972 },
        { 1280, 1000, 1280, 960 },
        // Portrait screens: the portrait window, shrunk where it is too tall, never below the minimum.
        { 1080, 1880, 540, 1170 },
        { 800, 1200, 498, 1080 },
        { 600, 1000, 444, 960 },
        // Smaller than the minimum: the whole screen.
        { 1366, 740, 1366, 740 },
        { 400, 900, 400, 900 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_new_window_fits_the_screen_it_opens_on(int screenWidth, int screenHeight, int width, int height)
    {
        var screen = new ScreenArea(0, 0, screenWidth, screenHeight);

        Assert.Equal((width, height), WindowSizing.Fit(screen, DesktopOptions.DefaultWindowWidth, DesktopOptions.DefaultWindowHeight));
    }

    private static readonly ScreenArea Primary = new(0, 0, 1920, 1040);
    private static readonly ScreenArea Right = new(1920, 0, 2560, 1400);
    private static readonly ScreenArea Left = new(-1280, 0, 1280, 1024);
    private static readonly ScreenArea Small = new(0, 0, 1366, 740);

    public static TheoryData<string, WindowPlacement, ScreenArea[], WindowPlacement> Placements => new()
    {
        { "on its screen, as it was", new(100, 50, 1200, 960), [Primary, Right], new(100, 50, 1200, 960) },
        { "on the second screen, as it was", new(2000, 100, 1600, 1000), [Primary, Right], new(2000, 100, 1600, 1000) },
        { "on a screen left of the primary one", new(-1000, 10, 700, 980), [Primary, Left], new(-1000, 10, 700, 980) },
        { "smaller than the minimum grows to it", new(100, 50, 300, 500), [Primary], new(100, 50, 444, 960) },
        { "larger than its screen shrinks to it", new(0, 0, 3000, 2000), [Primary, Right], new(0, 0, 1920, 1040) },
        { "half off the edge moves in", new(1500, 600, 800, 1000), [Primary], new(1120, 40, 800, 1000) },
        { "its screen unplugged: centred on the primary one", new(2000, 100, 1600, 1000), [Primary], new(160, 20, 1600, 1000) },
        { "far off every screen: centred on the primary one", new(-5000, -5000, 800, 1000), [Primary, Right], new(560, 20, 800, 1000) },
        { "a screen smaller than the minimum: the whole screen", new(0, 0, 1700, 960), [Small], new(0, 0, 1366, 740) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_stored_placement_comes_back_onto_the_screens_there_are(string why, WindowPlacement stored, ScreenArea[] screens, WindowPlacement placed) =>
        Assert.True(placed == WindowSizing.Restore(stored, screens), $"{why}: {WindowSizing.Restore(stored, screens)}");
}
