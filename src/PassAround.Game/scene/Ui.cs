using System.Numerics;
using PassAround.Engine.Scene;

namespace PassAround.Game.Scene;

/// <summary>Small factories for the scene's boxes, texts and buttons, in the game's style.</summary>
public static class Ui
{
    public static Node Group(Node parent, string name, float x = 0, float y = 0, float width = 0, float height = 0)
    {
        var n = parent.Add(new Node(name, width, height));
        n.LocalPosition = new Vector3(x, y, 0);
        return n;
    }

    /// <summary>A full-canvas screen object, shown or hidden as a whole.</summary>
    public static Node Screen(Node parent, string name, bool shown = false)
    {
        var n = Group(parent, name, 0, 0, GameSession.CanvasWidth, GameSession.CanvasHeight);
        n.Active = shown;
        return n;
    }

    public static Node Box(Node parent, string name, float x, float y, float width, float height, Rgba color, float radius = 0)
    {
        var n = Group(parent, name, x, y, width, height);
        n.Image = new ImageComponent { Color = color, CornerRadius = radius };
        return n;
    }

    /// <summary>A box that only decorates: taps pass through it.</summary>
    public static Node Decor(Node parent, string name, float x, float y, float width, float height, Rgba color, float radius = 0)
    {
        var n = Box(parent, name, x, y, width, height, color, radius);
        n.Image!.RaycastTarget = false;
        return n;
    }

    public static Node Circle(Node parent, string name, float x, float y, float diameter, Rgba color, bool catchesTaps = false)
    {
        var n = Group(parent, name, x, y, diameter, diameter);
        n.Image = new ImageComponent { Color = color, Shape = ImageShape.Ellipse, RaycastTarget = catchesTaps };
        return n;
    }

    /// <summary>
    /// A label. A fixed caption (any text with a letter in it) is its own translation term unless
    /// <paramref name="term"/> is false; labels the game writes into later pass false or start empty.
    /// </summary>
    public static Node Text(Node parent, string name, string text, float x, float y, float width, float height,
        float size = 48, Rgba? color = null, FontKind font = FontKind.Body, TextAlign align = TextAlign.Center, bool wrap = false,
        bool term = true)
    {
        var n = Group(parent, name, x, y, width, height);
        n.Label = new LabelComponent
        {
            Text = text,
            FontSize = size,
            Color = color ?? Palette.Ink,
            Font = font,
            Align = align,
            Wrap = wrap,
            Term = term && text.Any(char.IsLetter) ? text : null,
        };
        return n;
    }

    /// <summary>
    /// A label that words a number: <paramref name="term"/> is a count term ("{n} Players", or a caption beside a
    /// number badge such as "members"), drawn in the plural form for the count the game writes into it.
    /// </summary>
    public static LabelComponent CountText(Node parent, string name, string term, float x, float y, float width, float height,
        float size, Rgba color, FontKind font = FontKind.Body, TextAlign align = TextAlign.Center)
    {
        var label = Text(parent, name, Engine.Localization.CountText.Fill(term, 0), x, y, width, height, size, color, font, align, term: false).Label!;
        label.Term = term;
        label.Count = 0;
        return label;
    }

    /// <summary>
    /// A rounded button with a darker lip under it and a centred caption, with an icon before it (add) or after
    /// it (go on) when asked.
    /// </summary>
    public static Node Button(Node parent, string name, string caption, float x, float y, float width, float height,
        Rgba face, Rgba lip, Rgba? textColor = null, float textSize = 54, IconKind? leading = null, IconKind? trailing = null)
    {
        var radius = MathF.Min(height / 2, 56);
        var n = Group(parent, name, x, y, width, height + 12);
        n.Button = new ButtonComponent();
        Decor(n, "Lip", 0, -6, width, height, lip, radius);
        var faceNode = Box(n, "Face", 0, 6, width, height, face, radius);
        Caption(faceNode, "Caption", caption, width - 60, height, textSize, textColor ?? Palette.TextOn(face), face, leading, trailing);
        return n;
    }

    /// <summary>
    /// A display caption centred in its box, with an icon before or after it when asked; the icon keeps beside
    /// the text as the text's width changes with the language, and the text never runs under it.
    /// </summary>
    public static Node Caption(Node parent, string name, string caption, float width, float height, float textSize, Rgba colour, Rgba ground,
        IconKind? leading = null, IconKind? trailing = null)
    {
        if (leading == null && trailing == null) return Text(parent, name, caption, 0, 0, width, height, textSize, colour, FontKind.Display);
        var iconSize = MathF.Round(textSize * 0.8f);
        var row = Group(parent, name + "Row", 0, 0, width, height);
        row.Row = new RowLayout { Spacing = MathF.Round(textSize * 0.25f) };
        // Until the row is first laid out (when its screen shows), icons wait at the ends, clear of the text.
        var room = iconSize + row.Row.Spacing;
        var shift = (leading != null ? room / 2 : 0) - (trailing != null ? room / 2 : 0);
        if (leading is { } first) Icons.Draw(row, first, -(width - iconSize) / 2, 0, iconSize, colour, ground);
        var text = Text(row, name, caption, shift, 0, width - (leading != null ? room : 0) - (trailing != null ? room : 0), height, textSize, colour, FontKind.Display);
        if (trailing is { } last) Icons.Draw(row, last, (width - iconSize) / 2, 0, iconSize, colour, ground);
        return text;
    }

    /// <summary>A round icon button (back, info, language...), its icon drawn as shapes over half its width.</summary>
    public static Node RoundButton(Node parent, string name, IconKind? icon, float x, float y, float diameter,
        Rgba face, Rgba? iconColor = null)
    {
        var n = Group(parent, name, x, y, diameter, diameter);
        n.Button = new ButtonComponent();
        n.Image = new ImageComponent { Color = face, Shape = ImageShape.Ellipse };
        if (icon is { } kind) Icons.Draw(n, kind, 0, 0, diameter * 0.5f, iconColor ?? Palette.White, face);
        return n;
    }

    /// <summary>Binds a button to the operation it runs, by that operation's name.</summary>
    public static Node Bind(this Node buttonNode, string operation, Action action)
    {
        buttonNode.Button!.Bind(operation, action);
        return buttonNode;
    }

    /// <summary>The screen's heading: a back button on the left and a title.</summary>
    public static Node TopBar(Node parent, string name, string title, float y, Action? back, string backOperation = "OnClickBackButton")
    {
        var bar = Group(parent, name, 0, y, GameSession.CanvasWidth, GameSession.CanvasHeight);
        var row = Group(bar, "TopRow", 0, 1010, GameSession.CanvasWidth, 180);
        if (back != null)
            RoundButton(row, "BackButton", IconKind.Back, -430, 0, 130, Palette.Plum).Bind(backOperation, back);
        Text(row, "Title", title, 0, 0, 700, 140, 76, Palette.White, FontKind.Display);
        return bar;
    }

    /// <summary>A vertical scroll list: a clipped viewport with a content node that stacks rows.</summary>
    public static (Node View, Node Content) ScrollList(Node parent, string name, float x, float y, float width, float height, float spacing = 24)
    {
        var view = Group(parent, name, x, y, width, height);
        view.ScrollView = new ScrollViewComponent();
        var content = Group(view, "Content", 0, 0, width, 0);
        content.Layout = new VerticalLayout { Spacing = spacing, PaddingTop = 12, PaddingBottom = 12 };
        content.Fitter = new SizeFitter { Vertical = FitMode.PreferredSize };
        view.ScrollView.Content = content;
        return (view, content);
    }

    /// <summary>A big cream card with a coloured title band, the frame most panels are drawn in.</summary>
    public static Node Card(Node parent, string name, string title, float x, float y, float width, float height, Rgba accent,
        bool sideButtons = false)
    {
        var card = Group(parent, name, x, y, width, height);
        Decor(card, "Shadow", 0, -14, width, height, Palette.NightDeep.WithAlpha(0.5f), 64);
        Box(card, "Face", 0, 0, width, height, Palette.Cream, 64);
        var band = Decor(card, "Band", 0, height / 2 - 90, width, 180, accent, 64);
        Decor(band, "BandFoot", 0, -60, width, 60, accent);
        // With buttons in the band, the title keeps clear of them.
        Text(card, "CardTitle", title, 0, height / 2 - 90, width - (sideButtons ? 320 : 120), 140, 68, Palette.TextOn(accent), FontKind.Display);
        return card;
    }
}
