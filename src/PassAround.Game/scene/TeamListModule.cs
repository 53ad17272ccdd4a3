using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The team list: one row per team and a last, fixed row that adds a team; continue below.</summary>
public sealed class TeamListModule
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
    {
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
        Parts = new Nodes(teams, contain, rows, bottom, next);
    }

    public Nodes Parts { get; }
}
