
namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The one back action: the back key and every on-screen back button. The current screen decides.</summary>
    public void OnClickBackButton()
    {
        if (keyboard is { Active: true }) return;
        Log.Info(OpenPanelName);
        Navigator.Back();
    }
}
