
namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Opens the notice popup over the current screen; the caller has put the text into <see cref="WarningText"/>.</summary>
    public void DisplayWarningScreen() => Screens.Notice.Open();

    /// <summary>The popup's close button: the screen underneath is current again.</summary>
    public void CloseWarningScreen() => Screens.Notice.Close();
}
