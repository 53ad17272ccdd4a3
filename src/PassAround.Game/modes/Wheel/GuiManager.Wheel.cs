using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Game.Modes.Wheel;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Starts and ends the wheel rounds and shows the running one on the wheel screen.</summary>
    public WheelRounds WheelRounds => wheelRounds ??= new WheelRounds(this);

    /// <summary>The wheel game on the wheel screen: start, spin, draw, question, leaving.</summary>
    public WheelGame WheelGame => wheelGame ??= new WheelGame(this);

    /// <summary>What follows a wheel question: done, the halfway prompt, the game over.</summary>
    public WheelAnswers WheelAnswers => wheelAnswers ??= new WheelAnswers(this, ShowGameSummary);

    /// <summary>The wheel's player editor.</summary>
    public WheelEditing WheelEditing => wheelEditing ??= new WheelEditing(this);

    private WheelRounds? wheelRounds;
    private WheelGame? wheelGame;
    private WheelAnswers? wheelAnswers;
    private WheelEditing? wheelEditing;

    /// <summary>The wheel game being played; null between games.</summary>
    public WheelRound? CurrentWheelRound => WheelRounds.Current;

    /// <summary>The wheel of the game being played.</summary>
    public FortuneWheelManager? _fortuneWheelManager => CurrentWheelRound?.Wheel;

    /// <summary>Wheel artwork for 2 to 8 players; entry k is the wheel for k + 2 players.</summary>
    public Node[] wheels => [.. Screens.Wheel.Parts.Faces.Select(f => f.Wheel)];

    public Node WheelButton => Screens.Wheel.Parts.SpinButton;
    public Node WheelEditButton => Screens.Wheel.Parts.EditButton;

    /// <summary>The level indicator; only its local x moves.</summary>
    public Node WheelScreenQuestionMonitor => Screens.Wheel.Parts.Indicator;

    public WheelRound StartWheelRound() => WheelRounds.Start();

    public void EndWheelRound() => WheelRounds.End();

    /// <summary>A wheel game of the chosen theme begins: the information panel goes and the wheel is built.</summary>
    internal void StartWheelGame()
    {
        HideInfoPanel();
        WheelGame.Start();
    }

    public void ResetWheelData() => WheelGame.ResetWheelData();

    public void startDot() => WheelGame.StartDot();

    public void DotMoveStartToend() => WheelGame.DotMoveStartToend();

    public void StopDotMove() => WheelGame.StopDotMove();

    public void OnclickPlayWheelButton() => WheelGame.Spin();

    public void DotStop() => WheelGame.DotStop();

    public IEnumerator OpenWheelQuestion(WheelRound round) => WheelGame.OpenWheelQuestion(round);

    public void delayBtnManage() => WheelGame.GiveButtonsBack();

    public void OnClickDoneWheelQuestion() => WheelAnswers.Done();

    public void onclickRateShipButton() => WheelAnswers.RatingClosed();

    /// <summary>After rating from the wheel's prompt.</summary>
    partial void ContinueAfterWheelRating() => onclickRateShipButton();

    /// <summary>Fills the editor's list: one row a player, black on white, numbered from 1, and the count.</summary>
    public void DisplayOtherPlayerWheelEditScreen()
    {
        RebuildPlayerList(WheelOtherplayerParent, wheelLook: true);
        WheelOthePlayer.Text = Count(_mydata._otherplayerName.Count);
    }

    partial void ReturnToWheelFromPlayers() => WheelEditing.ReturnToGame();

    private bool InWheelEditor => WheelEditing.IsOpen;
}
