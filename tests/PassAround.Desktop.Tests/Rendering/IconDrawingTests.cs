using System.Numerics;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game;
using PassAround.Game.Roster;
using PassAround.Game.Scene;
using PassAround.Game.Shell;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Every icon of the built scene drawn by the real renderer: its holder is copied onto a black canvas at one pixel
/// per unit and drawn with and without its icon; the icon must change a fair share of its square, and nothing
/// outside the holder's box.
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class IconDrawingTests(GpuScene gpu)
{
    public static TheoryData<string> Holders() => new(HolderNames());

    private static IEnumerable<string> HolderNames() => HoldersIn(Scene()).Select(n => n.Name).Distinct();

    /// <summary>Where each icon sits: the button it is drawn on, or else the node it is drawn in.</summary>
    private static IEnumerable<Node> HoldersIn(Node root) =>
        root.Descendants().Where(n => n.Name == Icons.NodeName).Select(HolderOf).Distinct();

    private static Node HolderOf(Node icon)
    {
        for (var n = icon.Parent; n != null; n = n.Parent)
            if (n.Button != null) return n;
        return icon.Parent!;
    }

    private static SceneRoot Scene()
    {
        GuiManager.instance = null;
        var session = GameSession.Start(new PlatformServices { Preferences = new Preferences() });
        session.Step(1.0 / 60);
        return session.Root;
    }

    [Fact]
    public void The_scene_has_the_icons_of_every_older_screen()
    {
        var names = HolderNames().ToHashSet();
        foreach (var expected in new[]
        {
            "BackButton", "InfoButton", "RulesButton", "CloseButton", "NormalModeButton", "WheelModeButton", "TeamModeButton",
            "TrophyCoin", "TrophyMark", "HubCoin", "PlayButton", "AddPlayerWhite", "TeamContinueBtn",
        })
            Assert.Contains(expected, names);
    }

    [Theory]
    [MemberData(nameof(Holders))]
    public void Each_icon_draws_inside_its_box(string holder)
    {
        foreach (var original in HoldersIn(Scene()).Where(n => n.Name == holder))
        {
            // A canvas with room around the holder, drawn at one pixel per unit.
            int w = (int)original.Width + 40, h = (int)original.Height + 40;
            var (with, icon) = Draw(original, w, h, iconShown: true);
            var (without, _) = Draw(original, w, h, iconShown: false);
            int changed = 0, outside = 0;
            float hx = original.Width / 2 + 1.5f, hy = original.Height / 2 + 1.5f;
            for (int y = 0; y < h; y++)
                for (int x = 0; x < w; x++)
                {
                    var i = y * w + x;
                    if (Distance(with[i], without[i]) < 24) continue;
                    changed++;
                    float cx = x + 0.5f - w / 2f, cy = h / 2f - (y + 0.5f);
                    if (MathF.Abs(cx) > hx || MathF.Abs(cy) > hy) outside++;
                }
            // Even the thinnest icon, a chevron of two lines a seventh of its side wide, covers a tenth of its square.
            var least = icon.Width * icon.Height * 0.1f;
            Assert.True(changed >= least, $"{holder}: the icon changes {changed} pixels, fewer than {least:0}");
            Assert.True(outside == 0, $"{holder}: {outside} pixels drawn outside its {original.Width}x{original.Height} box");
        }
    }

    private static int Distance(XnaColor a, XnaColor b) => Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B)));

    private (XnaColor[] Pixels, Node Icon) Draw(Node original, int width, int height, bool iconShown)
    {
        var root = new SceneRoot(width, height);
        var copy = root.Add(original.Clone());
        copy.LocalPosition = Vector3.Zero;
        copy.Rotation = Vector3.Zero;
        copy.Scale = Vector3.One;
        copy.Opacity = 1;
        copy.Active = true;
        var icon = copy.FindDeep(Icons.NodeName)!;
        Assert.Single(copy.Descendants(), n => n.Name == Icons.NodeName);
        // Ticks wait hidden for their box to be ticked; here every part is shown, on a box as ticked.
        foreach (var n in copy.Descendants()) n.Active = true;
        if (copy.Name == "CheckBox") copy.Image!.Color = RosterRows.Ticked.Face;
        icon.Active = iconShown;
        return (gpu.Draw(root, width, height, XnaColor.Black), icon);
    }
}
