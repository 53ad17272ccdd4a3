using System.Numerics;

namespace PassAround.Engine.Scene;

/// <summary>World transforms of nodes in canvas units (origin at the canvas centre, y up).</summary>
public static class Transform2D
{
    /// <summary>The node's own transform: scale (a turn about y or x narrows it like a coin seen edge-on), turn in the plane, then move.</summary>
    public static Matrix3x2 Local(Node n)
    {
        const float toRad = MathF.PI / 180f;
        var sx = n.Scale.X * MathF.Cos(n.Rotation.Y * toRad);
        var sy = n.Scale.Y * MathF.Cos(n.Rotation.X * toRad);
        return Matrix3x2.CreateScale(sx, sy)
            * Matrix3x2.CreateRotation(n.Rotation.Z * toRad)
            * Matrix3x2.CreateTranslation(n.LocalPosition.X, n.LocalPosition.Y);
    }

    public static Matrix3x2 World(Node n)
    {
        var m = Local(n);
        for (var p = n.Parent; p != null; p = p.Parent) m *= Local(p);
        return m;
    }

    /// <summary>Where the node's centre is on the canvas.</summary>
    public static Vector2 WorldCentre(Node n) => Vector2.Transform(Vector2.Zero, World(n));

    /// <summary>Whether a canvas point falls inside the node's box.</summary>
    public static bool Contains(Matrix3x2 world, Vector2 size, Vector2 point) =>
        ToLocal(world, point) is { } local && MathF.Abs(local.X) <= size.X / 2 && MathF.Abs(local.Y) <= size.Y / 2;

    /// <summary>A canvas point in the node's own units, or null when the node is squashed flat (edge-on).</summary>
    public static Vector2? ToLocal(Matrix3x2 world, Vector2 point) =>
        Matrix3x2.Invert(world, out var inv) ? Vector2.Transform(point, inv) : null;
}
