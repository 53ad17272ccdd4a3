using PassAround.Engine.Timing;
using PassAround.Game.Scene;

namespace PassAround.Game.Content;

/// <summary>
/// Places the current question's text on its card: from the top when it is long, in the middle otherwise.
/// The card's layout is held while the pivot changes and let go once the text has settled.
/// </summary>
public sealed class QuestionTextPlacement(FrameLoop loop, Func<QuestionCardModule?> currentCard)
{
    /// <summary>Long question texts start at the top of their card; shorter ones sit in the middle.</summary>
    public const int LongQuestionLength = 150;

    public const string SettleCall = "rresetScrollContent";

    /// <summary>The current question text (its length decides the placement).</summary>
    public string Question = "";

    public void Place()
    {
        if (currentCard()?.Parts.TextView is not { ScrollView: { } view }) return;
        view.ContentPivotY = Question.Length > LongQuestionLength ? 1f : 0.5f;
        if (view.Content?.Layout is { } layout) layout.Enabled = false;
        loop.Schedule(SettleCall, 0.2f, Settle);
    }

    public void Settle()
    {
        if (currentCard() is not { } card) return;
        if (card.Parts.TextView is { ScrollView.Content.Layout: { } layout }) layout.Enabled = true;
        card.Parts.Backplate.LocalPosition = new(0, 0, 0);
    }
}
