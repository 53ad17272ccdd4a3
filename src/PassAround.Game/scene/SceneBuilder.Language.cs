/*
 * Builds the hidden language picker: a full-canvas panel with one card that holds a three-column
 * grid of badges and a done button. BuildLanguageScreen makes the nodes and hands them to
 * GuiManager and GuiAnimationManger through their fields, so later code reaches them there. One
 * index ties the data together: entry i of LanguageList.Entries, OwnNames, the picture files and
 * the two node and picture arrays all stand for the same language.
 */
using System.Globalization;
using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>Each language's name in itself, shown under its badge (never translated).</summary>
    private static readonly string[] OwnNames =
    [
        "English", "Deutsch", "Nederlands", "Español", "Français", "English (US)",
        "Português", "Italiano", "Русский", "Dansk", "Svenska", "Norsk",
    ];

    /// <summary>The language list shown over the player entry: twelve badges in a grid and a done button.</summary>
    private static void BuildLanguageScreen(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var screen = gui.LanguageSettingScreen = Ui.Screen(root, "LanguageSettingScreen");
        var panel = anim.EnterScreenLanguageSetting = Ui.Group(screen, "EnterScreenLanguageSetting", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        panel.Opacity = 0;
        Ui.Box(panel, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Card(panel, "LanguageCard", "Language", 0, 0, 980, 2000, Palette.Sky);

        gui.onAlphaLanguage = Palette.Sun;
        gui.offAlphaLanguage = Palette.White;
        gui.LanguageName = [.. LanguageList.Entries.Select(e => e.Name)];
        gui.DefaultlangNo = 0;
        gui.selectedLanguageSprite = new Picture?[LanguageList.Entries.Count];
        gui.languages = new Node[LanguageList.Entries.Count];
        for (int i = 0; i < gui.languages.Length; i++)
        {
            var key = i.ToString(CultureInfo.InvariantCulture);
            gui.selectedLanguageSprite[i] = GameAssets.Picture("Language" + key, Path.Combine("Languages", $"lang-{key}.png"));
            // Three badges to a row, with x counted from the middle column: i = 7 gives column 1,
            // row 2, so x = 0 and y = 620 - 780 = -160.
            var (col, row) = (i % 3, i / 3);
            var button = gui.languages[i] = Ui.Group(card, "Language" + key, (col - 1) * 300, 620 - row * 390, 270, 350);
            button.Button = new ButtonComponent();
            button.Image = new ImageComponent { Color = gui.offAlphaLanguage, CornerRadius = 48 };
            // Child 0 is the selection mark.
            var mark = Ui.Box(button, "SelectionMark", 0, 0, 270, 350, Rgba.Transparent, 48);
            mark.Image!.OutlineColor = Palette.Coral;
            mark.Image.OutlineWidth = 12;
            mark.Image.RaycastTarget = false;
            mark.Active = false;
            var badge = Ui.Group(button, "Badge", 0, 45, 200, 200);
            badge.Image = new ImageComponent { Picture = gui.selectedLanguageSprite[i], RaycastTarget = false };
            // OwnNames is read by the entry's index, so it must keep the order of
            // LanguageList.Entries and be at least as long, or this line throws.
            Ui.Text(button, "OwnName", OwnNames[i], 0, -115, 250, 70, 38, Palette.Ink, FontKind.BodyBold, term: false);
            // A for loop has one shared variable, so the click lambda needs its own copy; without
            // it every badge would pass the loop's final value.
            var position = i;
            button.Bind($"{nameof(GuiManager.OnSelectLanguage)}({key})", () => gui.OnSelectLanguage(position));
        }
        Ui.Button(card, "LanguageDone", "Done", 0, -870, 560, 160, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.SelectLanguageDoneButton), gui.SelectLanguageDoneButton);
    }
}
