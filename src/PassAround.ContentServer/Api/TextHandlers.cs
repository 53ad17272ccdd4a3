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
        return ApiResults.Json(cache.GetOrRead("rules", "", language, 0, () => ApiResults.Rows(content.RuleRows(language))));
    }

    public static async Task<IResult> GetInformation(HttpRequest request, ContentReader content, ContentCache cache, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        var language = ContentLanguages.Resolve(input.Optional("language"));
        return ApiResults.Json(cache.GetOrRead("information", "", language, 0, () => ApiResults.Rows(content.InformationRows(language))));
    }
}
