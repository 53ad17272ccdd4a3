/*
 * Checks how NodeFrame breaks a node's world transform, seen through a canvas view, into angle,
 * scale, mirroring and image position. FrameOf joins the two steps: Transform2D.World folds in the
 * parents, and NodeFrame applies the view. The expected numbers rest on a half-size view, where
 * the scene origin lands on image point (270, 585) and y runs down.
 */
using System.Numerics;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Rendering;

public sealed class NodeFrameTests
{
    /// <summary>
    /// A 1080 × 2340 canvas shown in 540 × 1170 pixels, so one unit is half a pixel.
    /// </summary>
    private static readonly CanvasView HalfSize = new(540, 1170, 1080, 2340);

    private static NodeFrame FrameOf(Node node) => new(Transform2D.World(node), HalfSize);

    [Fact]
    public void A_turn_in_the_plane_becomes_a_clockwise_sprite_turn_and_keeps_the_scale()
    {
        var parent = new Node("P") { LocalPosition = new Vector3(100, 200, 0), Scale = new Vector3(2, 2, 1) };
        var child = parent.Add(new Node("C") { Rotation = new Vector3(0, 0, 30) });

        var frame = FrameOf(child);

        // Scene angles run counter-clockwise with y up; the sprite angle is the negative because
        // image y runs down.
        Assert.Equal(30 * MathF.PI / 180, frame.Angle, 4);
        Assert.Equal(-30 * MathF.PI / 180, frame.SpriteRotation, 4);
        Assert.Equal((2f, 2f), (frame.ScaleX, frame.ScaleY));
        // The parent's scale of 2 times the view's 0.5 gives one pixel per unit.
        Assert.Equal((1f, 1f), (frame.PixelsX, frame.PixelsY));
        // The parent's position is halved and y is flipped: 270 + 100 / 2 = 320 and 585 - 200 / 2
        // = 485.
        Assert.Equal(new Vector2(320, 485), frame.ToImage(Vector2.Zero));
    }

    [Fact]
    public void A_turn_about_y_narrows_the_node_like_a_coin_seen_edge_on()
    {
        var coin = new Node("Coin") { Rotation = new Vector3(0, 60, 0) };
        var edgeOn = new Node("Edge") { Rotation = new Vector3(0, 90, 0) };

        // A turn about y scales the width by its cosine: cos 60° = 0.5, and cos 90° leaves no
        // width, which must be reported as degenerate.
        Assert.Equal(0.5f, FrameOf(coin).ScaleX, 4);
        Assert.Equal(1f, FrameOf(coin).ScaleY, 4);
        Assert.True(FrameOf(edgeOn).Degenerate);
    }

    [Fact]
    public void A_flip_on_one_axis_is_seen_as_mirrored()
    {
        var flipped = new Node("F") { Scale = new Vector3(1, -1, 1) };
        var turned = new Node("T") { Scale = new Vector3(-1, -1, 1) };

        Assert.True(FrameOf(flipped).Mirrored);
        // Two flips cancel into a half turn, so this is a rotation and not a mirror. Its angle may
        // come out as π or -π, hence the absolute value below.
        Assert.False(FrameOf(turned).Mirrored);
        Assert.Equal(MathF.PI, MathF.Abs(FrameOf(turned).Angle), 4);
    }

    [Fact]
    public void The_pixel_bounds_of_a_turned_box_cover_its_corners()
    {
        var box = new Node("B") { Rotation = new Vector3(0, 0, 45) };

        var (l, t, r, b) = new NodeFrame(Transform2D.World(box), HalfSize).ImageBounds(new Vector2(100, 100));

        // Half the diagonal of a 100-unit square is 50√2, about 70.7 units, or 35.4 pixels in this
        // view; the left bound is then about 234.6.
        var half = 50 * MathF.Sqrt(2) * 0.5f;
        Assert.Equal(270 - half, l, 2);
        Assert.Equal(270 + half, r, 2);
        Assert.Equal(585 - half, t, 2);
        Assert.Equal(585 + half, b, 2);
    }

    public static TheoryData<string, Node, bool> PlainCases()
    {
        var moved = new Node("Parent") { LocalPosition = new Vector3(33.3f, -12.5f, 0) };
        var shrunkParent = new Node("Parent") { Scale = new Vector3(0.5f, 0.5f, 1) };
        // Parent transforms count, since the frame is built from the world transform, while
        // fractional positions and the view's own half scale do not stop a node from being plain.
        return new()
        {
            { "moved only", moved.Add(new Node("C") { LocalPosition = new Vector3(7.25f, 1, 0) }), true },
            { "turned a full turn back", new Node("C") { Rotation = new Vector3(0, 0, 360) }, true },
            { "popped up evenly", new Node("C") { Scale = new Vector3(1.1f, 1.1f, 1) }, false },
            { "under a shrunk parent", shrunkParent.Add(new Node("C")), false },
            { "turned in the plane", new Node("C") { Rotation = new Vector3(0, 0, 5) }, false },
            { "narrowed by a turn about y", new Node("C") { Rotation = new Vector3(0, 40, 0) }, false },
            { "stretched along x", new Node("C") { Scale = new Vector3(1.2f, 1, 1) }, false },
            { "mirrored", new Node("C") { Scale = new Vector3(1, -1, 1) }, false },
            { "turned upside down", new Node("C") { Scale = new Vector3(-1, -1, 1) }, false },
        };
    }

    [Theory]
    [MemberData(nameof(PlainCases))]
    public void Only_a_node_neither_turned_scaled_nor_mirrored_is_plain(string name, Node node, bool plain) =>
        Assert.True(FrameOf(node).Plain == plain, name);
}
