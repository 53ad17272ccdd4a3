using PassAround.Desktop.Rendering;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Rendering;

[Collection(GpuCollection.Name)]
public sealed class PictureCacheTests(GpuScene gpu)
{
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
}
