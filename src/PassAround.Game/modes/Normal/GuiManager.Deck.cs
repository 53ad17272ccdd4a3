using PassAround.Engine.Scene;
using PassAround.Game.Modes;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Deals the questions of the normal and the wheel game.</summary>
    public QuestionDealer Dealer => dealer ??= new QuestionDealer(this);

    private QuestionDealer? dealer;

    public int TotalQuestion => Dealer.InPlay?.TotalQuestion ?? 0;
    public int QuestionCount => Dealer.InPlay?.QuestionCount ?? 0;
    public List<int> NormalQuestionPlayed => CurrentRound?.Deck.Played ?? [];
    // Kept by name; the wheel reads its round's deck directly.
    public List<int> WheelQuestionPlayed => CurrentWheelRound?.Deck.Played ?? [];

    public string P_name { get => Dealer.Template.PlayerOnTurn; set => Dealer.Template.PlayerOnTurn = value; }

    // The template's placeholder and scratch state, kept by name: only the template itself uses them.
    public string replaceStr { get => Dealer.Template.Placeholder; set => Dealer.Template.Placeholder = value; }
    public List<string> nameList { get => Dealer.Template.NamesLeft; set => Dealer.Template.NamesLeft = value; }
    public string[] splitStr { get => Dealer.Template.Pieces; set => Dealer.Template.Pieces = value; }
    public string resultStr { get => Dealer.Template.Result; set => Dealer.Template.Result = value; }

    public bool questionGet() => Dealer.Deal();

    public LabelComponent? QuestionLabel(Node screen) => Dealer.LabelOf(screen);

    public string TextFilter(string s) => Dealer.Fill(s);
}
