using PassAround.ContentServer.Hosting;
using PassAround.ContentServer.Versioning;

namespace PassAround.ContentServer.Api;

/// <summary>Tells an app whether its version is below the lowest one that may still run.</summary>
internal static class VersionHandlers
{
    public static async Task<IResult> VersionChecker(HttpRequest request, ServerSettings settings, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!input.TryRequired("version", out var sent, out error))
            return error!;
        // A version we cannot read lets the app run: locking players out over a build-string quirk is worse
        // than one old version playing on, and the client fails open the same way.
        var forceUpdate = AppVersion.TryParse(sent, out var version) && version.Value.CompareTo(settings.MinimumVersion) < 0;
        return ApiResults.Version(forceUpdate, settings.MinimumVersion.ToString());
    }
}
