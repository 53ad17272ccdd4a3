using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Service;

public sealed partial class IEApiCall
{
    /// <summary>Below these lengths a row's text gets a line break, so short rows keep the height of long ones.</summary>
    public const int InfoBreakLength = 39;
    public const int RulesBreakLength = 35;

    /// <summary>The screen the loading screen went up over.</summary>
    private string coveredScreen = "";

    public string CoveredScreen => coveredScreen;

    /// <summary>The loading screen: a plain switch, not a counter. Going down gives back the screen it covered.</summary>
    public void loadingBar(bool isshow)
    {
        if (isshow)
        {
            if (gui.OpenPanelName != ScreenNames.LoadingBar) coveredScreen = gui.OpenPanelName;
            gui.Navigator.Set(ScreenNames.LoadingBar);
            LoadingBar.Active = true;
        }
        else
        {
            // Only the loading screen's own name is handed back: a flow that moved on meanwhile (the start
            // screen opening over the first requests, a game that already started) keeps its screen. The
            // covered screen, not a return name some earlier flow left behind, is what shows once it is down;
            // the information panel opened over the loading screen is what is left on top.
            if (gui.OpenPanelName == ScreenNames.LoadingBar) gui.Navigator.Set(gui.InfoPanelScreen ?? coveredScreen);
            // A notice that opened over the loading screen holds its name to give back: it gets the covered one,
            // or closing it would name a loading screen that is no longer there.
            else if (gui.CurrentString == ScreenNames.LoadingBar) gui.CurrentString = gui.InfoPanelScreen ?? coveredScreen;
            LoadingBar.Active = false;
        }
    }

    /// <summary>Slides the message bar in with a message; once in, it lowers the loading screen and slides out later.</summary>
    public void netCheckingShow(string s)
    {
        gui.Log.Info("message bar: " + s);
        gui.Screens.MessageBar.Parts.Text.Text = gui.Platform.Localization.Translate(s);
        gui.Tweens.MoveY(Networkcheck, MessageBarModule.Places.In, 0.5f).OnComplete(netCheckingHide);
    }

    public void netCheckingHide()
    {
        gui.Tweens.MoveY(Networkcheck, MessageBarModule.Places.Parked, 0.5f).SetDelay(2);
        loadingBar(false);
    }

    /// <summary>Shows as many information rows as there are items.</summary>
    public void Infobtn() => ShowRows(gui.Parent, Info?.data.Count ?? 0);

    public void Rulesbtn() => ShowRows(gui.gamerulersParent, Rules?.data.Count ?? 0);

    private static void ShowRows(Node? parent, int count)
    {
        if (parent == null) return;
        var i = 0;
        foreach (var row in parent.Children) row.Active = i++ < count;
    }

    /// <summary>Puts each item's text into its row's label; rows beyond the screen's fixed rows are left out.</summary>
    private void FillLabels(Node? labels, List<Service.Rules> items, int breakBelow)
    {
        if (labels == null) return;
        if (items.Count > labels.ChildCount)
            gui.Log.Warning($"{items.Count} text rows arrived, the screen has {labels.ChildCount}; the rest are not shown");
        for (int i = 0; i < items.Count && i < labels.ChildCount; i++)
        {
            if (labels[i].Label is not { } label) continue;
            var text = Content.ModeRows.Read(items[i].description).Text;
            label.Text = text.Length < breakBelow ? text + "\n" : text;
        }
    }

    /// <summary>Turns the loading screen's mark while it is up.</summary>
    private void SpinLoadingMark(double deltaTime)
    {
        if (!LoadingBar.Active) return;
        var mark = gui.Screens.Loading.Parts.Mark;
        mark.Rotation = mark.Rotation with { Z = (mark.Rotation.Z - (float)deltaTime * 300f) % 360f };
    }
}
