using System.Globalization;
using PassAround.Engine.Timing;
using PassAround.Game.Service;
using PassAround.Game.Shell;

namespace PassAround.Game.Content;

/// <summary>The theme catalogue of the chosen mode: its tiles, their picture downloads and the offer to ask again.</summary>
public sealed class ThemeCatalogue(GuiManager gui)
{
    /// <summary>The tiles' picture downloads, kept until the next tiles are built.</summary>
    public List<Sequence> Downloads { get; private set; } = [];

    /// <summary>A mode button: opens the catalogue and asks for the mode's themes.</summary>
    public void OpenForMode(int modeindex)
    {
        if (modeindex is < 0 or > 2) return;
        gui.CategoriesScreen.Active = true;
        gui.selectedMode = modeindex;
        gui.Navigator.Open(ScreenNames.CategoriesScreen);
        gui.CurrentString = ScreenNames.CategoriesScreen;
        var api = gui._IEApiCall;
        api.StartCoroutine(api.IEApiCallGetTheme(ServiceForms.ModeId(modeindex)));
        gui.StartCoroutine(gui.HidePanel(gui.GameModeScreen, 0.3f));
    }

    /// <summary>
    /// Builds one tile per theme of the list that just arrived, each loading its picture; with the alcohol-free
    /// switch on, only for the alcohol-free themes, or the message that the mode has none. A tile keeps its theme's
    /// place in the whole list, so the theme it starts is the one it shows.
    /// </summary>
    public void BuildTiles()
    {
        var api = gui._IEApiCall;
        if (api.allThemeData is not { } themes) return;
        gui.ThemeRetry.Active = false;
        Downloads = [];
        foreach (var old in gui.ThemeParent.Children) old.Destroy();
        var onlyAlcoholFree = gui.PlayerSettings.AlcoholFree;
        int shown = 0;
        for (int i = 0; i < themes.data.Count; i++)
        {
            var theme = themes.data[i];
            var alcoholFree = ThemeWords.From(theme).AlcoholFree;
            if (onlyAlcoholFree && !alcoholFree) continue;
            var tile = gui.ThemeTileTemplate.Clone();
            tile.Active = true;
            tile.SetParent(gui.ThemeParent, shown++);
            var component = new AddTheme(tile) { id = i };
            tile.Behaviour = component;
            tile.Button!.Bind($"AddTheme.onclick({i.ToString(CultureInfo.InvariantCulture)})", component.onclick);
            component.Title.Text = theme.title;
            component.Description.Text = theme.description;
            component.AlcoholFreeChip.Active = alcoholFree;
            // A theme without an id is not kept: it would share its file with every other such theme.
            Downloads.Add(api.StartPictureDownload(component.Picture, theme.image, theme.unique_id is { Length: > 0 } id ? id : null));
        }
        gui.Screens.Catalogue.Parts.NoneAlcoholFree.Active = shown == 0;
    }

    /// <summary>Stops the picture downloads and removes every tile.</summary>
    public void Clear()
    {
        foreach (var download in Downloads) download.Stop();
        gui._IEApiCall.StopDownloads();
        foreach (var tile in gui.ThemeParent.Children) tile.Destroy();
        gui.ThemeRetry.Active = false;
        gui.Screens.Catalogue.Parts.NoneAlcoholFree.Active = false;
    }

    /// <summary>The theme request failed or came back empty: offer to ask again, unless the catalogue was left meanwhile.</summary>
    public void OfferRetry()
    {
        if (gui.OpenPanelName != ScreenNames.CategoriesScreen || gui.ThemeParent.ChildCount > 0) return;
        gui.Screens.Catalogue.Parts.NoneAlcoholFree.Active = false;
        gui.ThemeRetry.Active = true;
    }

    /// <summary>The retry panel's button: asks for the open mode's themes again.</summary>
    public void Retry()
    {
        gui.ThemeRetry.Active = false;
        var api = gui._IEApiCall;
        api.StartCoroutine(api.IEApiCallGetTheme(ServiceForms.ModeId(gui.selectedMode)));
    }
}
