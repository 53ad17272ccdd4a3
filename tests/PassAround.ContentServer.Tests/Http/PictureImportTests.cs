/*
 * Replaces one picture in a copy of the fixture pack while a server runs on it, imports again, and
 * asks for two pictures with the tags they had before. The replaced one must come back whole with
 * a new tag, the untouched one as a 304 with its old tag.
 */
using System.Net;
using PassAround.ContentServer.Tests.Support;

namespace PassAround.ContentServer.Tests.Http;

public sealed class PictureImportTests
{
    [Theory]
    [OnEachStore]
    public async Task An_import_that_changes_a_picture_changes_its_tag_and_leaves_the_others(ContentStoreKind store)
    {
        using var temp = new TempFolder();
        var pack = temp.CopyOfFixturePack();
        await using var server = await TestServer.StartAsync(contentFolder: pack, folder: temp, store: store);
        using var warmup = await server.Client.GetAsync("v1/theme_image/normal-warmup");
        using var dare = await server.Client.GetAsync("v1/theme_image/wheel-dare");
        // The new picture is another theme's PNG, so the pack stays valid. Both GETs must come
        // before the import, as they hold the tags to be sent back.
        File.Copy(Path.Combine(pack, "themes/team/01-olympics/picture.png"), Path.Combine(pack, "themes/normal/01-warmup/picture.png"), overwrite: true);

        await server.Server.ImportAsync();

        using var changed = await Revalidate(server, "v1/theme_image/normal-warmup", warmup);
        using var kept = await Revalidate(server, "v1/theme_image/wheel-dare", dare);
        Assert.Equal(HttpStatusCode.OK, changed.StatusCode);
        Assert.NotEqual(warmup.Headers.ETag, changed.Headers.ETag);
        Assert.Equal(await File.ReadAllBytesAsync(Path.Combine(pack, "themes/team/01-olympics/picture.png")), await changed.Content.ReadAsByteArrayAsync());
        // Equal is allowed because HTTP dates hold whole seconds and both imports can fall into
        // the same one. A missing date makes the comparison false, so it fails too.
        Assert.True(changed.Content.Headers.LastModified >= warmup.Content.Headers.LastModified);
        Assert.Equal(HttpStatusCode.NotModified, kept.StatusCode);
        Assert.Equal(dare.Headers.ETag, kept.Headers.ETag);
    }

    /// <summary>
    /// Repeats the GET with the tag of an earlier answer, which must carry one. The server then
    /// chooses between 304 and the full picture.
    /// </summary>
    private static async Task<HttpResponseMessage> Revalidate(TestServer server, string path, HttpResponseMessage before)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, path);
        request.Headers.IfNoneMatch.Add(before.Headers.ETag!);
        return await server.Client.SendAsync(request);
    }
}
