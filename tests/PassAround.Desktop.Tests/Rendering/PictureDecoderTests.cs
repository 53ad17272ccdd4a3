/*
 * Checks that PictureDecoder.Decode turns picture bytes into premultiplied pixels with a chain of
 * halved levels, and returns null for bytes it cannot read. The inputs are raw byte arrays or PNGs
 * built in memory by TinyPng, so expected pixels can be worked out by hand. The tests share no
 * state.
 */
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Tests.Support;

namespace PassAround.Desktop.Tests.Rendering;

public sealed class PictureDecoderTests
{
    [Fact]
    public void A_png_decodes_to_premultiplied_pixels_with_halving_levels_down_to_one_pixel()
    {
        // 4×2: opaque red, half-transparent white, fully transparent green, opaque blue; second row all opaque black.
        byte[] rgba =
        [
            255, 0, 0, 255, 255, 255, 255, 128, 0, 255, 0, 0, 0, 0, 255, 255,
            0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255,
        ];
        var picture = PictureDecoder.Decode(TinyPng.Encode(4, 2, rgba));

        Assert.NotNull(picture);
        Assert.Equal((4, 2), (picture.Width, picture.Height));
        var top = picture.Levels[0];
        Assert.Equal(new byte[] { 255, 0, 0, 255 }, top[..4]);
        Assert.Equal(new byte[] { 128, 128, 128, 128 }, top[4..8]);
        // Premultiplying by alpha 0 wipes the green, so the hidden colour cannot bleed into the
        // smaller levels.
        Assert.Equal(new byte[] { 0, 0, 0, 0 }, top[8..12]);
        // Sides halve but stop at 1: 4×2, 2×1, 1×1. In level 1 below, red is (255 + 128 + 0 + 0) /
        // 4 = 95.75, rounded to 96.
        Assert.Equal([4 * 2 * 4, 2 * 1 * 4, 1 * 1 * 4], picture.Levels.Select(l => l.Length));
        // The 2×1 level averages each 2×2 block: red, the half white and two opaque blacks.
        Assert.Equal(new byte[] { 96, 32, 32, 223 }, picture.Levels[1][..4]);
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13 })]
    public void Bytes_that_are_no_picture_decode_to_nothing(byte[] data) => Assert.Null(PictureDecoder.Decode(data));

    [Fact]
    public void A_cut_off_png_decodes_to_nothing_or_to_a_whole_picture_never_throws()
    {
        var whole = TinyPng.Encode(16, 16, Enumerable.Repeat((byte)200, 16 * 16 * 4).ToArray());
        // Null and a picture both pass at any cut, but a returned picture must have its full 1024
        // bytes.
        for (int cut = 1; cut < whole.Length; cut += 5)
        {
            var picture = PictureDecoder.Decode(whole[..cut]);
            if (picture != null) Assert.Equal(16 * 16 * 4, picture.Levels[0].Length);
        }
    }
}
