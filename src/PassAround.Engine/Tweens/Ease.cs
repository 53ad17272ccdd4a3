namespace PassAround.Engine.Tweens;

public delegate float EaseFunction(float t);

public static class Ease
{
    public static float Linear(float t) => t;

    /// <summary>Fast start, soft landing: the one ease every screen movement uses.</summary>
    public static float OutCubic(float t)
    {
        var u = 1 - t;
        return 1 - u * u * u;
    }

    /// <summary>The ease of every tween that names none.</summary>
    public static readonly EaseFunction Default = OutCubic;
}
