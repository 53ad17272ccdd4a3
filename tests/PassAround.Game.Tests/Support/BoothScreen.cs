using PassAround.Engine.Scene;
using PassAround.Game.Scene;
using PassAround.Game.Shell;

namespace PassAround.Game.Tests.Support;

/// <summary>
/// A screen that is no part of the game: a panel that slides in from the right over the screen its opener sits on,
/// with a button of its own, and back slides it out again. Built and registered from outside, as a new screen would be.
/// </summary>
public sealed class BoothScreen : ScreenModule
{
    public const string Name = "PhotoBoothScreen";
    private const float OffRight = 1500;
    private readonly string returnTo;

    private BoothScreen(Node root, Node opener, string returnTo)
        : base(Name)
    {
        this.returnTo = returnTo;
        Screen = Ui.Screen(root, Name);
        Panel = Ui.Box(Screen, "BoothPanel", OffRight, 0, GameSession.CanvasWidth, GameSession.CanvasHeight, Palette.Plum);
        Ui.Button(Panel, "BoothSnap", "Snap", 0, 0, 600, 170, Palette.Sun, Palette.SunDark).Bind("BoothSnap", () => Snaps++);
        opener.Bind("OpenBooth", () =>
        {
            Gui.ShowAgain(Screen);
            Nav.Open(Name);
        });
    }

    public Node Screen { get; }
    public Node Panel { get; }
    public int Snaps { get; private set; }

    /// <summary>Puts an opener in the top corner of <paramref name="bar"/> and registers the screen, which back leaves for <paramref name="returnTo"/>.</summary>
    public static BoothScreen AddTo(GameSession session, Node bar, string returnTo)
    {
        var opener = Ui.RoundButton(bar, "BoothButton", IconKind.Star, 430, 1040, 110, Palette.Plum);
        var booth = new BoothScreen(session.Root, opener, returnTo);
        session.Gui.Navigator.Register(booth);
        return booth;
    }

    public override IReadOnlyList<Node> TakingTaps(string name) => [Screen];

    public override void Enter(string name, string from) => Tweens.MoveX(Panel, 0, 0.4f);

    public override bool Back(string name)
    {
        Tweens.MoveX(Panel, OffRight, 0.4f);
        HideAfter(Screen, 0.4f);
        Nav.Set(returnTo);
        return false;
    }
}
