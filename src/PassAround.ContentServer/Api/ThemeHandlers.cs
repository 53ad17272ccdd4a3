using System.Globalization;
using PassAround.ContentServer.Api.Wire;
using PassAround.ContentServer.Import;
using PassAround.ContentServer.Storage;

namespace PassAround.ContentServer.Api;

/// <summary>The theme catalogue of a mode and the tile pictures.</summary>
internal static class ThemeHandlers
{
    /// <summary>
    /// Both the default and the ceiling for limit: 1001 is refused, not cut to 1000, while 0 is
    /// accepted.
    /// </summary>
    private const int MaxPage = 1000;

    public static async Task<IResult> GetTheme(HttpRequest request, ContentReader content, CancellationToken ct)
    {
        var (input, error) = await FormInput.ReadAsync(request, ct);
        if (input is null)
            return error!;
        // A mode number we have no themes for is an empty catalogue; a number out of any sense is a mistake.
        if (!input.TryNumber("mode_id", fallback: null, 1, 99, out var modeId, out error)
            || !input.TryNumber("limit", fallback: MaxPage, 0, MaxPage, out var limit, out error)
            || !input.TryNumber("offset", fallback: 0, 0, 1_000_000, out var offset, out error))
            return error!;
        var language = ContentLanguages.Resolve(input.Optional("language"));

        var themes = await content.ThemesAsync(modeId, language, offset, limit, ct);
        var items = themes.Select(t => new ThemeItem(
            t.Id,
            t.UniqueId,
            t.Title,
            t.Description,
            PictureAddress.For(request, t.UniqueId),
            ContentModes.FolderOf(t.ModeId),
            t.QuestionCount.ToString(CultureInfo.InvariantCulture),
            t.BunchCount.ToString(CultureInfo.InvariantCulture),
            t.Penalty,
            t.Levels)).ToList();
        return ApiResults.Themes(items);
    }

    /// <summary>
    /// GET and HEAD. The file result answers If-None-Match and If-Modified-Since with 304 and leaves the body out
    /// of a HEAD; a picture changes only with an import, so a client may reuse it for a while without asking.
    /// </summary>
    public static async Task<IResult> GetThemeImage(string unique_id, HttpResponse response, ContentReader content, CancellationToken ct)
    {
        if (unique_id.Length > FormInput.MaxFieldLength || await content.PictureAsync(unique_id, ct) is not { } picture)
            return ApiResults.Error(StatusCodes.Status404NotFound, "no such theme picture");
        response.Headers.CacheControl = HttpCaching.Picture;
        return TypedResults.Bytes(picture.Bytes, "image/png", lastModified: picture.LastModified, entityTag: picture.Tag);
    }
}
