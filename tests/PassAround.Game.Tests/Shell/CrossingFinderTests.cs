/*
 * Checks CrossingFinder on small scenes built by hand, without running the game. Each test takes a
 * fresh Fixture, adds texts, panels or layouts to its two screens, and calls Crossings, which
 * lists the drawn items and hands them to the finder. The scene table pairs each builder with the
 * number of crossings it must give, and a separate test checks what a single crossing reports
 * about itself.
 */
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game.Scene;
using PassAround.Game.Tests.Support.Drawing;

namespace PassAround.Game.Tests.Shell;

/// <summary>
/// What the transition watch counts as a crossing, on small scenes: overlapping parts of different screens, or a top
/// bar and its screen's content, or two slots of one layout; not what an opaque panel or a shade lies over.
/// </summary>
public class CrossingFinderTests
{
    /// <summary>A canvas with a backdrop, and two screens A (drawn first) and B, each with a top bar and a body part.</summary>
    private sealed class Fixture
    {
        public readonly SceneRoot Root = new(GameSession.CanvasWidth, GameSession.CanvasHeight);
        public readonly Node Backdrop, A, ATop, ABody, B, BTop, BBody;

        /// <summary>
        /// Creation order is drawing order: the backdrop lies lowest, then A, then B. The backdrop
        /// is left out of the parts below, which is why a text over its confetti counts as no
        /// crossing.
        /// </summary>
        public Fixture()
        {
            Backdrop = Ui.Box(Root, "Backdrop", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Night);
            Ui.Circle(Backdrop, "Confetti", 0, 0, 40, Palette.Sun);
            A = Ui.Screen(Root, "A", shown: true);
            ATop = Ui.Group(A, "ATop");
            ABody = Ui.Group(A, "ABody");
            B = Ui.Screen(Root, "B", shown: true);
            BTop = Ui.Group(B, "BTop");
            BBody = Ui.Group(B, "BBody");
        }

        /// <summary>
        /// Call it only after the scene is complete, because layout slots and drawn items are
        /// gathered from the tree as it stands now.
        /// </summary>
        public List<Crossing> Crossings()
        {
            var parts = new HashSet<Node> { ATop, ABody, BTop, BBody };
            // Each direct child of a node with a layout becomes a part of its own, so two rows in
            // the same body can cross each other.
            foreach (var n in Root.Descendants())
                if (n.Parent?.Layout != null) parts.Add(n);
            // The second set marks the top bars. A bar is compared with the content of its own
            // screen, while other parts of one screen are not compared with each other.
            var finder = new CrossingFinder(parts, new HashSet<Node> { ATop, BTop });
            var items = DrawnItems.Of(Root, parts, new EstimatedTextMeasurer());
            // Positions are measured from the middle of the canvas, so the visible area runs from
            // minus half to plus half of each side.
            return finder.In(items, new Box(-Root.Width / 2, -Root.Height / 2, Root.Width / 2, Root.Height / 2), 0);
        }
    }

    /// <summary>
    /// The box is 600 by 100, but the text drawn in it counts: two of them 70 apart vertically have
    /// boxes that share 30 units and still do not cross.
    /// </summary>
    private static void Words(Node parent, string name, float x, float y) => Ui.Text(parent, name, "Some words here", x, y, 600, 100, 60);

    /// <summary>
    /// The key names the test case, and the number is the count of crossings expected. Builders
    /// only touch the fixture passed in, so scenes cannot affect each other.
    /// </summary>
    private static readonly Dictionary<string, (Action<Fixture> Build, int Crossings)> Scenes = new()
    {
        ["texts of two screens over each other"] = (f => { Words(f.ABody, "Under", 0, 0); Words(f.BBody, "Over", 40, 20); }, 1),
        ["the same texts side by side"] = (f => { Words(f.ABody, "Left", -300, 0); Words(f.BBody, "Right", 300, 600); }, 0),
        ["only touching at an edge"] = (f => { Words(f.ABody, "Under", 0, 0); Words(f.BBody, "Over", 0, 70); }, 0),
        ["an opaque panel over the screen below"] = (f =>
        {
            // The opaque panel hides the lower text completely, so the upper text on it has
            // nothing visible to cross.
            Words(f.ABody, "Under", 0, 0);
            Ui.Box(f.BBody, "Panel", 0, 0, 900, 600, Palette.Cream);
            Words(f.BBody, "Over", 0, 0);
        }, 0),
        ["a see-through panel over the screen below"] = (f =>
        {
            // B has no text here, so the one crossing is the see-through panel itself over the
            // text that still shows.
            Words(f.ABody, "Under", 0, 0);
            Ui.Box(f.BBody, "Panel", 0, 0, 900, 600, Palette.Cream.WithAlpha(0.6f));
        }, 1),
        ["a shade between the screens"] = (f =>
        {
            Words(f.ABody, "Under", 0, 0);
            // The shade goes above B's parts and BBody is then moved above the shade, so only the
            // screen below is shaded.
            Ui.Box(f.B, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade).SetAsLastSibling();
            f.BBody.SetAsLastSibling();
            Words(f.BBody, "Over", 0, 0);
        }, 0),
        ["the lower screen faded out"] = (f => { Words(f.ABody, "Under", 0, 0); Words(f.BBody, "Over", 0, 0); f.A.Opacity = 0; }, 0),
        ["a hidden upper screen"] = (f => { Words(f.ABody, "Under", 0, 0); Words(f.BBody, "Over", 0, 0); f.B.Active = false; }, 0),
        ["a text on the backdrop's confetti"] = (f => Words(f.BBody, "Over", 0, 0), 0),
        ["a top bar over its own screen's content"] = (f => { Words(f.ATop, "Title", 0, 0); Words(f.ABody, "Row", 0, 10); }, 1),
        ["two body parts of one screen"] = (f => { Words(f.ATop, "Title", 0, 800); Words(f.ABody, "Row", 0, 0); Words(f.A, "Note", 0, 10); }, 0),
        ["two slots of one layout over each other"] = (f =>
        {
            // Both rows lie in ABody and would be one part without the layout. As slots they are
            // two, and their texts are only 20 apart.
            var list = Ui.Group(f.ABody, "List", 0, 0, 900, 600);
            list.Layout = new VerticalLayout();
            Words(Ui.Group(list, "Row0", 0, 0, 900, 100), "Name0", 0, 0);
            Words(Ui.Group(list, "Row1", 0, 0, 900, 100), "Name1", 0, 20);
        }, 1),
        ["a text clipped away by its scroll view"] = (f =>
        {
            // The view spans Y 500 to 700. The scrolled text lands at 600 - 600 = 0, right over
            // the lower text but outside the view, so it is not drawn.
            Words(f.ABody, "Under", 0, 0);
            var view = Ui.Group(f.BBody, "View", 0, 600, 900, 200);
            view.ScrollView = new ScrollViewComponent();
            Words(view, "Scrolled", 0, -600);
        }, 0),
    };

    /// <summary>
    /// Only the names go to the theory; the test looks up the builder by name.
    /// </summary>
    public static TheoryData<string> SceneNames => new(Scenes.Keys);

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Counts_only_what_shows_crossed(string scene)
    {
        var fixture = new Fixture();
        var (build, expected) = Scenes[scene];
        build(fixture);

        var found = fixture.Crossings();

        // A plain count would not say which nodes met, so the message lists each crossing found.
        Assert.True(found.Count == expected, $"{scene}: {found.Count} crossings, expected {expected}\n" + string.Join('\n', found));
    }

    [Fact]
    public void A_crossing_names_both_nodes_and_the_overlap()
    {
        var fixture = new Fixture();
        Words(fixture.ABody, "Under", 0, 0);
        Words(fixture.BBody, "Over", 100, 0);

        var crossing = Assert.Single(fixture.Crossings());

        // The lower node comes first, and each path starts at the screen, without the root.
        Assert.Equal(("A/ABody/Under", "B/BBody/Over"), crossing.Pair);
        Assert.Equal(fixture.ABody, crossing.Under.Part);
        Assert.Equal(fixture.BBody, crossing.Over.Part);
        Assert.True(crossing.Overlap.Width > 0 && crossing.Overlap.Height > 0);
        Assert.Contains("'B/BBody/Over' (part BBody) crosses 'A/ABody/Under' (part ABody)", crossing.ToString(), StringComparison.Ordinal);
    }
}
