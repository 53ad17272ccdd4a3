namespace PassAround.Desktop.Rendering;

/// <summary>
/// Rounds pixel sizes to a small set of steps, so shapes and fonts made for one size are reused while a tween
/// scales them: whole pixels while small, steps of about 4% above that (drawn scaled by under 2%).
/// </summary>
public static class SizeSteps
{
    private const float ExactBelow = 48;
    private const float Ratio = 1.04f;

    public static int Step(float pixels)
    {
        if (pixels <= ExactBelow) return Math.Max(1, (int)MathF.Ceiling(pixels - 0.01f));
        var n = MathF.Round(MathF.Log(pixels / ExactBelow) / MathF.Log(Ratio));
        return (int)MathF.Round(ExactBelow * MathF.Pow(Ratio, n));
    }
}
