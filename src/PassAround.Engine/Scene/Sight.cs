using System.Numerics;

namespace PassAround.Engine.Scene;

/// <summary>Whether a node can show on the canvas: shown with all its ancestors, and some part of it inside the canvas.</summary>
public static class Sight
{
    public static bool IsSeen(Node node)
    {
        if (!node.ActiveInHierarchy || node.Root is not { } root) return false;
        var half = new Vector2(root.Width / 2, root.Height / 2);
        var parentWorld = node.Parent is { } parent ? Transform2D.World(parent) : Matrix3x2.Identity;
        return AnyInside(node, parentWorld, half);
    }

    private static bool AnyInside(Node node, Matrix3x2 parentWorld, Vector2 half)
    {
        var world = Transform2D.Local(node) * parentWorld;
        if (BoxInside(world, node.Size, half)) return true;
        // Children may reach past their parent's box (a group of zero size holds the whole screen).
        foreach (var child in node.Children)
            if (child.Active && AnyInside(child, world, half)) return true;
        return false;
    }

    private static bool BoxInside(Matrix3x2 world, Vector2 size, Vector2 half)
    {
        if (size.X <= 0 && size.Y <= 0) return false;
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(-1, -1), (1, -1), (1, 1), (-1, 1)])
        {
            var p = Vector2.Transform(new Vector2(x * size.X / 2, y * size.Y / 2), world);
            minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
            minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
        }
        return maxX > -half.X && minX < half.X && maxY > -half.Y && minY < half.Y;
    }
}
