using PassAround.Engine.Platform;

namespace PassAround.Game.Device;

/// <summary>The store rating page and the legal pages, opened in the browser or the store.</summary>
public sealed class Links(IUrlOpener opener)
{
    /// <summary>The addresses per platform; the first entry is this platform's.</summary>
    public List<AppLink> AppLinks { get; set; } = [];

    /// <summary>Opens the store's rating page, when one is configured.</summary>
    public void OpenRatePage()
    {
        if (AppLinks.Count > 0) opener.Open(AppLinks[0].RateAddress());
    }

    /// <summary>Opens the terms in the language at <paramref name="languagePosition"/>.</summary>
    public void OpenTerms(int languagePosition) => OpenLegal(l => l.termAndConditionUrlList, languagePosition);

    /// <summary>Opens the privacy policy in the language at <paramref name="languagePosition"/>.</summary>
    public void OpenPrivacy(int languagePosition) => OpenLegal(l => l.privacyPolicyUrlList, languagePosition);

    private void OpenLegal(Func<AppLink, List<string>> list, int languagePosition)
    {
        if (AppLinks.Count == 0) return;
        var urls = list(AppLinks[0]);
        if (languagePosition >= 0 && languagePosition < urls.Count) opener.Open(urls[languagePosition]);
    }
}
