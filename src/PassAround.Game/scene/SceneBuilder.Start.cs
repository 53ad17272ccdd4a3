/*
 * Builds the title screen, the launch warning and the notice popup, with LinkButton as a helper
 * for the two small text links. Each method creates its nodes under the scene root, binds the
 * clicks to GuiManager methods and stores the nodes that are animated or changed later in manager
 * fields. The title screen is built in its state before the entrance: its groups are shifted,
 * transparent or squeezed flat, and GuiAnimationManger holds them so that they can be brought in.
 * The warning is the exception, as it is created already shown.
 */
using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

public static partial class SceneBuilder
{
    /// <summary>The title screen: logo, the waving mascot, a bobbing hint and the add-players button.</summary>
    private static void BuildStartScreen(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        var screen = gui.StartScreen = Ui.Screen(root, "StartScreen");

        // Child positions are relative to this group: the logo at 884 stands at 1384 while the
        // group is at 500, and drops into place when the group moves to 0.
        var top = anim.StartScreenTopButtons = Ui.Group(screen, "StartScreenTopButtons", 0, 500, GameSession.CanvasWidth, GameSession.CanvasHeight);
        // The shadow is the same text, 6 units right and 10 lower, and is added first so that the
        // logo draws over it. A change to the logo's size or text has to be made in both lines.
        Ui.Text(top, "LogoShadow", "PassAround", 6, 874, 980, 170, 132, Palette.NightDeep, FontKind.Display, term: false);
        Ui.Text(top, "Logo", "PassAround", 0, 884, 980, 170, 132, Palette.Sun, FontKind.Display, term: false);
        Ui.Text(top, "Tagline", "Pass the phone. Share the fun.", 0, 760, 900, 80, 46, Palette.Cream);
        Ui.RoundButton(top, "InfoButton", "i", -430, 1040, 110, Palette.Plum, glyphSize: 60)
            .Bind(nameof(GuiManager.OnClickGameInfo), gui.OnClickGameInfo);

        var character = anim.StartScreenCharacter = Ui.Group(screen, "StartScreenCharacter", 0, -200, 720, 810);
        character.Opacity = 0;
        var picture = Ui.Group(character, "startScreenCharecterIamage", 0, 40, 720, 810);
        // The image is created with a colour but no picture. GuiManager receives both the image
        // component and the loaded picture, so it can put one into the other.
        picture.Image = new ImageComponent { Color = Palette.White, RaycastTarget = false };
        gui.startScreenCharecterIamage = picture.Image;
        gui.startScreenCharacterAndroidSp = GameAssets.Picture("startScreenCharacterAndroidSp", "start-character.png");

        var hint = anim.StartScreenAddPLayerNotification = Ui.Group(screen, "StartScreenAddPLayerNotification", 0, -800, 820, 130);
        // Zero width hides the hint without making it inactive; it opens sideways as x scales
        // towards 1, while its height is already right.
        hint.Scale = new Vector3(0, 1, 1);
        // A 56-unit square turned by 45 degrees reaches about 40 units from its centre, so at y =
        // 62 its tip stands roughly 37 above the bubble's top edge at 65. The bubble is added
        // afterwards and covers the lower half, leaving a pointer.
        var tail = Ui.Decor(hint, "Tail", 0, 62, 56, 56, Palette.Cream, 8);
        tail.Rotation = new Vector3(0, 0, 45);
        Ui.Decor(hint, "Bubble", 0, 0, 820, 130, Palette.Cream, 65);
        Ui.Text(hint, "HintText", "Add players to start the party!", 0, 0, 760, 110, 42, Palette.Ink, FontKind.BodyBold);

        var bottom = anim.StartScreenBottomButtons = Ui.Group(screen, "StartScreenBottomButtons", 0, -500, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Button(bottom, "AddPlayersButton", "Add Players", 0, -930, 780, 180, Palette.Coral, Palette.CoralDark, textSize: 66)
            .Bind(nameof(GuiManager.OnClickTapToAddNewPlayerButton), gui.OnClickTapToAddNewPlayerButton);
        Ui.Text(bottom, "AgeNote", "18+ · drinking is always a choice", 0, -1060, 900, 60, 34, Palette.Cream.WithAlpha(0.6f));
        LinkButton(bottom, "TermsLink", "Terms", -150, -1125).Bind(nameof(GuiManager.TermsAndConidtionBtnClick), gui.TermsAndConidtionBtnClick);
        LinkButton(bottom, "PrivacyLink", "Privacy", 150, -1125).Bind(nameof(GuiManager.PrivacyPolicyBtnClick), gui.PrivacyPolicyBtnClick);
    }

    /// <summary>The launch warning: shown for the first instant of a run, then covered by the start screen.</summary>
    private static void BuildLaunchWarning(SceneRoot root, GuiManager gui, GuiAnimationManger anim)
    {
        // Both managers get the same node, so hiding it through one hides it for the other.
        var warning = gui.WarningScreen = anim.WarningScreen = Ui.Screen(root, "WarningScreen", shown: true);
        var content = Ui.Box(warning, "WarningContent", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.NightDeep);
        Ui.Text(content, "WarningTitle", "Before you play", 0, 300, 900, 140, 84, Palette.Sun, FontKind.Display);
        Ui.Text(content, "WarningBody", "This game is for adults. Know your limits, look after each other, and remember: every sip is optional.",
            0, 40, 860, 380, 48, Palette.Cream, wrap: true);
        // Parented to the screen and added after the full-canvas box, so it lies on top of that
        // box and is not part of its content.
        Ui.Button(warning, "WarningContinue", "Let's go", 0, -500, 620, 170, Palette.Mint, Palette.MintDark)
            .Bind(nameof(GuiManager.OnClickWarningContinueButton), gui.OnClickWarningContinueButton);
    }

    /// <summary>The notice popup: a dimmed screen with a card, its message and a close button.</summary>
    private static void BuildNoticePopup(SceneRoot root, GuiManager gui)
    {
        var popup = gui.TeamOptionNoticeScreen = Ui.Screen(root, "TeamOptionNoticeScreen");
        // Being made active is not enough to see the popup: its opacity must be raised too.
        popup.Opacity = 0;
        Ui.Box(popup, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var card = Ui.Box(popup, "NoticeCard", 0, 60, 880, 620, Palette.Cream, 60);
        Ui.Circle(card, "NoticeBadge", 0, 300, 150, Palette.Sun);
        Ui.Text(card, "NoticeMark", "!", 0, 302, 150, 150, 96, Palette.Ink, FontKind.Display);
        var text = Ui.Text(card, "WarningText", "", 0, 40, 760, 300, 54, Palette.Ink, FontKind.BodyBold, wrap: true);
        // The label itself is handed over, so one popup serves for different messages; the text is
        // empty until something is written to it.
        gui.WarningText = text.Label!;
        Ui.Button(card, "NoticeClose", "OK", 0, -220, 420, 150, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.CloseWarningScreen), gui.CloseWarningScreen);
    }

    /// <summary>
    /// Makes a text-only button: the 260 by 70 group takes the click and the caption fills it. No
    /// handler is attached, so the caller chains Bind on the returned node. At x = -150 and 150 the
    /// two links leave 40 units between them.
    /// </summary>
    private static Node LinkButton(Node parent, string name, string caption, float x, float y)
    {
        var link = Ui.Group(parent, name, x, y, 260, 70);
        link.Button = new ButtonComponent();
        Ui.Text(link, "Caption", caption, 0, 0, 260, 70, 36, Palette.Sky, FontKind.BodyBold);
        return link;
    }
}
