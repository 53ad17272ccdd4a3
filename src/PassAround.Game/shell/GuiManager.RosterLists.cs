/*
 * Passes row building to RosterRows, and layout after a content change to ListRefits and
 * QuestionTextPlacement. Rows is set by AttachScreens, so the instance methods that build rows
 * work only after that call, while the two layout helpers are made on first use from Loop. The
 * controller supplies the parent nodes from its screens; the sizer, name box and panel are
 * remembered by ListRefits.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Content;
using PassAround.Game.Roster;

namespace PassAround.Game.Shell;

// The controller's names for building the lists and laying them out again, forwarding to their types.
public partial class GuiManager
{
    /// <summary>Builds the list rows; made with the screens.</summary>
    public RosterRows Rows { get; private set; } = null!;

    private AddPlayer CreatePlayerRow(Node parent, int position, int id, int number, string name, bool wheelLook = false) =>
        Rows.CreatePlayerRow(parent, position, id, number, name, wheelLook);

    private AddPlayer CreateOtherPlayerRow(int id, string name) => Rows.CreateOtherPlayerRow(addOtherplayerParent, id, name);

    private AddTeam CreateTeamRow(int position, int id, string name, int memberCount) =>
        Rows.CreateTeamRow(addTeamParent, position, id, name, memberCount);

    private static void ClearRows(Node parent, int keepLast = 0) => RosterRows.ClearRows(parent, keepLast);

    /// <summary>
    /// Destroyed rows stay among the parent's children until the frame ends, so a count taken right
    /// after ClearRows needs this list and not Children.
    /// </summary>
    private static List<Node> LiveRows(Node parent, int keepLast = 0) => RosterRows.LiveRows(parent, keepLast);

    public const int LongQuestionLength = QuestionTextPlacement.LongQuestionLength;

    /// <summary>Lays the lists and text panels out again after their content changed.</summary>
    public ListRefits Refits => refits ??= new ListRefits(Loop);

    /// <summary>Places the question text on the current card.</summary>
    public QuestionTextPlacement QuestionPlacement =>
        questionPlacement ??= new QuestionTextPlacement(Loop, () => Screens.CardOf(CurrenctNormalQuestion));

    private ListRefits? refits;
    /// <summary>
    /// The helper is kept, but its card lookup runs anew whenever it is called, so it follows
    /// CurrenctNormalQuestion.
    /// </summary>
    private QuestionTextPlacement? questionPlacement;

    public string Question { get => QuestionPlacement.Question; set => QuestionPlacement.Question = value; }
    public VemryContainSizer? TeamOptionsSizer { get => Refits.MemberScreenSizer; set => Refits.MemberScreenSizer = value; }
    /// <summary>
    /// resetcontentsize and refresh pass no node of their own, unlike the calls that hand over the
    /// list parents.
    /// </summary>
    public Node? go { get => Refits.NameBox; set => Refits.NameBox = value; }
    public Node? Panel { get => Refits.Panel; set => Refits.Panel = value; }

    public void resetScrollGV() => Refits.LoosenPanel();
    public void ResetOtherPlayerParentFitGV() => Refits.FitPanel();
    public void resetScroll() => Refits.LoosenMemberScreen(addOtherplayerParent, addTeamplayerParent);
    public void ResetOtherPlayerParentFit() => Refits.FitOtherPlayers(addOtherplayerParent, addTeamplayerParent);
    public void ResetFitOfAddTeamPlayer() => Refits.FitMembers(addTeamplayerParent);
    public void resetcontentsize() => Refits.LoosenNameBox();
    public void refresh() => Refits.FitNameBox();
    public void resetScrollContent() => QuestionPlacement.Place();
    /// <summary>
    /// One letter apart from resetScrollContent, but a different step: this one calls Settle, the
    /// other Place.
    /// </summary>
    public void rresetScrollContent() => QuestionPlacement.Settle();
}
