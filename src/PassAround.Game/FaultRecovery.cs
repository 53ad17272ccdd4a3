using PassAround.Engine.Timing;
using PassAround.Game.Shell;

namespace PassAround.Game;

/// <summary>
/// Takes the faults of a frame for a session that keeps running: each is logged with the screen it happened on
/// and its stack, and the game goes back to the player list with the roster kept. A fault that comes again right
/// after (a broken per-frame step) is logged without pulling the screens about once more.
/// </summary>
public sealed class FaultRecovery(GuiManager gui)
{
    /// <summary>Game time after a recovery in which further faults are only logged.</summary>
    public const double Calm = 1;

    private double lastRecovery = double.NegativeInfinity;

    public int Faults { get; private set; }

    /// <summary>How often the game was sent back to the player list.</summary>
    public int Recoveries { get; private set; }

    public void Handle(FrameFault fault)
    {
        Faults++;
        gui.Log.Error($"Fault in {fault.Handler} on screen \"{gui.OpenPanelName}\": {fault.Error}");
        var now = gui.Loop.Time;
        if (now - lastRecovery < Calm) return;
        lastRecovery = now;
        Recoveries++;
        try
        {
            gui.RecoverFromFault();
        }
        catch (Exception e)
        {
            gui.Log.Error($"Could not go back to the player list after the fault: {e}");
        }
    }
}
