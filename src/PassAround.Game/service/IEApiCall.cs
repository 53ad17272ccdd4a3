using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Service;

/// <summary>
/// The one client of the content service: registers the device, loads the texts, themes, questions, task
/// bunches and pictures, each request a timed sequence on the frame loop, and keeps the last answer of each kind.
/// </summary>
public sealed partial class IEApiCall
{
    /// <summary>The single client; the first one created keeps it (per game thread, as the controller).</summary>
    [ThreadStatic]
    public static IEApiCall? Instance;

    public const string URLGetDevice = "v1/get_device";
    public const string URLGetTheme = "v1/get_theme";
    public const string URLGetQuestion = "v1/get_question";
    public const string URLGetbunch = "v1/get_bunch";
    public const string URlGetRules = "v1/get_rule";
    public const string URlGetInfo = "v1/get_information";
    public const string URLVersionCheck = "v1/version_checker";

    public string MasterUrl = "";
    public string deviceid = "";
    public string _device_type = "";

    public Devicemain? _Deviceinfo;
    public Main? allThemeData;
    public QuestionMain? themeQuestion;
    public Mytask? Mytask;
    public MainRules? Rules;
    public MainRules? Info;

    /// <summary>The loading screen, shown and hidden as a whole.</summary>
    public Node LoadingBar => gui.Screens.Loading.Parts.Screen;

    /// <summary>The message bar.</summary>
    public Node Networkcheck => gui.Screens.MessageBar.Parts.Bar;

    /// <summary>A developer label that shows the device id.</summary>
    public LabelComponent? deviceidcheck;

    private readonly GuiManager gui;
    private readonly ServiceTransport transport;

    public IEApiCall(GuiManager gui, ServiceTransport transport, PictureCache? pictureCache = null)
    {
        this.gui = gui;
        this.transport = transport;
        Pictures = new PictureSource(transport, pictureCache);
        Instance ??= this;
    }

    private FrameLoop Loop => gui.Loop;

    public string DeviceUniqueIdentifier => gui.Platform.Device.DeviceId;

    public string push_token
    {
        get => gui.Prefs.GetString(GuiManager.PushTokenKey, "");
        set => gui.Prefs.SetString(GuiManager.PushTokenKey, value);
    }

    public Sequence StartCoroutine(System.Collections.IEnumerator routine) => Loop.Start(routine);

    /// <summary>Start-up: device id, device type and address, the first-launch language, then the first requests.</summary>
    public void Start()
    {
        deviceid = DeviceUniqueIdentifier;
        getCurrentDeviceTpe();
        if (deviceidcheck != null) deviceidcheck.Text = deviceid;
        gui.SetLanguage();
        InitializeData();
        Loop.OnFrame(SpinLoadingMark);
    }

    public void getCurrentDeviceTpe()
    {
        _device_type = "android";
        MasterUrl = transport.KnownBase;
    }

    public void InitializeData()
    {
        StartCoroutine(IEApiCallGetDevice());
        StartCoroutine(IEApiCallGeInfo());
        StartCoroutine(IEApiCallGeRules());
    }
}
