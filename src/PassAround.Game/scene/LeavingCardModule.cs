using PassAround.Engine.Scene;
using PassAround.Engine.Tweens;

namespace PassAround.Game.Scene;

/// <summary>
/// The card just played on its way out: a look-alike of each level's face that takes the old card's text and size
/// and slides off to the left, turning a little and fading (only fading with reduced motion), while the next card comes in from the right. The next
/// card may be the same level's node, so the old one cannot leave on its own node.
/// </summary>
public sealed class LeavingCardModule
{
    public static class Places
    {
        public const float In = 0;
        public const float OffLeft = -1500;
        public const float Tilt = 10;
        // The next card comes in over the same time, so the two keep their distance.
        public const float Time = 0.4f;
    }

    private readonly TweenManager tweens;

    /// <summary>The look-alike cards by level, and the label each one's text goes into.</summary>
    public IReadOnlyList<(Node Card, Node Inner, LabelComponent Text)> Cards { get; }

    public LeavingCardModule(Node root, TweenManager tweens)
    {
        this.tweens = tweens;
        var levels = QuestionCardModule.Levels;
        var cards = new (Node, Node, LabelComponent)[levels.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            var card = Ui.Group(root, "LeavingCard" + i, 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
            var (_, _, inner, _, text) = QuestionCardModule.BuildFace(card, levels[i], QuestionCardModule.Places.UpperIn, 1);
            card.Active = false;
            cards[i] = (card, inner, text);
        }
        Cards = cards;
    }

    /// <summary>Sends the card of <paramref name="level"/> showing <paramref name="text"/> at <paramref name="scale"/> off the canvas.</summary>
    public void Send(int level, string text, float scale)
    {
        if (level < 0 || level >= Cards.Count) return;
        var (card, inner, label) = Cards[level];
        tweens.Cancel(card);
        label.Text = text;
        inner.UniformScale = scale;
        card.LocalPosition = new(Places.In, 0, 0);
        card.Rotation = new(0, 0, 0);
        card.Opacity = 1;
        card.Active = true;
        // With reduced motion it only fades where it lies.
        if (!tweens.ReducedMotion)
        {
            tweens.MoveX(card, Places.OffLeft, Places.Time);
            tweens.RotateZ(card, Places.Tilt, Places.Time);
        }
        tweens.Fade(card, 0, Places.Time).OnComplete(() => card.Active = false);
    }
}
