using PassAround.Desktop.Tests.Support;
using StbImageSharp;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// The entry's buttons under the pointer in the real window, kept in artifacts/shots for a person to look at: at
/// rest, hovered, held down, and a round button hovered, in English and German. Clicking by the pointer still plays.
/// </summary>
public sealed class PointerShotTests : IDisposable
{
    /// <summary>A point on the play button's face, left of its caption in every language (canvas units, y up).</summary>
    private const float FaceX = 40, FaceY = -962;

    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    private static string Kept(string name) => KeptShots.PathOf(name);

    private static (int R, int G, int B) At(string png, float x, float y)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(png), ColorComponents.RedGreenBlueAlpha);
        var px = (int)(image.Width / 2f + x * image.Width / 1080f);
        var py = (int)(image.Height / 2f - y * image.Height / 2340f);
        var i = (py * image.Width + px) * 4;
        return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
    }

    private static int Sum((int R, int G, int B) c) => c.R + c.G + c.B;

    [Theory]
    [InlineData("en", "")]
    [InlineData("de", """
        press OnClickLanguageSettingOpenButton
        wait 0.4
        press OnSelectLanguage(1)
        press SelectLanguageDoneButton
        wait-idle 30
        wait 0.5
        """)]
    public void Hovered_buttons_are_lighter_and_held_ones_darker_and_a_release_clicks(string code, string language)
    {
        DesktopProcess.RequireDisplay();
        string Shot(string state) => Kept($"pointer-{state}-{code}.png");
        foreach (var state in new[] { "rest", "hover", "pressed", "round-hover" }) File.Delete(Shot(state));

        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--script", dir.Script($"""
            {EntryScript.Players(language, "Ann", "Bob")}
            wait 0.6
            shot {Shot("rest")}
            hover AddPlayer.EditUserName(1)
            shot {Shot("round-hover")}
            hover OnClickAddPlayerScreenPlayButton
            shot {Shot("hover")}
            hold OnClickAddPlayerScreenPlayButton
            shot {Shot("pressed")}
            expect screen EnteringPlayersScreen
            release
            wait 0.8
            expect screen GameModeScreen
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        var rest = At(Shot("rest"), FaceX, FaceY);
        var hover = At(Shot("hover"), FaceX, FaceY);
        var pressed = At(Shot("pressed"), FaceX, FaceY);
        Assert.True(Math.Abs(rest.R - 0xFF) < 16 && Math.Abs(rest.G - 0x5A) < 16 && Math.Abs(rest.B - 0x5F) < 16, $"the play button's face is not where it rests: {rest}");
        Assert.True(Sum(hover) >= Sum(rest) + 30, $"hovered {hover} is not lighter than at rest {rest}");
        Assert.True(Sum(pressed) <= Sum(rest) - 50, $"held {pressed} is not darker than at rest {rest}");
    }
}
