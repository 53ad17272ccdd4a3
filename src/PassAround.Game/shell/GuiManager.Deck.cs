using PassAround.Engine.Scene;
using PassAround.Game.Content;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The deck of the game being played: the wheel round's in the wheel mode, else the normal round's.</summary>
    private QuestionDeck? DeckInPlay => selectedMode == 1 ? CurrentWheelRound?.Deck : CurrentRound?.Deck;

    public int TotalQuestion => DeckInPlay?.TotalQuestion ?? 0;
    public int QuestionCount => DeckInPlay?.QuestionCount ?? 0;
    public List<int> NormalQuestionPlayed => CurrentRound?.Deck.Played ?? [];
    public List<int> WheelQuestionPlayed => CurrentWheelRound?.Deck.Played ?? [];

    /// <summary>Fills the questions' placeholders with players.</summary>
    public QuestionTemplate Template => template ??= new QuestionTemplate(Platform.Random);

    private QuestionTemplate? template;

    public string replaceStr { get => Template.Placeholder; set => Template.Placeholder = value; }
    public List<string> nameList { get => Template.NamesLeft; set => Template.NamesLeft = value; }
    public string[] splitStr { get => Template.Pieces; set => Template.Pieces = value; }
    public string resultStr { get => Template.Result; set => Template.Result = value; }
    public string P_name { get => Template.PlayerOnTurn; set => Template.PlayerOnTurn = value; }

    public static IReadOnlyDictionary<string, int> Levels => QuestionType.LevelByType;

    /// <summary>
    /// Deals the next question: drawn uniformly from those not dealt yet in this game, shown on its level's
    /// screen with its placeholders filled. Returns false when every question has been dealt.
    /// </summary>
    public bool questionGet()
    {
        var deck = _IEApiCall.themeQuestion?.data ?? [];
        // Dealing outside a started game opens one.
        if (selectedMode == 0 && CurrentRound == null) StartNormalRound();
        if (DeckInPlay is not { } inPlay) return false;
        if (inPlay.Draw(deck.Count, Platform.Random.Range) is not { } index) return false;
        if (selectedMode == 0) inPlay.QuestionCount++;
        var question = deck[index];
        if (QuestionType.LevelByType.TryGetValue(question.type, out var level))
        {
            questionType.questionNumber = level;
            inPlay.NoteLevel(level);
        }

        var text = TextFilter(question.question_android);
        var screens = selectedMode == 0 ? NormalQuestionScreens : WheelQuestionScreens;
        var screen = screens[questionType.questionNumber];
        screen.Active = true;
        if (selectedMode != 0) Question = text;
        if (QuestionLabel(screen) is { } label) label.Text = text;
        return true;
    }

    /// <summary>The label a question's text goes into.</summary>
    public LabelComponent? QuestionLabel(Node screen) => Screens.CardOf(screen)?.Parts.Text;

    /// <summary>Fills each "[player]" with a different player; in the wheel mode the first one is the player on turn.</summary>
    public string TextFilter(string s) =>
        Template.Fill(s, [.. _mydata._otherplayerName.Select(p => p.PlayerName)], withPlayerOnTurn: selectedMode != 0);
}
