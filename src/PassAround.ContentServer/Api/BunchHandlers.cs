/*
 * Answers a request for a theme's bunches by validating the form, then letting the cache return
 * the finished JSON or run the database read that makes it.
 */
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Api;

/// <summary>A team theme's rounds and the score that wins it.</summary>
internal static class BunchHandlers
{
    public static async Task<IResult> GetBunch(HttpRequest request, ContentReader content, ContentCache cache, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!input.TryRequired("theme_unique_id", out var themeId, out error)
            || !input.TryNumber("offset", fallback: 0, 0, 1_000_000, out var offset, out error))
            return error!;
        var language = ContentLanguages.Resolve(input.Optional("language"));
        // Theme, language and offset all change the answer, so all three belong to the key;
        // leaving one out would serve one request's rounds to another.
        return ApiResults.Json(await cache.GetOrReadAsync("bunches", themeId, language, offset, async () =>
        {
            var (winningPoints, bunches) = await content.BunchesAsync(themeId, language, offset, ct);
            return ApiResults.Bunches(winningPoints, bunches);
        }));
    }
}
