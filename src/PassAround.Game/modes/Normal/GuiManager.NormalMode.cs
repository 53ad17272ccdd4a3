using PassAround.Game.Content;
using PassAround.Game.Modes.Normal;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The normal game's flows and its round.</summary>
    public NormalGame Normal => normal ??= new NormalGame(this);

    private NormalGame? normal;

    /// <summary>The player entry's play button: on to the mode choice, back into a running game, or back to the wheel.</summary>
    public void OnClickAddPlayerScreenPlayButton() => Normal.Play(handToWheel: InWheelEditor ? ReturnToWheelFromPlayers : null);

    /// <summary>Hands the edited players back to the wheel.</summary>
    partial void ReturnToWheelFromPlayers();

    public void OnClickOpenNormalRateorDrinkButton() => Normal.Advance();

    public void OnGiveAnswerNormalMode() => Normal.Continue();

    public void OnClickNormalRateNotNowButton() => Normal.NotNow();

    public void onclickNormalRateorDrinkRateButton() => OnClickRateButton();

    // Kept by name: the prompt's layout gives no control the drink operation.
    public void OnClickNormalModedrinkButton() => Normal.Drink();

    public void OnClickQuestionEditButton() => Normal.EditPlayers();

    public void OnClickPlayAgainButton() => ManageGameOverScreen();

    public void ManageGameOverScreen() => Normal.PlayAgain();

    /// <summary>The game-over screen's play again: the same theme once more, the players kept.</summary>
    public void OnClickPlayThemeAgainButton() => Normal.PlayThemeAgain();

    /// <summary>The last finished game, as its game-over screen shows it.</summary>
    public GameSummary? LastGame => Screens.GameOver.LastGame;

    /// <summary>Writes the game being ended onto the game-over screen; called before its round is dropped.</summary>
    private void ShowGameSummary() => Screens.GameOver.ShowSummary(Dealer.InPlay);
}
