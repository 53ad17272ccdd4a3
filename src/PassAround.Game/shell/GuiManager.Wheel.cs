using PassAround.Engine.Timing;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The wheel marker's movement sequence while it runs.</summary>
    public Sequence? MoveIE;

    /// <summary>Starts the wheel screen's moving marker again.</summary>
    public void startDot()
    {
        Log.Info("startDot");
    }

    /// <summary>Stops the wheel screen's moving marker and its sound.</summary>
    public void StopDotMove()
    {
        if (MoveIE is { IsRunning: true }) MoveIE.Stop();
    }
}
