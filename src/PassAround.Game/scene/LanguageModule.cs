using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>The language list shown over the player entry: twelve badges in a grid and a done button.</summary>
public sealed class LanguageModule : ScreenModule
{
    /// <summary>Each language's name in itself, shown under its badge (never translated).</summary>
    public static readonly IReadOnlyList<string> OwnNames =
    [
        "English", "Deutsch", "Nederlands", "Español", "Français", "English (US)",
        "Português", "Italiano", "Русский", "Dansk", "Svenska", "Norsk",
    ];

    /// <summary>
    /// Only the other tint is applied while building; together with the hidden marks, this means no
    /// language looks chosen until a holder of Parts changes it.
    /// </summary>
    public static readonly Rgba ChosenTint = Palette.Sun;
    public static readonly Rgba OtherTint = Palette.White;

    /// <summary>The screen, its fading panel, the language buttons by position with their selection marks, and each badge's picture.</summary>
    public sealed record Nodes(Node Screen, Node Panel, Node[] Buttons, Node[] SelectionMarks, Picture?[] Badges);

    public LanguageModule(Node root, GuiManager gui)
        : base(ScreenNames.LanguageSettingScreen)
    {
        var screen = Ui.Screen(root, "LanguageSettingScreen");
        var panel = Ui.Group(screen, "EnterScreenLanguageSetting", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        panel.Opacity = 0;
        Ui.Box(panel, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Card(panel, "LanguageCard", "Language", 0, 0, 980, 2000, Palette.Sky);

        var count = LanguageList.Entries.Count;
        var badges = new Picture?[count];
        var buttons = new Node[count];
        var marks = new Node[count];
        for (int i = 0; i < count; i++)
        {
            var key = i.ToString(CultureInfo.InvariantCulture);
            badges[i] = GameAssets.Picture("Language" + key, Path.Combine("Languages", $"lang-{key}.png"));
            var (col, row) = (i % 3, i / 3);
            var button = buttons[i] = Ui.Group(card, "Language" + key, (col - 1) * 300, 620 - row * 390, 270, 350);
            button.Button = new ButtonComponent();
            button.Image = new ImageComponent { Color = OtherTint, CornerRadius = 48 };
            // The selection mark comes first, under the badge.
            var mark = marks[i] = Ui.Box(button, "SelectionMark", 0, 0, 270, 350, Rgba.Transparent, 48);
            mark.Image!.OutlineColor = Palette.Coral;
            mark.Image.OutlineWidth = 12;
            mark.Image.RaycastTarget = false;
            mark.Active = false;
            var badge = Ui.Group(button, "Badge", 0, 45, 200, 200);
            badge.Image = new ImageComponent { Picture = badges[i], RaycastTarget = false };
            Ui.Text(button, "OwnName", OwnNames[i], 0, -115, 250, 70, 38, Palette.Ink, FontKind.BodyBold, term: false);
            var position = i;
            button.Bind($"{nameof(GuiManager.OnSelectLanguage)}({key})", () => gui.OnSelectLanguage(position));
        }
        Ui.Button(card, "LanguageDone", "Done", 0, -870, 560, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.SelectLanguageDoneButton), gui.SelectLanguageDoneButton);
        Parts = new Nodes(screen, panel, buttons, marks, badges);
    }

    public Nodes Parts { get; }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>The language chosen now.</summary>
    public override Node? Primary(string name) => Gui.Languages.Position is var at && at >= 0 && at < Parts.Buttons.Length ? Parts.Buttons[at] : null;

    /// <summary>The list opens over the entry, which stays as it was underneath.</summary>
    public override bool IsOverlay => true;

    public override void Enter(string name, string from) => FadeIn(Parts.Panel, 8);

    /// <summary>The list has no way back but its done button: back leaves it the same way.</summary>
    public override bool Back(string name)
    {
        Gui.SelectLanguageDoneButton();
        return false;
    }
}
