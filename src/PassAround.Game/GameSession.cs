using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Engine.Timing;
using PassAround.Game.Device;
using PassAround.Game.Scene;
using PassAround.Game.Scene.Sides;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game;

/// <summary>
/// One run of the game: the scene, its clock and the controller with its companions, wired together and started.
/// The desktop host and the headless tests both drive it by calling <see cref="Step"/>.
/// </summary>
public sealed class GameSession
{
    /// <summary>The layout canvas: a tall phone screen, origin at the centre, y up.</summary>
    public const float CanvasWidth = 1080;
    public const float CanvasHeight = 2340;

    private GameSession(PlatformServices platform, GameSettings settings, ITextMeasurer? measurer)
    {
        Platform = platform;
        Settings = settings;
        Root = new SceneRoot(CanvasWidth, CanvasHeight);
        Loop = new FrameLoop(Root, measurer);
        Loop.Input.TextEntry.Glyphs = platform.Glyphs;
        Gui = new GuiManager(Loop, platform);
        Animator = new GuiAnimationManger { _GuiManager = Gui };
        Gui._GuiAnimationManger = Animator;
        Gui.Timer = settings.TeamTurnSeconds;
        Gui.ConsoleAddress = settings.ConsoleAddress;
        Transport = new ServiceTransport(settings.ServiceAddress, settings.HttpHandler);
        Api = new IEApiCall(Gui, Transport, settings.PictureCacheFolder is { } pictures ? new PictureCache(pictures, settings.PictureCacheBytes) : null);
        Gui._IEApiCall = Api;
        Updates = new UpdateManager(platform.UrlOpener) { apiManager = Api, android_playstore_URL = settings.DownloadPageUrl };
        Push = new PushMessaging(Loop, new PushClient(settings.ServiceAddress, settings.HttpHandler), platform.Log);
        Notifications = new notificationManager(Loop, Push, platform.Notifications, Api, platform.Log, platform.Localization);
        Gui.AttachScreens(new SceneBuilder(Root, Gui, Updates));
        if (!settings.LateScreensAfterFirstFrame) Gui.Screens.BuildLate();
        // Like the late screens, a wide window's panels wait for the first frame, which shows the backdrop around the canvas.
        Sides = new SidePanels(Gui) { PanelsWait = settings.LateScreensAfterFirstFrame };
        Updates.ForceUpdatePopup = Gui.Screens.UpdatePopup.Parts.Screen;
        Updates.VersionsShown = (installed, required) => Gui.Screens.UpdatePopup.ShowVersions(installed, required, platform.Localization);
        Loop.Input.ButtonTapped += _ => platform.Sound.Play("click");
        if (!settings.FaultsEndTheRun)
        {
            Recovery = new FaultRecovery(Gui);
            Loop.OnFault = Recovery.Handle;
        }
    }

    /// <summary>How faults in a frame are taken when they do not end the run; null when they do.</summary>
    public FaultRecovery? Recovery { get; }

    public PlatformServices Platform { get; }
    public GameSettings Settings { get; }
    public ServiceTransport Transport { get; }
    public IEApiCall Api { get; }
    public UpdateManager Updates { get; }
    public PushMessaging Push { get; }
    public notificationManager Notifications { get; }
    public SceneRoot Root { get; }
    public FrameLoop Loop { get; }
    public GuiManager Gui { get; }
    public GuiAnimationManger Animator { get; }

    /// <summary>The panels beside the canvas in a wide window.</summary>
    public SidePanels Sides { get; }

    /// <summary>The current screen name.</summary>
    public string ScreenName => Gui.OpenPanelName;

    /// <summary>A run without a content service: every request fails quietly, as when the service is down.</summary>
    public static GameSession Start(PlatformServices platform, ITextMeasurer? measurer = null) =>
        Start(platform, new GameSettings { ServiceAddress = Task.FromException<Uri>(new InvalidOperationException("no content service configured")) }, measurer);

    /// <summary>Builds the scene and runs every start-up step; the first frame can be drawn right after.</summary>
    public static GameSession Start(PlatformServices platform, GameSettings settings, ITextMeasurer? measurer = null)
    {
        var session = new GameSession(platform, settings, measurer);
        session.RunStartup();
        return session;
    }

    /// <summary>
    /// The components' start-up steps, once the whole scene exists. The animator goes first so the start screen,
    /// not the launch warning, ends up current; the content client must come before the controller, whose step
    /// always stores a language code. The push layer starts last, once the notification manager listens to it
    /// and the start-up registrations have left without a token it may be about to hand out.
    /// </summary>
    private void RunStartup()
    {
        ConfigureLinks();
        Animator.Start();
        Api.Start();
        Gui.Start();
        Updates.Start();
        Gui.uiManageByPlatform?.Start();
        Notifications.Start();
        if (Settings.PushMessages)
            Push.Start(new PushIdentity(Api.deviceid, Api._device_type, Gui.LanguageCode, Api.push_token) { RenewDeviceId = Platform.Device.RenewDeviceId });
    }

    public void Step(double dt)
    {
        Loop.Step(dt);
        // After the frame, so the sides show what it left; a fault in them goes where the frame's own faults go.
        try { Sides.Frame(Loop.Measurer); }
        catch (Exception e) when (Loop.OnFault is { } report) { report(new FrameFault("side panels", e)); }
    }

    /// <summary>The store and legal links, as the host configured them.</summary>
    private void ConfigureLinks()
    {
        Gui.AppLinks =
        [
            new Device.AppLink
            {
                DeviceType = "android",
                // A page of our own has no store id to fill in; it is opened as it stands.
                StoreUrl = Settings.RatePageUrl ?? Settings.StoreUrlFormat,
                AppRateUrl = Settings.StoreAppId,
                termAndConditionUrlList = [.. Settings.TermsUrls],
                privacyPolicyUrlList = [.. Settings.PrivacyUrls],
            },
        ];
    }
}
