using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>
    /// Hides a screen once the transition has covered it, whatever happened to it meanwhile, unless
    /// <see cref="ShowAgain"/> brought it back first.
    /// </summary>
    public IEnumerator HidePanel(Node Panel, float DelayTime)
    {
        var ticket = hideTickets[Panel] = hideTickets.GetValueOrDefault(Panel) + 1;
        yield return Wait.Seconds(DelayTime);
        if (hideTickets.GetValueOrDefault(Panel) == ticket) Panel.Active = false;
    }

    /// <summary>
    /// Shows a screen. A hide still pending from a flow a moment before (the step forward that just left it) must
    /// not take it away again under its own name, so every flow that shows a screen shows it this way.
    /// </summary>
    public void ShowAgain(Node panel)
    {
        hideTickets[panel] = hideTickets.GetValueOrDefault(panel) + 1;
        panel.Active = true;
    }

    private readonly Dictionary<Node, int> hideTickets = [];

    public void vibratee() => Platform.Vibration.Vibrate();
}
