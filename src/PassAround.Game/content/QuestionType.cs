namespace PassAround.Game.Content;

/// <summary>The level of the question on screen: 0 "Easy", 1 "Tovla", 2 "Fire", 3 "Extrime".</summary>
public sealed class QuestionType
{
    /// <summary>The question levels by the service's "type".</summary>
    public static readonly IReadOnlyDictionary<string, int> LevelByType = new Dictionary<string, int>
    {
        ["Easy"] = 0,
        ["Tovla"] = 1,
        ["Fire"] = 2,
        ["Extrime"] = 3,
    };

    public int questionNumber;
}
