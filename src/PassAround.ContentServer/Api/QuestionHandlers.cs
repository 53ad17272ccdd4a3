/*
 * Answers with a theme's questions in one language, taking the JSON from the cache or building it
 * from a database read.
 */
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Api;

/// <summary>A theme's whole question deck.</summary>
internal static class QuestionHandlers
{
    public static async Task<IResult> GetQuestion(HttpRequest request, ContentReader content, ContentCache cache, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        if (!input.TryRequired("theme_unique_id", out var themeId, out error))
            return error!;
        var language = ContentLanguages.Resolve(input.Optional("language"));
        // The deck is sent whole, so the offset part of the key is fixed at 0.
        return ApiResults.Json(await cache.GetOrReadAsync("questions", themeId, language, 0, async () => ApiResults.Questions(await content.QuestionsAsync(themeId, language, ct))));
    }
}
