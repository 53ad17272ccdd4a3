using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Content;
using PassAround.Game.Shell;

namespace PassAround.Game.Modes;

/// <summary>
/// Deals the theme's questions for the normal and the wheel game: the next one not dealt yet in this game, on its
/// level's card, its placeholders filled with players.
/// </summary>
public sealed class QuestionDealer(GuiManager gui)
{
    private QuestionTemplate? template;

    /// <summary>The deck of the game being played: the wheel round's in the wheel mode, else the normal round's.</summary>
    public QuestionDeck? InPlay => gui.selectedMode == 1 ? gui.CurrentWheelRound?.Deck : gui.CurrentRound?.Deck;

    /// <summary>Fills the questions' placeholders with players.</summary>
    public QuestionTemplate Template => template ??= new QuestionTemplate(gui.Platform.Random);

    /// <summary>
    /// Deals the next question: drawn uniformly from those not dealt yet in this game, shown on its level's
    /// screen with its placeholders filled. Returns false when every question has been dealt.
    /// </summary>
    public bool Deal()
    {
        var deck = gui._IEApiCall.themeQuestion?.data ?? [];
        // Dealing outside a started game opens one.
        if (gui.selectedMode == 0 && gui.CurrentRound == null) gui.StartNormalRound();
        if (InPlay is not { } inPlay) return false;
        if (inPlay.Draw(deck.Count, gui.Platform.Random.Range) is not { } index) return false;
        if (gui.selectedMode == 0) inPlay.QuestionCount++;
        var question = deck[index];
        if (QuestionType.LevelByType.TryGetValue(question.type, out var level))
        {
            gui.questionType.questionNumber = level;
            inPlay.NoteLevel(level);
        }

        var text = FillCard(question.question_android);
        var screens = gui.selectedMode == 0 ? gui.NormalQuestionScreens : gui.WheelQuestionScreens;
        var screen = screens[gui.questionType.questionNumber];
        screen.Active = true;
        if (gui.selectedMode != 0) gui.Question = text;
        if (LabelOf(screen) is { } label) label.Text = text;
        if (gui.selectedMode == 0 && gui.Screens.CardOf(screen)?.Parts.Counter is { } counter)
            counter.Text = string.Create(CultureInfo.InvariantCulture, $"{inPlay.QuestionCount} / {deck.Count}");
        return true;
    }

    /// <summary>The label a question's text goes into.</summary>
    public LabelComponent? LabelOf(Node screen) => gui.Screens.CardOf(screen)?.Parts.Text;

    /// <summary>A card's text: with fair turns on, the normal game's next leader comes first.</summary>
    private string FillCard(string s)
    {
        if (gui.selectedMode != 0 || !gui.PlayerSettings.FairTurns || gui.CurrentRound is not { } round || !Template.NamesPlayers(s)) return Fill(s);
        string[] everyone = [.. gui._mydata._otherplayerName.Select(p => p.PlayerName)];
        return Template.FillLeading(s, everyone, round.Leaders.Next(everyone));
    }

    /// <summary>Fills each "[player]" with a different player; in the wheel mode the first one is the player on turn.</summary>
    public string Fill(string s) =>
        Template.Fill(s, [.. gui._mydata._otherplayerName.Select(p => p.PlayerName)], withPlayerOnTurn: gui.selectedMode != 0);
}
