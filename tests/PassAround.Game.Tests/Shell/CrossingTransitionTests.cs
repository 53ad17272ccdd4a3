/*
 * Plays each named transition and fails if drawn parts cross while it runs. Cases holds, for each
 * name, a method that walks a new game to the starting screen, the taps that set the transition
 * off, the screen name expected at the end and the seconds to watch. The theory looks up a case,
 * arrives, widens the window if asked, and runs the taps inside TransitionWatch, which returns the
 * crossings. The arriving methods build on one another in the order a group plays, all starting
 * from OnStart, so a change to an early one reaches the cases behind it.
 */
using PassAround.Engine.Storage;
using PassAround.Game.Roster;
using PassAround.Game.Tests.Support;
using PassAround.Game.Tests.Support.Drawing;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// Every transition, frame by frame at the fixed step: the parts of two screens, and a screen's top bar and its
/// content, never cross on the canvas while both are drawn, unless what lies under is hidden by a panel over it.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class CrossingTransitionTests(ContentServerFixture server)
{
    /// <summary>Where a transition starts, what taps start it, and how long its parts take to settle.</summary>
    private sealed record Case(string Ends, Func<CrossingTransitionTests, GameHarness> Arrive, Action<GameHarness> Trigger, double Seconds = 1.0);

    /// <summary>
    /// Tests receive the key and look the case up, as xUnit cannot serialize the delegates in a
    /// Case. Arrive takes the test instance as its argument because a static field cannot reach the
    /// server address. The ending name may equal the starting one, as with the name card, which
    /// comes up under the entry's name. The wait of one second is raised where the change comes
    /// late: 8 for a spin that has to run out first, 3 for the interim score. A new transition
    /// needs a row here, and a new arriving method if its starting screen has none.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["start to entry"] = new("EnteringPlayersScreen", t => t.OnStart(), g => g.Press("OnClickTapToAddNewPlayerButton")),
        ["entry to modes"] = new("GameModeScreen", t => t.OnEntry(), g => g.Press("OnClickAddPlayerScreenPlayButton")),
        ["entry opens the name card"] = new("EnteringPlayersScreen", t => t.OnEntry(), g => g.Press("OnClickEnterigPlayerAddButton")),
        ["name card adds the name"] = new("EnteringPlayersScreen", t => t.OnNameCard("Zoë"), g => g.Press("EntryOk")),
        ["name card cancelled"] = new("EnteringPlayersScreen", t => t.OnNameCard("Zoë"), g => g.Press("EntryCancel")),
        ["entry to language list"] = new("LanguageSettingScreen", t => t.OnEntry(), g => g.Press("OnClickLanguageSettingOpenButton")),
        ["language list back to entry"] = new("EnteringPlayersScreen", t => t.OnLanguageList(), g => g.Press("SelectLanguageDoneButton")),
        ["modes back to entry"] = new("EnteringPlayersScreen", t => t.OnModes(), g => g.Press("OnClickBackButton")),
        ["modes to normal catalogue"] = new("CategoriesScreen", t => t.OnModes(), g => { g.Press("OnSelectModeButtonClick(0)"); g.Settle(); }),
        ["modes to team catalogue"] = new("CategoriesScreen", t => t.OnModes(teams: true), g => { g.Press("OnSelectModeButtonClick(2)"); g.Settle(); }),
        ["catalogue back to modes"] = new("GameModeScreen", t => t.OnCatalogue(0), g => g.Press("OnClickBackButton")),
        ["catalogue to first card"] = new("NormalQuestionScreen", t => t.OnCatalogue(0), g => Theme(g, "normal-five")),
        ["card to next card"] = new("NormalQuestionScreen", t => t.OnCard("normal-five"), g => g.Press("OnClickOpenNormalRateorDrinkButton")),
        ["card back to modes"] = new("GameModeScreen", t => t.OnCard("normal-five"), g => g.Press("OnClickBackButton")),
        ["last card to game over"] = new("GameOverScreen", t => t.OnCard("normal-one"), g => g.Press("OnClickOpenNormalRateorDrinkButton")),
        ["game over to modes"] = new("GameModeScreen", t => t.OnGameOver(), g => g.Press("OnClickPlayAgainButton")),
        ["game over back to entry"] = new("GOEnteringPlayersScreen", t => t.OnGameOver(), g => g.Press("OnClickBackButton")),
        ["catalogue to wheel"] = new("spineWheelScreen", t => t.OnCatalogue(1), g => Theme(g, "wheel-spin")),
        ["wheel back to catalogue"] = new("CategoriesScreen", t => t.OnWheel(), g => g.Press("OnClickBackButton")),
        ["wheel to player editor"] = new("spineWheelPlayerAdd", t => t.OnWheel(), g => g.Press("OnClickEditButton")),
        ["wheel spin to question"] = new("WheelQuestionScreen", t => t.OnWheel(), g => g.Press("OnclickPlayWheelButton"), 8),
        ["wheel question done"] = new("spineWheelScreen", t => t.OnWheelQuestion(), g => g.Press("OnClickDoneWheelQuestion")),
        ["wheel question back to modes"] = new("GameModeScreen", t => t.OnWheelQuestion(), g => g.Press("OnClickBackButton")),
        ["catalogue to team list"] = new("ManageTeamScreen", t => t.OnCatalogue(2, teams: true), g => Theme(g, "team-relay")),
        ["team list back to catalogue"] = new("CategoriesScreen", t => t.OnTeamList(), g => g.Press("OnClickBackButton")),
        ["team list to team"] = new("TeamOptionScreen", t => t.OnTeamList(), g => g.Press("AddTeam.OnClick(0)")),
        ["team closes its other players"] = new("TeamOptionScreen", t => t.OnTeam(), g => g.Press("AddPlayerOtherToTeam")),
        ["team back to team list"] = new("ManageTeamScreen", t => t.OnTeam(), g => g.Press("OnClickBackButton")),
        ["start to game info"] = new("gameinfoscreen", t => t.OnStart(), g => g.Press("OnClickGameInfo")),
        ["game info back to start"] = new("StartScreen", t => t.OnGameInfo(), g => g.Press("OnClickBackButton")),
        ["card to rating prompt"] = new("NormalRateorDrinkScreen", t => t.OnCard("normal-five", rating: true, dealt: 1), g => g.Press("OnClickOpenNormalRateorDrinkButton")),
        ["rating prompt not now"] = new("NormalQuestionScreen", t => t.OnCard("normal-five", rating: true, dealt: 2), g => g.Press("OnClickNormalRateNotNowButton")),
        ["card to the player list"] = new("NormalQuestionBack", t => t.OnCard("normal-five"), g => g.Press("OnClickQuestionEditButton")),
        ["player list back to the card"] = new("NormalQuestionScreen", t => t.OnPlayersOverCard(), g => g.Press("OnClickAddPlayerScreenPlayButton")),
        ["player editor back to wheel"] = new("spineWheelScreen", t => t.OnWheelEditor(), g => g.Press("OnClickAddPlayerScreenPlayButton")),
        ["wheel question to player editor"] = new("WheelQuestionScreenAdd", t => t.OnWheelQuestion(), g => g.Press("OnClickEditButton")),
        ["player editor back to wheel question"] = new("WheelQuestionScreen", t => t.OnWheelQuestionEditor(), g => g.Press("OnClickAddPlayerScreenPlayButton")),
        ["team list to rules"] = new("GameRuleScreen", t => t.OnTeamList(), g => g.Press("OnClickSpinWheelOpenGameRuleScreen")),
        ["rules back to team list"] = new("ManageTeamScreen", t => t.OnTeamRules(), g => g.Press("OnClickBackButton")),
        ["team ticks its others in"] = new("TeamOptionScreen", t => t.OnTeam(), g => { g.Press("AddPlayer.OnClickCheckBox(4)"); g.Press("OnClickAddedPlayerPlayButtonClick"); }),
        ["team list to ready"] = new("AreYouReadyScreen", t => t.OnTeamList(), g => g.Press("TeamContinueBtn")),
        ["ready to tasks"] = new("TaskScreen", t => t.OnReady(), g => { g.Press("OnClickEditButton"); g.Settle(); }),
        ["last task ticked to interim score"] = new("InteremScoreScreen", t => t.OnTasksTicked(0, 1, 2, 3), g => g.Press("Task.onCheckTask(4)"), 3),
        ["interim score to leaderboard"] = new("LeaderboardScreen", t => t.OnInterimScore(), g => { g.Press("OnClickEditButton"); g.Settle(); }),
    };

    /// <summary>Each transition in the default window, and in a 1920 x 1080 one with the side panels beside the canvas.</summary>
    public static TheoryData<string, bool> Transitions()
    {
        // Pairs each name with both window widths, so one row added to Cases brings two tests.
        var data = new TheoryData<string, bool>();
        foreach (var wide in new[] { false, true })
            foreach (var name in Cases.Keys) data.Add(name, wide);
        return data;
    }

    [Theory]
    [MemberData(nameof(Transitions))]
    public void Parts_of_different_screens_never_cross_mid_way(string transition, bool wide)
    {
        var (ends, arrive, trigger, seconds) = Cases[transition];
        var game = arrive(this);
        // Widened after arriving and before the watch begins, so the walk to the starting screen
        // is the same in both runs.
        if (wide) game.Session.Sides.Fit(Scene.SidePanelsTests.WideUnits, GameSession.CanvasHeight);
        // Kept for the failure message, since the trigger changes the current screen.
        var before = game.Screen;
        var sideFaults = new List<string>();

        // The trigger is run by the watch, so the frames right after the taps are covered. The
        // callback gathers the side panels' faults, and the same one can turn up repeatedly, hence
        // the Distinct in the message.
        var crossings = TransitionWatch.Run(game, () => trigger(game), seconds, () => sideFaults.AddRange(SidePieces.Faults(game.Session.Sides)));
        // Guards the set-up: if the panels did not show in the wide run, the check for their
        // faults would have nothing to look at.
        Assert.Equal(wide, game.Session.Sides.PanelsShown);
        Assert.True(sideFaults.Count == 0, $"{transition}: the side panels\n" + string.Join('\n', sideFaults.Distinct()));

        // A tap that led nowhere would cause no crossings, so the test must also arrive at the
        // expected screen.
        Assert.Equal(ends, game.Screen);
        // Two parts that stay crossed are found again and again, so the finds are grouped by pair.
        // A pair seen at 0.100, 0.117 and 0.133 s becomes one entry with the first find's text and
        // "until 0.133 s".
        var pairs = crossings.GroupBy(c => c.Pair).Select(g => $"{g.First()} (until {g.Last().Time:0.000} s)").ToList();
        // Take shortens the message only; the count and the verdict cover all pairs.
        Assert.True(pairs.Count == 0,
            $"{transition} ({before} to {game.Screen}): {pairs.Count} crossing parts\n" + string.Join('\n', pairs.Take(25)));
    }

    /// <summary>
    /// Needs the catalogue to be open. The index is looked up from the theme's id, so the cases do
    /// not depend on the order of the themes.
    /// </summary>
    private static void Theme(GameHarness game, string id)
    {
        game.Press($"AddTheme.onclick({PlayFlow.ThemeIndex(game, id)})");
        game.Settle();
    }

    private GameHarness OnStart(bool teams = false, bool rating = false)
    {
        var prefs = new Preferences();
        // Stored before the game starts. It is 0 only for the cases that go through the rating
        // prompt, and 1 for the rest.
        prefs.SetInt("RATE", rating ? 0 : 1);
        var game = PlayFlow.Started(server.BaseAddress, prefs);
        // The routes below go from a theme straight to its card, wheel or team list, and count on
        // these three flags being set.
        game.Gui.IsInfoNormal = true;
        game.Gui.IsInfoSpin = true;
        game.Gui.IsRulesShow = true;
        if (teams) FormTeams(game);
        game.Seconds(0.6);
        return game;
    }

    /// <summary>Two teams of two, formed before the theme is chosen, as a group that plays again has them.</summary>
    private static void FormTeams(GameHarness game)
    {
        var data = game.Gui._mydata;
        // Emptied first, so the list holds just the five players added below.
        data._otherplayerName.Clear();
        foreach (var (team, members) in new[] { ("Red", new[] { "Ann", "Bob" }), ("Blue", new[] { "Cleo", "Dan" }) })
        {
            var entry = new TeamData { TeamName = team };
            foreach (var name in members)
            {
                // A member is entered twice, in the player list and in the team's own list. The
                // two entries are separate objects that share the name, so a change to the names
                // has to keep them alike.
                data._otherplayerName.Add(new Player { PlayerName = name, isAddedinTeam = true });
                entry._TeamPlayers.Add(new TeamPlayer { PlayerName = name, isOtherPlayer = true });
            }
            data._TeamData.Add(entry);
        }
        // Added last, at index 4 after the four members, and left without a team. The case in
        // which a team ticks its others in presses check box 4.
        data._otherplayerName.Add(new Player { PlayerName = "Eve" });
    }

    private GameHarness OnGameInfo()
    {
        var game = OnStart();
        game.Press("OnClickGameInfo");
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnEntry(bool teams = false, bool rating = false)
    {
        var game = OnStart(teams, rating);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.6);
        // The entry checks its player total again and a frame passes, so the next press meets the
        // screen as it stands after that check.
        game.Gui.CheckEnteringScreenTotalPlayer();
        game.Frames(1);
        return game;
    }

    /// <summary>The entry with the name card up and <paramref name="typed"/> in it.</summary>
    private GameHarness OnNameCard(string typed)
    {
        var game = OnEntry();
        game.Press("OnClickEnterigPlayerAddButton");
        // The press before this must have opened a text entry: with none open, Current is null and
        // the walk stops here. The name goes in before the wait, so the card is at rest with it
        // when the watch begins.
        game.Session.Loop.Input.TextEntry.Current!.Type(typed);
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnLanguageList()
    {
        var game = OnEntry();
        game.Press("OnClickLanguageSettingOpenButton");
        game.Seconds(0.6);
        return game;
    }

    /// <summary>
    /// The two flags are only passed down towards OnStart, which acts on them.
    /// </summary>
    private GameHarness OnModes(bool teams = false, bool rating = false)
    {
        var game = OnEntry(teams, rating);
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        return game;
    }

    /// <summary>
    /// The mode is the index of its button: 0 leads to the normal themes, 1 to the wheel and 2 to
    /// the team themes. Callers that choose 2 also ask for teams.
    /// </summary>
    private GameHarness OnCatalogue(int mode, bool teams = false, bool rating = false)
    {
        var game = OnModes(teams, rating);
        game.Press($"OnSelectModeButtonClick({mode})");
        game.Settle();
        game.Seconds(0.6);
        return game;
    }

    /// <summary>A normal game of the theme with <paramref name="dealt"/> more cards dealt after the first.</summary>
    private GameHarness OnCard(string theme, bool rating = false, int dealt = 0)
    {
        var game = OnCatalogue(0, rating: rating);
        if (rating) game.Gui.rate_review = 1;
        Theme(game, theme);
        game.Seconds(0.6);
        // With rating on, the number dealt decides which side of the prompt the walk ends on.
        // After 1 the next press brings the prompt up, as in "card to rating prompt"; with 2 the
        // second press has already done so, as "rating prompt not now" needs.
        for (int i = 0; i < dealt; i++)
        {
            game.Press("OnClickOpenNormalRateorDrinkButton");
            game.Seconds(0.6);
        }
        return game;
    }

    /// <summary>
    /// Arrives at the player entry under the name NormalQuestionBack, from where its play button
    /// returns to the running card and not to the modes.
    /// </summary>
    private GameHarness OnPlayersOverCard()
    {
        var game = OnCard("normal-five");
        game.Press("OnClickQuestionEditButton");
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnGameOver()
    {
        // In this theme the first press after the opening card already ends the game, so no
        // further cards are dealt.
        var game = OnCard("normal-one");
        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Seconds(1);
        return game;
    }

    private GameHarness OnWheel()
    {
        var game = OnCatalogue(1);
        Theme(game, "wheel-spin");
        game.Seconds(0.6);
        return game;
    }

    /// <summary>
    /// The spin is left to SpinToQuestion, and no wait is added after it.
    /// </summary>
    private GameHarness OnWheelQuestion()
    {
        var game = OnWheel();
        Modes.Wheel.WheelGameFlow.SpinToQuestion(game);
        return game;
    }

    private GameHarness OnWheelEditor()
    {
        var game = OnWheel();
        game.Press("OnClickEditButton");
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnWheelQuestionEditor()
    {
        var game = OnWheelQuestion();
        game.Press("OnClickEditButton");
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnTeamList()
    {
        // With the teams formed in advance, OnReady can continue at once and OnTeam finds a team
        // to open.
        var game = OnCatalogue(2, teams: true);
        Theme(game, "team-relay");
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnTeamRules()
    {
        var game = OnTeamList();
        game.Press("OnClickSpinWheelOpenGameRuleScreen");
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnReady()
    {
        var game = OnTeamList();
        game.Press("TeamContinueBtn");
        game.Seconds(0.6);
        return game;
    }

    private GameHarness OnTasksTicked(params int[] ids)
    {
        var game = OnReady();
        game.Press("OnClickEditButton");
        game.Settle();
        game.Seconds(0.6);
        // One tick at a time, with 0.7 s after each so that it is done before the next press.
        // Callers pass at most 0 to 3: ticking task 4 after those brings the interim score, so
        // that press is kept for the case or for OnInterimScore.
        foreach (var id in ids)
        {
            game.Press($"Task.onCheckTask({id})");
            game.Seconds(0.7);
        }
        return game;
    }

    private GameHarness OnInterimScore()
    {
        var game = OnTasksTicked(0, 1, 2, 3);
        game.Press("Task.onCheckTask(4)");
        // As long as the case that watches this change, since the score is not up within the usual
        // 0.6 s.
        game.Seconds(3);
        return game;
    }

    private GameHarness OnTeam()
    {
        var game = OnTeamList();
        // Index 0 is Red, the first team that FormTeams adds.
        game.Press("AddTeam.OnClick(0)");
        game.Seconds(0.6);
        return game;
    }
}
