using System.Numerics;
using PassAround.Engine.Scene;
using PassAround.Engine.Tweens;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// Where the desktop has no notification service, a notification slides in at the top of the window: a card
/// with the large icon, the title and the text, shown for a few seconds, then it slides out and the next one
/// waiting comes in. It is a small scene of its own, drawn after the game's; its position is a function of
/// the game time it is synced with.
/// </summary>
public sealed class NotificationToast
{
    public const double SlideTime = 0.35;
    public const double HoldTime = 4.0;
    public const float CardWidth = 1000;
    public const float CardHeight = 290;
    private const float Margin = 40;

    private static readonly Rgba Face = Rgba.Hex("#FFF6E9");
    private static readonly Rgba Ink = Rgba.Hex("#2A1B3D");
    private static readonly Rgba InkSoft = Rgba.Hex("#6B5A80");

    private readonly Queue<(string Title, string Body)> waiting = new();
    private readonly Node card;
    private readonly LabelComponent title;
    private readonly LabelComponent body;
    private double? shownAt;

    public NotificationToast(float canvasWidth, float canvasHeight, Picture? icon)
    {
        Root = new SceneRoot(canvasWidth, canvasHeight) { Active = false };
        ShownY = canvasHeight / 2 - Margin - CardHeight / 2;
        HiddenY = canvasHeight / 2 + CardHeight / 2 + Margin;

        card = Root.Add(new Node("ToastCard", CardWidth, CardHeight) { LocalPosition = new Vector3(0, HiddenY, 0) });
        Box(card, "Shadow", 0, -12, CardWidth, CardHeight, Rgba.Hex("#00000040"));
        Box(card, "Face", 0, 0, CardWidth, CardHeight, Face);
        var iconNode = card.Add(new Node("ToastIcon", 180, 180) { LocalPosition = new Vector3(-CardWidth / 2 + 40 + 90, 0, 0) });
        iconNode.Image = new ImageComponent { Picture = icon, CornerRadius = 40 };
        title = Label("ToastTitle", 80, 70, 52, Ink, FontKind.BodyBold);
        // Room for two lines of text; a longer one ends in "…".
        body = Label("ToastBody", -40, 150, 42, InkSoft, FontKind.Body);
        body.Wrap = true;
    }

    public SceneRoot Root { get; }

    public float ShownY { get; }

    public float HiddenY { get; }

    public bool Shown => Root.Active;

    /// <summary>Notifications still to come after the one on screen.</summary>
    public int Waiting => waiting.Count;

    public Node Card => card;

    public void Show(string titleText, string bodyText) => waiting.Enqueue((titleText, bodyText));

    /// <summary>Called once a frame with the game time: slides the card, and brings in the next one when it is gone.</summary>
    public void Sync(double time)
    {
        // A hair of slack, so the frame whose time sums to the end does end it.
        if (shownAt is { } start && time - start >= 2 * SlideTime + HoldTime - 1e-9) shownAt = null;
        if (shownAt == null && waiting.TryDequeue(out var next))
        {
            title.Text = next.Title;
            body.Text = next.Body;
            shownAt = time;
        }
        Root.Active = shownAt != null;
        if (shownAt is not { } since) return;
        card.Y = HiddenY + (ShownY - HiddenY) * (float)In(time - since);
    }

    /// <summary>How far in the card is, 0 (above the window) to 1 (in place), at a time since it started.</summary>
    private static double In(double t)
    {
        if (t < SlideTime) return Ease.OutCubic((float)(t / SlideTime));
        if (t < SlideTime + HoldTime) return 1;
        var back = (t - SlideTime - HoldTime) / SlideTime;
        // Out the way it came, gathering speed.
        return back >= 1 ? 0 : 1 - back * back * back;
    }

    private static Node Box(Node parent, string name, float x, float y, float w, float h, Rgba color)
    {
        var n = parent.Add(new Node(name, w, h) { LocalPosition = new Vector3(x, y, 0) });
        n.Image = new ImageComponent { Color = color, CornerRadius = 48 };
        return n;
    }

    private LabelComponent Label(string name, float y, float height, float size, Rgba color, FontKind font)
    {
        const float left = -CardWidth / 2 + 40 + 180 + 40;
        const float width = CardWidth / 2 - 40 - left;
        var n = card.Add(new Node(name, width, height) { LocalPosition = new Vector3(left + width / 2, y, 0) });
        n.Label = new LabelComponent { FontSize = size, Color = color, Font = font, Align = TextAlign.Left };
        return n.Label;
    }
}
