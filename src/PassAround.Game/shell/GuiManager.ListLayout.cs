/*
 * Forwards layout work to two helpers, each created on first use: Refits for the lists, the name
 * box and the text panel, and QuestionPlacement for the question on its card. The methods hold no
 * layout logic; they choose the helper call and hand over the nodes it needs.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Content;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    public const int LongQuestionLength = QuestionTextPlacement.LongQuestionLength;

    /// <summary>Lays the lists and text panels out again after their content changed.</summary>
    public ListRefits Refits => refits ??= new ListRefits(Loop);

    /// <summary>Places the question text on the current card.</summary>
    public QuestionTextPlacement QuestionPlacement =>
        questionPlacement ??= new QuestionTextPlacement(Loop, () => Screens.CardOf(CurrenctNormalQuestion));

    private ListRefits? refits;
    /// <summary>
    /// Receives the card as a function rather than a node, because CurrenctNormalQuestion changes
    /// with each question dealt while this object stays.
    /// </summary>
    private QuestionTextPlacement? questionPlacement;

    public string Question { get => QuestionPlacement.Question; set => QuestionPlacement.Question = value; }
    public VemryContainSizer? TeamOptionsSizer { get => Refits.MemberScreenSizer; set => Refits.MemberScreenSizer = value; }
    public Node? go { get => Refits.NameBox; set => Refits.NameBox = value; }
    /// <summary>
    /// OnClickGameInfo sets this before it calls resetScrollGV, which passes no node of its own.
    /// </summary>
    public Node? Panel { get => Refits.Panel; set => Refits.Panel = value; }

    public void resetScrollGV() => Refits.LoosenPanel();
    public void ResetOtherPlayerParentFitGV() => Refits.FitPanel();
    public void resetScroll() => Refits.LoosenMemberScreen(addOtherplayerParent, addTeamplayerParent);
    public void ResetOtherPlayerParentFit() => Refits.FitOtherPlayers(addOtherplayerParent, addTeamplayerParent);
    public void ResetFitOfAddTeamPlayer() => Refits.FitMembers(addTeamplayerParent);
    public void resetcontentsize() => Refits.LoosenNameBox();
    public void refresh() => Refits.FitNameBox();
    public void resetScrollContent() => QuestionPlacement.Place();
    public void rresetScrollContent() => QuestionPlacement.Settle();
}
