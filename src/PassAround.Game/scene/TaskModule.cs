using System.Globalization;
using System.Numerics;
using PassAround.Engine.Input;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game.Modes.Team;
using PassAround.Game.Shell;

namespace PassAround.Game.Scene;

/// <summary>
/// A team's timed list of tasks: the team and the seconds left on top, the bottle whose drink is the countdown (in
/// a theme played without drinks an hourglass, whose sand is the countdown), and the task card that hosts the task
/// list (the list moves to the checking screen after a time-up).
/// </summary>
public sealed class TaskModule : ScreenModule
{
    /// <summary>Where the task screen's parts rest and wait.</summary>
    public static class Places
    {
        public static readonly Vector3 TopParked = new(-70, 500, 0);
        public const float TopParkedScale = 1.4f;
        public static readonly Vector3 TopIn = new(0, 1000, 0);
        public const float TopInScale = 1;
        public static readonly Vector3 ListIn = Vector3.Zero;
        public static readonly Vector3 ListScored = new(-1293, 308, 0);

        /// <summary>Where the task list sits in its host on the task screen.</summary>
        public static readonly Vector3 ListAtTask = new(0, -70, 0);

        /// <summary>Local y of each row slot in the task list, slot 0 at the top.</summary>
        public static readonly float[] RowSlots = [564, 282, 0, -282, -564];
    }

    /// <summary>How long the task screen waits to fade in: the ready card takes about this long to fade out.</summary>
    public const float ArrivalDelay = 0.13f;

    /// <summary>The countdown's drink: calm while there is time, alarming in the last seconds.</summary>
    public static readonly Rgba BarCalm = Palette.Sun;
    public static readonly Rgba BarHurry = Palette.Coral;

    // Row looks, unticked and ticked.
    private static readonly Rgba RowOpen = Palette.White;
    // Darker than the palette's mint, so that white text of any size reads on it.
    private static readonly Rgba RowDone = Rgba.Hex("#15756D");
    private static readonly Rgba BadgeOpen = new(117, 67, 154);

    /// <summary>
    /// The screen, its top part, bottle and sliding task card; the team's badge and name and the seconds left on top;
    /// the countdown bar (scaled from its foot) and its drink; the task list's host, the list, its rows' container and
    /// the row template.
    /// </summary>
    public sealed record Nodes(Node Screen, Node Top, Node Bottle, Node Contain, TeamBadge Badge, LabelComponent TeamName,
        LabelComponent TimerText, Node Bar, Node BarFill, Node ListHost, Node List, Node Rows, Node RowTemplate);

    /// <summary>
    /// A task row's parts: its button with the background, the tick mark, the text, the points badge, and in the
    /// open mark the digit that ticks the row from the keyboard.
    /// </summary>
    public sealed record TaskRowParts(Node Row, Node Button, Node Mark, Node Tick, LabelComponent Text, Node PointsBadge, LabelComponent Points,
        LabelComponent KeyDigit);

    public TaskModule(Node root)
        : base(ScreenNames.TaskScreen)
    {
        Passing(ScreenNames.TaskScreenAreYouSure, from: ScreenNames.AreYouReadyScreen);
        var task = Ui.Screen(root, "TaskScreen");

        var top = Ui.Group(task, "TaskScreenTop", Places.TopParked.X, Places.TopParked.Y, 900, 170);
        top.UniformScale = Places.TopParkedScale;
        Ui.Decor(top, "TopPill", 0, 0, 900, 170, Palette.Plum, 85);
        var badge = TeamBadge.Build(top, "TaskTeamNameid", -375, 0, 120);
        var teamName = Ui.Text(top, "TaskTeamName", "", -40, 0, 540, 110, 58, Palette.White, FontKind.Display, TextAlign.Left);
        Ui.Circle(top, "TimerDisc", 370, 0, 150, Palette.Sun);
        var timerText = Ui.Text(top, "TimerText", "", 370, 2, 150, 150, 70, Palette.Ink, FontKind.Display, term: false);

        var (bottle, bar, fill) = BuildBottle(task);
        (bottleArt, hourglassArt, pile) = BuildHourglass(bottle);
        thread = hourglassArt.Find("Thread")!;

        var contain = Ui.Group(task, "TaskScreenContain", 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        Ui.Card(contain, "TaskCard", "Your tasks", -70, -80, 900, 1640, Palette.Coral);
        var host = Ui.Group(contain, "TaskListHost", -70, -80, 900, 1640);
        var list = Ui.Group(host, "TaskList", Places.ListAtTask.X, Places.ListAtTask.Y, 860, 1410);
        var rows = Ui.Group(list, "taskParent", 0, 0, 860, 1410);

        var templates = Ui.Group(task, "TaskTemplates");
        templates.Active = false;
        Parts = new Nodes(task, top, bottle, contain, badge, teamName.Label!, timerText.Label!, bar, fill, host, list, rows,
            BuildRowTemplate(templates));
    }

    public Nodes Parts { get; }

    private readonly Node[] bottleArt;
    private readonly Node hourglassArt;
    private readonly Node pile;
    private readonly Node thread;

    /// <summary>Whether the countdown is drawn as an hourglass (a theme played without drinks) rather than a bottle.</summary>
    public bool ShowsHourglass => hourglassArt.Active;

    /// <summary>
    /// The countdown's art for a theme: the bottle and its drink, or the hourglass with the countdown as the sand
    /// in its upper bulb, running down to the neck. The countdown bar is the same node either way.
    /// </summary>
    public void ShowTimerArt(Content.Penalty penalty)
    {
        var hourglass = penalty == Content.Penalty.Point;
        foreach (var part in bottleArt) part.Active = !hourglass;
        hourglassArt.Active = hourglass;
        Parts.Bar.Y = hourglass ? Hourglass.SandFoot : BottleFoot;
        Parts.BarFill.Y = (hourglass ? Hourglass.SandHeight : DrinkHeight) / 2;
        Parts.BarFill.Height = hourglass ? Hourglass.SandHeight : DrinkHeight;
        FollowCountdown();
    }

    /// <summary>The sand fallen into the hourglass's lower bulb grows as the countdown runs down; the thread runs while sand is left.</summary>
    public void FollowCountdown()
    {
        var left = Math.Clamp(Parts.Bar.Scale.Y, 0, 1);
        pile.Scale = new Vector3(1, 1 - left, 1);
        thread.Active = left > 0;
    }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Parts.Screen];

    /// <summary>The digits 1 to 5 tick or untick the task shown in that row from the top.</summary>
    public override bool Key(string name, GameKey key) => TickByDigit(key);

    /// <summary>Presses the task row a digit names, slot 1 at the top; false for a key that is no row's digit.</summary>
    public bool TickByDigit(GameKey key)
    {
        var slot = key - GameKey.Digit1;
        if (slot < 0 || slot >= Places.RowSlots.Length || Gui.CurrentTeamRound is not { } round) return false;
        foreach (var node in Parts.Rows.Children)
            if (!node.IsDestroyed && node.Behaviour is TaskRow row && round.Board.ShownSlotOf(row.id) == slot) PressByKey(RowOf(node).Button);
        return true;
    }

    /// <summary>From the ready screen: the ready card fades out, then the tasks fade in as the top bar rises to its place.</summary>
    public override void Return(string name, string from)
    {
        if (from != ScreenNames.AreYouReadyScreen) return;
        var ready = Screens.Ready.Parts.Screen;
        FadeOut(ready, ready, 8);
        // The tasks show once the ready card has faded, not through it.
        Gui.StartCoroutine(Animator.FadeInAfter(Parts.Screen, 8, ArrivalDelay));
        Tweens.Move(Parts.Top, Places.TopIn, 0.4f);
        Tweens.ScaleTo(Parts.Top, Places.TopInScale, 0.4f);
        Tweens.MoveX(Screens.TeamList.Parts.Contain, TeamListModule.Places.OffLeft, 0.1f);
    }

    /// <summary>Back to the team list: the turn is dropped, its ticks cleared and its countdown stopped.</summary>
    public override bool Back(string name)
    {
        Gui.ShowAgain(Screens.TeamList.Parts.Screen);
        Tweens.Cancel(Parts.Bar);
        Gui.resetClassdata();
        Gui.TeamGame.Leave();
        HideAfter(Parts.Screen, 0.1f);
        Nav.Return(ScreenNames.ManageTeamScreen, from: ScreenNames.TaskScreen);
        return false;
    }

    /// <summary>The top bar goes back to its waiting place, large and low, for the next turn.</summary>
    public void ParkTop()
    {
        Tweens.Move(Parts.Top, Places.TopParked, 0.4f);
        Tweens.ScaleTo(Parts.Top, Places.TopParkedScale, 0.4f);
    }

    /// <summary>The task card slides aside for the interim score; the top bar and the bottle go.</summary>
    public void SetAsideForScore()
    {
        Tweens.Move(Parts.Contain, Places.ListScored, InterimScoreModule.SlideTime);
        Parts.Bottle.Active = false;
        Parts.Top.Active = false;
    }

    public static TaskRowParts RowOf(Node row)
    {
        var button = row.Find("TaskButton")!;
        var mark = button.Find("TaskMark")!;
        var badge = button.Find("TaskPointsBadge")!;
        return new TaskRowParts(row, button, mark, mark.Find(Icons.NodeName)!, button.Find("TaskText")!.Label!, badge, badge.Find("TaskPoints")!.Label!,
            mark.Find("TaskKey")!.Label!);
    }

    /// <summary>Draws a row ticked (dark green, white text, a white badge with black points) or open.</summary>
    public static void ShowTick(TaskRowParts row, bool ticked)
    {
        row.Button.Image!.Color = ticked ? RowDone : RowOpen;
        row.Mark.Image!.Color = ticked ? Palette.White : Palette.Cream;
        row.Mark.Image.OutlineColor = ticked ? Palette.White : Palette.InkSoft;
        row.Tick.Active = ticked;
        row.KeyDigit.Owner!.Active = !ticked;
        row.Text.Color = ticked ? Palette.White : Palette.Ink;
        row.PointsBadge.Image!.Color = ticked ? Palette.White : BadgeOpen;
        row.Points.Color = ticked ? Rgba.Black : Palette.White;
    }

    /// <summary>Writes the digit that ticks the row: its slot from the top, counted from 1.</summary>
    public static void ShowSlot(TaskRowParts row, int slot) => row.KeyDigit.Text = (slot + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The sizes a task is set at, largest first; the smallest still reads in the smallest window.</summary>
    public static readonly float[] TextSizes = [46, 40, 36];

    /// <summary>
    /// The largest of <see cref="TextSizes"/> at which the task fits its row whole, measured, since a language's
    /// long words (and a long name) wrap worse than the letters alone tell; the smallest when none does.
    /// </summary>
    public static float TextSizeFor(LabelComponent label, string text, ITextMeasurer measurer)
    {
        var box = label.Owner!;
        foreach (var size in TextSizes)
        {
            var probe = new LabelComponent { Text = text, FontSize = size, Font = label.Font, Wrap = true, ShrinkToFit = false };
            // Wrapping only drops the spaces it breaks at; a cut line drops letters and adds "…".
            if (string.Concat(TextLayout.Lines(probe, box.Width, box.Height, measurer)).Replace(" ", "") == text.Replace(" ", "")) return size;
        }
        return TextSizes[^1];
    }

    /// <summary>
    /// The one size the rows of a turn are set at: the largest at which every task fits whole, so that a long task
    /// does not stand out from the rest in a smaller type.
    /// </summary>
    public static float SharedTextSize(LabelComponent label, IEnumerable<string> texts, ITextMeasurer measurer) =>
        texts.Select(text => TextSizeFor(label, text, measurer)).DefaultIfEmpty(TextSizes[0]).Min();

    private const float BottleFoot = -630;
    private const float DrinkHeight = 1140;

    /// <summary>The hourglass's measures in the timer's box: the foot of the upper bulb's sand and its full height.</summary>
    private static class Hourglass
    {
        public const float SandFoot = 40;
        public const float SandHeight = 500;
        public const float BulbHeight = 580;
        public const float BulbY = 320;
        public const float PlateY = 632;
    }

    /// <summary>A glass bottle; the drink inside is the countdown bar, scaled from the foot of the bottle.</summary>
    private static (Node Bottle, Node Bar, Node Fill) BuildBottle(Node task)
    {
        var glass = Palette.Cream.WithAlpha(0.3f);
        var bottle = Ui.Group(task, "TaskScreenBottle", 462, -80, 120, 1300);
        Ui.Decor(bottle, "Cap", 0, 612, 76, 52, Palette.Coral, 14);
        Ui.Decor(bottle, "Neck", 0, 540, 58, 110, glass, 16);
        Ui.Decor(bottle, "Body", 0, -60, 120, 1160, glass, 50);
        var bar = Ui.Group(bottle, "timer", 0, BottleFoot, 96, 0);
        var fill = Ui.Decor(bar, "Drink", 0, DrinkHeight / 2, 96, DrinkHeight, BarCalm, 42);
        Ui.Decor(bottle, "Shine", -30, -40, 14, 960, Palette.White.WithAlpha(0.35f), 7);
        return (bottle, bar, fill);
    }

    /// <summary>
    /// The hourglass, hidden until a theme played without drinks asks for it: two glass bulbs between two plates
    /// on posts, a thread of sand through the neck and the pile the sand makes in the lower bulb.
    /// </summary>
    private static (Node[] BottleArt, Node HourglassArt, Node Pile) BuildHourglass(Node bottle)
    {
        Node[] bottleArt = [.. new[] { "Cap", "Neck", "Body", "Shine" }.Select(name => bottle.Find(name)!)];
        var glass = Palette.Cream.WithAlpha(0.3f);
        var art = Ui.Group(bottle, "HourglassArt", 0, 0, 120, 1300);
        art.Active = false;
        Ui.Decor(art, "UpperBulb", 0, Hourglass.BulbY, 120, Hourglass.BulbHeight, glass, 58);
        Ui.Decor(art, "LowerBulb", 0, -Hourglass.BulbY, 120, Hourglass.BulbHeight, glass, 58);
        Ui.Decor(art, "Waist", 0, 0, 40, 90, glass, 14);
        Ui.Decor(art, "Thread", 0, -Hourglass.BulbY / 2, 8, Hourglass.BulbY, BarCalm, 4);
        var pile = Ui.Group(art, "SandPile", 0, -Hourglass.BulbY - Hourglass.BulbHeight / 2 + 20, 96, 0);
        Ui.Decor(pile, "Sand", 0, Hourglass.SandHeight / 2, 96, Hourglass.SandHeight, BarCalm, 42);
        pile.Scale = new Vector3(1, 0, 1);
        foreach (var side in new[] { -1, 1 }) Ui.Decor(art, side < 0 ? "PostLeft" : "PostRight", side * 64, 0, 12, 1240, Palette.SunDark, 6);
        Ui.Decor(art, "TopPlate", 0, Hourglass.PlateY, 150, 40, Palette.Coral, 14);
        Ui.Decor(art, "FootPlate", 0, -Hourglass.PlateY, 150, 40, Palette.Coral, 14);
        // The glass stands behind the sand: the countdown bar is drawn after it.
        art.SiblingIndex = bottle.Find("timer")!.SiblingIndex;
        return (bottleArt, art, pile);
    }

    private static Node BuildRowTemplate(Node templates)
    {
        var row = Ui.Group(templates, "TaskRow", 0, 0, 860, 250);
        // No outline: on the software renderer a row's outline band costs as much to draw as the row itself.
        var button = Ui.Box(row, "TaskButton", 0, 0, 860, 250, RowOpen, 48);
        button.Button = new ButtonComponent();
        var mark = Ui.Circle(button, "TaskMark", -365, 0, 90, Palette.Cream);
        mark.Image!.OutlineWidth = 6;
        // The digit shows while the row is open, the tick once it is ticked.
        Ui.Text(mark, "TaskKey", "", 0, 2, 90, 90, 44, Palette.InkSoft, FontKind.Display, term: false);
        Icons.Draw(mark, IconKind.Tick, 0, 0, 56, Palette.MintDark, Palette.White).Active = false;
        // Left to fit: at a larger text size a task grows only as far as its row still holds it whole.
        Ui.Text(button, "TaskText", "", -14, 0, 572, 230, 46, Palette.Ink, FontKind.BodyBold, TextAlign.Left, wrap: true);
        var badge = Ui.Circle(button, "TaskPointsBadge", 358, 0, 104, BadgeOpen);
        Ui.Text(badge, "TaskPoints", "", 0, 2, 104, 104, 56, Palette.White, FontKind.Display, term: false);
        ShowTick(RowOf(row), ticked: false);
        return row;
    }
}
