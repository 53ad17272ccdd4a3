using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Tweens;
using PassAround.Game.Scene;

namespace PassAround.Game.Shell;

/// <summary>
/// Moves screens on and off: their parts slide, scale and fade between an on-screen and an off-screen place,
/// keyed by the controller's current screen name. It keeps no state of its own between calls.
/// </summary>
public sealed partial class GuiAnimationManger
{
    public GuiManager _GuiManager = null!;

    // The element groups the rows move, each a part of its screen's module.
    public Node WarningScreen => S.LaunchWarning.Parts.Screen;
    public Node StartScreenTopButtons => S.Start.Parts.TopButtons;
    public Node StartScreenBottomButtons => S.Start.Parts.BottomButtons;
    public Node StartScreenCharacter => S.Start.Parts.Character;
    public Node StartScreenAddPLayerNotification => S.Start.Parts.Hint;
    public Node EnterScreenTopButtons => S.Entry.Parts.TopButtons;
    public Node EnterScreenBottomButtons => S.Entry.Parts.BottomButtons;
    public Node EnterScreenPlayerCount => S.Entry.Parts.PlayerCount;
    public Node EnterScreenPlayerScrollBar => S.Entry.Parts.PlayerList;
    public Node EnterScreenLanguageSetting => S.Language.Parts.Panel;
    public Node GameModeScreenTopButtons => S.ModeChoice.Parts.TopButtons;
    public Node GameModeScreenScrollBar => S.ModeChoice.Parts.List;
    public Node CategoriesScreenTopButtons => S.Catalogue.Parts.TopButtons;
    public Node CategoriesScreenScrollBar => S.Catalogue.Parts.List;
    // Kept by name, these two: the halfway prompt's module moves its own parts.
    public Node NormalQuestionRateBottonButtons => S.NormalRating.Parts.BottomButtons;
    public Node NormalQuestionContainsButtons => S.NormalRating.Parts.ContainsButtons;
    public Node NQRatScreen => S.NormalRating.Parts.Panel;
    public Node NQGameOverPlayeAgainBtnButtons => S.GameOver.Parts.PlayAgainBar;
    public Node NQGameOverPlayeContainsButtons => S.GameOver.Parts.ContainsButtons;
    // The wheel's groups are moved by the wheel's screen modules; they keep their names here.
    public Node SpinScreenTopButton => S.Wheel.Parts.TopBar;
    public Node SpinScreenWheel => S.Wheel.Parts.Wheel;
    public Node SpinEditPlayerContaint => S.WheelEditor.Parts.Content;
    public Node TeamScreenContain => S.TeamList.Parts.Contain;
    public Node TeamScreenBottomButton => S.TeamList.Parts.BottomButton;
    public Node TeamPlayerScreenContain => S.TeamOptions.Parts.Contain;
    public Node TaskScreenTop => S.Task.Parts.Top;
    public Node TaskScreenBottle => S.Task.Parts.Bottle;
    public Node TaskScreenContain => S.Task.Parts.Contain;
    public Node InteremScoreScreenTop => S.InterimScore.Parts.Top;
    public Node InteremScoreScreenScoreBord => S.InterimScore.Parts.ScoreBoard;
    public Node InteremScoreScreenBottomButton => S.InterimScore.Parts.BottomButton;
    public Node LeaderBoardBlack => S.Leaderboard.Parts.Backdrop;
    public Node LeaderBoardScoreBord => S.Leaderboard.Parts.ScoreBoard;

    private SceneBuilder S => _GuiManager.Screens;

    private TweenManager Tweens => _GuiManager.Tweens;

    /// <summary>Start-up: the run begins under the launch warning's name; no row moves anything for it.</summary>
    public void Start()
    {
        _GuiManager.Navigator.Open(ScreenNames.WarningScreen);
    }

    /// <summary>
    /// Fade in: the opacity rises from where it stands to 1 at <paramref name="speed"/> per second, a linear tween
    /// of (1 - opacity) / speed seconds; the routine ends on the frame it lands. A later fade of the same element
    /// takes over from it.
    /// </summary>
    public IEnumerator WaitAndPrintU(Node PanelAlhpa, float speed)
    {
        var fade = NewFade(PanelAlhpa);
        var a = PanelAlhpa.Opacity;
        if (a >= 1) yield break;
        yield return Engine.Timing.Wait.For(FadeTween(PanelAlhpa, fade, 1, (1 - a) / speed));
        if (Superseded(PanelAlhpa, fade)) yield break;
        // The tween sets its target later in this frame; set it now, and also when the tween was stopped on its way.
        PanelAlhpa.Opacity = 1;
    }

    /// <summary>
    /// Fade out, then hide <paramref name="HidePanel"/>; the opacity is left at 0. The opacity falls at
    /// <paramref name="Speed"/> per second, a linear tween of opacity / speed seconds. A later fade of the same
    /// element takes over from it, and then nothing is hidden: a popup opened again while the last one faded out
    /// stays up.
    /// </summary>
    public IEnumerator WaitAndPrintD(Node PanelAlhpa, Node HidePanel, float Speed)
    {
        var fade = NewFade(PanelAlhpa);
        var a = PanelAlhpa.Opacity;
        if (a > 0)
        {
            yield return Engine.Timing.Wait.For(FadeTween(PanelAlhpa, fade, 0, a / Speed));
            if (Superseded(PanelAlhpa, fade)) yield break;
            PanelAlhpa.Opacity = 0;
        }
        HidePanel.Active = false;
    }

    /// <summary>A fade in that starts after <paramref name="delay"/> seconds, the element kept clear until then.</summary>
    public IEnumerator FadeInAfter(Node PanelAlhpa, float speed, float delay)
    {
        PanelAlhpa.Opacity = 0;
        // Counted as a fade from now, so one started meanwhile takes over and this one never begins.
        var fade = NewFade(PanelAlhpa);
        yield return Engine.Timing.Wait.Seconds(delay);
        if (Superseded(PanelAlhpa, fade)) yield break;
        yield return WaitAndPrintU(PanelAlhpa, speed);
    }

    // The latest fade of each element and its tween. A new fade stops the last one's tween where it stands (its
    // routine then ends without setting anything), so it starts from the opacity the element has now.
    private readonly Dictionary<Node, (int Id, Tween? Tween)> fades = [];

    private int NewFade(Node element)
    {
        var (last, tween) = fades.GetValueOrDefault(element);
        tween?.Stop();
        fades[element] = (last + 1, null);
        return last + 1;
    }

    private bool Superseded(Node element, int fade) => fades.GetValueOrDefault(element).Id != fade;

    private Tween FadeTween(Node element, int fade, float opacity, float seconds)
    {
        var tween = Tweens.Fade(element, opacity, seconds).SetEase(Ease.Linear);
        fades[element] = (fade, tween);
        return tween;
    }

    /// <summary>Shows the team list's continue bar after <paramref name="time"/> seconds.</summary>
    public IEnumerator btnshow(float time) => S.TeamList.ShowBottomAfter(time);

    public void ResetAllUi()
    {
        CategoriesScreenTopButtons.Active = false;
        ParkX(CategoriesScreenScrollBar, CatalogueModule.Places.OffRight);
        Tweens.MoveY(GameModeScreenTopButtons, ModeChoiceModule.Places.TopBarParked, 0.4f);
        ParkX(GameModeScreenScrollBar, ModeChoiceModule.Places.OffRight);
    }

    private void ParkX(Node list, float x) => Moves.ParkX(Tweens, list, x);

    /// <summary>How long a screen's top bar waits while the bar or screen it replaces leaves the top of the canvas.</summary>
    public const float HeaderSwapDelay = Moves.HeaderSwapDelay;

    private void ShowHeader(Node header, bool afterLeaving) => Moves.ShowHeader(Tweens, header, afterLeaving);

    /// <summary>
    /// After a team's turn or at the end of a team game: the task and score screens' parts go back to their waiting
    /// places. Kept by its name, though nothing calls it: the team game resets its own layout.
    /// </summary>
    public IEnumerator ResetRouletUi(float time) => _GuiManager.TeamGame.Layout.ResetRouletUi(time);

    private void FadeOut(Node node, Node hide, float speed) => _GuiManager.StartCoroutine(WaitAndPrintD(node, hide, speed));

    /// <summary>The parts of the card on screen, when there is one.</summary>
    private QuestionCardModule.Nodes? Card => S.CardOf(_GuiManager.CurrenctNormalQuestion)?.Parts;
}
