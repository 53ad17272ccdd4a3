using PassAround.ContentServer.Import;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Api;

/// <summary>The rows of the rules screen (team mode) and of the information screen (normal and wheel modes).</summary>
internal static class TextHandlers
{
    public static async Task<IResult> GetRule(HttpRequest request, ContentReader content, ContentCache cache, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!input.TryNumber("mode_id", fallback: null, 1, 99, out var modeId, out error))
            return error!;
        var language = ContentLanguages.Resolve(input.Optional("language"));
        // Only the team mode has rules; the other modes show the information rows instead.
        if (modeId != ContentModes.Team)
            return ApiResults.Json(ApiResults.Rows([]).Json);
        return ApiResults.Json(await cache.GetOrReadAsync("rules", "", language, 0, async () => ApiResults.Rows(await content.RuleRowsAsync(language, ct))));
    }

    public static async Task<IResult> GetInformation(HttpRequest request, ContentReader content, ContentCache cache, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        var language = ContentLanguages.Resolve(input.Optional("language"));
        return ApiResults.Json(await cache.GetOrReadAsync("information", "", language, 0, async () => ApiResults.Rows(await content.InformationRowsAsync(language, ct))));
    }
}
