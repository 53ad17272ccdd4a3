using System.Globalization;
using HarfBuzzSharp;
using HbFont = HarfBuzzSharp.Font;

namespace PassAround.Desktop.Tests.Support;

/// <summary>
/// HarfBuzz's own picture of a text (Debian's hb-view, which ./test.sh installs): the text shaped and drawn in
/// one font file at a size in pixels per em, white on black, without margins, so the picture is as wide as the
/// text's advance and its baseline lies at the font's ascender.
/// </summary>
public static class HbView
{
    public static (GrayPicture Picture, int Baseline) Draw(string fontFile, float pixelsPerEm, string text)
    {
        var output = Path.Combine(Path.GetTempPath(), $"hb-view-{Environment.ProcessId}-{Guid.NewGuid():N}.png");
        try
        {
            var size = pixelsPerEm.ToString("0.###", CultureInfo.InvariantCulture);
            var run = Tool.Run("hb-view", [$"--font-file={fontFile}", $"--font-size={size}", "--margin=0", "--background=000000",
                "--foreground=FFFFFF", "--output-format=png", $"--output-file={output}", "--", text]);
            Assert.True(run.ExitCode == 0, $"hb-view failed on '{text}': {run.Stderr}");
            return (GrayPicture.FromPng(File.ReadAllBytes(output)), (int)MathF.Round(Ascender(fontFile) * pixelsPerEm));
        }
        finally
        {
            File.Delete(output);
        }
    }

    /// <summary>The font's ascender in ems, as hb-view places the baseline by it.</summary>
    private static float Ascender(string fontFile)
    {
        using var blob = Blob.FromFile(fontFile);
        using var face = new Face(blob, 0);
        using var font = new HbFont(face);
        font.SetScale(face.UnitsPerEm, face.UnitsPerEm);
        Assert.True(font.TryGetHorizontalFontExtents(out var extents), $"{fontFile} has no extents");
        return extents.Ascender / (float)face.UnitsPerEm;
    }
}
