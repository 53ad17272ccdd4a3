namespace PassAround.Game;

public partial class GuiManager
{
    /// <summary>The screens' main action button: moves the flow on from where it stands.</summary>
    public void OnClickEditButton()
    {
        if (keyboard is { Active: true }) return;
        Log.Info("Loading...." + OpenPanelName);
        _GuiAnimationManger.AnimationBackWord();
    }
}
