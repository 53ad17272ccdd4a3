using PassAround.Engine.Scene;

namespace PassAround.Game.Service;

/// <summary>Asks the service once per start whether this version must be updated; if so, a popup covers the game for good.</summary>
public sealed class UpdateManager
{
    /// <summary>The update manager of the run; a later one replaces it.</summary>
    [ThreadStatic]
    public static UpdateManager? instance;

    public Node ForceUpdatePopup = null!;
    public IEApiCall apiManager = null!;
    public string android_playstore_URL = "";
    public string iOS_store_URL = "";

    private readonly Engine.Platform.IUrlOpener opener;

    public UpdateManager(Engine.Platform.IUrlOpener opener)
    {
        this.opener = opener;
        instance = this;
    }

    public void Start() => apiManager.StartCoroutine(apiManager.CheckVersion());

    public void ShowForceUpdate() => ForceUpdatePopup.Active = true;

    /// <summary>Where the notice says which version is installed and which one is needed.</summary>
    public Action<string, string>? VersionsShown;

    /// <summary>The popup with the installed version and the one needed (empty when the service did not say).</summary>
    public void ShowForceUpdate(string installed, string required)
    {
        VersionsShown?.Invoke(installed, required);
        ShowForceUpdate();
    }

    /// <summary>The popup's update button: opens the store page; the popup stays.</summary>
    public void UpdateClicked() => opener.Open(android_playstore_URL);
}
