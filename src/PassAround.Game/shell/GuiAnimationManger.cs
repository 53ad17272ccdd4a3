using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Tweens;

namespace PassAround.Game.Shell;

/// <summary>
/// Moves screens on and off: their parts slide, scale and fade between an on-screen and an off-screen place,
/// keyed by the controller's current screen name. It keeps no state of its own between calls.
/// </summary>
public sealed partial class GuiAnimationManger
{
    public GuiManager _GuiManager = null!;

    public Node WarningScreen = null!;
    public Node StartScreenTopButtons = null!;
    public Node StartScreenBottomButtons = null!;
    public Node StartScreenCharacter = null!;
    public Node StartScreenAddPLayerNotification = null!;
    public Node EnterScreenTopButtons = null!;
    public Node EnterScreenBottomButtons = null!;
    public Node EnterScreenPlayerCount = null!;
    public Node EnterScreenPlayerScrollBar = null!;
    public Node EnterScreenLanguageSetting = null!;
    public Node GameModeScreenTopButtons = null!;
    public Node GameModeScreenScrollBar = null!;
    public Node CategoriesScreenTopButtons = null!;
    public Node CategoriesScreenScrollBar = null!;
    public Node NormalQuestionRateBottonButtons = null!;
    public Node NormalQuestionContainsButtons = null!;
    public Node NQRatScreen = null!;
    public Node NQGameOverPlayeAgainBtnButtons = null!;
    public Node NQGameOverPlayeContainsButtons = null!;
    public Node SpinScreenTopButton = null!;
    public Node SpinScreenWheel = null!;
    public Node SpinEditPlayerContaint = null!;
    public Node TeamScreenContain = null!;
    public Node TeamScreenBottomButton = null!;
    public Node TeamPlayerScreenContain = null!;
    public Node TaskScreenTop = null!;
    public Node TaskScreenBottle = null!;
    public Node TaskScreenContain = null!;
    public Node InteremScoreScreenTop = null!;
    public Node InteremScoreScreenScoreBord = null!;
    public Node InteremScoreScreenBottomButton = null!;
    public Node LeaderBoardBlack = null!;
    public Node LeaderBoardScoreBord = null!;

    private TweenManager Tweens => _GuiManager.Tweens;

    /// <summary>Start-up: the run begins under the launch warning's name; no row moves anything for it.</summary>
    public void Start()
    {
        _GuiManager.OpenPanelName = ScreenNames.WarningScreen;
        AnimationForword();
    }

    /// <summary>Fade in: raise the opacity by speed times the frame time each frame until it reaches 1.</summary>
    public IEnumerator WaitAndPrintU(Node PanelAlhpa, float speed)
    {
        var a = PanelAlhpa.Opacity;
        while (a < 1)
        {
            var dt = _GuiManager.Loop.DeltaTime;
            a += dt * speed;
            yield return Engine.Timing.Wait.Seconds(dt);
            PanelAlhpa.Opacity = MathF.Min(a, 1);
        }
    }

    /// <summary>Fade out, then hide <paramref name="HidePanel"/>; the opacity is left at 0.</summary>
    public IEnumerator WaitAndPrintD(Node PanelAlhpa, Node HidePanel, float Speed)
    {
        var a = PanelAlhpa.Opacity;
        PanelAlhpa.Opacity = a;
        while (a > 0)
        {
            var dt = _GuiManager.Loop.DeltaTime;
            a -= dt * Speed;
            yield return Engine.Timing.Wait.Seconds(dt);
            PanelAlhpa.Opacity = MathF.Max(a, 0);
        }
        HidePanel.Active = false;
    }

    public IEnumerator btnshow(float time)
    {
        yield return Engine.Timing.Wait.Seconds(time);
        TeamScreenBottomButton.Active = true;
    }

    public void ResetAllUi()
    {
        CategoriesScreenTopButtons.Active = false;
        Tweens.MoveX(CategoriesScreenScrollBar, 1500, 0.4f);
        Tweens.MoveY(GameModeScreenTopButtons, 500, 0.4f);
        Tweens.MoveX(GameModeScreenScrollBar, 1500, 0.4f);
    }

    /// <summary>After a team's turn or at the end of a team game: the task and score screens' parts go back to their waiting places.</summary>
    public IEnumerator ResetRouletUi(float time)
    {
        yield return Engine.Timing.Wait.Seconds(time);
        Tweens.Move(TaskScreenContain, new(0, 0, 0), 0.4f);
        TaskScreenBottle.Active = true;
        TaskScreenTop.Active = true;
        Tweens.Move(TaskScreenTop, new(-70, 500, 0), 0.4f);
        Tweens.ScaleTo(TaskScreenTop, 1.4f, 0.4f);
        Tweens.MoveY(TeamScreenBottomButton, -500, 0.1f);
        Tweens.MoveX(TeamScreenContain, -1500, 0.1f);
        Tweens.MoveY(InteremScoreScreenScoreBord, 1900, 0.4f);
        InteremScoreScreenTop.Active = true;
        Tweens.MoveY(InteremScoreScreenTop, 1900, 0.4f);
        Tweens.MoveY(InteremScoreScreenBottomButton, -1450, 0.4f);
        Tweens.MoveX(_GuiManager.TaskTimeUpScreen, 1500, 0.4f);
        Tweens.MoveX(_GuiManager.TaskCheckingScreen.GetChild(1), 1500, 0.4f);
    }

    private void FadeIn(Node node, float speed) => _GuiManager.StartCoroutine(WaitAndPrintU(node, speed));

    private void FadeOut(Node node, Node hide, float speed) => _GuiManager.StartCoroutine(WaitAndPrintD(node, hide, speed));

    private void HideAfter(Node node, float seconds) => _GuiManager.StartCoroutine(_GuiManager.HidePanel(node, seconds));

    /// <summary>The card on screen; its parts are reached by child position.</summary>
    private Node? Card => _GuiManager.CurrenctNormalQuestion;

    private static Node CardInner(Node card) => card.GetChild(0).GetChild(1);

    private static Node CardUpper(Node card) => card.GetChild(0);

    private static Node CardDoneButton(Node card) => card.GetChild(1).GetChild(1);

    private void EntryPartsIn()
    {
        Tweens.MoveY(EnterScreenTopButtons, 0, 0.4f);
        Tweens.MoveY(EnterScreenBottomButtons, -975, 0.4f);
        Tweens.MoveX(EnterScreenPlayerCount, 0, 0.4f);
    }
}
