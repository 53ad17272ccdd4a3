using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// One game played by script to screens that draw in different ways, each screen's frames recorded as a draw
/// list on the way: pictures on the start screen, the text entry over the dimmed player list, the clipped scroll
/// view of the catalogue, and the wheel turning, which changes every frame.
/// </summary>
public sealed class RecordedScreens : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly Lazy<string> played;

    public RecordedScreens() => played = new Lazy<string>(Play);

    public static readonly string[] Screens = ["start", "typing", "catalogue", "spinning"];

    /// <summary>The draw list of a screen, playing the game first if it has not been played yet.</summary>
    public string List(string screen) => Path.Combine(played.Value, screen + ".json");

    private string Play()
    {
        DesktopProcess.RequireDisplay();
        string Dump(string screen, int frames) => $"dump-draws {dir.File(screen + ".json")} {frames}";
        var script = $"""
            wait-idle 30
            wait 1
            {Dump("start", 2)}
            press OnClickTapToAddNewPlayerButton
            wait 0.6
            press OnClickEnterigPlayerAddButton
            type Ann
            key Enter
            press OnClickEnterigPlayerAddButton
            type Bob
            key Enter
            press OnClickEnterigPlayerAddButton
            type Cleo
            wait 0.5
            {Dump("typing", 2)}
            key Enter
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(1)
            wait-idle 30
            wait 1
            expect screen CategoriesScreen
            {Dump("catalogue", 2)}
            press AddTheme.onclick(0)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen spineWheelScreen
            press OnclickPlayWheelButton
            wait 0.5
            {Dump("spinning", 3)}
            """;
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "3", "--script", dir.Script(script)]);
        Assert.True(run.ExitCode == 0, run.Stderr);
        return dir.Path;
    }

    public void Dispose() => dir.Dispose();
}
