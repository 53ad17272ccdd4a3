using PassAround.Engine.Scene;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>
    /// Words a count label for <paramref name="count"/> in the current language's plural form. The label keeps the
    /// number, so a language change rewords it.
    /// </summary>
    public void ShowCount(LabelComponent label, int count)
    {
        label.Count = count;
        label.Text = label.Term is { } term ? Platform.Localization.TranslateCount(term, count) : Count(count);
    }

    /// <summary>The entry screen's badge and the caption beside it ("1 Player", "3 Players").</summary>
    private void ShowEntryCount(int count)
    {
        tottlePlayer.Text = Count(count);
        ShowCount(Screens.Entry.Parts.CountCaption, count);
    }

    /// <summary>The team screen's member badge and its caption.</summary>
    private void ShowMemberCount(int count)
    {
        TeamTotalPlayer.Text = Count(count);
        ShowCount(Screens.TeamOptions.Parts.MemberCaption, count);
    }
}
