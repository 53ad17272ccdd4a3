using PassAround.Engine.Scene;
using PassAround.Game.Language;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// The wheel's player editor, opened over the wheel screen or, under a name of its own, over a wheel question.
/// </summary>
public sealed class WheelPlayerEditorModule : ScreenModule
{
    /// <summary>Where the editor's content rests and waits.</summary>
    public static class Places
    {
        public const float ContentIn = 0;
        public const float ContentParked = -500;
    }

    public sealed record Nodes(Node Screen, Node Content, LabelComponent CountLabel, Node Rows);

    public WheelPlayerEditorModule(Node root, GuiManager gui)
        : base(ScreenNames.WheelPlayerEditor, ScreenNames.WheelQuestionEditor)
    {
        Passing(ScreenNames.WheelQuestionEditorOpening, from: ScreenNames.WheelQuestionScreen);
        var editor = Ui.Screen(root, "spineWheelPlayerAdd");
        Ui.Box(editor, "Shade", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Shade);
        var content = Ui.Group(editor, "SpinEditPlayerContaint", 0, Places.ContentParked, GameSession.CanvasWidth, GameSession.CanvasHeight);
        content.Opacity = 0;
        var card = Ui.Card(content, "EditorCard", "Players", 0, 0, 960, 1700, Palette.Sky, sideButtons: true);
        Ui.RoundButton(card, "BackButton", IconKind.Back, -370, 760, 120, Palette.SkyDark)
            .Bind(nameof(GuiManager.OnClickBackButton), gui.OnClickBackButton);
        var count = Ui.Text(card, "WheelOthePlayer", "0", 370, 760, 120, 100, 56, Palette.White, FontKind.Display).Label!;
        var (_, rows) = Ui.ScrollList(card, "WheelPlayerList", 0, 80, 900, 1080);
        rows.Name = "WheelOtherplayerParent";
        Ui.Button(card, "WheelAddPlayer", "Add a player", 0, -575, 620, 130, Palette.Sky, Palette.SkyDark, textSize: 50, leading: IconKind.Plus)
            .Bind(nameof(GuiManager.OnClickEnterigPlayerAddButton), gui.OnClickEnterigPlayerAddButton);
        Ui.Button(card, "WheelPlayButton", "Play", 0, -740, 620, 150, Palette.Coral, Palette.CoralDark)
            .Bind(nameof(GuiManager.OnClickAddPlayerScreenPlayButton), gui.OnClickAddPlayerScreenPlayButton);
        Parts = new Nodes(editor, content, count, rows);
    }

    public Nodes Parts { get; }

    /// <summary>The editor opens over the wheel or a question, which stay as they were underneath.</summary>
    public override bool IsOverlay => true;

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>Play: back to the wheel or the question with the players as they now are.</summary>
    public override Node? Primary(string name) => Parts.Content.FindDeep("WheelPlayButton");

    /// <summary>
    /// The editor slides up and fades in, over the wheel (whose editor button hides meanwhile) or over a question;
    /// under the question editor's name, returning to it means closing it over the question.
    /// </summary>
    public override void Return(string name, string from)
    {
        if (name == ScreenNames.WheelQuestionEditor)
        {
            CloseOverQuestion();
            return;
        }
        var overQuestion = from == ScreenNames.WheelQuestionScreen;
        // Over a question the editor rests under a name of its own.
        if (overQuestion) Nav.Set(ScreenNames.WheelQuestionEditor);
        Tweens.MoveY(Parts.Content, Places.ContentIn, 0.4f);
        if (!overQuestion) Screens.Wheel.Parts.EditButton.Active = false;
        FadeIn(Parts.Content, 8);
    }

    /// <summary>
    /// Over the wheel, back undoes the editor's changes; over a question the backward move closes it, and the
    /// question with it.
    /// </summary>
    public override bool Back(string name)
    {
        if (name == ScreenNames.WheelQuestionEditor) return true;
        Gui.WheelEditing.BackOverWheel();
        return false;
    }

    /// <summary>The editor slides down and fades out, and is hidden once clear.</summary>
    public void Close()
    {
        Tweens.MoveY(Parts.Content, Places.ContentParked, 0.4f);
        FadeOut(Parts.Content, Parts.Screen, 8);
    }

    /// <summary>
    /// With two players or more the editor closes and the question it covered goes with it, unanswered: the
    /// players spin again from the wheel. With fewer the notice says why and the editor stays.
    /// </summary>
    private void CloseOverQuestion()
    {
        if (Gui.playercount < 2)
        {
            // The inserted part is translated too, so the message reads in one language.
            var localization = Gui.Platform.Localization;
            Gui.WarningText.Text = localization.Translate(GameTerms.PleaseValueToStart)
                .Replace("{Value}", localization.Translate(GameTerms.SelectMinimumTwo), StringComparison.Ordinal);
            Gui.DisplayWarningScreen();
            return;
        }
        Tweens.MoveY(Parts.Content, Places.ContentParked, 0.4f);
        Gui.WheelEditing.AfterEditor();
        Gui.startDot();
        FadeOut(Parts.Content, Parts.Screen, 8);
        Screens.WheelQuestion.CardOut();
        // The card is gone unanswered and the wheel is what the players see: they spin again from here.
        if (Gui.questionType.questionNumber > 0) Gui.questionType.questionNumber--;
        Nav.Set(ScreenNames.WheelScreen);
    }
}
