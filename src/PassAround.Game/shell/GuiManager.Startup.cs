
namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>
    /// The controller's start-up step. It runs after the animator's (which names the launch warning) and after
    /// the content client's (whose first-launch language default needs "LanguageCode" still unset).
    /// </summary>
    public void Start()
    {
        Platform.Device.KeepScreenAwake = true;
        msgField.Active = false;

        OnSelectLanguage(Languages.StoredPosition());

        Log.Info("Applcation plat form :" + Platform.Device.PlatformName);

        // The launch warning's content is never left on screen: the run opens on the start screen.
        foreach (var part in Screens.LaunchWarning.Parts.Content) part.Active = false;
        startScreenCharecterIamage.Picture = startScreenCharacterAndroidSp;

        Loop.OnFrame(Update);
        StartSettings();
        OnClickWarningContinueButton();
    }

    public void OnClickWarningContinueButton()
    {
        ShowAgain(StartScreen);
        Navigator.Open(ScreenNames.StartScreen);
    }

    /// <summary>Every frame: follow the text entry (its result, then its card), then the back key, then the keys that move the focus.</summary>
    private void Update(double deltaTime)
    {
        GetKeyboardActivity();
        // The name card is built by the time an entry first opens, if not before.
        if (Screens.LateBuilt || Loop.Input.TextEntry.IsOpen) Screens.TextEntry.Follow();
        InfoPanel.KeepWithItsScreen();
        if (Loop.Input.BackPressed) OnClickBackButton();
        Focus.Update();
        Screens.FocusRing.Follow(Focus.Shown ? Focus.Focused : null, Focus.Shown);
    }
}
