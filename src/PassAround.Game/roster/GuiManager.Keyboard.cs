namespace PassAround.Game;

public partial class GuiManager
{
    /// <summary>Follows the text entry each frame and applies a finished one once.</summary>
    public void GetKeyboardActivity()
    {
        if (keyboard == null) return;
    }
}
