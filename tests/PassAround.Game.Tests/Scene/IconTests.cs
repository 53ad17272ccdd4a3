using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Scene;

/// <summary>
/// The icons of the built scene: every icon holder carries an icon drawn as shapes, not a font character, that
/// lies inside the holder's box, shows against it, and leaves taps to the button under it.
/// </summary>
public class IconTests
{
    /// <summary>Each holder by name and how many of it the scene has at least (screens repeat back buttons, cards repeat emblems).</summary>
    public static TheoryData<string, int> Holders() => new()
    {
        { "BackButton", 6 },
        { "CloseButton", 1 },
        { "InfoButton", 2 },
        { "RulesButton", 1 },
        { "WheelEditButton", 1 },
        { "EditPlayersButton", 8 },
        { "RenameButton", 1 },
        { "DeleteButton", 1 },
        { "RenameTeamButton", 1 },
        { "Chevron", 1 },
        { "Addplayer", 1 },
        { "CheckBox", 1 },
        { "TaskMark", 1 },
        { "HubCoin", 1 },
        { "TrophyCoin", 1 },
        { "TrophyMark", 1 },
        { "NoticeBadge", 1 },
        { "EmblemDisc", 8 },
        { "IconDisc", 3 },
        { "AddTeamRow", 1 },
        { "AddMemberRow", 1 },
        { "AddPlayerWhite", 1 },
        { "AddPlayerOffWhite", 1 },
        { "WheelAddPlayer", 1 },
        { "PlayButton", 1 },
        { "TeamContinueBtn", 1 },
    };

    private static SceneRoot BuiltScene()
    {
        var game = new GameHarness();
        game.Frames(2);
        return game.Root;
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void Each_holder_draws_its_icon_as_shapes_inside_its_box(string holder, int atLeast)
    {
        var found = BuiltScene().Descendants().Where(n => n.Name == holder).ToList();
        Assert.True(found.Count >= atLeast, $"{found.Count} '{holder}' in the scene, expected {atLeast} or more");
        foreach (var node in found)
        {
            var icon = Assert.Single(node.Descendants(), c => c.Name == Icons.NodeName);
            Assert.DoesNotContain(node.Descendants(), n => n.Label is { Text: var t } && IsSymbol(t));
            var faults = Faults(node, icon);
            Assert.True(faults.Count == 0, $"{holder}: " + string.Join("; ", faults));
        }
    }

    [Fact]
    public void No_label_in_the_scene_is_a_font_character_standing_for_a_picture()
    {
        var symbols = BuiltScene().Descendants()
            .Where(n => n.Label is { Text: var t } && IsSymbol(t))
            .Select(n => $"{n.Name} \"{n.Label!.Text}\"").ToList();
        Assert.True(symbols.Count == 0, "font characters as icons: " + string.Join(", ", symbols));
    }

    /// <summary>The symbol check itself tells an icon character from a word or a count.</summary>
    [Theory]
    [InlineData("★", true)]
    [InlineData("‹", true)]
    [InlineData("?", true)]
    [InlineData("i", true)]
    [InlineData(" ✓ ", true)]
    [InlineData("OK", false)]
    [InlineData("21", false)]
    [InlineData("", false)]
    [InlineData("Spin!", false)]
    public void A_symbol_is_a_short_text_without_a_word_or_a_number(string text, bool symbol) =>
        Assert.Equal(symbol, IsSymbol(text));

    private static bool IsSymbol(string text)
    {
        var t = text.Trim();
        if (t.Length == 0 || t.Any(char.IsDigit)) return false;
        return !t.Any(char.IsLetter) || t.Length == 1;
    }

    /// <summary>
    /// Taps at the holder's centre and at every part of its icon land on the holder, or on its button, as they
    /// would with no icon: the holder is copied onto an empty canvas, where nothing else can catch them.
    /// </summary>
    [Theory]
    [MemberData(nameof(Holders))]
    public void Taps_on_an_icon_reach_the_button_under_it(string holder, int atLeast)
    {
        _ = atLeast;
        var original = BuiltScene().FindDeep(holder)!;
        var root = new SceneRoot(1080, 2340);
        var copy = root.Add(original.Clone());
        copy.LocalPosition = Vector3.Zero;
        copy.Rotation = Vector3.Zero;
        foreach (var n in copy.Descendants()) n.Active = true;
        // Some buttons wait hidden or disabled until the game allows them; only where taps land is checked here.
        copy.Active = true;
        if (copy.Button != null) copy.Button.Interactable = true;
        var points = new List<Vector2> { Vector2.Zero };
        points.AddRange(copy.FindDeep(Icons.NodeName)!.Descendants().Select(Transform2D.WorldCentre));
        foreach (var point in points)
        {
            var hit = TapRouter.TopmostAt(root, point);
            Assert.False(hit != null && hit != copy && hit.Parent?.Name == Icons.NodeName, $"a tap at {point} lands on icon part {hit?.Name}");
            if (copy.Button != null) Assert.Same(copy, TapRouter.Target(root, point));
        }
    }

    private static List<string> Faults(Node holder, Node icon)
    {
        var faults = new List<string>();
        Assert.True(Matrix3x2.Invert(Transform2D.World(holder), out var toHolder));
        var half = holder.Size / 2 + new Vector2(0.5f);
        var face = holder.Image?.Color;
        var seen = 0;
        foreach (var part in icon.Descendants())
        {
            if (part.Image is not { } image) { faults.Add($"{part.Name} has no shape"); continue; }
            if (image.Picture != null) faults.Add($"{part.Name} is a picture, not a shape");
            if (image.RaycastTarget || part.Button != null) faults.Add($"{part.Name} catches taps");
            // Inside the icon's own square (so icons of one size look alike) and inside the holder's box.
            var toLocal = Transform2D.World(part) * toHolder;
            var toIcon = Transform2D.Local(part);
            foreach (var corner in Reach(part, image))
            {
                var p = Vector2.Transform(corner, toLocal);
                if (MathF.Abs(p.X) > half.X || MathF.Abs(p.Y) > half.Y) faults.Add($"{part.Name} reaches {p} outside the {holder.Width}x{holder.Height} box");
                var q = Vector2.Transform(corner, toIcon);
                if (MathF.Abs(q.X) > icon.Width / 2 + 0.5f || MathF.Abs(q.Y) > icon.Height / 2 + 0.5f) faults.Add($"{part.Name} reaches {q} outside its icon's square");
            }
            if (image.Color.A > 0 && image.Color != face && Drawn(part, image)) seen++;
        }
        if (seen == 0) faults.Add("nothing drawn that shows on the holder's face");
        return faults;
    }

    /// <summary>Whether the part has something to draw: a box with area, three corners, a line with width.</summary>
    private static bool Drawn(Node part, ImageComponent image) => image.Shape switch
    {
        ImageShape.Polygon => image.Points.Count >= 3,
        ImageShape.Polyline => image.Points.Count >= 1 && image.StrokeWidth > 0,
        ImageShape.Arc => image.StrokeWidth > 0 && image.SectorSweep > 0,
        _ => part.Width > 0 && part.Height > 0,
    };

    /// <summary>The farthest points a part can paint, in its own units: its points and a line's half width around them, or its box's corners.</summary>
    private static IEnumerable<Vector2> Reach(Node part, ImageComponent image)
    {
        if (image.Shape is ImageShape.Polygon or ImageShape.Polyline)
        {
            var pad = image.Shape == ImageShape.Polyline ? image.StrokeWidth / 2 : 0;
            foreach (var p in image.Points)
            {
                var at = p * part.Size;
                foreach (var d in new[] { new Vector2(-pad, -pad), new Vector2(pad, -pad), new Vector2(pad, pad), new Vector2(-pad, pad) })
                    yield return at + d;
            }
            yield break;
        }
        var h = part.Size / 2;
        yield return new(-h.X, -h.Y);
        yield return new(h.X, -h.Y);
        yield return new(h.X, h.Y);
        yield return new(-h.X, h.Y);
    }
}
