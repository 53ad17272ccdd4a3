/*
 * Asks CanvasCover.Covers about a single box under a scene root. The helper starts from an opaque,
 * plain box of exactly the canvas's size, which does cover, and the tests then alter it or the
 * opacity, so a wrong answer points at what was altered.
 */
using System.Numerics;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Scene;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>Only a box that really hides the whole canvas may let the renderer skip what lies under it.</summary>
public sealed class CanvasCoverTests
{
    private static readonly CanvasView View = new(540, 1170, 1080, 2340);

    /// <summary>
    /// The change is applied before the world transform is taken, so moves, sizes and turns reach
    /// the frame under test.
    /// </summary>
    private static bool Covers(Action<Node>? change = null, float opacity = 1)
    {
        var root = new SceneRoot(1080, 2340);
        var box = root.Add(new Node("Backdrop", 1080, 2340));
        box.Image = new ImageComponent { Color = Rgba.Hex("#24124A") };
        change?.Invoke(box);
        return CanvasCover.Covers(box, new NodeFrame(Transform2D.World(box), View), opacity, View);
    }

    [Fact]
    public void An_opaque_box_over_the_whole_canvas_covers_it() => Assert.True(Covers());

    /// <summary>
    /// The box spans x from -600 to 800 and y from -1350 to 1250, beyond the canvas edges at 540
    /// and 1170 either way.
    /// </summary>
    [Fact]
    public void A_bigger_box_moved_a_little_still_covers_it() =>
        Assert.True(Covers(b => { b.Size = new Vector2(1400, 2600); b.LocalPosition = new Vector3(100, -50, 0); }));

    /// <summary>
    /// The sector and the turned box are enlarged so that size cannot be the reason: a 3000 unit
    /// square turned by 5 degrees still contains the canvas, yet must be refused. A width of 1076
    /// leaves 2 units bare on each side.
    /// </summary>
    public static TheoryData<string, Action<Node>> Leaks() => new()
    {
        { "translucent colour", b => b.Image!.Color = Rgba.Hex("#24124AF0") },
        { "picture", b => b.Image!.Picture = Picture.FromFile("p", "/nowhere.png") },
        { "ellipse", b => b.Image!.Shape = ImageShape.Ellipse },
        { "a whole-turn sector", b => { b.Size = new Vector2(4000, 4000); b.Image!.Shape = ImageShape.Sector; } },
        { "rounded corners inside the canvas", b => b.Image!.CornerRadius = 40 },
        { "outline", b => { b.Image!.OutlineColor = Rgba.White; b.Image.OutlineWidth = 4; } },
        { "a little too small", b => b.Width = 1076 },
        { "slid aside", b => b.X = 30 },
        { "turned", b => { b.Size = new Vector2(3000, 3000); b.Rotation = new Vector3(0, 0, 5); } },
        { "narrowed by a turn about y", b => b.Rotation = new Vector3(0, 40, 0) },
        { "no image", b => b.Image = null },
    };

    [Theory]
    [MemberData(nameof(Leaks))]
    public void A_box_that_lets_anything_through_does_not_cover(string why, Action<Node> change) =>
        Assert.False(Covers(change), why);

    [Fact]
    public void A_faded_group_does_not_cover() => Assert.False(Covers(opacity: 0.9f));
}
