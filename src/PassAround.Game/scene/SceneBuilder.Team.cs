using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The team list, one team's members, and the screens of a team game.</summary>
    private static void BuildTeamScreens(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var teams = gui.ManageTeamScreen = Ui.Screen(root, "ManageTeamScreen");
        var contain = anim.TeamScreenContain = Ui.Group(teams, "TeamScreenContain", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.TopBar(contain, "TeamTopBar", "Teams", 0, gui.OnClickBackButton);
        Ui.ScrollList(contain, "addTeamParent", 0, 80, 960, 1500);
        anim.TeamScreenBottomButton = Ui.Group(teams, "TeamScreenBottomButton", 0, -500, GameSession.CanvasWidth, 220);
        Ui.Button(anim.TeamScreenBottomButton, "TeamContinueBtn", "Continue", 0, -930, 700, 170, Palette.Coral, Palette.CoralDark);

        var members = gui.TeamOptionScreen = Ui.Screen(root, "TeamOptionScreen");
        var memberList = anim.TeamPlayerScreenContain = Ui.Group(members, "TeamPlayerScreenContain", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.TopBar(memberList, "MemberTopBar", "Team", 0, gui.OnClickBackButton);
        Ui.ScrollList(memberList, "addTeamplayerParent", 0, 80, 960, 1500);

        var ready = gui.AreYouReadyScreen = Ui.Screen(root, "AreYouReadyScreen");
        ready.X = 1500;
        ready.Opacity = 0;
        var readyCard = Ui.Card(ready, "ReadyCard", "Are you ready?", 0, 0, 920, 900, Palette.Mint);
        Ui.Text(readyCard, "AreyouReadyText", "", 0, 40, 800, 300, 60, Palette.Ink, FontKind.BodyBold, wrap: true);

        var task = gui.TaskScreen = Ui.Screen(root, "TaskScreen");
        var taskTop = anim.TaskScreenTop = Ui.Group(task, "TaskScreenTop", -70, 500, 600, 200);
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
        var checkPanel = Ui.Group(checking, "CheckPanel", 1500, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(checkPanel, "CheckCard", "What did you do?", 0, 0, 940, 1700, Palette.Sky);

        var score = gui.InteremScoreScreen = Ui.Screen(root, "InteremScoreScreen");
        anim.InteremScoreScreenTop = Ui.Group(score, "InteremScoreScreenTop", 0, 1900, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Text(anim.InteremScoreScreenTop, "ScoreTitle", "Score", 0, 900, 900, 160, 100, Palette.Sun, FontKind.Display);
        anim.InteremScoreScreenScoreBord = Ui.Group(score, "InteremScoreScreenScoreBord", 0, 1900, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(anim.InteremScoreScreenScoreBord, "ScoreCard", "Points", 0, 100, 920, 1200, Palette.Mint);
        anim.InteremScoreScreenBottomButton = Ui.Group(score, "InteremScoreScreenBottomButton", 0, -1450, GameSession.CanvasWidth, 220);
        Ui.Button(anim.InteremScoreScreenBottomButton, "NextTeamButton", "Next", 0, 0, 600, 160, Palette.Coral, Palette.CoralDark);

        var board = gui.LeaderboardScreen = Ui.Screen(root, "LeaderboardScreen");
        anim.LeaderBoardBlack = Ui.Decor(board, "LeaderBoardBlack", 0, -771, GameSession.CanvasWidth, 900, Palette.NightDeep.WithAlpha(0.8f), 60);
        anim.LeaderBoardScoreBord = Ui.Group(board, "LeaderBoardScoreBord", 0, -90, GameSession.CanvasWidth, 1400);
        Ui.Card(anim.LeaderBoardScoreBord, "BoardCard", "Leaderboard", 0, 0, 920, 1300, Palette.Sun);
    }
}
