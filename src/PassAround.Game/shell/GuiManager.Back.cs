namespace PassAround.Game;

public partial class GuiManager
{
    /// <summary>The one back action: the back key and every on-screen back button.</summary>
    public void OnClickBackButton()
    {
        if (keyboard is { Active: true }) return;
        Log.Info(OpenPanelName);
        BackStep();
        _GuiAnimationManger.AnimationBackWord();
    }

    /// <summary>What leaving the current screen changes before the backward transition runs.</summary>
    private void BackStep()
    {
        switch (OpenPanelName)
        {
            default:
                break;
        }
    }
}
