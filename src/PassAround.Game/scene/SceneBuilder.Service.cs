using PassAround.Engine.Scene;
using PassAround.Game.Service;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>Rows the information and rules panels hold; longer lists show their first rows.</summary>
    public const int TextRows = 8;

    /// <summary>The loading screen, the message bar that slides down from the top, and the forced-update popup.</summary>
    private static void BuildServiceScreens(SceneRoot root, IEApiCall api, UpdateManager updates)
    {
        var loading = api.LoadingBar = Ui.Screen(root, "LoadingBar");
        Ui.Box(loading, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var disc = Ui.Circle(loading, "LoadingDisc", 0, 80, 300, Palette.Plum);
        var mark = Ui.Group(disc, "LoadingMark", 0, 0, 300, 300);
        Ui.Circle(mark, "Dot0", 0, 110, 60, Palette.Sun);
        Ui.Circle(mark, "Dot1", 95, -55, 48, Palette.Coral);
        Ui.Circle(mark, "Dot2", -95, -55, 38, Palette.Mint);
        Ui.Text(loading, "LoadingText", "Loading…", 0, -160, 800, 100, 56, Palette.Cream, FontKind.Display);

        var updatePopup = updates.ForceUpdatePopup = Ui.Screen(root, "ForceUpdatePopup");
        Ui.Box(updatePopup, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.NightDeep.WithAlpha(0.92f));
        var card = Ui.Card(updatePopup, "UpdateCard", "Update needed", 0, 0, 900, 820, Palette.Coral);
        Ui.Text(card, "UpdateText", "A new version of PassAround is out. Please update to keep playing.", 0, 40, 760, 300, 50, Palette.Ink, wrap: true);
        Ui.Button(card, "UpdateButton", "Update", 0, -260, 520, 160, Palette.Mint, Palette.MintDark)
            .Bind(nameof(UpdateManager.UpdateClicked), updates.UpdateClicked);

        // The bar rests above the top edge (local Y 300) and slides down to 0.
        var top = Ui.Group(root, "MessageBarAnchor", 0, 1030, GameSession.CanvasWidth, 200);
        var bar = api.Networkcheck = Ui.Group(top, "Networkcheck", 0, 300, 1000, 180);
        var pill = Ui.Box(bar, "MessagePill", 0, 0, 960, 150, Palette.Coral, 75);
        pill.Image!.OutlineColor = Palette.Cream;
        pill.Image.OutlineWidth = 6;
        Ui.Text(pill, "MessageText", "", 0, 0, 880, 120, 50, Palette.White, FontKind.BodyBold);
    }

    /// <summary>A panel's fixed text rows: each row is also the label its text goes into.</summary>
    private static Node TextRowList(Node parent, string name, float y)
    {
        var (_, list) = Ui.ScrollList(parent, name + "View", 0, y, 880, 1300, spacing: 26);
        list.Name = name;
        for (int i = 0; i < TextRows; i++)
        {
            var row = Ui.Text(list, "Row" + i, "", 40, 0, 760, 0, 46, Palette.Ink, align: TextAlign.Left, wrap: true);
            row.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
            row.Label!.Ellipsis = false;
            Ui.Circle(row, "Bullet", -410, 0, 26, Palette.Coral);
            row.Active = false;
        }
        return list;
    }
}
