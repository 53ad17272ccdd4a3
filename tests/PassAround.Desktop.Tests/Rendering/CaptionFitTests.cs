using PassAround.Desktop.Hosting;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Input;
using PassAround.Engine.Localization;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Engine.Text;
using PassAround.Game;
using PassAround.Game.Language;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// Every fixed caption of every screen, in every language, measured with the fonts the window draws with:
/// none may be cut with "…", run out of its box, or be shrunk below the size where it still reads; at every text
/// size the players can choose.
/// </summary>
public class CaptionFitTests
{
    /// <summary>
    /// The smallest a caption may be drawn, in canvas units: the readable text size in the smallest window the
    /// game allows (14 pixels at 960 tall).
    /// </summary>
    public const float ReadableSize = WindowLimits.ReadableCanvasSize;

    /// <summary>Counts that reach every plural form of the twelve languages (Russian one, few and many).</summary>
    private static readonly int[] Counts = [1, 2, 5, 21];

    private static readonly FontLibrary Fonts = new(FontLibrary.DefaultFolder);
    private static readonly FontTextMeasurer Measurer = new(Fonts);

    public static TheoryData<string, int> LanguagesAndTextSizes()
    {
        var data = new TheoryData<string, int>();
        foreach (var size in PlayerSettings.TextSizes)
            foreach (var table in Translations().Tables.OrderBy(t => t.Code, StringComparer.Ordinal)) data.Add(table.Code, size);
        return data;
    }

    public static TheoryData<string> Languages()
    {
        var data = new TheoryData<string>();
        foreach (var table in Translations().Tables.OrderBy(t => t.Code, StringComparer.Ordinal)) data.Add(table.Code);
        return data;
    }

    private static FileLocalization Translations() => FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));

    [Theory]
    [MemberData(nameof(LanguagesAndTextSizes))]
    public void Every_caption_fits_its_box_at_a_readable_size(string code, int textSize)
    {
        var root = LaidOut(code, out var localization, textSize);
        Assert.Equal(textSize / 100f, root.TextScale);
        var faults = new List<string>();
        foreach (var node in root.Descendants())
        {
            if (node.Label is not { Term: { } term } label || node.IsDestroyed) continue;
            var texts = label.Count is null ? [label.Text] : Counts.Select(n => localization.TranslateCount(term, n)).ToArray();
            foreach (var text in texts.Distinct())
                if (Fault(node, label, text, textScale: root.TextScale) is { } fault) faults.Add($"{ScreenOf(node)} / {PathOf(node)} ({code}, {textSize}%): \"{text}\" {fault}");
        }
        Assert.True(faults.Count == 0, $"{faults.Count} captions do not fit:\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// Every label's own size, the texts the game writes later (names, counts, cards) included, is at least the
    /// readable size, so only a caption too long for its box can be drawn smaller, and the fit check above sees
    /// those. Marks drawn as text that hold no letter or digit would not count as words; the screens draw none
    /// (their icons are shapes), so every label is held to the size.
    /// </summary>
    [Fact]
    public void Every_label_is_set_at_a_readable_size()
    {
        var root = LaidOut("en", out _);
        var small = root.Descendants()
            .Where(n => n.Label is { } label && !n.IsDestroyed && label.FontSize < ReadableSize && (label.Text.Length == 0 || label.Text.Any(char.IsLetterOrDigit)))
            .Select(n => $"{ScreenOf(n)} / {PathOf(n)}: {n.Label!.FontSize}")
            .ToList();
        Assert.True(small.Count == 0, $"{small.Count} labels are set under {ReadableSize}:\n" + string.Join('\n', small));
    }

    /// <summary>
    /// The main faces draw every caption of every language, so a game without typed names in other scripts never
    /// reads a fallback (DejaVu included): the start costs only the three faces.
    /// </summary>
    [Fact]
    public void Every_caption_of_every_language_is_drawn_by_the_main_faces_alone()
    {
        foreach (var code in Translations().Tables.Select(t => t.Code))
        {
            var root = LaidOut(code, out var localization);
            foreach (var node in root.Descendants())
            {
                // Captions set by the code (icons, marks) count as well as translated ones.
                if (node.Label is not { } label || node.IsDestroyed) continue;
                var texts = label is { Term: { } term, Count: not null } ? Counts.Select(n => localization.TranslateCount(term, n)).ToArray() : [label.Text];
                foreach (var text in texts) Measurer.Measure(text, label.FontSize, label.Font);
            }
        }

        var read = Fonts.Faces.Where(f => f.IsLoaded).Select(f => f.Name).Order(StringComparer.Ordinal);
        Assert.Equal([FontLibrary.DisplayFile, FontLibrary.BodyBoldFile, FontLibrary.BodyFile], read);
    }

    /// <summary>Names at the entry's limit of 20 characters, wide Latin, Cyrillic, Hebrew and Arabic, with spaces and marks.</summary>
    private static readonly string[] LongNames =
    [
        "WWWWWWWWWWWWWWWWWWWW", "Maximilian-Alexander", "Щербакова-Жуковская", "אלכסנדרה בת-שבע כהן", "عبد الرحمن الشريفي", "Ann אלכסנדרה בת-שבע",
    ];

    /// <summary>
    /// The text entry's card in every language: each placeholder the game opens it with fits the field as it is, and
    /// a long name, left to right or right to left, shows its end inside the field with the caret beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(LanguagesAndTextSizes))]
    public void The_text_entry_fits_its_placeholders_and_long_names_into_its_field(string code, int textSize)
    {
        // Names in other scripts read the fallback faces: a library of their own keeps the shared one to the main faces.
        using var fonts = new FontLibrary(FontLibrary.DefaultFolder);
        var measurer = new FontTextMeasurer(fonts);
        var session = Started(code, measurer, out var localization, textSize);
        var scale = session.Root.TextScale;
        var card = session.Gui.Screens.TextEntry.Parts;
        var field = card.Text.Owner!;
        var faults = new List<string>();
        foreach (var term in new[] { GameTerms.AddPlayer, GameTerms.ChangeName, GameTerms.AddTeamname })
        {
            var entry = session.Loop.Input.TextEntry.Open(new TextEntryOptions(Placeholder: localization.Translate(term), CharacterLimit: 20));
            session.Step(1.0 / 60);
            Assert.True(card.Screen.Active);
            if (Fault(field, card.Text, card.Text.Text, measurer, scale) is { } fault) faults.Add($"placeholder \"{card.Text.Text}\" {fault}");
            foreach (var name in LongNames)
            {
                entry.Text = "";
                entry.Type(name);
                session.Step(1.0 / 60);
                if (Fault(field, card.Text, card.Text.Text, measurer, scale) is { } cut) faults.Add($"\"{name}\" as \"{card.Text.Text}\" {cut}");
                // The caret may stand just before the text, still inside the field's frame.
                if (MathF.Abs(card.Caret.X) + card.Caret.Width / 2 > field.Parent!.Width / 2 - 20)
                    faults.Add($"\"{name}\": the caret at {card.Caret.X:0} is out of the field");
            }
            entry.Cancel();
        }
        Assert.True(faults.Count == 0, $"{code}:\n" + string.Join('\n', faults));
    }

    /// <summary>The fit check reports a cut and an over-shrunk caption on a fixture, so a pass above means something.</summary>
    [Theory]
    [InlineData("Party", 400, 80, 48, false, null)]
    [InlineData("A much longer caption than the box allows for", 200, 80, 48, false, "cut")]
    [InlineData("Words that wrap onto a second line and then a third one", 300, 60, 40, true, "cut")]
    [InlineData("Words that wrap onto two lines", 300, 200, 40, true, null)]
    public void The_check_tells_a_fitting_caption_from_a_cut_or_shrunk_one(string text, float width, float height, float size, bool wrap, string? fault)
    {
        var node = new Node("Caption", width, height) { Label = new LabelComponent { Text = text, FontSize = size, Wrap = wrap } };
        var found = Fault(node, node.Label, text);
        if (fault == null) Assert.Null(found);
        else Assert.StartsWith(fault, found);
    }

    [Fact]
    public void A_caption_shrunk_below_the_readable_size_is_reported_though_it_is_not_cut()
    {
        const string text = "Einen ziemlich langen Satz";
        var width = Measurer.Measure(text, 40, FontKind.Body).X * 0.62f;
        var node = new Node("Caption", width, 80) { Label = new LabelComponent { Text = text, FontSize = 40 } };
        Assert.StartsWith("shrunk", Fault(node, node.Label, text));
    }

    private static SceneRoot LaidOut(string code, out FileLocalization localization, int textSize = 100) =>
        Started(code, Measurer, out localization, textSize).Root;

    private static GameSession Started(string code, ITextMeasurer measurer, out FileLocalization localization, int textSize = 100)
    {
        localization = Translations();
        var prefs = new Preferences();
        prefs.SetInt(PlayerSettings.TextSizeKey, textSize);
        // The American entry shares English's code and reads its own table.
        prefs.SetString("LanguageCode", code == "en-US" ? "en" : code);
        if (code == "en-US") prefs.SetString(GuiManager.LanguageCodeAmericaKey, "Am");
        GuiManager.instance = null;
        var session = GameSession.Start(new PlatformServices { Preferences = prefs, Localization = localization }, measurer);
        session.Step(1.0 / 60);
        session.Step(1.0 / 60);
        Assert.Equal(code, localization.CurrentLanguageCode);
        return session;
    }

    internal static string? Fault(Node node, LabelComponent label, string text, FontTextMeasurer? fonts = null, float textScale = 1)
    {
        var measurer = fonts ?? Measurer;
        if (text.Length == 0) return null;
        // The probe is measured in a scene of the same text scale as the caption's.
        var scene = new SceneRoot(GameSession.CanvasWidth, GameSession.CanvasHeight) { TextScale = textScale };
        var probe = new LabelComponent
        {
            Text = text,
            FontSize = label.FontSize,
            Font = label.Font,
            Wrap = label.Wrap,
            Ellipsis = true,
            ShrinkToFit = label.ShrinkToFit,
        };
        scene.Add(new Node("Probe")).Label = probe;
        var fitsWidth = node.Fitter is { Enabled: true, Horizontal: FitMode.PreferredSize };
        var fitsHeight = node.Fitter is { Enabled: true, Vertical: FitMode.PreferredSize };
        var width = fitsWidth ? TextLayout.PreferredWidth(probe, measurer) : node.Width;
        var height = fitsHeight ? TextLayout.PreferredHeight(probe, width, measurer) : node.Height;

        var size = TextLayout.FittedSize(probe, width, measurer, height);
        var lines = TextLayout.Lines(probe, width, height, measurer);
        var drawn = string.Concat(lines).Replace(" ", "");
        var whole = text.Replace("\r", "").Replace("\n", "").Replace(" ", "");
        if (drawn != whole) return $"cut to \"{string.Join(" / ", lines)}\" in {width:0}x{height:0}";
        if (size < ReadableSize)
            return size < TextLayout.ScaledSize(probe) ? $"shrunk from {TextLayout.ScaledSize(probe):0} to {size:0.#} in {width:0}" : $"set at {size:0.#}, under {ReadableSize:0.#}";
        var widest = lines.Max(l => measurer.Measure(l, size, label.Font).X);
        if (widest > width + 0.5f) return $"runs over: {widest:0} wide in {width:0}";
        var tall = lines.Count * measurer.LineHeight(size, label.Font);
        if (label.Wrap && tall > height + 0.5f) return $"runs over: {tall:0} tall in {height:0}";
        return null;
    }

    private static string ScreenOf(Node node)
    {
        var screen = node;
        while (screen.Parent is { Parent: not null } parent) screen = parent;
        return screen.Name;
    }

    private static string PathOf(Node node)
    {
        var names = new List<string>();
        for (var n = node; n.Parent is { Parent: not null }; n = n.Parent) names.Add(n.Name);
        names.Reverse();
        return string.Join('/', names.Skip(1).DefaultIfEmpty(node.Name));
    }
}
