using PassAround.Game.Service;

namespace PassAround.Game.Shell;

public partial class GuiManager
{
    /// <summary>The catalogue's panel that replaces an empty theme list when the themes could not be fetched.</summary>
    public Engine.Scene.Node ThemeRetry => Screens.Catalogue.Parts.Retry;

    /// <summary>The theme request failed or came back empty: offer to ask again, unless the catalogue was left meanwhile.</summary>
    public void OfferThemeRetry()
    {
        if (OpenPanelName != ScreenNames.CategoriesScreen || ThemeParent.ChildCount > 0) return;
        ThemeRetry.Active = true;
    }

    /// <summary>The retry panel's button: asks for the open mode's themes again.</summary>
    public void RetryThemes()
    {
        ThemeRetry.Active = false;
        _IEApiCall.StartCoroutine(_IEApiCall.IEApiCallGetTheme(ServiceForms.ModeId(selectedMode)));
    }
}
