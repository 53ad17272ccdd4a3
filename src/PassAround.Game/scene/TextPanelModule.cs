using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game.Content;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// A panel of the service's texts over the screens: the information panel (normal and wheel mode) and the team
/// rules panel. Each waits off to the right, with a close button and a play button that shows only when it opens as
/// the mode's first-time screen.
/// </summary>
public sealed class TextPanelModule : ScreenModule
{
    /// <summary>Rows a panel holds; longer lists show their first rows.</summary>
    public const int TextRows = 12;

    /// <summary>Where the panels rest and wait.</summary>
    public static class Places
    {
        public const float In = 0;
        public const float InfoParked = 1700;
        public const float RulesParked = 1500;
    }

    /// <summary>The card's height bounds: short texts get a short card, long ones scroll in the tallest.</summary>
    public const float CardWidth = 960;
    public const float TallestCard = 1900;
    public const float ShortestCard = 480;

    private const float Band = 180;
    private const float BottomPlayRoom = 260;
    private const float Margin = 50;

    /// <summary>The screen, its fixed text rows (each row is also the label its text goes into) and the play button.</summary>
    public sealed record Nodes(Node Screen, Node Rows, Node PlayBottom, Node Card);

    private readonly Node rowsView;
    private readonly Node closeButton;
    private readonly float parkedX;

    private TextPanelModule(Node root, GuiManager gui, string[] names, string name, string cardName, string title, Rgba accent,
        string rowsName, string playName, float parkedX)
        : base(names)
    {
        this.parkedX = parkedX;
        var screen = Ui.Screen(root, name);
        screen.X = parkedX;
        Ui.Box(screen, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Card(screen, cardName, title, 0, 0, CardWidth, TallestCard, accent, sideButtons: true);
        var rows = TextRowList(card, rowsName, -20);
        rowsView = rows.Parent!;
        closeButton = Ui.RoundButton(card, "CloseButton", IconKind.Close, 380, 860, 110, Palette.Plum.WithAlpha(0.6f))
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        var bottom = Ui.Button(card, playName, "Play", 0, -820, 560, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.PlayFromeRules), gui.PlayFromeRules);
        bottom.Active = false;
        Parts = new Nodes(screen, rows, bottom, card);
        // The rows' heights are known after a layout pass, so the card follows them a frame later, while shown.
        gui.Loop.OnFrame(_ =>
        {
            if (!screen.ActiveInHierarchy) return;
            FitCard();
            AlignBullets();
        });
    }

    public Nodes Parts { get; }

    /// <summary>Sizes the card to its shown rows and play button, between the shortest and the tallest card.</summary>
    public void FitCard()
    {
        const float top = Margin;
        var bottom = Parts.PlayBottom.Active ? BottomPlayRoom : Margin;
        var height = Math.Clamp(Band + top + Parts.Rows.Height + bottom, ShortestCard, TallestCard);
        var card = Parts.Card;
        if (MathF.Abs(card.Height - height) < 0.5f && MathF.Abs(rowsView.Height - (height - Band - top - bottom)) < 0.5f) return;

        card.Height = height;
        foreach (var part in new[] { "Shadow", "Face" }) card.Find(part)!.Height = height;
        var bandY = height / 2 - Band / 2;
        card.Find("Band")!.Y = bandY;
        card.Find("CardTitle")!.Y = bandY;
        closeButton.Y = bandY;
        Parts.PlayBottom.Y = -height / 2 + BottomPlayRoom / 2;
        var rowsTop = height / 2 - Band - top;
        var rowsBottom = -height / 2 + bottom;
        rowsView.Height = rowsTop - rowsBottom;
        rowsView.Y = (rowsTop + rowsBottom) / 2;
    }

    /// <summary>
    /// Shows a row for each text, leaving out the rows about another mode than <paramref name="playing"/> (null: every
    /// mode's rows, for reading outside a game) and those for another kind of theme than <paramref name="penalty"/>.
    /// </summary>
    public void ShowRows(IReadOnlyList<string> texts, int? playing, Penalty penalty)
    {
        for (int i = 0; i < Parts.Rows.ChildCount; i++)
            Parts.Rows[i].Active = i < texts.Count && ModeRows.ShownFor(texts[i], playing, penalty);
    }

    /// <summary>Each bullet beside the first line of its row, however many lines the row wraps to.</summary>
    private void AlignBullets()
    {
        foreach (var row in Parts.Rows.Children)
        {
            if (!row.Active || row.Label is not { } label || row.Find("Bullet") is not { } bullet) continue;
            var lineHeight = TextLayout.Arrange(label, row.Width, row.Height, Gui.Loop.Measurer).LineHeight;
            bullet.Y = row.Height / 2 - Math.Min(lineHeight, row.Height) / 2;
        }
    }

    /// <summary>
    /// The information panel: over the start screen or the player entry for reading, and over the catalogue as the
    /// first-time screen, which is the rules panel in the team mode.
    /// </summary>
    public static TextPanelModule Info(Node root, GuiManager gui) =>
        new(root, gui, [ScreenNames.GameInfoScreen, ScreenNames.GameInfoOverEntryScreen, ScreenNames.GameRuleFirstTime],
            "Gameinfo", "InfoCard", "How to play", Palette.Sky, "InfoParent", "PlayBtnFromInfo", Places.InfoParked);

    /// <summary>The rules panel over the team list.</summary>
    public static TextPanelModule Rules(Node root, GuiManager gui) =>
        new(root, gui, [ScreenNames.GameRuleScreen],
            "GameRuleScreen", "RulesCard", "Team rules", Palette.Mint, "RulesParent", "PlayBtnFromRules", Places.RulesParked);

    /// <summary>The first-time screen is either panel, by mode; both take taps while it is current.</summary>
    /// <summary>The panel slides over the screen it was opened from, which stays as it was underneath.</summary>
    public override bool IsOverlay => true;

    public override IReadOnlyList<Node> TakingTaps(string name) =>
        name == ScreenNames.GameRuleFirstTime ? [Screens.Info.Parts.Screen, Screens.Rules.Parts.Screen] : [Parts.Screen];

    /// <summary>Only the panel that came in: the other waits off to the right.</summary>
    public override IReadOnlyList<Node> FocusOrder(string name) =>
        name == ScreenNames.GameRuleFirstTime ? FocusOrders.ReadingOrder([FirstTimePanel.Parts.Screen]) : base.FocusOrder(name);

    /// <summary>The first-time screen opens on its play button; a panel opened for reading on its close button.</summary>
    public override Node? Primary(string name) => name == ScreenNames.GameRuleFirstTime ? FirstTimePanel.Parts.PlayBottom : closeButton;

    // The team mode's first-time screen is the rules panel; the other modes' the information panel.
    private TextPanelModule FirstTimePanel => Screens.Rules.Parts.PlayBottom.Active ? Screens.Rules : Screens.Info;

    /// <summary>
    /// The panel slides away: the one read over the start screen or the entry gives back the screen it covered, the
    /// first-time screen the catalogue, and the team rules the team list.
    /// </summary>
    public override bool Back(string name)
    {
        if (name == ScreenNames.GameInfoScreen) Gui.InfoPanel.Close(otherwise: ScreenNames.StartScreen);
        else if (name == ScreenNames.GameInfoOverEntryScreen) Gui.InfoPanel.Close(otherwise: ScreenNames.EnteringPlayersScreen);
        else if (name == ScreenNames.GameRuleFirstTime)
        {
            Gui.ThemeChoice.LeaveFirstTimeScreen();
            Nav.Set(ScreenNames.CategoriesScreen);
        }
        else
        {
            HideAfter(Parts.Screen, 0.3f);
            // The backward transition brings the team list back under this passing name.
            Nav.Set(ScreenNames.ManageTeamScreenRulesBack);
        }
        return true;
    }

    /// <summary>The panel slides in to the middle of the canvas.</summary>
    public void SlideIn() => Tweens.MoveX(Parts.Screen, Places.In, 0.4f);

    /// <summary>The panel slides back to its waiting place at the right.</summary>
    public void SlideOut() => Tweens.MoveX(Parts.Screen, parkedX, 0.4f);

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
