using PassAround.Engine.Scene;
using PassAround.Game.Content;
using PassAround.Game.Language;

namespace PassAround.Game.Scene;

/// <summary>
/// Writes the words of the theme a game is played with onto the screens it uses: the level names on the question
/// cards, the leaving cards and the wheel's scale, and the halfway prompt's line.
/// </summary>
public static class ThemeWordsShown
{
    public static void Show(SceneBuilder screens, ThemeWords words, Func<string, string> translate)
    {
        var scale = screens.Wheel.Parts.Indicator.Parent;
        for (int level = 0; level < QuestionCardModule.Levels.Length; level++)
        {
            Level(screens.NormalCards[level].Parts.Inner.Find("LevelName")?.Label, level, words, translate);
            Level(screens.WheelCards[level].Parts.Inner.Find("LevelName")?.Label, level, words, translate);
            Level(screens.LeavingCard.Cards[level].Inner.Find("LevelName")?.Label, level, words, translate);
            Level(scale?.Find("LevelMarkName" + level)?.Label, level, words, translate);
        }
        var line = words.AlcoholFree ? GameTerms.RateOrPlayOn : GameTerms.RateOrSip;
        Term(screens.NormalRating.Parts.Slide.FindDeep("RateText")?.Label, line, translate);
    }

    /// <summary>
    /// A level's name on a label: the theme's own, shown as the server gave it (it is already in the players'
    /// language), or the game's term, which follows a language change.
    /// </summary>
    public static void Level(LabelComponent? label, int level, ThemeWords words, Func<string, string> translate)
    {
        if (label == null || level < 0 || level >= QuestionCardModule.Levels.Length) return;
        var key = QuestionCardModule.Levels[level].Level;
        if (words.Levels != null && words.Levels.TryGetValue(key, out var own))
        {
            label.Term = null;
            label.Text = own;
        }
        else Term(label, key, translate);
    }

    private static void Term(LabelComponent? label, string term, Func<string, string> translate)
    {
        if (label == null) return;
        label.Term = term;
        label.Text = translate(term);
    }
}
