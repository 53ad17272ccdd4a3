namespace PassAround.Game.Device;

/// <summary>Where the store rating page and the legal pages are, per platform.</summary>
public sealed class AppLink
{
    public string DeviceType = "";
    public string AppRateUrl = "";

    /// <summary>The store's rating address with "{0}" where <see cref="AppRateUrl"/> goes.</summary>
    public string StoreUrl = "";

    /// <summary>Terms and privacy addresses, one per language position.</summary>
    public List<string> termAndConditionUrlList = [];
    public List<string> privacyPolicyUrlList = [];

    /// <summary>The rating address; a format without "{0}" is used as it stands.</summary>
    public string RateAddress() => StoreUrl.Replace("{0}", AppRateUrl, StringComparison.Ordinal);
}
