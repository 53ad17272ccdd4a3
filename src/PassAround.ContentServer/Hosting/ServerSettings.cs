using PassAround.ContentServer.Versioning;

namespace PassAround.ContentServer.Hosting;

/// <summary>The settings as the handlers use them, checked once at start so a typo stops the server loudly.</summary>
internal sealed record ServerSettings(int RateReviewAndroid, int RateReviewIos, AppVersion MinimumVersion)
{
    public static ServerSettings From(ContentServerSettings settings)
    {
        if (!AppVersion.TryParse(settings.MinimumVersion, out var minimum))
            throw new InvalidOperationException(
                $"{ContentServerSettings.SectionName}:{nameof(ContentServerSettings.MinimumVersion)} must be a dotted version like 1.4.0");
        return new ServerSettings(settings.RateReviewAndroid, settings.RateReviewIos, minimum.Value);
    }
}
