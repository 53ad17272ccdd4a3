using PassAround.Desktop.Tests.Support;
using StbImageSharp;

namespace PassAround.Desktop.Tests.Hosting;

/// <summary>
/// The window's icon is MonoGame's own logo unless the game's assembly carries "Icon.bmp"; a wrong name or a
/// picture without its transparency goes unnoticed otherwise.
/// </summary>
public sealed class WindowIconTests
{
    [Fact]
    public void The_game_carries_its_icon_for_the_window_as_the_menu_shows_it()
    {
        using var resource = typeof(Desktop.Hosting.PassAroundGame).Assembly.GetManifestResourceStream("Icon.bmp");
        Assert.NotNull(resource);
        var window = ImageResult.FromStream(resource, ColorComponents.RedGreenBlueAlpha);
        var menu = ImageResult.FromMemory(File.ReadAllBytes(Path.Combine(KeptShots.RepositoryRoot(), "src", "PassAround.Desktop", "Packaging",
            "icons", "hicolor", "128x128", "apps", PackagedGame.AppId + ".png")), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((menu.Width, menu.Height), (window.Width, window.Height));
        Assert.Equal(0, window.Data[3]); // a transparent corner, not a square of black
        Assert.Equal(menu.Data, window.Data);
    }
}
