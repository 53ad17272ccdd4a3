using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Roster;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The team list: one row per team and a last, fixed row that adds a team; continue below.</summary>
public sealed class TeamListModule : ScreenModule
{
    /// <summary>Where the team list's parts rest and wait.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float OffRight = 1500;
        public const float OffLeft = -1500;
        public const float BottomIn = 0;
        public const float BottomParked = -500;
    }

    /// <summary>The screen (it slides aside for the rules panel), the sliding list part, the rows, the bottom bar and its continue button.</summary>
    public sealed record Nodes(Node Screen, Node Contain, Node Rows, Node BottomButton, Node ContinueButton);

    public TeamListModule(Node root, GuiManager gui)
        : base(ScreenNames.ManageTeamScreen)
    {
        Passing(ScreenNames.ManageTeamScreenRulesBack, from: ScreenNames.GameRuleScreen);
        Passing(ScreenNames.ManageTeamScreenTeamOption, from: ScreenNames.TeamOptionScreen);
        Passing(ScreenNames.ManageTeamScreenTask, from: ScreenNames.TaskScreen);
        var teams = Ui.Screen(root, "ManageTeamScreen");
        var contain = Ui.Group(teams, "TeamScreenContain", Places.OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var teamBar = Ui.TopBar(contain, "TeamTopBar", "Build your teams", 0, gui.OnClickBackButton);
        Ui.RoundButton(teamBar.Find("TopRow")!, "RulesButton", IconKind.Question, 430, 0, 130, Palette.Plum)
            .Bind(nameof(GuiManager.OnClickSpinWheelOpenGameRuleScreen), gui.OnClickSpinWheelOpenGameRuleScreen);
        Ui.Text(contain, "TeamHint", "Up to 4 teams, at least 2 players each.", 0, 860, 900, 80, 42, Palette.Cream.WithAlpha(0.75f));
        var (_, rows) = Ui.ScrollList(contain, "TeamList", 0, -20, 960, 1560, spacing: 28);
        rows.Name = "addTeamParent";
        var add = Ui.Group(rows, "AddTeamRow", 0, 0, 900, 160);
        add.Button = new ButtonComponent();
        add.Image = new ImageComponent { Color = Palette.Plum, CornerRadius = 48, OutlineColor = Palette.Cream.WithAlpha(0.5f), OutlineWidth = 5 };
        Ui.Caption(add, "AddTeamCaption", "Add Team", 800, 120, 56, Palette.Cream, Palette.Plum, leading: IconKind.Plus);
        add.Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);

        var bottom = Ui.Group(teams, "TeamScreenBottomButton", 0, Places.BottomParked, GameSession.CanvasWidth, 220);
        var next = Ui.Button(bottom, "TeamContinueBtn", "Continue", 0, -930, 700, 170, Palette.Coral, Palette.CoralDark, trailing: IconKind.Forward)
            .Bind(nameof(GuiManager.OnteamManagerContinueButton), gui.OnteamManagerContinueButton);
        // The check tells what is missing; the context action then starts the game when the teams pass.
        next.Button!.OnClick(gui.OnClickEditButton);
        // Dimmed while there is no team at all; a tap then says what is missing, as the check would.
        next.Button.WhenRefused(() => gui.Notice(RosterNotices.TooFewTeams));
        Parts = new Nodes(teams, contain, rows, bottom, next);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>Continue once the teams are complete (two or more, each of two players or more), else the add-team row.</summary>
    public override Node? Primary(string name)
    {
        var teams = Gui._mydata._TeamData;
        var complete = teams.Count >= 2 && teams.All(t => t._TeamPlayers.Count >= 2);
        return complete ? Parts.ContinueButton : Parts.Rows.Find("AddTeamRow");
    }

    /// <summary>The teams come in as the theme list leaves to the left.</summary>
    public override void Enter(string name, string from)
    {
        Screens.Catalogue.LeaveForGame();
        Tweens.MoveX(Parts.Contain, Places.In, 0.4f);
        Tweens.MoveY(Parts.BottomButton, Places.BottomIn, 0.4f);
    }

    /// <summary>
    /// Back from the rules panel (which slid the whole screen aside), a team's members, a left turn or the ready
    /// screen: the list comes back in, and the continue bar shows again a moment later.
    /// </summary>
    public override void Return(string name, string from)
    {
        if (from == ScreenNames.GameRuleScreen)
        {
            Tweens.MoveX(Screens.Rules.Parts.Screen, TextPanelModule.Places.RulesParked, 0.4f);
            Tweens.MoveX(Parts.Screen, Places.In, 0.4f);
            return;
        }
        Gui.ShowAgain(Parts.Screen);
        Tweens.MoveX(Parts.Contain, Places.In, 0.4f);
        if (from == ScreenNames.TeamOptionScreen) Tweens.MoveX(Screens.TeamOptions.Parts.Contain, TeamOptionsModule.Places.OffRight, 0.4f);
        else Tweens.MoveY(Parts.BottomButton, Places.BottomIn, 0.4f);
        if (from == ScreenNames.TaskScreen) Screens.Task.ParkTop();
        Gui.StartCoroutine(ShowBottomAfter(0.2f));
    }

    /// <summary>Back to the themes: the team game ends.</summary>
    public override bool Back(string name)
    {
        Gui.EndTeamRound();
        Gui.ShowAgain(Screens.Catalogue.Parts.Screen);
        HideAfter(Parts.Screen, 0.3f);
        Nav.Return(ScreenNames.CategoriesScreen, from: ScreenNames.ManageTeamScreen);
        return false;
    }

    /// <summary>Continue: the game starts when the teams pass the check.</summary>
    public override void Context(string name) => Gui.TeamGame.CheckAndStart();

    /// <summary>The continue bar shows again after <paramref name="time"/> seconds.</summary>
    public IEnumerator ShowBottomAfter(float time)
    {
        yield return Wait.Seconds(time);
        Parts.BottomButton.Active = true;
    }
}
