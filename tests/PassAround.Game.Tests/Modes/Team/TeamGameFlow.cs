using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Modes.Team;
using PassAround.Game.Roster;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Modes.Team;

/// <summary>
/// A team game played the way the group plays it: teams on the team list of the relay theme (five tasks worth 1 to 5
/// points, 10 to win), then taps on the team list's continue, the screens' action button and the task rows.
/// </summary>
internal static class TeamGameFlow
{
    /// <summary>A short turn, so a turn that runs out does not take a minute of frames.</summary>
    public const int TurnSeconds = 8;

    public const string RelayTheme = "team-relay";

    /// <summary>
    /// The team list of the relay theme with teams Red, Blue, ... of the given sizes (players Red1, Red2, ...),
    /// formed before the theme was chosen, as a group that plays again does.
    /// </summary>
    public static GameHarness OnTeamList(Uri service, params int[] sizes) =>
        OnTeamList(new GameHarness(service: service, turnSeconds: TurnSeconds), RelayTheme, sizes);

    /// <summary>The team list of theme <paramref name="theme"/> in <paramref name="game"/>, teams formed as above.</summary>
    public static GameHarness OnTeamList(GameHarness game, string theme, params int[] sizes) => OnTeamList(game, theme, null, sizes);

    /// <summary>As above; with <paramref name="onRules"/>, the rules panel comes first and is looked at.</summary>
    public static GameHarness OnTeamList(GameHarness game, string theme, Action<GameHarness>? onRules, params int[] sizes)
    {
        game.Settle();
        var gui = game.Gui;
        for (int t = 0; t < sizes.Length; t++)
        {
            var team = new TeamData { TeamName = RoundDriver.TeamNames[t] };
            for (int p = 1; p <= sizes[t]; p++)
            {
                var name = RoundDriver.TeamNames[t] + p;
                gui._mydata._otherplayerName.Add(new Player { PlayerName = name, isAddedinTeam = true });
                team._TeamPlayers.Add(new TeamPlayer { PlayerName = name, isOtherPlayer = true });
            }
            gui._mydata._TeamData.Add(team);
        }
        gui.IsRulesShow = onRules == null;
        PlayFlow.ToCatalogue(game, 2);
        PlayFlow.StartTheme(game, PlayFlow.ThemeIndex(game, theme), onRules);
        Assert.Equal("ManageTeamScreen", game.Screen);
        return game;
    }

    /// <summary>Continue on the team list, then the ready screen is up.</summary>
    public static void StartGame(GameHarness game)
    {
        game.Press("TeamContinueBtn");
        game.Seconds(0.5);
    }

    /// <summary>The action button of the screen on top, then the screens settle (and a bunch reload it asked for arrives).</summary>
    public static void Next(GameHarness game)
    {
        game.Press("OnClickEditButton");
        game.Settle();
        game.Seconds(0.5);
    }

    /// <summary>Ticks (or unticks) task row <paramref name="id"/> and waits for the rows to open again.</summary>
    public static void Tick(GameHarness game, int id)
    {
        game.Press($"Task.onCheckTask({id})");
        game.Seconds(0.7);
    }

    /// <summary>
    /// After a <see cref="Tick"/>: the rows, still for a moment, slide to the slots their ticks gave them, and take
    /// taps again.
    /// </summary>
    public static void RowsSettle(GameHarness game) => game.Seconds(1.2);

    /// <summary>A tap where row <paramref name="id"/> is, whether or not the row takes taps just then.</summary>
    public static void TapRow(GameHarness game, int id)
    {
        game.Session.Loop.Input.QueueTap(Transform2D.WorldCentre(TaskModule.RowOf(RowNode(game, id)).Button));
        game.Frames(1);
    }

    /// <summary>From the ready screen: the tasks in <paramref name="ids"/> ticked, all five ending the turn early.</summary>
    public static void TurnTicking(GameHarness game, params int[] ids)
    {
        Next(game);
        Assert.Equal("TaskScreen", game.Screen);
        foreach (var id in ids) Tick(game, id);
    }

    /// <summary>A whole turn from the ready screen to the interim score: the tasks ticked in time, or checked off after the time-up.</summary>
    public static void Turn(GameHarness game, params int[] ids)
    {
        TurnTicking(game, ids);
        if (ids.Length == TaskBoard.SlotCount)
        {
            game.Seconds(TeamRound.EarlyEndDelay);
            return;
        }
        game.Seconds(TurnSeconds);
        Assert.Equal("TaskTimeUpScreen", game.Screen);
        Next(game);
        Next(game);
    }

    public static TeamRound Round(GameHarness game) => game.Gui.CurrentTeamRound ?? throw new InvalidOperationException("no team game");

    public static Node RowNode(GameHarness game, int id) =>
        game.Gui.curruntParent.Children.Single(n => !n.IsDestroyed && n.Behaviour is TaskRow row && row.id == id);

    /// <summary>Where the rows stand from the top, by slot: the ids of the rows whose y is that slot's.</summary>
    public static List<int> RowsBySlot(GameHarness game) =>
        [.. game.Gui.curruntParent.Children.Where(n => !n.IsDestroyed).OrderByDescending(n => n.Y).Select(n => ((TaskRow)n.Behaviour!).id)];

    /// <summary>The ids of the rows in the list's child order.</summary>
    public static List<int> RowsInChildOrder(GameHarness game) =>
        [.. game.Gui.curruntParent.Children.Where(n => !n.IsDestroyed).Select(n => ((TaskRow)n.Behaviour!).id)];

    /// <summary>The interim standings or the leaderboard as "name score" lines, top first.</summary>
    public static List<string> Standings(Node list) =>
        [.. list.Children.Where(n => !n.IsDestroyed).Select(n => StandingRowTemplate.Of(n).TeamName.Text + " " + StandingRowTemplate.Of(n).Score.Text)];

    public static bool Shown(Node n) => n.ActiveInHierarchy;
}
