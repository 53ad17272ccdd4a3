
namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The screens' main action button: moves the flow on from where it stands. The current screen decides.</summary>
    public void OnClickEditButton()
    {
        if (keyboard is { Active: true }) return;
        Log.Info("Loading...." + OpenPanelName);
        Navigator.Context();
    }
}
