using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>Long question texts start at the top of their card; shorter ones sit in the middle.</summary>
    public const int LongQuestionLength = 150;

    /// <summary>The current question text (the question placement reads its length).</summary>
    public string Question = "";

    /// <summary>Keeps the team member screen's scroll content as tall as its sections.</summary>
    public Roster.VemryContainSizer? TeamOptionsSizer;

    /// <summary>The container of a team name label whose width is refitted.</summary>
    public Node? go;

    /// <summary>Refits the information or rules text container in <see cref="Panel"/>.</summary>
    public void resetScrollGV()
    {
        if (Panel?.Fitter is not { } fit) return;
        fit.Vertical = FitMode.Unconstrained;
        fit.Enabled = false;
        Invoke(nameof(ResetOtherPlayerParentFitGV), 0.2f, ResetOtherPlayerParentFitGV);
    }

    public void ResetOtherPlayerParentFitGV()
    {
        if (Panel?.Fitter is not { } fit) return;
        fit.Enabled = true;
        fit.Vertical = FitMode.PreferredSize;
    }

    /// <summary>Refits the other-players list and then the member list of the team member screen.</summary>
    public void resetScroll()
    {
        if (addOtherplayerParent.Parent?.Fitter is { } holder) holder.Vertical = FitMode.Unconstrained;
        Invoke(nameof(ResetOtherPlayerParentFit), 0.2f, ResetOtherPlayerParentFit);
    }

    public void ResetOtherPlayerParentFit()
    {
        if (addOtherplayerParent.Parent?.Fitter is { } holder) holder.Vertical = FitMode.PreferredSize;
        if (addTeamplayerParent.Fitter is { } members)
        {
            members.Enabled = false;
            members.Vertical = FitMode.Unconstrained;
        }
        Invoke(nameof(ResetFitOfAddTeamPlayer), 0.1f, ResetFitOfAddTeamPlayer);
    }

    public void ResetFitOfAddTeamPlayer()
    {
        if (addTeamplayerParent.Fitter is not { } members) return;
        members.Enabled = true;
        members.Vertical = FitMode.PreferredSize;
        TeamOptionsSizer?.ResetSizer();
    }

    /// <summary>Refits the width of a team name label's container in <see cref="go"/>.</summary>
    public void resetcontentsize()
    {
        if (go?.Fitter is not { } fit) return;
        fit.Horizontal = FitMode.Unconstrained;
        fit.Enabled = false;
        Invoke(nameof(refresh), 0.2f, refresh);
    }

    public void refresh()
    {
        if (go?.Fitter is not { } fit) return;
        fit.Enabled = true;
        fit.Horizontal = FitMode.PreferredSize;
    }

    /// <summary>Places the current question's text: from the top of the card when it is long, in the middle otherwise.</summary>
    public void resetScrollContent()
    {
        if (QuestionScrollView() is not { } view) return;
        view.ScrollView!.ContentPivotY = Question.Length > LongQuestionLength ? 1f : 0.5f;
        if (view.ScrollView.Content?.Layout is { } layout) layout.Enabled = false;
        Invoke(nameof(rresetScrollContent), 0.2f, rresetScrollContent);
    }

    public void rresetScrollContent()
    {
        if (QuestionScrollView() is { ScrollView.Content.Layout: { } layout }) layout.Enabled = true;
        if (Screens.CardOf(CurrenctNormalQuestion) is { } card) card.Parts.Backplate.LocalPosition = new(0, 0, 0);
    }

    private Node? QuestionScrollView() =>
        Screens.CardOf(CurrenctNormalQuestion)?.Parts.TextView;
}
