using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Roster;
using PassAround.Game.Tests.Support;

namespace PassAround.Game.Tests.Scene;

/// <summary>
/// Every text of every screen is readable on what is drawn behind it: 4.5:1, or 3:1 for large text. Large is
/// judged at the default window (540 x 1170 pixels, half a pixel per canvas unit) by WCAG's sizes: 24 px
/// (48 units) for regular text, 19 px (38 units) for bold and the rounded display font.
/// </summary>
public class ContrastTests
{
    private const float PixelsPerUnit = 0.5f;

    /// <summary>The backdrop behind every screen, plain and under its two glows: text right on it must read on all three.</summary>
    private static readonly Rgba[] Backdrop =
    [
        Palette.Night,
        Contrast.Over(Palette.Plum.WithAlpha(0.55f), Palette.Night),
        Contrast.Over(Palette.Berry.WithAlpha(0.18f), Palette.Night),
    ];

    public static bool IsLarge(LabelComponent label)
    {
        var pixels = label.FontSize * PixelsPerUnit;
        return pixels >= 24 || (label.Font != FontKind.Body && pixels >= 19);
    }

    /// <summary>A label's text on each background it can be seen on, with the ratio it needs.</summary>
    internal sealed record Pair(string Where, Rgba Text, Rgba Background, double Needed)
    {
        public double Ratio => Contrast.Ratio(Text, Background);
        public override string ToString() =>
            $"{Where}: #{Text.R:X2}{Text.G:X2}{Text.B:X2} on #{Background.R:X2}{Background.G:X2}{Background.B:X2} is {Ratio:0.00}:1, needs {Needed}:1";
    }

    /// <summary>
    /// The pairs of a scene: for each label, the filled boxes drawn before it in its screen whose box holds the
    /// label's centre, painted over the backdrop in drawing order. Positions are taken relative to the screen
    /// without scale, so parts parked off screen keep their own backgrounds; a box as large as the canvas covers
    /// everything in its screen. Labels over a picture are left out (a picture's colours are its own).
    /// </summary>
    internal static List<Pair> Pairs(Node root)
    {
        var pairs = new List<Pair>();
        foreach (var screen in root.Children)
        {
            var drawn = new List<(Node Node, Vector2 Centre)>();
            Visit(screen, Vector2.Zero);

            void Visit(Node node, Vector2 parentAt)
            {
                var at = parentAt + new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
                if (node.Label is { FontSize: > 0 } label && IsText(node, label)) Check(node, label, at);
                if (node.Image != null) drawn.Add((node, at));
                foreach (var child in node.Children) Visit(child, at);
            }

            void Check(Node node, LabelComponent label, Vector2 at)
            {
                var behind = drawn.Where(d => Covers(d.Node, d.Centre, at)).Select(d => d.Node).ToList();
                if (behind.Any(b => b.Image!.Picture != null)) return;
                var needed = IsLarge(label) ? Contrast.Large : Contrast.Normal;
                foreach (var backdrop in Backdrop)
                {
                    var background = behind.Aggregate(backdrop, (under, box) => Contrast.Over(box.Image!.Color, under));
                    pairs.Add(new Pair(Path(node), Contrast.Over(label.Color, background), background, needed));
                }
            }
        }
        return pairs;
    }

    /// <summary>
    /// A label that shows text. One still empty is checked once the game fills it (the tests below); a shadow
    /// drawn under its twin is decoration.
    /// </summary>
    private static bool IsText(Node node, LabelComponent label) =>
        label.Text.Length > 0 && !node.Name.EndsWith("Shadow", StringComparison.Ordinal);

    private static bool Covers(Node box, Vector2 centre, Vector2 point)
    {
        if (box.Width >= GameSession.CanvasWidth && box.Height >= GameSession.CanvasHeight) return true;
        return MathF.Abs(point.X - centre.X) <= box.Width / 2 && MathF.Abs(point.Y - centre.Y) <= box.Height / 2;
    }

    private static string Path(Node node)
    {
        var names = new List<string>();
        for (var n = node; n != null; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names.Skip(1));
    }

    internal static void AssertReadable(IEnumerable<Pair> pairs)
    {
        var all = pairs.ToList();
        Assert.True(all.Count > 150, $"only {all.Count} pairs looked at");
        var failing = all.Where(p => p.Ratio < p.Needed).Select(p => p.ToString()).Distinct().ToList();
        Assert.True(failing.Count == 0, $"{failing.Count} texts are hard to read:\n" + string.Join('\n', failing));
    }

    [Fact]
    public void Every_text_of_every_screen_reads_on_its_background()
    {
        AssertReadable(Pairs(new GameHarness().Root));
    }

    [Fact]
    public void Team_badges_keep_their_numbers_readable_in_every_team_colour()
    {
        var game = TeamFixture.OnTeamList(null, "Ann", "Bob", "Cleo", "Dan", "Eve", "Finn", "Gus", "Hal");
        foreach (var name in new[] { "Red", "Blue", "Green", "Gold" }) TeamFixture.AddTeam(game, name);
        var rows = TeamFixture.TeamRows(game);
        Assert.Equal(4, rows.Count);

        foreach (var row in rows)
        {
            var badge = row.Badge.Image!.Color;
            var number = row.NumberLabel;
            var needed = IsLarge(number) ? Contrast.Large : Contrast.Normal;
            Assert.True(Contrast.Ratio(number.Color, badge) >= needed,
                $"team {number.Text}: #{number.Color.R:X2}{number.Color.G:X2}{number.Color.B:X2} on #{badge.R:X2}{badge.G:X2}{badge.B:X2}");
        }
    }

    [Fact]
    public void Rows_read_once_the_game_fills_them_with_names_counts_and_ticks()
    {
        var game = TeamFixture.OnTeamList(null, "Ann", "Bob", "Cleo");
        TeamFixture.AddTeam(game, "Red");
        TeamFixture.OpenTeam(game, 0);
        game.Press("AddPlayer.OnClickCheckBox(0)");
        Assert.True(game.Root.FindDeep("addOtherplayerParent")!.FindDeep("CheckBox")!.Find(Icons.NodeName)!.Active);

        AssertReadable(Pairs(game.Root));
    }

    [Fact]
    public void The_text_entry_card_reads_with_its_placeholder_its_counter_and_a_typed_name()
    {
        var game = EntryFixture.OnEntryScreen("Ann");
        game.Press("OnClickEnterigPlayerAddButton");
        var card = game.Gui.Screens.TextEntry.Parts;
        Assert.Equal(("Add Player", "0/20"), (card.Text.Text, card.Counter.Text));
        var placeholder = Pairs(game.Root);

        game.Session.Loop.Input.TextEntry.Current!.Type("Bob with a name as long as the limit");
        game.Frames(1);
        Assert.Equal("20/20", card.Counter.Text);

        var typed = Pairs(game.Root);
        Assert.Contains(placeholder, p => p.Where.EndsWith("EntryText", StringComparison.Ordinal));
        Assert.Contains(typed, p => p.Where.EndsWith("EntryCounter", StringComparison.Ordinal) && p.Text == Palette.CoralDark);
        AssertReadable(placeholder.Concat(typed));
    }
}
