/*
 * Exercises PictureCache on a real graphics device: sharing textures, choosing a reduced size, and
 * releasing textures that have gone undrawn. Each test creates its cache inside OnDevice with
 * background work off, so Get can be checked straight away. Facts about a texture are read before
 * the lambda returns, because disposing the cache also disposes its textures. Time enters only
 * through the numbers given to BeginFrame and Release.
 */
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Rendering;

[Collection(GpuCollection.Name)]
public sealed class PictureCacheTests(GpuScene gpu)
{
    /// <summary>
    /// A 2 × 2 opaque picture of one colour.
    /// </summary>
    private static byte[] Png(byte r, byte g, byte b) =>
        TinyPng.Encode(2, 2, [.. Enumerable.Range(0, 4).SelectMany(_ => new[] { r, g, b, (byte)255 })]);

    [Fact]
    public void A_picture_downloaded_again_shares_its_texture_and_another_picture_gets_its_own()
    {
        var red = Png(255, 0, 0);
        var blue = Png(0, 0, 255);

        var (first, again, other, textures) = gpu.OnDevice(device =>
        {
            using var cache = new PictureCache(device, gpu.Log, inBackground: false);
            var a = cache.Get(Picture.FromBytes("themes/a.png", red));
            // The catalogue opened again: the same picture arrives in a new array.
            var b = cache.Get(Picture.FromBytes("themes/a.png", (byte[])red.Clone()));
            var c = cache.Get(Picture.FromBytes("themes/b.png", blue));
            return (a, b, c, cache.Textures);
        });

        Assert.NotNull(first);
        Assert.Same(first, again);
        Assert.NotNull(other);
        Assert.NotSame(first, other);
        Assert.Equal(2, textures);
    }

    /// <summary>
    /// Sizes go down by halves while the result still covers the drawn size. For 20 × 12, half (32
    /// × 20) covers it but a quarter (16 × 10) does not, so half is used. Sides stop at one pixel:
    /// 64 × 40 drawn at 0.5 ends at 1 × 1.
    /// </summary>
    public static TheoryData<float, float, int, int> DrawnSizes => new()
    {
        // drawn at (pixels), texture size for a 64×40 picture
        { float.MaxValue, float.MaxValue, 64, 40 },
        { 64, 40, 64, 40 },
        { 33, 10, 64, 40 }, // half would be a pixel short across
        { 20, 12, 32, 20 },
        { 16, 10, 16, 10 },
        { 0.5f, 0.5f, 1, 1 },
    };

    [Theory]
    [MemberData(nameof(DrawnSizes))]
    public void A_picture_drawn_small_gets_the_smallest_texture_that_covers_it_and_full_size_once_drawn_bigger(
        float wide, float high, int textureWide, int textureHigh)
    {
        var picture = TinyPng.Encode(64, 40, [.. Enumerable.Range(0, 64 * 40).SelectMany(i => new[] { (byte)i, (byte)(i >> 8), (byte)7, (byte)255 })]);

        var (small, smallLive, full, smallGone, textures) = gpu.OnDevice(device =>
        {
            using var cache = new PictureCache(device, gpu.Log, inBackground: false);
            var first = cache.Get(Picture.FromBytes("themes/tile.png", picture), wide, high);
            // Size and liveness are noted before the bigger request, which may dispose this
            // texture.
            var firstSize = (first!.Width, first.Height);
            var live = !first.IsDisposed;
            // The same picture shown big (a card after its tile).
            var big = cache.Get(Picture.FromBytes("themes/tile.png", picture), 64, 40);
            // True in just two cases: the same texture came back and is still alive, or a new one
            // came back and the old one was disposed. With the count of 1, this shows that the
            // small and full versions are not both kept.
            return (firstSize, live, (big!.Width, big.Height), first.IsDisposed != ReferenceEquals(first, big), cache.Textures);
        });

        Assert.Equal((textureWide, textureHigh), small);
        Assert.True(smallLive);
        Assert.Equal((64, 40), full);
        Assert.True(smallGone);
        Assert.Equal(1, textures);
    }

    /// <summary>
    /// The limit is inclusive: a picture idle for exactly UnusedFor is released, while half a
    /// second less keeps it. Both sources are covered because a file is read from disk again,
    /// whereas a download brings its own bytes.
    /// </summary>
    public static TheoryData<string, double, bool> Releases => new()
    {
        // source, seconds since it was last drawn, let go
        { "file", PictureCache.UnusedFor - 0.5, false },
        { "file", PictureCache.UnusedFor, true },
        { "download", PictureCache.UnusedFor - 0.5, false },
        { "download", PictureCache.UnusedFor + 5, true },
    };

    [Theory]
    [MemberData(nameof(Releases))]
    public void A_picture_not_drawn_for_a_while_gives_its_texture_back_and_is_decoded_again_when_shown(string source, double idle, bool released)
    {
        // A unique name keeps parallel runs apart. The file must outlive the second Get, which may
        // need to decode it again, so it is deleted only in the finally block.
        var file = Path.Combine(Path.GetTempPath(), $"passaround-picture-{Guid.NewGuid():N}.png");
        File.WriteAllBytes(file, Png(0, 255, 0));
        try
        {
            // Read inside: disposing the cache lets go of every texture.
            var (firstGone, heldBefore, count, heldAfter, sameAgain, againLive, shownKept) = gpu.OnDevice(device =>
            {
                using var cache = new PictureCache(device, gpu.Log, inBackground: false);
                // Builds a new Picture on each call, so finding the texture again cannot depend on
                // holding the same Picture object.
                Picture Asked() => source == "file" ? Picture.FromFile("green", file) : Picture.FromBytes("themes/green.png", Png(0, 255, 0));
                var shown = Picture.FromBytes("themes/red.png", Png(255, 0, 0));
                cache.BeginFrame(1.0);
                var a = cache.Get(Asked());
                cache.Get(shown);
                // The other picture stays on screen the whole time.
                cache.BeginFrame(1.0 + idle);
                // Asking for it in the new frame renews its last-drawn time, so the Release below
                // must spare it even when the green one goes.
                var stillShown = cache.Get(shown);
                var before = cache.Textures;
                var n = cache.Release(1.0 + idle);
                var after = cache.Textures;
                // After a release this must yield a new live texture; otherwise it must be the
                // very one handed out before.
                var b = cache.Get(Asked());
                return (a is not { IsDisposed: false }, before, n, after, ReferenceEquals(a, b), b is { IsDisposed: false },
                    ReferenceEquals(stillShown, cache.Get(shown)) && stillShown is { IsDisposed: false });
            });

            Assert.True(shownKept);
            Assert.Equal(2, heldBefore);
            // Release returns how many textures it let go: only the green one can qualify, leaving
            // one of two.
            Assert.Equal(released ? 1 : 0, count);
            Assert.Equal(released ? 1 : 2, heldAfter);
            Assert.Equal(released, firstGone);
            Assert.Equal(!released, sameAgain);
            Assert.True(againLive);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
