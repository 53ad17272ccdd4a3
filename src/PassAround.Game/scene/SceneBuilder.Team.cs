/*
 * Builds the screens of the team game, from the team list and the member editor to the task,
 * checking, score and leaderboard screens. BuildTeamScreens is the entry point; it calls
 * BuildTeamList and BuildTeamMembers first and then makes the in-game screens itself. The nodes go
 * into fields of GuiManager and GuiAnimationManger, and many start off to one side, above or
 * below, to be moved in later. The member editor is a scroll of stacked sections that take their
 * height from their rows, so its sizes follow from the content rather than from the numbers given
 * here.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The team list, one team's members, and the screens of a team game.</summary>
    private static void BuildTeamScreens(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        BuildTeamList(root, gui, anim);
        BuildTeamMembers(root, gui, anim);

        var ready = gui.AreYouReadyScreen = Ui.Screen(root, "AreYouReadyScreen");
        ready.X = 1500;
        // This screen is both shifted and transparent, so its entrance has to reset X and Opacity;
        // resetting one alone leaves it unseen.
        ready.Opacity = 0;
        var readyCard = Ui.Card(ready, "ReadyCard", "Are you ready?", 0, 0, 920, 900, Palette.Mint);
        Ui.Text(readyCard, "AreyouReadyText", "", 0, 40, 800, 300, 60, Palette.Ink, FontKind.BodyBold, wrap: true);

        var task = gui.TaskScreen = Ui.Screen(root, "TaskScreen");
        var taskTop = anim.TaskScreenTop = Ui.Group(task, "TaskScreenTop", -70, 500, 600, 200);
        // The scale applies to the whole timer group, so the pill of 460 by 150 appears as 644 by
        // 210.
        taskTop.UniformScale = 1.4f;
        Ui.Decor(taskTop, "TimerPill", 0, 0, 460, 150, Palette.Plum, 75);
        Ui.Text(taskTop, "TimerText", "60", 0, 0, 400, 140, 80, Palette.Sun, FontKind.Display);
        anim.TaskScreenBottle = Ui.Decor(task, "TaskScreenBottle", 380, 700, 140, 300, Palette.Mint, 50);
        anim.TaskScreenContain = Ui.Group(task, "TaskScreenContain", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(anim.TaskScreenContain, "TaskCard", "Your tasks", 0, -120, 940, 1500, Palette.Coral);

        var timeUp = gui.TaskTimeUpScreen = Ui.Screen(root, "TaskTimeUpScreen");
        timeUp.X = 1500;
        Ui.Card(timeUp, "TimeUpCard", "Time's up!", 0, 0, 900, 700, Palette.Coral);

        var checking = gui.TaskCheckingScreen = Ui.Screen(root, "TaskCheckingScreen");
        Ui.Box(checking, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        // Here the inner panel waits to the right, not the screen, so the shade covers everything
        // at once while the card can still slide in over it.
        var checkPanel = Ui.Group(checking, "CheckPanel", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(checkPanel, "CheckCard", "What did you do?", 0, 0, 940, 1700, Palette.Sky);

        var score = gui.InteremScoreScreen = Ui.Screen(root, "InteremScoreScreen");
        // An empty, inactive group that exists to be passed to UiManageByPlatform further down;
        // the visible score parts are siblings of it, not children.
        var scoreVariant = Ui.Group(score, "InteremScoreScreenAndroid");
        scoreVariant.Active = false;
        // The title and the score board start 1900 units up and the button row 1450 units down, so
        // the three parts need separate moves to meet on the screen.
        anim.InteremScoreScreenTop = Ui.Group(score, "InteremScoreScreenTop", 0, 1900, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Text(anim.InteremScoreScreenTop, "ScoreTitle", "Score", 0, 900, 900, 160, 100, Palette.Sun, FontKind.Display);
        anim.InteremScoreScreenScoreBord = Ui.Group(score, "InteremScoreScreenScoreBord", 0, 1900, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(anim.InteremScoreScreenScoreBord, "ScoreCard", "Points", 0, 100, 920, 1200, Palette.Mint);
        anim.InteremScoreScreenBottomButton = Ui.Group(score, "InteremScoreScreenBottomButton", 0, -1450, GameSession.CanvasWidth, 220);
        Ui.Button(anim.InteremScoreScreenBottomButton, "NextTeamButton", "Next", 0, 0, 600, 160, Palette.Coral, Palette.CoralDark);

        var board = gui.LeaderboardScreen = Ui.Screen(root, "LeaderboardScreen");
        var boardVariant = Ui.Group(board, "LeaderboardAndroid");
        boardVariant.Active = false;
        // Created here because it needs both variant groups, and the leaderboard's has just been
        // made; moving this up would leave one of them undeclared.
        gui.uiManageByPlatform = new Roster.UiManageByPlatform { InteremScoreScreenAndroid = scoreVariant, LeaderboardAndroid = boardVariant };
        // Added before the score board so that it lies behind it: it spans y -1221 to -321 and the
        // card, centred at -90, reaches down to -740, so the two overlap.
        anim.LeaderBoardBlack = Ui.Decor(board, "LeaderBoardBlack", 0, -771, GameSession.CanvasWidth, 900, Palette.NightDeep.WithAlpha(0.8f), 60);
        anim.LeaderBoardScoreBord = Ui.Group(board, "LeaderBoardScoreBord", 0, -90, GameSession.CanvasWidth, 1400);
        Ui.Card(anim.LeaderBoardScoreBord, "BoardCard", "Leaderboard", 0, 0, 920, 1300, Palette.Sun);
    }

    /// <summary>The team list: one row per team and a last, fixed row that adds a team; continue below.</summary>
    private static void BuildTeamList(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var teams = gui.ManageTeamScreen = Ui.Screen(root, "ManageTeamScreen");
        var contain = anim.TeamScreenContain = Ui.Group(teams, "TeamScreenContain", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var teamBar = Ui.TopBar(contain, "TeamTopBar", "Build your teams", 0, gui.OnClickBackButton);
        // The rules button is placed inside the bar's "TopRow" so that it moves with the bar. The
        // lookup depends on Ui.TopBar giving a child that name.
        Ui.RoundButton(teamBar.Find("TopRow")!, "RulesButton", "?", 430, 0, 130, Palette.Plum, glyphSize: 64)
            .Bind(nameof(GuiManager.OnClickSpinWheelOpenGameRuleScreen), gui.OnClickSpinWheelOpenGameRuleScreen);
        // This text merely states the limits; nothing in this method enforces them, so a changed
        // limit has to be changed in the wording as well.
        Ui.Text(contain, "TeamHint", "Up to 4 teams, at least 2 players each.", 0, 860, 900, 80, 42, Palette.Cream.WithAlpha(0.75f));
        var (_, rows) = Ui.ScrollList(contain, "TeamList", 0, -20, 960, 1560, spacing: 28);
        rows.Name = "addTeamParent";
        gui.addTeamParent = rows;
        // The add row is an ordinary child of the list and, at this point, its only one. Team rows
        // have to be inserted before it, or it will no longer be last.
        var add = Ui.Group(rows, "AddTeamRow", 0, 0, 900, 160);
        add.Button = new ButtonComponent();
        add.Image = new ImageComponent { Color = Palette.Plum, CornerRadius = 48, OutlineColor = Palette.Cream.WithAlpha(0.5f), OutlineWidth = 5 };
        Ui.Text(add, "AddTeamCaption", "+  Add Team", 0, 0, 800, 120, 56, Palette.Cream, FontKind.Display);
        // The add-member row in BuildTeamMembers binds this same handler without an argument, so
        // the handler has to work out from GuiManager's state whether a team or a player is being
        // added.
        add.Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);

        var bottom = anim.TeamScreenBottomButton = Ui.Group(teams, "TeamScreenBottomButton", 0, -500, GameSession.CanvasWidth, 220);
        // Bind returns the button node, so the field holds the button itself and other code can
        // change it, for instance to show or hide it.
        gui.TeamContinueBtn = Ui.Button(bottom, "TeamContinueBtn", "Continue  ›", 0, -930, 700, 170, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnteamManagerContinueButton), gui.OnteamManagerContinueButton);
    }

    /// <summary>
    /// One team's screen, a scroll of three sections: the team's name, its members (ending in an add row),
    /// and the panel of other players to tick and move in.
    /// </summary>
    private static void BuildTeamMembers(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var members = gui.TeamOptionScreen = Ui.Screen(root, "TeamOptionScreen");
        var contain = anim.TeamPlayerScreenContain = Ui.Group(members, "TeamPlayerScreenContain", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.TopBar(contain, "MemberTopBar", "Team", 0, gui.OnClickBackButton);
        var view = Ui.Group(contain, "MemberScroll", 0, -90, 1000, 1980);
        view.ScrollView = new ScrollViewComponent();
        // This outer column has a layout but no SizeFitter, unlike the lists inside it; the node
        // is given to TeamOptionsSizer instead.
        var sections = gui.TeamOptionsScreenMainScrollParent = Ui.Group(view, "TeamOptionsScreenMainScrollParent", 0, 0, 1000, 0);
        sections.Layout = new VerticalLayout();
        view.ScrollView.Content = sections;
        // gui.Loop is read at this moment, so it must be set before the scene is built; a loop
        // assigned later would not reach this sizer.
        gui.TeamOptionsSizer = new Roster.VemryContainSizer(sections, sections, gui.Loop) { offset = new(0, 160) };

        // This section has a fixed height of 300 around a card of 260, which leaves 20 units free
        // above and below.
        var name = Ui.Group(sections, "NameSection", 0, 0, 940, 300);
        Ui.Box(name, "NameCard", 0, 0, 940, 260, Palette.Cream, 56);
        var teamName = Ui.Text(name, "DisplayTeamName", "", -90, 50, 640, 100, 64, Palette.Ink, FontKind.Display, TextAlign.Left);
        // Two fields share one label, so text written as the input field's value is at once the
        // displayed team name.
        gui.DisplayTeamName = gui.teamnameInptField = teamName.Label!;
        Ui.RoundButton(name, "RenameTeamButton", "✎", 380, 50, 110, Palette.Sky, glyphSize: 58)
            .Bind(nameof(GuiManager.editTeamName), gui.editTeamName);
        var count = Ui.Circle(name, "MemberCountBadge", -370, -60, 90, Palette.Sun);
        // The number is a child of the badge circle and moves with it; the field keeps the label,
        // as the text is what has to change when members come and go.
        gui.TeamTotalPlayer = Ui.Text(count, "TeamTotalPlayer", "0", 0, 2, 90, 90, 46, Palette.Ink, FontKind.Display).Label!;
        Ui.Text(name, "MembersCaption", "members", -170, -60, 300, 70, 40, Palette.InkSoft, align: TextAlign.Left);
        Ui.Button(name, "DeleteTeamButton", "Delete team", 250, -60, 340, 100, Palette.Coral, Palette.CoralDark, textSize: 40)
            .Bind(nameof(GuiManager.onDeleteTeam), gui.onDeleteTeam);

        // Heights build up from the inside: the rows are fitted first, then this section adds 10
        // above and 30 below. With just the 140-unit add row it is 180 tall; two more rows of 140
        // make 3 x 140 + 2 x 20 + 40 = 500.
        var list = Ui.Group(sections, "MembersSection", 0, 0, 960, 0);
        list.Layout = new VerticalLayout { Spacing = 20, PaddingTop = 10, PaddingBottom = 30 };
        list.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        var rows = gui.addTeamplayerParent = Ui.Group(list, "addTeamplayerParent", 0, 0, 960, 0);
        rows.Layout = new VerticalLayout { Spacing = 20 };
        rows.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        // As in the team list, this row shares its parent with the real entries, so code that
        // clears or counts the children must leave it out, and new members go in before it.
        var addMember = Ui.Group(rows, "AddMemberRow", 0, 0, 900, 140);
        addMember.Button = new ButtonComponent();
        addMember.Image = new ImageComponent { Color = Palette.Plum, CornerRadius = 44, OutlineColor = Palette.Cream.WithAlpha(0.5f), OutlineWidth = 5 };
        Ui.Text(addMember, "AddMemberCaption", "+  Type a new player", 0, 0, 800, 110, 48, Palette.Cream, FontKind.Display);
        addMember.Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);

        // The toggle and the panel it opens sit in one fitted column, so the section can grow when
        // the panel's content appears.
        var others = Ui.Group(sections, "OthersSection", 0, 0, 960, 0);
        others.Layout = new VerticalLayout { Spacing = 16, PaddingBottom = 20 };
        others.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        var toggle = Ui.Group(others, "OtherPlayersToggle", 0, 0, 940, 130);
        toggle.Button = new ButtonComponent();
        toggle.Image = new ImageComponent { Color = Palette.Sky, CornerRadius = 44 };
        Ui.Text(toggle, "OthersCaption", "Add players already entered", -60, 0, 720, 110, 46, Palette.White, FontKind.BodyBold, TextAlign.Left);
        gui.Addplayer = Ui.Text(toggle, "Addplayer", "›", 390, 0, 110, 110, 90, Palette.White, FontKind.BodyBold);
        // The quarter turn makes the sideways chevron point vertically. The field holds the node
        // and not just the label, because the rotation belongs to the node.
        gui.Addplayer.Rotation = new(0, 0, -90);
        toggle.Bind(nameof(GuiManager.AddPlayerOtherToTeam), gui.AddPlayerOtherToTeam);

        // The panel stacks the header, the list holder and the confirm button, and its height
        // comes from them through the fitter.
        var panel = gui.OtherPlayerList = Ui.Group(others, "OtherPlayerList", 0, 0, 940, 0);
        panel.Layout = new VerticalLayout { Spacing = 16 };
        panel.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        var header = Ui.Group(panel, "OtherHeader", 0, 0, 900, 80);
        gui.OtherTotalPlayer = Ui.Text(header, "OtherTotalPlayer", "0 Players", 0, 0, 860, 80, 42, Palette.Cream, align: TextAlign.Left, term: false).Label!;
        var holder = Ui.Group(panel, "OtherListHolder", 0, 0, 900, 0);
        holder.Layout = new VerticalLayout();
        holder.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        // The rows get a container of their own inside the holder, so it can be emptied and
        // refilled without touching the header or the confirm button.
        var otherRows = gui.addOtherplayerParent = Ui.Group(holder, "addOtherplayerParent", 0, 0, 900, 0);
        otherRows.Layout = new VerticalLayout { Spacing = 14 };
        otherRows.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        Ui.Button(panel, "ConfirmOthersButton", "Add ticked to team", 0, 0, 640, 140, Palette.Mint, Palette.MintDark, textSize: 48)
            .Bind(nameof(GuiManager.OnClickAddedPlayerPlayButtonClick), gui.OnClickAddedPlayerPlayButtonClick);
        // Starts the panel closed by switching off its direct children while the panel itself
        // stays active, so opening it means activating those children again. This must stay the
        // last step: a child added afterwards would be visible from the start.
        foreach (var child in panel.Children) child.Active = false;
    }
}
