namespace PassAround.Game.Content;

/// <summary>The level of the question on screen: 0 "Easy", 1 "Tovla", 2 "Fire", 3 "Extrime".</summary>
public sealed class QuestionType
{
    public int questionNumber;
}
