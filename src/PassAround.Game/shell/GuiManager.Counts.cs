using System.Globalization;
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

    private static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
