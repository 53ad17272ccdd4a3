using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Support;

/// <summary>How close two pictures of the same size are, in decibels over their colour channels (infinite when equal).</summary>
public static class Psnr
{
    public static double Of(XnaColor[] a, XnaColor[] b)
    {
        Assert.Equal(a.Length, b.Length);
        double sum = 0;
        for (int i = 0; i < a.Length; i++)
        {
            double dr = a[i].R - b[i].R, dg = a[i].G - b[i].G, db = a[i].B - b[i].B;
            sum += dr * dr + dg * dg + db * db;
        }
        var mse = sum / (a.Length * 3);
        return mse == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255 / mse);
    }
}
