using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>
/// The ring drawn around the control the keys act on: a bright band inside a dark one, so it stands out against
/// light and dark faces alike. It lies over every screen and never takes a tap.
/// </summary>
public sealed class FocusRingModule
{
    /// <summary>How far the ring stands off the control's edge, and its bands' widths (canvas units).</summary>
    public const float Gap = 10;
    public const float Band = 8;

    public FocusRingModule(Node root)
    {
        Ring = Ui.Group(root, "FocusRing", 0, 0, 100, 100);
        Outer = MakeBand(Ring, "FocusRingOuter", Palette.NightDeep);
        Inner = MakeBand(Ring, "FocusRingInner", Palette.Sun);
        Ring.Active = false;
    }

    public Node Ring { get; }
    public Node Outer { get; }
    public Node Inner { get; }

    /// <summary>Puts the ring around <paramref name="control"/>, or hides it.</summary>
    public void Follow(Node? control, bool shown)
    {
        Ring.Active = shown && control != null;
        if (!Ring.Active) return;
        var world = Transform2D.World(control!);
        var scale = new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length());
        var width = control!.Width * scale.X + 2 * (Gap + Band);
        var height = control.Height * scale.Y + 2 * (Gap + Band);
        Ring.LocalPosition = new Vector3(world.Translation, 0);
        Ring.Width = Outer.Width = width;
        Ring.Height = Outer.Height = height;
        Inner.Width = width - Band;
        Inner.Height = height - Band;
        var radius = MathF.Min(height / 2, 70);
        Outer.Image!.CornerRadius = radius;
        Inner.Image!.CornerRadius = radius - Band / 2;
    }

    private static Node MakeBand(Node ring, string name, Rgba colour)
    {
        var band = Ui.Group(ring, name, 0, 0, 100, 100);
        band.Image = new ImageComponent { Color = colour.WithAlpha(0), OutlineColor = colour, OutlineWidth = Band, RaycastTarget = false };
        return band;
    }
}
