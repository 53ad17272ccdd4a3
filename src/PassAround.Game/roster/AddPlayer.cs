/*
 * Passes clicks on a player row to the shared GuiManager. Rename and delete first store this row
 * as the selected one, then call a manager method that takes no arguments; the check box flips its
 * own state and keeps the manager's list of ticked rows in step.
 */
using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Roster;

/// <summary>The component of a player row: the index of its record and, on other-player rows, a check box.</summary>
public sealed class AddPlayer
{
    public AddPlayer(Node row) => Row = row;

    public Node Row { get; }
    public int id;
    public CheckLook? SelectedImg;
    public CheckLook? UnSelectedImg;

    /// <summary>The check-box graphic whose look is swapped.</summary>
    public Node? Button;
    public bool CheckBoxPlayer;

    /// <summary>
    /// Searched for on each read; a row without a labelled "PlayerName" node throws here, while a
    /// missing number just gives null.
    /// </summary>
    public LabelComponent NameLabel => Row.FindDeep("PlayerName")!.Label!;
    public LabelComponent? NumberLabel => Row.FindDeep("Number")?.Label;

    public void OnClickDeletButton()
    {
        var gui = GuiManager.instance!;
        gui.SelectedPlayer = this;
        gui.DeletePlayer();
    }

    public void EditUserName()
    {
        var gui = GuiManager.instance!;
        gui.IsEditPlayerName = true;
        gui.SelectedPlayer = this;
        gui.OnClickEnterigPlayerAddButton();
    }

    public void OnClickCheckBox()
    {
        var gui = GuiManager.instance!;
        // Flipped before the test, so a first click turns false into true and adds the row.
        CheckBoxPlayer = !CheckBoxPlayer;
        if (CheckBoxPlayer)
        {
            Show(SelectedImg);
            gui.CheckBoxIsSelected = true;
            gui.SelectedOtherPLayer.Add(this);
        }
        else
        {
            Show(UnSelectedImg);
            gui.CheckBoxIsSelected = false;
            gui.SelectedOtherPLayer.Remove(this);
        }
    }

    public void Show(CheckLook? look)
    {
        // Plain player rows leave Button null, so nothing happens for them.
        if (Button?.Image is not { } image || look == null) return;
        image.Color = look.Face;
        if (Button.Find(Icons.NodeName) is { } tick) tick.Active = look.Ticked;
    }
}
