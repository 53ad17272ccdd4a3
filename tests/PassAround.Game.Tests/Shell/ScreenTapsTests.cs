using System.Globalization;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// Only the screen the name stands for takes taps. Each case is a run of taps, at a fixed step, that once reached a
/// screen sliding out or lying under the current one and left the game on a name that no longer matched what
/// was on screen, with no way back to the mode choice.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class ScreenTapsTests(ContentServerFixture server)
{
    // From the player entry with three players to the mode choice, then back: the mode choice slides out.
    private static readonly string[] BackFromTheModeChoice =
        ["tap OnClickTapToAddNewPlayerButton", "wait 0.6", "tap OnClickAddPlayerScreenPlayButton", "wait 1", "back", "wait 0.06"];

    // ... and a tap on the team mode while it does, which opened the theme list over the entry.
    private static readonly string[] TeamListOverTheEntry =
    [
        .. BackFromTheModeChoice, "tap OnSelectModeButtonClick(2)", "settle", "wait 1",
        "tap AddTheme.onclick(0)", "wait 0.6", "tap PlayFromeRules", "settle", "wait 1",
    ];

    public static TheoryData<string, string[]> Runs => new()
    {
        // The theme list's top row over the entry's information button, the name saying the entry.
        { "theme list over the entry", [.. BackFromTheModeChoice, "tap OnSelectModeButtonClick(2)", "settle", "wait 1",
            "tap OnClickLanguageSettingOpenButton", "wait 0.3", "back", "settle", "wait 1"] },
        // The team list over the entry: while it slid back in from the rules panel, the entry's play button under it
        // led to the mode choice, and back from there to the entry.
        { "team list over the entry", [.. TeamListOverTheEntry, "tap OnClickSpinWheelOpenGameRuleScreen", "wait 0.6", "back", "wait 0.1",
            "tap OnClickAddPlayerScreenPlayButton", "wait 1", "back", "settle", "wait 1"] },
        // The rules panel over everything, the name saying the start screen: the entry's information button was
        // still uncovered while the rules panel slid in, and the information panel's back names the start screen.
        { "rules panel over the start screen", [.. TeamListOverTheEntry, "tap OnClickSpinWheelOpenGameRuleScreen", "wait 0.05",
            "tap OnClickGameInfo", "wait 0.6", "back", "wait 1"] },
        // The wheel's player editor, fading out, took a delete; opened again it copied one player, and its back
        // could never close it again.
        { "wheel editor with one player to go back to", ["tap OnClickTapToAddNewPlayerButton", "wait 0.6", "tap OnClickAddPlayerScreenPlayButton",
            "wait 1", "tap OnSelectModeButtonClick(1)", "settle", "wait 1", "tap AddTheme.onclick(0)", "wait 0.6", "tap PlayFromeRules",
            "settle", "wait 1", "tap OnClickEditButton", "wait 1", "back", "wait 0.05", "tap AddPlayer.OnClickDeletButton(2)",
            "tap AddPlayer.OnClickDeletButton(1)", "wait 1", "tap OnClickEditButton", "wait 1", "back", "wait 1"] },
        // The entry opened again from a question within the 0.3 s its play button took to hide it: hidden under
        // the name that says it is open.
        { "entry hidden under its own name", ["tap OnClickTapToAddNewPlayerButton", "wait 0.6", "tap OnClickAddPlayerScreenPlayButton", "wait 1",
            "tap OnSelectModeButtonClick(0)", "settle", "wait 1", "tap AddTheme.onclick(0)", "wait 0.6", "tap PlayFromeRules", "settle", "wait 1",
            "tap OnClickQuestionEditButton", "wait 1", "tap OnClickAddPlayerScreenPlayButton", "wait 0.15", "tap OnClickQuestionEditButton", "wait 1"] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void After_taps_at_screens_that_are_leaving_or_covered_the_mode_choice_is_still_a_short_way_off(string what, string[] steps)
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Seconds(0.5);
        foreach (var step in steps) Do(game, step);

        AssertWayHome(game, what);
    }

    [Fact]
    public void A_tap_on_the_mode_choice_sliding_out_after_back_does_not_open_the_theme_list()
    {
        var game = PlayFlow.Started(server.BaseAddress);
        game.Seconds(0.5);
        foreach (var step in BackFromTheModeChoice) Do(game, step);

        Do(game, "tap OnSelectModeButtonClick(2)");
        game.Settle();
        game.Seconds(1);

        Assert.Equal("EnteringPlayersScreen", game.Screen);
        Assert.False(game.Gui.CategoriesScreen.Active);
        Assert.Equal(0, game.Gui.selectedMode);
        AssertOnTop(game, "OnClickGameInfo", "OnClickLanguageSettingOpenButton", "OnClickAddPlayerScreenPlayButton");
    }

    [Fact]
    public void Every_screen_name_says_which_screens_take_its_taps_and_only_passing_names_and_loading_say_none()
    {
        var game = new GameHarness();
        var names = typeof(ScreenNames).GetFields().Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToList();
        string[] none = ["loadingbar", "GameModeScreenBack", "CategoriesScreenWheel", "CategoriesScreenteamback", "ManageTeamScreenRulesBack",
            "ManageTeamScreenTeamOpetion", "ManageTeamScreenTask", "spineWheelScreenEditBack", "spineWheelQuestionPlayerAdd", "TaskScreenAreYouSure"];
        game.Gui.CurrenctNormalQuestion = game.Gui.NormalQuestionScreens[0];

        foreach (var name in names)
        {
            var screens = game.Gui.Taps.ScreensOf(name);
            Assert.True(screens != null, $"'{name}' is not in the table");
            Assert.True(none.Contains(name) == (screens.Count == 0), $"'{name}' stands for {screens.Count} screens");
        }
    }

    public static TheoryData<string, string[]> NormalGameScreens => new()
    {
        // Only the card on screen: the other levels' cards and the wheel's cards lie idle.
        { "NormalQuestionScreen", ["NormalQuestionScreen2"] },
        { "NormalRateorDrinkScreen", ["NormalRateorDrinkScreen"] },
        // The wheel's rating prompt opens over the game-over screen under its name.
        { "GameOverScreen", ["GameOverScreen", "WheelRateorDrinkScreen"] },
        { "GORateUsScreen", ["RateUsScreen"] },
        { "RateUsScreen", ["RateUsScreen"] },
    };

    [Theory]
    [MemberData(nameof(NormalGameScreens))]
    public void Under_a_name_of_the_normal_game_only_its_screens_take_taps(string name, string[] taking)
    {
        var game = new GameHarness();
        game.Gui.CurrenctNormalQuestion = game.Gui.NormalQuestionScreens[2];
        Node[] screens =
        [
            .. game.Gui.NormalQuestionScreens, .. game.Gui.WheelQuestionScreens, game.Gui.NormalRateorDrinkScreen, game.Gui.GameOverScreen,
            game.Gui.WheelRateorDrinkScreen, game.Gui.RateUsScreen, game.Gui.EnteringPlayersScreen, game.Gui.GameModeScreen,
            game.Gui.CategoriesScreen, game.Gui.LeaderboardScreen,
        ];

        game.Gui.OpenPanelName = name;

        Assert.Equal(taking, screens.Where(game.Gui.Taps.Takes).Select(s => s.Name));
    }

    private static void Do(GameHarness game, string step)
    {
        var (verb, argument) = step.IndexOf(' ', StringComparison.Ordinal) is var space and > 0 ? (step[..space], step[(space + 1)..]) : (step, "");
        switch (verb)
        {
            case "tap": TapWhereShown(game, argument); break;
            case "wait": game.Seconds(double.Parse(argument, CultureInfo.InvariantCulture)); break;
            case "settle": game.Settle(); break;
            case "back": game.Back(); break;
            default: throw new ArgumentException($"no step '{step}'");
        }
    }

    /// <summary>Taps where the topmost shown button of that name is, as a player who sees it would; nothing when none is shown.</summary>
    private static void TapWhereShown(GameHarness game, string name)
    {
        if (TapRouter.ButtonsNamed(game.Root, name) is [.., var button])
            game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(button));
        game.Frames(1);
    }

    /// <summary>The way a player takes home: close the notice, the start screen's and the entry's forward buttons, back elsewhere.</summary>
    private static void AssertWayHome(GameHarness game, string what)
    {
        var seen = new List<string>();
        for (int step = 0; step < 10 && game.Screen != "GameModeScreen"; step++)
        {
            seen.Add(game.Screen);
            switch (game.Screen)
            {
                case "WarningScreen": TapWhereShown(game, "CloseWarningScreen"); break;
                case "StartScreen": TapWhereShown(game, "OnClickTapToAddNewPlayerButton"); break;
                case "EnteringPlayersScreen" or "GOEnteringPlayersScreen" or "NormalQuestionBack": TapWhereShown(game, "OnClickAddPlayerScreenPlayButton"); break;
                default: game.Back(); break;
            }
            game.Settle();
            game.Seconds(1);
        }
        Assert.True(game.Screen == "GameModeScreen", $"{what}: no way home, through {string.Join(" > ", seen)}");
        AssertOnTop(game, "OnSelectModeButtonClick(0)", "OnSelectModeButtonClick(1)", "OnSelectModeButtonClick(2)");
    }

    /// <summary>Nothing left over from another screen is drawn over these buttons.</summary>
    private static void AssertOnTop(GameHarness game, params string[] operations)
    {
        foreach (var operation in operations)
        {
            var button = Assert.Single(TapRouter.ButtonsNamed(game.Root, operation));
            var top = TapRouter.TopmostAt(game.Root, Transform2D.WorldCentre(button));
            var owner = top;
            while (owner != null && owner.Button == null) owner = owner.Parent;
            Assert.True(owner == button, $"{operation} is under {top?.Parent?.Name}/{top?.Name}");
        }
    }
}
