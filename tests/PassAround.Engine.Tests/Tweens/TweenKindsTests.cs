/*
 * Checks tweens of vertical scale, opacity and colour on one node under the loop's root. Each test
 * sets the node's start values, creates tweens through the manager and steps the loop by fixed
 * amounts, then compares the node with values worked out by hand. The linear ease is chosen where
 * an exact midway value is expected, so that half the time means half the distance.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Engine.Tweens;

namespace PassAround.Engine.Tests.Tweens;

/// <summary>Tweens of a node's vertical scale, opacity and colour.</summary>
public class TweenKindsTests
{
    private readonly FrameLoop loop = Stepping.NewLoop();
    private readonly Node node;

    public TweenKindsTests() => node = loop.Root.Add(new Node("Bar", 100, 400));

    private TweenManager Tweens => loop.Tweens;

    /// <summary>
    /// X is changed to 5 while the tween runs and must still be 5 at the end. That fails if the
    /// tween writes back a whole scale vector remembered from its start.
    /// </summary>
    [Fact]
    public void Scaling_along_y_leaves_the_other_axes_to_whoever_sets_them()
    {
        node.Scale = new Vector3(2, 1, 3);
        Tweens.ScaleY(node, 0, 1).SetEase(Ease.Linear);
        loop.Steps(2, 0.25);
        Assert.Equal(new Vector3(2, 0.5f, 3), node.Scale);

        node.Scale = node.Scale with { X = 5 };
        loop.Steps(2, 0.25);
        Assert.Equal(new Vector3(5, 0, 3), node.Scale);
    }

    [Fact]
    public void A_vertical_scale_tween_and_a_horizontal_one_run_side_by_side()
    {
        Tweens.ScaleY(node, 3, 1).SetEase(Ease.Linear);
        Tweens.ScaleX(node, 0, 0.5f).SetEase(Ease.Linear);
        loop.Steps(2, 0.25);
        Assert.Equal(new Vector3(0, 2, 1), node.Scale);
        loop.Steps(2, 0.25);
        Assert.Equal(new Vector3(0, 3, 1), node.Scale);
    }

    [Fact]
    public void A_fade_moves_the_opacity_and_lands_on_it()
    {
        node.Opacity = 0.2f;
        var completed = 0;
        Tweens.Fade(node, 1, 0.5f).SetEase(Ease.Linear).OnComplete(() => completed++);
        loop.Steps(2, 0.125);
        // Half of the way from 0.2 to 1: 0.2 + 0.8 * 0.5 = 0.6.
        Assert.Equal(0.6f, node.Opacity, 5);
        loop.Steps(2, 0.125);
        Assert.Equal(1f, node.Opacity);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void An_overshooting_ease_cannot_take_the_opacity_past_0_or_1()
    {
        node.Opacity = 0.5f;
        Tweens.Fade(node, 1, 1).SetEase(t => t * 4 - 2);     // -2 at the start, 2 at the end
        var seen = new List<float>();
        // At the first frame t is 0.125 and the ease gives -1.5, so the plain blend would be 0.5 +
        // 0.5 * -1.5 = -0.25. At t = 0.875 it would be 1.25. The limit therefore has to apply to
        // the opacity, as the ease itself may leave 0 to 1.
        for (int i = 0; i < 8; i++)
        {
            loop.Step(0.125);
            seen.Add(node.Opacity);
        }
        Assert.All(seen, o => Assert.InRange(o, 0f, 1f));
        Assert.Contains(0f, seen);
        Assert.Equal(1f, seen[^1]);
    }

    [Fact]
    public void A_later_fade_takes_the_opacity_over_from_an_earlier_one()
    {
        Tweens.Fade(node, 0, 2).SetEase(Ease.Linear);
        loop.Step(0.5);
        Tweens.Fade(node, 1, 0.5f).SetEase(Ease.Linear);
        // Runs to 3 s: the later fade lands at 1 s, while the earlier one would reach 0 at 2 s.
        // The opacity must stay at 1 even after the later fade has ended.
        loop.Steps(10, 0.25);
        Assert.Equal(1f, node.Opacity);
    }

    [Fact]
    public void A_colour_tween_blends_every_channel_of_the_image_alpha_included()
    {
        node.Image = new ImageComponent { Color = new Rgba(0, 100, 200, 255) };
        Tweens.ColorTo(node, new Rgba(200, 100, 0, 55), 1).SetEase(Ease.Linear);
        loop.Steps(2, 0.25);
        Assert.Equal(new Rgba(100, 100, 100, 155), node.Image.Color);
        loop.Steps(2, 0.25);
        Assert.Equal(new Rgba(200, 100, 0, 55), node.Image.Color);
    }

    /// <summary>
    /// The image comes first: with one present the label keeps its black. The 0.75 s of steps
    /// outlast the 0.5 s tween, so the final colours are compared and the ease does not matter.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_colour_tween_colours_the_image_and_the_label_only_of_a_node_without_one(bool hasImage)
    {
        var red = new Rgba(255, 0, 0);
        if (hasImage) node.Image = new ImageComponent { Color = Rgba.Black };
        node.Label = new LabelComponent { Text = "7", Color = Rgba.Black };

        Tweens.ColorTo(node, red, 0.5f);
        loop.Steps(3, 0.25);

        Assert.Equal(hasImage ? Rgba.Black : red, node.Label.Color);
        if (hasImage) Assert.Equal(red, node.Image!.Color);
    }

    /// <summary>
    /// The call itself throws, before any frame is run, and the message carries the node's name.
    /// </summary>
    [Fact]
    public void A_colour_tween_of_a_node_with_nothing_to_colour_is_refused()
    {
        var e = Assert.Throws<ArgumentException>(() => Tweens.ColorTo(node, Rgba.White, 1));
        Assert.Contains("Bar", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Cancel_stops_scale_fade_and_colour_tweens_where_they_stand_without_completing_them()
    {
        node.Image = new ImageComponent { Color = Rgba.Black };
        var completed = new List<string>();
        Tweens.ScaleY(node, 0, 1).SetEase(Ease.Linear).OnComplete(() => completed.Add("scale"));
        Tweens.Fade(node, 0, 1).SetEase(Ease.Linear).OnComplete(() => completed.Add("fade"));
        Tweens.ColorTo(node, new Rgba(200, 200, 200), 1).SetEase(Ease.Linear).OnComplete(() => completed.Add("colour"));
        loop.Steps(2, 0.25);

        Tweens.Cancel(node);
        // These 2 s go well past the 1 s durations, so a tween that survived the cancel would show
        // in a value or in completed.
        loop.Steps(8, 0.25);

        Assert.Equal(0.5f, node.Scale.Y);
        Assert.Equal(0.5f, node.Opacity);
        Assert.Equal(new Rgba(100, 100, 100), node.Image.Color);
        Assert.Empty(completed);
        Assert.Equal(0, Tweens.Count);
    }
}
