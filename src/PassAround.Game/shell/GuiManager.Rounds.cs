using PassAround.Game.Modes;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The normal game being played; null between games.</summary>
    public NormalRound? CurrentRound { get; private set; }

    /// <summary>A fresh normal game; one still running is ended first.</summary>
    public NormalRound StartNormalRound()
    {
        EndRound();
        return CurrentRound = new NormalRound(Loop, Platform.Sound);
    }

    /// <summary>Ends the game being played, if any: whatever it left running stops, and its state goes.</summary>
    public void EndRound()
    {
        CurrentRound?.Stop();
        CurrentRound = null;
        EndWheelRound();
    }
}
