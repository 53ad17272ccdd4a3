/*
 * Checks that PictureCache turns any theme id, even one with path separators, a null character or
 * 5000 letters, into a fixed-length file name directly inside its folder.
 */
using PassAround.Game.Service;

namespace PassAround.Game.Tests.Service;

public sealed class PictureCacheNameTests
{
    private static readonly string[] Names = ["normal-five", "../../preferences.json", "/etc/passwd", "a/b\\c:d", "", "..", "themé-ñ-名前", new string('x', 5000), "nul\0byte"];

    public static TheoryData<string> Ids => [.. Names];

    [Theory]
    [MemberData(nameof(Ids))]
    public void A_theme_id_names_a_file_inside_the_cache_folder_whatever_it_holds(string id)
    {
        var cache = new PictureCache(Path.Combine(Path.GetTempPath(), "picture-names"));

        var path = cache.PathOf(id);

        Assert.Equal(cache.Folder, Path.GetDirectoryName(path));
        Assert.Matches("^[0-9a-f]{32}\\.picture$", Path.GetFileName(path));
        Assert.Equal(path, cache.PathOf(id));
        // Different ids must get different paths, or one theme would show another's picture.
        Assert.All(Names.Where(other => other != id), other => Assert.NotEqual(path, cache.PathOf(other)));
    }
}
