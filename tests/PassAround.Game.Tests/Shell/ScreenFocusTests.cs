/*
 * Walks a real game to its screens and checks where the keyboard focus settles, how it moves, and
 * which keys a screen handles itself. To maps a plain screen name to the steps that reach it,
 * built on Normal, Wheel and Team; LongList does the same for screens whose list overflows its
 * view. These helpers wrap the game in Watched, so the focus is also read during transitions.
 * Tests then send keys with Key, wait for movement to end, and compare names, operations or the
 * focused node itself.
 */
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game.Roster;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Modes.Team;
using PassAround.Game.Tests.Modes.Wheel;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// Every screen of a game reached as players reach it, with the focus read every frame as the shown ring reads it:
/// where each screen's focus settles once it has come in, and the keys the screens use themselves.
/// </summary>
[Collection(ContentServerCollection.Name)]
public class ScreenFocusTests(ContentServerFixture server)
{
    /// <summary>
    /// Runs just the one frame that takes the key. A test that needs the screen change or card
    /// movement to finish adds its own wait.
    /// </summary>
    private static void Key(GameHarness game, GameKey key)
    {
        game.Session.Loop.Input.QueueKey(key);
        game.Frames(1);
    }

    /// <summary>
    /// Null when nothing holds the focus, as while the wheel turns. Reading it also brings the
    /// focus up to date, so a change to a control shows without a frame in between.
    /// </summary>
    private static string? Focused(GameHarness game) => game.Gui.Focus.Focused?.Name;

    /// <summary>A game whose focus is looked at every frame, mid-transition too, as it is while the ring shows.</summary>
    private static GameHarness Watched(GameHarness game)
    {
        // Reading the property is the purpose, and ToString merely turns the read into a call. A
        // read in mid-transition could settle the focus on a control of the screen that is
        // leaving, which tests that read it only at rest would miss.
        game.Session.Loop.OnFrame(_ => game.Gui.Focus.Focused?.ToString());
        return game;
    }

    /// <summary>
    /// Stores RATE as 0, the starting point for the walks that end on a rating prompt.
    /// </summary>
    private static Preferences NotRated()
    {
        var prefs = new Preferences();
        prefs.SetInt("RATE", 0);
        return prefs;
    }

    /// <summary>
    /// Starts a theme of the normal mode. With firstTime the information flag is off, so tapping
    /// the theme stops on the first-time information and the method returns there; otherwise
    /// StartTheme carries on to the first card.
    /// </summary>
    private GameHarness Normal(string theme, bool firstTime = false)
    {
        var game = Watched(PlayFlow.Started(server.BaseAddress, NotRated()));
        game.Gui.IsInfoNormal = !firstTime;
        PlayFlow.ToCatalogue(game, 0);
        game.Gui.rate_review = 1;
        if (firstTime)
        {
            game.Press($"AddTheme.onclick({PlayFlow.ThemeIndex(game, theme)})");
            game.Seconds(0.6);
            return game;
        }
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, theme));
        return game;
    }

    /// <summary>
    /// Presses the card's button and waits for what follows, which may be the next card, the
    /// halfway prompt or the end of the game, depending on how many cards the theme has.
    /// </summary>
    private static void Deal(GameHarness game)
    {
        game.Press("OnClickOpenNormalRateorDrinkButton");
        game.Seconds(0.6);
    }

    private GameHarness Wheel(string theme)
    {
        var game = Watched(WheelGameFlow.Playing(server.BaseAddress, theme, NotRated()));
        game.Seconds(0.6);
        return game;
    }

    /// <summary>
    /// Takes one number for each team, its count of players: 2, 2 gives two complete teams, and 2,
    /// 1 leaves the second one short.
    /// </summary>
    private GameHarness Team(params int[] sizes)
    {
        var game = Watched(TeamGameFlow.OnTeamList(server.BaseAddress, sizes));
        game.Seconds(0.6);
        return game;
    }

    /// <summary>Walks a game to the named screen.</summary>
    private GameHarness To(string screen)
    {
        GameHarness game;
        // Cases that return have done their waiting in a helper. Those that break share the wait
        // after the switch, so a new case that ends on a bare press should break.
        switch (screen)
        {
            case "start":
                game = Watched(PlayFlow.Started(server.BaseAddress));
                break;
            case "information read over the start screen":
                game = Watched(PlayFlow.Started(server.BaseAddress));
                game.Seconds(0.6);
                game.Press("OnClickGameInfo");
                break;
            case "first-time information":
                return Normal("normal-five", firstTime: true);
            case "question card":
                return Normal("normal-five");
            case "halfway prompt":
                // In the five-card theme the second deal brings up the prompt instead of another
                // card. In the one-card theme used for game over, the first deal already ends the
                // game.
                game = Normal("normal-five");
                Deal(game);
                Deal(game);
                return game;
            case "game over":
                game = Normal("normal-one");
                Deal(game);
                return game;
            case "rate-us prompt":
                game = Normal("normal-one");
                Deal(game);
                game.Press("RateUsButton");
                break;
            case "wheel":
                return Wheel("wheel-four");
            case "wheel editor":
                game = Wheel("wheel-four");
                game.Press("WheelEditButton");
                break;
            case "wheel question":
                game = Wheel("wheel-four");
                WheelGameFlow.SpinToQuestion(game);
                return game;
            case "wheel rating prompt":
                // One answered question in this theme brings up the rating prompt. The game goes
                // on reporting WheelQuestionScreen under it, so the table expects that name with
                // the prompt's own button.
                game = Wheel("wheel-spin");
                WheelGameFlow.SpinToQuestion(game);
                WheelGameFlow.Done(game);
                break;
            case "team list of complete teams":
                return Team(2, 2);
            case "team list of a team short of players":
                return Team(2, 1);
            case "first-time team rules":
                game = Team(2, 2);
                // Team has already passed the rules. Clearing the flag, going back to the
                // catalogue and tapping the theme again makes them appear as they do the first
                // time.
                game.Gui.IsRulesShow = false;
                game.Back();
                game.Seconds(0.6);
                game.Press($"AddTheme.onclick({PlayFlow.ThemeIndex(game, TeamGameFlow.RelayTheme)})");
                game.Settle();
                break;
            case "ready":
                game = Team(2, 2);
                TeamGameFlow.StartGame(game);
                break;
            case "time up":
                game = Team(2, 2);
                TeamGameFlow.StartGame(game);
                // Ticks the first task, then lets the whole turn run out, which ends on the
                // time-up screen. The checking case goes one step further with its next button.
                TeamGameFlow.TurnTicking(game, 0);
                game.Seconds(TeamGameFlow.TurnSeconds);
                break;
            case "checking":
                game = Team(2, 2);
                TeamGameFlow.StartGame(game);
                TeamGameFlow.TurnTicking(game, 0);
                game.Seconds(TeamGameFlow.TurnSeconds);
                TeamGameFlow.Next(game);
                break;
            case "interim score":
                game = Team(2, 2);
                TeamGameFlow.StartGame(game);
                TeamGameFlow.Turn(game, 0);
                break;
            case "leaderboard":
                game = Team(2, 2);
                TeamGameFlow.StartGame(game);
                // With all five tasks done, the next button leads to the leaderboard. The case
                // above does a single task and stops at the interim score.
                TeamGameFlow.Turn(game, 0, 1, 2, 3, 4);
                TeamGameFlow.Next(game);
                break;
            default:
                // A misspelt name in one of the tables fails here instead of quietly testing some
                // other screen.
                throw new ArgumentException(screen, nameof(screen));
        }
        game.Seconds(0.8);
        return game;
    }

    /// <summary>
    /// Gives the walk for To, the screen name the game reports at its end, and the control expected
    /// to hold the focus. The rating prompts start on the button that puts rating off, not on the
    /// one that rates.
    /// </summary>
    public static TheoryData<string, string, string> FirstFocus => new()
    {
        { "information read over the start screen", "gameinfoscreen", "CloseButton" },
        { "first-time information", "GameRuleFirsttime", "PlayBtnFromInfo" },
        { "question card", "NormalQuestionScreen", "Inner" },
        { "halfway prompt", "NormalRateorDrinkScreen", "NotNowButton" },
        { "game over", "GameOverScreen", "PlayAgainButton" },
        { "rate-us prompt", "GORateUsScreen", "LaterButton" },
        { "wheel", "spineWheelScreen", "SpinButton" },
        { "wheel editor", "spineWheelPlayerAdd", "WheelPlayButton" },
        { "wheel question", "WheelQuestionScreen", "DoneButton" },
        { "wheel rating prompt", "WheelQuestionScreen", "LaterButton" },
        { "team list of complete teams", "ManageTeamScreen", "TeamContinueBtn" },
        { "team list of a team short of players", "ManageTeamScreen", "AddTeamRow" },
        { "first-time team rules", "GameRuleFirsttime", "PlayBtnFromRules" },
        { "ready", "AreYouReadyScreen", "ReadyGoButton" },
        { "time up", "TaskTimeUpScreen", "TimeUpNextButton" },
        { "checking", "TaskCheckingScreen", "CheckDoneButton" },
        { "interim score", "InteremScoreScreen", "NextTeamButton" },
        { "leaderboard", "LeaderboardScreen", "PlayAgainTeamsButton" },
    };

    [Theory]
    [MemberData(nameof(FirstFocus))]
    public void Each_screen_settles_its_focus_on_its_main_control_once_it_has_come_in(string screen, string name, string expected)
    {
        var game = To(screen);

        Assert.Equal(name, game.Screen);
        Assert.Equal(expected, Focused(game));
        // What the focus rests on is what a tap would reach, and the screen's order holds only such controls.
        var focused = game.Gui.Focus.Focused!;
        // Being listed is not enough: a tap at the control's centre must land on that same node,
        // so nothing may lie over it.
        Assert.Same(focused, TapRouter.Target(game.Root, Transform2D.WorldCentre(focused), game.Session.Loop.Input.ScreensTakingTaps));
        Assert.Equal(game.Gui.Navigator.FocusOrder(), game.Gui.Focus.Controls());
    }

    /// <summary>What Tab goes through, in reading order: the hidden add button, the card under a prompt and the wheel under its question left out.</summary>
    public static TheoryData<string, string[]> TabOrders => new()
    {
        { "question card", ["BackButton", "EditPlayersButton", "Inner", "DoneButton"] },
        { "halfway prompt", ["RateButton", "NotNowButton"] },
        { "game over", ["BackButton", "PlayAgainButton", "ChooseGameButton", "RateUsButton"] },
        { "wheel", ["BackButton", "WheelEditButton", "SpinButton"] },
        { "wheel question", ["BackButton", "EditPlayersButton", "DoneButton"] },
        { "wheel rating prompt", ["RateButton", "LaterButton"] },
        { "ready", ["BackButton", "ReadyGoButton"] },
        { "leaderboard", ["PlayAgainTeamsButton", "LeaderboardDoneButton"] },
    };

    [Theory]
    [MemberData(nameof(TabOrders))]
    public void Tab_goes_round_the_screens_usable_controls_in_reading_order_from_its_main_one_and_shift_tab_goes_back(string screen, string[] order)
    {
        var game = To(screen);
        Assert.Equal(order, game.Gui.Focus.Controls().Select(c => c.Name));
        // On the question card the focus starts on Inner, index 2 of four. The first Tab only
        // shows the ring, so the four after it give DoneButton, BackButton, EditPlayersButton and
        // Inner, and Shift+Tab then goes back to EditPlayersButton.
        var start = Array.IndexOf(order, Focused(game));
        Key(game, GameKey.Tab);

        var forward = new List<string?>();
        for (int i = 0; i < order.Length; i++)
        {
            Key(game, GameKey.Tab);
            forward.Add(Focused(game));
        }
        Key(game, GameKey.ShiftTab);

        Assert.Equal(order.Select((_, i) => order[(start + 1 + i) % order.Length]), forward);
        // Adding the length before the remainder keeps the index from going negative. On the
        // leaderboard the focus starts at 0, so one step back is (0 - 1 + 2) % 2 = 1, the last
        // control.
        Assert.Equal(order[(start - 1 + order.Length) % order.Length], Focused(game));
    }

    /// <summary>The player entry with Ann alone in the list.</summary>
    private GameHarness OnEntryWithAnn()
    {
        var game = Watched(PlayFlow.Started(server.BaseAddress, players: ["Ann"]));
        game.Seconds(0.6);
        game.Press("OnClickTapToAddNewPlayerButton");
        game.Seconds(0.6);
        // These two calls bring the rows and the buttons into line with the roster. Tests that
        // change the roster directly have to make them again.
        game.Gui.DisplayEnterScreenPLayer();
        game.Gui.CheckEnteringScreenTotalPlayer();
        game.Seconds(0.3);
        return game;
    }

    [Fact]
    public void The_entrys_focus_leaves_out_the_add_button_it_hides_and_takes_its_other_one()
    {
        var game = OnEntryWithAnn();
        // One player: the wide add button, and no play button yet.
        Assert.Equal("AddPlayerWhite", Focused(game));
        Assert.DoesNotContain(game.Gui.Focus.Controls(), c => c.Name is "AddPlayerOffWhite" or "PlayButton");

        // Bob goes straight into the roster and no key is pressed. The focus sat on the wide add
        // button because the screen put it there, so when that button goes the screen is free to
        // choose its new main control, PlayButton.
        game.Gui._mydata._otherplayerName.Add(new Player { PlayerName = "Bob" });
        game.Gui.DisplayEnterScreenPLayer();
        game.Gui.CheckEnteringScreenTotalPlayer();
        game.Seconds(0.3);

        Assert.Equal("PlayButton", Focused(game));
        Assert.Contains(game.Gui.Focus.Controls(), c => c.Name == "AddPlayerOffWhite");
        Assert.DoesNotContain(game.Gui.Focus.Controls(), c => c.Name == "AddPlayerWhite");
    }

    [Fact]
    public void Names_added_with_enter_keep_the_focus_on_adding_when_the_wide_add_button_gives_way_to_the_short_one()
    {
        var game = OnEntryWithAnn();
        Assert.Equal("AddPlayerWhite", Focused(game));

        foreach (var name in new[] { "Bob", "Cleo" })
        {
            // Enter opens the name card from the focused add button. After Bob the wide button is
            // hidden, so Cleo can be added only if the focus has passed to the short one. Here the
            // player was using the add button, so the focus must not jump to PlayButton.
            Key(game, GameKey.Enter);
            game.Frames(1);
            game.TypeAndConfirm(name);
            game.Seconds(0.3);
        }

        Assert.Equal(3, game.Gui._mydata._otherplayerName.Count);
        Assert.Equal("AddPlayerOffWhite", Focused(game));
    }

    /// <summary>
    /// The second column may hold a button's name or its operation, and the search below accepts
    /// either. Team rows are told apart by the index in their operation.
    /// </summary>
    public static TheoryData<string, string> Overlays => new()
    {
        { "team list of complete teams", "AddTeam.OnClick(1)" },
        { "wheel", "WheelEditButton" },
        { "start", "InfoButton" },
    };

    [Theory]
    [MemberData(nameof(Overlays))]
    public void A_screen_opened_over_another_by_the_keys_gives_the_focus_back_where_it_was_when_it_closes(string screen, string control)
    {
        var game = To(screen);
        Key(game, GameKey.Tab);
        while (game.Gui.Focus.Focused is { } f && f.Name != control && f.Button!.Operation != control) Key(game, GameKey.Tab);
        // Kept as a node, not a name, so the last assertion demands the very same control and not
        // just one that looks like it.
        var chosen = game.Gui.Focus.Focused;
        var under = game.Screen;

        Key(game, GameKey.Enter);
        game.Seconds(0.8);
        Assert.NotEqual(under, game.Screen);
        // While the overlay is open, the control that opened it must be out of the focus order, or
        // Tab could reach a screen that is covered.
        Assert.DoesNotContain(chosen, game.Gui.Focus.Controls());
        game.Back();
        game.Seconds(0.8);

        Assert.Equal(under, game.Screen);
        Assert.Same(chosen, game.Gui.Focus.Focused);
    }

    [Fact]
    public void A_notice_over_a_teams_members_gives_the_focus_back_there_and_the_members_back_to_the_team_list()
    {
        var game = To("team list of complete teams");
        Key(game, GameKey.Tab);
        while (game.Gui.Focus.Focused!.Button!.Operation != "AddTeam.OnClick(1)") Key(game, GameKey.Tab);
        var team = game.Gui.Focus.Focused;
        Key(game, GameKey.Enter);
        game.Seconds(0.8);
        Assert.Equal("TeamOptionScreen", game.Screen);
        Key(game, GameKey.Tab);
        while (Focused(game) != "RenameTeamButton") Key(game, GameKey.Tab);
        var rename = game.Gui.Focus.Focused;

        // The notice is now a second layer over the team's members, which are themselves over the
        // team list. Closing them one by one must return the focus to the rename button first and
        // then to the team's row, so one remembered place would not be enough.
        game.Gui.WarningText.Text = "Notice";
        game.Gui.DisplayWarningScreen();
        game.Seconds(0.5);
        Assert.Equal("NoticeClose", Focused(game));
        Key(game, GameKey.Enter);
        game.Seconds(0.5);
        Assert.Equal("TeamOptionScreen", game.Screen);
        Assert.Same(rename, game.Gui.Focus.Focused);

        game.Back();
        game.Seconds(0.8);
        Assert.Equal("ManageTeamScreen", game.Screen);
        Assert.Same(team, game.Gui.Focus.Focused);
    }

    [Fact]
    public void Down_goes_row_by_row_through_a_column_of_check_boxes_off_to_one_side()
    {
        var game = Team(2, 2);
        // The two teams of two use roster indexes 0 to 3. Eve and Fay become 4 and 5, belong to no
        // team, and so are listed with check boxes of their own.
        foreach (var name in new[] { "Eve", "Fay" }) game.Gui._mydata._otherplayerName.Add(new Player { PlayerName = name });
        game.Press("AddTeam.OnClick(0)");
        game.Seconds(0.8);
        // The players in no team yet are listed under the toggle, each with its check box at the right.
        Key(game, GameKey.Tab);
        while (game.Gui.Focus.Focused!.Button!.Operation != "AddPlayerOtherToTeam") Key(game, GameKey.Tab);

        // From the toggle, two steps down take the check boxes in order although they stand off to
        // the side, and the third reaches the button below them.
        var seen = new List<string?>();
        for (int i = 0; i < 3; i++)
        {
            Key(game, GameKey.Down);
            seen.Add(game.Gui.Focus.Focused!.Button!.Operation);
        }

        Assert.Equal(["AddPlayer.OnClickCheckBox(4)", "AddPlayer.OnClickCheckBox(5)", "OnClickAddedPlayerPlayButtonClick"], seen);
    }

    [Fact]
    public void The_first_time_rules_leave_the_information_panel_read_earlier_and_waiting_aside_out_of_the_focus_order()
    {
        var game = Team(2, 2);
        // The strings just name the stops on the way back from the team list to the entry; the
        // loop does not use them.
        foreach (var _ in new[] { "catalogue", "mode choice", "entry" })
        {
            game.Back();
            game.Seconds(0.6);
        }
        // Opens and closes the information panel so that it has been used and put aside. The rules
        // shown later must not pick up its controls.
        game.Press("OnClickGameInfo");
        game.Seconds(0.6);
        game.Back();
        game.Seconds(0.6);
        game.Press("OnClickAddPlayerScreenPlayButton");
        game.Seconds(0.6);
        game.Press("OnSelectModeButtonClick(2)");
        game.Settle();
        game.Seconds(0.6);
        game.Gui.IsRulesShow = false;
        game.Press($"AddTheme.onclick({PlayFlow.ThemeIndex(game, TeamGameFlow.RelayTheme)})");
        game.Settle();
        game.Seconds(0.8);
        Assert.Equal("GameRuleFirsttime", game.Screen);

        var order = game.Gui.Navigator.FocusOrder();

        // Names alone would not prove this, since the information panel has a CloseButton too.
        // Each control must therefore belong to the rules screen's own node.
        Assert.All(order, c => Assert.Same(game.Gui.Screens.Rules.Parts.Screen, ScreenOf(c)));
        Assert.Equal(["CloseButton", "PlayBtnFromRules"], order.Select(c => c.Name));
    }

    [Fact]
    public void A_control_the_player_moved_to_keeps_the_focus_until_it_goes_then_the_screen_takes_it_back()
    {
        var game = To("team list of complete teams");
        Key(game, GameKey.Tab);
        // The Tab before this only shows the ring. This key makes the move that turns the focus
        // into the player's own choice, which half a second of waiting must not undo.
        Key(game, GameKey.ShiftTab);
        var chosen = game.Gui.Focus.Focused!;
        Assert.NotEqual("TeamContinueBtn", chosen.Name);
        game.Seconds(0.5);
        Assert.Same(chosen, game.Gui.Focus.Focused);

        // No frame runs before the next read, so the read itself has to notice that the chosen
        // control is out of use and fall back to the screen's main one.
        chosen.Button!.Interactable = false;

        Assert.Equal("TeamContinueBtn", Focused(game));
    }

    [Fact]
    public void The_wheel_spins_on_space_with_the_focus_anywhere_but_only_while_the_spin_takes_taps()
    {
        var game = To("wheel");
        // The first Tab shows the ring on SpinButton and the second goes round to BackButton, so
        // Space cannot be spinning the wheel by pressing the focused control.
        Key(game, GameKey.Tab);
        Key(game, GameKey.Tab);
        Assert.NotEqual("SpinButton", Focused(game));
        var spinButton = game.Gui.Screens.Wheel.Parts.SpinButton;

        // Space follows the button's state: while the button takes no taps the wheel stays still,
        // and once it is enabled again the same key starts the spin.
        spinButton.Button!.Interactable = false;
        Key(game, GameKey.Space);
        game.Frames(2);
        Assert.False(game.Gui._fortuneWheelManager!._isStarted);

        spinButton.Button.Interactable = true;
        Key(game, GameKey.Space);
        game.Frames(2);
        Assert.True(game.Gui._fortuneWheelManager!._isStarted);
        WheelGameFlow.Until(game, () => game.Screen == "WheelQuestionScreen", 8, "the question");
    }

    [Fact]
    public void While_the_wheel_turns_and_its_question_waits_to_be_answered_the_focus_waits_for_them_and_enter_leaves_nothing()
    {
        var game = To("wheel");
        Key(game, GameKey.Enter);
        game.Frames(5);
        // No control holds the focus during the spin, not even BackButton, which is still on
        // screen. An impatient second Enter therefore cannot leave the wheel.
        Assert.Null(game.Gui.Focus.Focused);
        Key(game, GameKey.Enter);
        game.Frames(2);
        Assert.Equal("spineWheelScreen", game.Screen);

        WheelGameFlow.Until(game, () => game.Screen == "WheelQuestionScreen", 8, "the question");
        // The question has only just appeared and DoneButton is not ready for the keys. Enter does
        // nothing until about a second later, when the focus settles on that button.
        game.Frames(2);
        Assert.Null(game.Gui.Focus.Focused);
        Key(game, GameKey.Enter);
        game.Frames(2);
        Assert.Equal("WheelQuestionScreen", game.Screen);

        game.Seconds(1.1);
        Assert.Equal("DoneButton", Focused(game));
    }

    /// <summary>
    /// Pairs a key with whether it deals. Enter does so by pressing the card, which has the focus
    /// at the start; Left and a digit must leave the count unchanged.
    /// </summary>
    public static TheoryData<GameKey, bool> CardKeys => new()
    {
        { GameKey.Space, true },
        { GameKey.Right, true },
        { GameKey.Enter, true },
        { GameKey.Left, false },
        { GameKey.Digit1, false },
    };

    [Theory]
    [MemberData(nameof(CardKeys))]
    public void Space_the_right_arrow_and_enter_on_the_card_deal_the_next_card(GameKey key, bool deals)
    {
        var game = To("question card");
        var before = game.Gui.QuestionCount;

        Key(game, key);
        game.Seconds(0.6);

        Assert.Equal(before + (deals ? 1 : 0), game.Gui.QuestionCount);
    }

    [Fact]
    public void Enter_presses_the_control_the_player_moved_to_while_space_still_deals()
    {
        var game = To("question card");
        Key(game, GameKey.Tab);
        while (Focused(game) != "EditPlayersButton") Key(game, GameKey.Tab);

        // Space deals although the focus is on EditPlayersButton, so the count goes from 1 to 2
        // and no entry opens. Enter on the same button, further down, opens the entry and leaves
        // the count at 2.
        Key(game, GameKey.Space);
        game.Seconds(0.6);
        Assert.Equal(2, game.Gui.QuestionCount);
        Assert.Equal("NormalQuestionScreen", game.Screen);

        Key(game, GameKey.Tab);
        while (Focused(game) != "EditPlayersButton") Key(game, GameKey.Tab);
        Key(game, GameKey.Enter);
        game.Seconds(0.6);
        // The entry opened over the game.
        Assert.Equal("NormalQuestionBack", game.Screen);
        Assert.Equal(2, game.Gui.QuestionCount);
    }

    [Fact]
    public void The_digits_tick_the_task_in_that_row_from_the_top_and_wait_for_the_rows_to_settle()
    {
        var game = To("ready");
        TeamGameFlow.Next(game);
        Assert.Equal("TaskScreen", game.Screen);
        var board = TeamGameFlow.Round(game).Board;

        // Ticks the third task, index 2, whose row then slides to the bottom and leaves the order
        // 0, 1, 3, 4, 2.
        Key(game, GameKey.Digit3);
        // The rows are still sliding: a second digit at once does not count.
        Key(game, GameKey.Digit1);
        game.Seconds(0.7);
        Assert.Equal([false, false, true, false, false], board._CurrentTask.Select(t => t.isTaskDone));
        TeamGameFlow.RowsSettle(game);

        // Task 2 has gone to the bottom; row 3 from the top now shows task 3, row 5 task 2, which 5 unticks.
        Key(game, GameKey.Digit3);
        game.Seconds(0.7);
        // Task 3 has just been ticked and moved down above the one ticked earlier, giving 0, 1, 4,
        // 3, 2. Row 5 is still task 2, so this key unticks it and sends it to the top: 2, 0, 1, 4,
        // 3.
        Key(game, GameKey.Digit5);
        game.Seconds(0.7);
        // There is no ninth row, so this key must change nothing.
        Key(game, GameKey.Digit9);
        game.Seconds(0.7);
        TeamGameFlow.RowsSettle(game);

        Assert.Equal([false, false, false, true, false], board._CurrentTask.Select(t => t.isTaskDone));
        Assert.Equal([2, 0, 1, 4, 3], TeamGameFlow.RowsBySlot(game));
        // Each open row shows the digit that ticks it, the ticked one (task 3, now at the bottom) its tick instead.
        var digits = TeamGameFlow.RowsBySlot(game).Select(id => TaskModule.RowOf(TeamGameFlow.RowNode(game, id)).KeyDigit)
            .Select(d => d.Owner!.ActiveInHierarchy ? d.Text : "ticked");
        Assert.Equal(["1", "2", "3", "4", "ticked"], digits);
    }

    [Fact]
    public void The_digits_tick_what_was_done_on_the_checking_screen_too()
    {
        var game = To("checking");
        var board = TeamGameFlow.Round(game).Board;
        Assert.Equal([true, false, false, false, false], board._CurrentTask.Select(t => t.isTaskDone));

        // The task ticked during the turn, index 0, has its row at the bottom. The top row is
        // therefore index 1, and that is the one the digit ticks.
        Key(game, GameKey.Digit1);
        game.Seconds(0.7);

        Assert.Equal([true, true, false, false, false], board._CurrentTask.Select(t => t.isTaskDone));
    }

    public static TheoryData<string> Lists => ["player entry", "theme list", "wheel editor", "team members"];

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_arrows_walk_a_list_longer_than_its_view_to_its_end_and_back_keeping_each_row_in_sight(string list)
    {
        var (game, listView) = LongList(list);
        Key(game, GameKey.Tab);
        while (ScrollViewOf(game.Gui.Focus.Focused!) != listView) Key(game, GameKey.Tab);
        // Taken once, because the view stays put while the rows scroll inside it.
        var view = Transform2D.World(listView);
        var size = listView.Size;
        var scroll = listView.ScrollView!;
        // Guards the test's own setup: a list that fits its view never scrolls, and the walk would
        // then prove nothing about keeping rows in sight.
        Assert.True(scroll.MaxOffset > 0, "the list fits its view");

        // Presses the key 20 times and notes where the focus was before each press. It may leave
        // the list at either end, so controls outside it are neither checked for visibility nor
        // returned.
        List<Node> Walk(GameKey key)
        {
            var seen = new List<Node>();
            for (int i = 0; i < 20; i++)
            {
                var focused = game.Gui.Focus.Focused!;
                seen.Add(focused);
                if (ScrollViewOf(focused) == listView)
                {
                    // Checks the top and bottom edges of the control, each drawn in by one unit so
                    // that a row flush with the view's edge still counts as in sight.
                    var half = new System.Numerics.Vector2(0, focused.Height / 2 - 1);
                    var centre = Transform2D.WorldCentre(focused);
                    Assert.True(Transform2D.Contains(view, size, centre + half) && Transform2D.Contains(view, size, centre - half),
                        $"'{focused.Name}' is not wholly in sight");
                }
                Key(game, key);
                game.Frames(1);
            }
            return [.. seen.Where(c => ScrollViewOf(c) == listView)];
        }

        var rows = game.Gui.Focus.Controls().Where(c => ScrollViewOf(c) == listView).ToList();
        var down = Walk(GameKey.Down);
        // World Y falls towards the bottom, so the lowest place reached must match the last row.
        // Both sides are measured now, at the same scroll offset, so scrolling during the walk
        // does not matter. Comparing heights also lets another control in that row count.
        Assert.Equal(Transform2D.WorldCentre(rows[^1]).Y, down.Min(c => Transform2D.WorldCentre(c).Y), 1);
        Assert.True(scroll.Offset > 0, "the list never scrolled");
        var up = Walk(GameKey.Up);
        Assert.Equal(Transform2D.WorldCentre(rows[0]).Y, up.Max(c => Transform2D.WorldCentre(c).Y), 1);
    }

    /// <summary>
    /// Climbs until the parent is the root, which has no parent of its own, and so returns the
    /// top-level node that holds the control.
    /// </summary>
    private static Node ScreenOf(Node control)
    {
        var n = control;
        while (n.Parent is { Parent: not null } parent) n = parent;
        return n;
    }

    /// <summary>
    /// Finds the nearest scrolling ancestor, starting at the parent, and returns null for a control
    /// outside any list. The walk uses this to tell list rows from the buttons around them.
    /// </summary>
    private static Node? ScrollViewOf(Node control)
    {
        for (var n = control.Parent; n != null; n = n.Parent)
            if (n.ScrollView != null) return n;
        return null;
    }

    /// <summary>A screen whose list holds more rows than its view shows, and the list's view.</summary>
    private (GameHarness Game, Node View) LongList(string list)
    {
        string[] many = [.. Enumerable.Range(1, 12).Select(i => "Player" + i)];
        GameHarness game;
        Node listView;
        switch (list)
        {
            case "player entry":
                game = Watched(PlayFlow.Started(server.BaseAddress, players: many));
                game.Seconds(0.6);
                game.Press("OnClickTapToAddNewPlayerButton");
                game.Seconds(0.6);
                game.Gui.DisplayEnterScreenPLayer();
                game.Gui.CheckEnteringScreenTotalPlayer();
                game.Seconds(0.3);
                // The rows' parent is the node that carries the scroll view, and the test needs
                // that node, not the rows' container. The other cases take it in the same way.
                listView = game.Gui.Screens.Entry.Parts.Rows.Parent!;
                break;
            case "theme list":
                game = Watched(PlayFlow.Started(server.BaseAddress));
                PlayFlow.ToCatalogue(game, 0);
                // The test content has three themes; the same ones again make a list longer than the view.
                var themes = game.Api.allThemeData!.data;
                // The six copies are collected into an array before AddRange changes the list, so
                // the list is not altered while it is being read. Three themes become nine, and
                // themeClone then builds the tiles again.
                themes.AddRange([.. themes, .. themes]);
                game.Gui.themeClone();
                game.Frames(2);
                listView = game.Gui.Screens.Catalogue.Parts.Tiles.Parent!;
                break;
            case "wheel editor":
                // The wheel gets eight of the twelve names, which already overflow its editor's
                // view; the test checks this through MaxOffset.
                game = Watched(WheelGameFlow.Playing(server.BaseAddress, "wheel-four", NotRated(), players: many[..8]));
                game.Seconds(0.6);
                game.Press("WheelEditButton");
                game.Seconds(0.8);
                listView = game.Gui.Screens.WheelEditor.Parts.Rows.Parent!;
                break;
            case "team members":
                // A team of ten makes the first team's member list long, and the second team has
                // the usual two.
                game = Team(10, 2);
                game.Press("AddTeam.OnClick(0)");
                game.Seconds(0.8);
                listView = game.Gui.Screens.TeamOptions.Parts.Sections.Parent!;
                break;
            default:
                throw new ArgumentException(list, nameof(list));
        }
        return (game, listView);
    }
}
