using PassAround.Engine.Scene;
using PassAround.Engine.Timing;

namespace PassAround.Game.Roster;

/// <summary>
/// Lays lists out again after their rows changed: a fitter is loosened, and set to the content's size once the
/// layout has had time to settle. The second halves run as named calls on the frame loop.
/// </summary>
public sealed class ListRefits(FrameLoop loop)
{
    public const string FitPanelCall = "ResetOtherPlayerParentFitGV";
    public const string FitOtherPlayersCall = "ResetOtherPlayerParentFit";
    public const string FitMembersCall = "ResetFitOfAddTeamPlayer";
    public const string FitNameBoxCall = "refresh";

    /// <summary>The information or rules text container.</summary>
    public Node? Panel;

    /// <summary>The container of a team name label whose width is refitted.</summary>
    public Node? NameBox;

    /// <summary>Keeps the team member screen's scroll content as tall as its sections.</summary>
    public VemryContainSizer? MemberScreenSizer;

    public void LoosenPanel()
    {
        if (Panel?.Fitter is not { } fit) return;
        fit.Vertical = FitMode.Unconstrained;
        fit.Enabled = false;
        loop.Schedule(FitPanelCall, 0.2f, FitPanel);
    }

    public void FitPanel()
    {
        if (Panel?.Fitter is not { } fit) return;
        fit.Enabled = true;
        fit.Vertical = FitMode.PreferredSize;
    }

    /// <summary>The other-players list first, then the member list, then the screen's height.</summary>
    public void LoosenMemberScreen(Node otherRows, Node memberRows)
    {
        if (otherRows.Parent is { Fitter: { } holder } box)
        {
            // Loosened, the holder keeps its height; taken from the rows just made, so what follows it in the panel
            // (the confirm button) is not laid over them until the fit comes back.
            // (The holder may still be hidden, waiting for the panel to open row by row.)
            foreach (var child in box.Children) LayoutPass.Run(child, loop.Measurer);
            if (box.Layout is { } stack) box.Height = stack.PreferredHeight();
            holder.Vertical = FitMode.Unconstrained;
        }
        loop.Schedule(FitOtherPlayersCall, 0.2f, () => FitOtherPlayers(otherRows, memberRows));
    }

    public void FitOtherPlayers(Node otherRows, Node memberRows)
    {
        if (otherRows.Parent?.Fitter is { } holder) holder.Vertical = FitMode.PreferredSize;
        if (memberRows.Fitter is { } members)
        {
            members.Enabled = false;
            members.Vertical = FitMode.Unconstrained;
        }
        loop.Schedule(FitMembersCall, 0.1f, () => FitMembers(memberRows));
    }

    public void FitMembers(Node memberRows)
    {
        if (memberRows.Fitter is not { } members) return;
        members.Enabled = true;
        members.Vertical = FitMode.PreferredSize;
        MemberScreenSizer?.ResetSizer();
    }

    public void LoosenNameBox()
    {
        if (NameBox?.Fitter is not { } fit) return;
        fit.Horizontal = FitMode.Unconstrained;
        fit.Enabled = false;
        loop.Schedule(FitNameBoxCall, 0.2f, FitNameBox);
    }

    public void FitNameBox()
    {
        if (NameBox?.Fitter is not { } fit) return;
        fit.Enabled = true;
        fit.Horizontal = FitMode.PreferredSize;
    }
}
