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
    public string replaceStr = "[player]";
    public List<string> nameList = [];
    public string[] splitStr = [];
    public string resultStr = "";

    /// <summary>The player whose turn it is (the wheel's pick, the team's player).</summary>
    public string P_name = "";

    /// <summary>The question levels by the service's "type".</summary>
    public static readonly IReadOnlyDictionary<string, int> Levels = new Dictionary<string, int>
    {
        ["Easy"] = 0, ["Tovla"] = 1, ["Fire"] = 2, ["Extrime"] = 3,
    };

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
        if (Levels.TryGetValue(question.type, out var level)) questionType.questionNumber = level;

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

    /// <summary>
    /// Fills each "[player]" with a different player, drawn at random; in the wheel mode the first one is the
    /// player on turn. When a text names more players than there are, the names are used again in a fresh order.
    /// </summary>
    public string TextFilter(string s)
    {
        resultStr = "";
        splitStr = s.Split(replaceStr);
        var n = splitStr.Length - 1;
        var everyone = _mydata._otherplayerName.Select(p => p.PlayerName).ToList();
        nameList = [.. everyone];
        for (int j = 0; j <= n; j++)
        {
            var piece = splitStr[j];
            if (selectedMode != 0 && j == 0)
            {
                piece += P_name;
                nameList.Remove(P_name);
            }
            else if (j < n)
            {
                piece += DrawName(everyone);
            }
            resultStr += piece;
        }
        return resultStr;
    }

    private string DrawName(List<string> everyone)
    {
        if (nameList.Count == 0)
        {
            nameList = [.. everyone];
            if (selectedMode != 0 && nameList.Count > 1) nameList.Remove(P_name);
        }
        if (nameList.Count == 0) return "";
        var i = Platform.Random.Range(0, nameList.Count);
        var name = nameList[i];
        nameList.RemoveAt(i);
        return name;
    }
}
