using System.Collections;
using PassAround.Engine.Scene;
using PassAround.Engine.Timing;
using PassAround.Game.Shell;

namespace PassAround.Game.Roster;

/// <summary>
/// The member screen's panel of other players: its toggle turns the icon and shows or hides the panel's children
/// one by one; a toggle never stops a sequence already running.
/// </summary>
public sealed class OtherPlayersPanel(GuiManager gui)
{
    private Node? list;

    /// <summary>The panel whose children are shown and hidden; another panel can stand in for it.</summary>
    public Node List
    {
        get => list ?? gui.Screens.TeamOptions.Parts.OthersPanel;
        set => list = value;
    }

    /// <summary>Opens the panel when closed, closes it when open.</summary>
    public void Toggle()
    {
        var roster = gui.Roster;
        if (roster.OtherPlayersOpen)
        {
            roster.OtherPlayersOpen = false;
            gui.Tweens.RotateTo(gui.Addplayer, new(0, 0, -90), 0.2f);
            gui.StartCoroutine(ResizeAfter(gui.StartCoroutine(Close())));
        }
        else
        {
            gui.Tweens.RotateTo(gui.Addplayer, new(0, 0, 90), 0.2f);
            gui.StartCoroutine(ResizeAfter(gui.StartCoroutine(Open())));
            roster.OtherPlayersOpen = true;
        }
    }

    /// <summary>Reveals the rows one by one (the count is read again before every row).</summary>
    public IEnumerator Open()
    {
        for (int i = 0; i < List.ChildCount; i++)
        {
            List[i].Active = true;
            yield return Wait.Seconds(0.05);
        }
    }

    /// <summary>Hides the rows one by one, last row first.</summary>
    public IEnumerator Close()
    {
        for (int i = List.ChildCount - 1; i >= 0; i--)
        {
            List[i].Active = false;
            yield return Wait.Seconds(0.05);
        }
        yield return Wait.Seconds(0.1);
    }

    /// <summary>Once the panel has opened or closed, the member screen's content is sized to its sections again.</summary>
    private IEnumerator ResizeAfter(Sequence panel)
    {
        yield return panel;
        yield return null;
        gui.TeamOptionsSizer?.ResetSizer();
    }
}
