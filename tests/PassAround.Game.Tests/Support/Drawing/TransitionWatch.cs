using System.Reflection;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Tests.Support.Drawing;

/// <summary>
/// Watches a transition frame by frame and collects every crossing of parts that must keep apart. The parts are the
/// animator's element groups, each screen, and each slot of a vertical layout; the top bars are the headers.
/// </summary>
public static class TransitionWatch
{
    private static readonly string[] HeaderParts =
    [
        nameof(GuiAnimationManger.StartScreenTopButtons), nameof(GuiAnimationManger.EnterScreenTopButtons),
        nameof(GuiAnimationManger.GameModeScreenTopButtons), nameof(GuiAnimationManger.CategoriesScreenTopButtons),
        nameof(GuiAnimationManger.SpinScreenTopButton), nameof(GuiAnimationManger.TaskScreenTop),
        nameof(GuiAnimationManger.InteremScoreScreenTop),
    ];

    /// <summary>
    /// Runs <paramref name="trigger"/> (real taps), then frames for <paramref name="seconds"/> of game time, checking
    /// each; <paramref name="everyFrame"/> looks at each frame too.
    /// </summary>
    public static List<Crossing> Run(GameHarness game, Action trigger, double seconds, Action? everyFrame = null)
    {
        var start = game.Session.Loop.Time;
        var found = new List<Crossing>();
        trigger();
        found.AddRange(Now(game, game.Session.Loop.Time - start));
        everyFrame?.Invoke();
        while (game.Session.Loop.Time - start < seconds - 1e-9)
        {
            game.Frames(1);
            found.AddRange(Now(game, game.Session.Loop.Time - start));
            everyFrame?.Invoke();
        }
        return found;
    }

    /// <summary>The crossings on the canvas as it stands.</summary>
    public static List<Crossing> Now(GameHarness game, double time)
    {
        var finder = FinderFor(game);
        var root = game.Root;
        var items = DrawnItems.Of(root, finder.Parts, game.Session.Loop.Measurer);
        return finder.In(items, new Box(-root.Width / 2, -root.Height / 2, root.Width / 2, root.Height / 2), time);
    }

    private static CrossingFinder FinderFor(GameHarness game)
    {
        var animator = game.Session.Animator;
        var groups = typeof(GuiAnimationManger).GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(p => p.PropertyType == typeof(Node))
            .ToDictionary(p => p.Name, p => (Node)p.GetValue(animator)!);
        var parts = new HashSet<Node>(groups.Values);
        foreach (var node in game.Root.Descendants())
            if (node.Parent?.Layout != null) parts.Add(node);
        var headers = new HashSet<Node>(HeaderParts.Select(name => groups[name]));
        return new CrossingFinder(parts, headers);
    }
}
