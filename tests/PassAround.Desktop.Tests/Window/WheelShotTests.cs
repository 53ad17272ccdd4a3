/*
 * Plays one scripted game per language in a real window against an embedded content server,
 * spinning the wheel with eight, five and then two players and taking a shot before and during
 * each spin. Once the process has ended, the shots are read back and points round the wheel's
 * outer band are matched against the sector colours. Few points may miss at rest, and clearly more
 * must miss mid-spin, which shows that the turning wheel is blurred.
 */
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using static PassAround.Desktop.Tests.Support.ShotPixels;

namespace PassAround.Desktop.Tests.Window;

/// <summary>
/// Shots of the wheel kept in artifacts/shots for a person to look at: 8, 5 and 2 players (the editor deleting
/// some between spins), each at rest and mid-spin, in three languages.
/// </summary>
public sealed class WheelShotTests : IDisposable
{
    /// <summary>
    /// Holds the database, the game's data and the script; the shots go through KeptShots instead,
    /// so they outlive Dispose.
    /// </summary>
    private readonly TempFolder dir = new();

    public void Dispose() => dir.Dispose();

    /// <summary>
    /// Drives both the clearing of old shots and the checks, so the script must play a round for
    /// each count here.
    /// </summary>
    private static readonly int[] Counts = [8, 5, 2];

    private static readonly string[] SectorColours = ["#FF5A5F", "#3A86FF", "#FFC93C", "#B5179E", "#2EC4B6", "#FF8C42", "#7B4FD6", "#8AC926"];

    /// <summary>
    /// Each channel may be off by up to 15: for #FF5A5F (255, 90, 95), green passes from 75 to 105.
    /// </summary>
    private static bool IsSectorColour((int R, int G, int B) seen) => SectorColours.Any(hex =>
        Math.Abs(seen.R - Convert.ToInt32(hex[1..3], 16)) < 16 && Math.Abs(seen.G - Convert.ToInt32(hex[3..5], 16)) < 16
        && Math.Abs(seen.B - Convert.ToInt32(hex[5..7], 16)) < 16);

    private const int BandPoints = 360;

    /// <summary>How many of <see cref="BandPoints"/> points round the wheel's outer band show a mix of sector colours, none unmixed.</summary>
    private static int Mixed(ImageResult image)
    {
        // Samples sit at 0.5, 1.5 up to 359.5 degrees on a circle of radius 435 centred on (0,
        // 60).
        var mixed = 0;
        for (int i = 0; i < BandPoints; i++)
        {
            var a = (i + 0.5) * 2 * Math.PI / BandPoints;
            if (!IsSectorColour(At(image, (float)(435 * Math.Cos(a)), (float)(60 + 435 * Math.Sin(a))))) mixed++;
        }
        return mixed;
    }

    [Theory]
    [InlineData("en", -1)]
    [InlineData("ru", 8)]
    [InlineData("de", 1)]
    public async Task The_wheel_at_rest_and_mid_spin_is_kept_as_shots(string code, int language)
    {
        DesktopProcess.RequireDisplay();
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            ContentFolder = Path.Combine(KeptShots.RepositoryRoot(), "tests", "PassAround.Game.Tests", "Fixtures", "content"),
            DatabasePath = dir.File("content.db"),
        });
        string Kept(int players, string state) => KeptShots.PathOf($"wheel-{players}-{state}-{code}.png");
        // Old shots go first, so one left by an earlier run can't stand in for one this run failed
        // to take.
        foreach (var players in Counts)
            foreach (var state in new[] { "rest", "spin" }) File.Delete(Kept(players, state));

        // The player count only names the shots; the deletions must bring the roster to it: 8 - 3
        // = 5, then 5 - 3 = 2. Index 0 is pressed each time because the list closes up after a
        // deletion.
        string Round(int players, int delete) => $"""
            {string.Concat(Enumerable.Repeat("press AddPlayer.OnClickDeletButton(0)\nwait 0.3\n", delete))}
            {(delete > 0 ? "press WheelPlayButton\nwait 0.8" : "")}
            expect screen spineWheelScreen
            shot {Kept(players, "rest")}
            press OnclickPlayWheelButton
            wait 1.4
            shot {Kept(players, "spin")}
            wait-screen WheelQuestionScreen 8
            wait 1.2
            press OnClickDoneWheelQuestion
            wait 1
            if shown WheelRateorDrinkScreen press onclickRateShipButton
            wait 2.5
            """;
        // The seed and the fixed step of a sixtieth of a second make the spin repeatable: 1.4
        // seconds is about 84 steps. A negative language adds no language step.
        var run = DesktopProcess.Run(["--data-dir", dir.File("data"), "--seed", "5", "--fixed-dt", "0.0166667",
            "--service-url", server.BaseAddress.AbsoluteUri, "--script", dir.Script($"""
            {EntryScript.Players(language < 0 ? "" : EntryScript.Language(language), "Alexandra", "Bob", "Zoë", "Jürgen", "Ольга", "Mia", "Christopher", "Li")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(1)
            wait-idle 30
            wait 1
            press AddTheme.onclick(2)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 1
            {Round(8, 0)}
            press WheelEditButton
            wait 0.6
            {Round(5, 3)}
            press WheelEditButton
            wait 0.6
            {Round(2, 3)}
            """)]);
        Assert.True(run.ExitCode == 0, run.Stderr);

        foreach (var players in Counts)
        {
            // At rest fewer than 18 of the 360 points may miss. Mid-spin must add three quarters
            // of 10 points per player, in whole numbers: 60 for eight, 37 for five, 15 for two.
            var (rest, spin) = (Mixed(Load(Kept(players, "rest"))), Mixed(Load(Kept(players, "spin"))));
            Assert.True(rest < BandPoints / 20, $"{players} players at rest: {rest} of {BandPoints} points of the wheel's band are not sharp");
            // Mid-spin a frame turns the wheel 10 degrees at least, and each edge between sectors smears over that.
            Assert.True(spin >= rest + players * 10 * BandPoints / 360 * 3 / 4,
                $"{players} players mid-spin: {spin} of {BandPoints} points of the wheel's band are mixed, {rest} at rest");
        }
    }
}
