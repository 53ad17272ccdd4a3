using PassAround.Game.Modes;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The normal game being played; null between games.</summary>
    public NormalRound? CurrentRound => Normal.Round;

    /// <summary>A fresh normal game; one still running is ended first.</summary>
    public NormalRound StartNormalRound() => Normal.Start();

    /// <summary>Ends the game being played, if any: whatever it left running stops, and its state goes.</summary>
    public void EndRound()
    {
        Normal.End();
        EndWheelRound();
    }
}
