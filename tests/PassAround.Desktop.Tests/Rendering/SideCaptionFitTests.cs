using PassAround.Desktop.Hosting;
using PassAround.Desktop.Rendering;
using PassAround.Engine.Localization;
using PassAround.Engine.Scene;
using PassAround.Engine.Text;
using PassAround.Game;
using PassAround.Game.Scene;
using PassAround.Game.Scene.Sides;
using PassAround.Game.Settings;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// The side panels of a 1920 x 1080 window at every stage they show, in every language and at every text size,
/// measured with the window's fonts: no caption of theirs is cut, runs out of its box or shrinks below a readable size.
/// </summary>
public class SideCaptionFitTests
{
    /// <summary>A 1920 x 1080 window's width in canvas units.</summary>
    private const float WideUnits = 1920 * GameSession.CanvasHeight / 1080;

    private static readonly FontTextMeasurer Measurer = new(new FontLibrary(FontLibrary.DefaultFolder));

    private static readonly SidePlayer[] Players =
        [new("Maximilian-Alexander", true), new("Щербакова-Жуковская", false), new("WWWWWWWWWWWWWWWWWWWW", false), new("Ann", false)];

    private static readonly SideTeam[] Teams =
    [
        new("Die Unaufhaltsamen", Palette.Coral, 12, true, Players),
        new("Blue", Palette.Sky, 3, false, [new("Bob", false)]),
    ];

    /// <summary>Each stage: between games (no one yet, and a roster), a card game at every level, and a team turn with its clock.</summary>
    private static IEnumerable<(string Stage, SideFacts Facts)> Stages()
    {
        yield return ("no players", new SideFacts(SideStage.Roster, "", [], [], "", 0, 0, -1, "", null, 0));
        yield return ("roster", new SideFacts(SideStage.Roster, "", Players, [], "", 0, 0, -1, "", null, 0));
        yield return ("teams", new SideFacts(SideStage.Roster, "", [], Teams, "", 0, 0, -1, "", null, 0));
        for (int level = 0; level < QuestionCardModule.Levels.Length; level++)
            yield return ($"cards at level {level}", new SideFacts(SideStage.Cards, "", Players, [], "Wahrheit oder Schluck", 21, 144, level, "", null, 0));
        yield return ("team turn", new SideFacts(SideStage.Teams, "", [], Teams, "Party-Olympiade", 0, 0, -1, "Runde 12", 59, 0.9f));
    }

    public static TheoryData<string, int> LanguagesAndTextSizes() => CaptionFitTests.LanguagesAndTextSizes();

    [Theory]
    [MemberData(nameof(LanguagesAndTextSizes))]
    public void Every_caption_of_the_sides_fits_at_every_stage(string code, int textSize)
    {
        var localization = FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));
        localization.SetLanguageByCode(code);
        var faults = new List<string>();
        var looked = 0;
        // The widest panels (a 1920 x 1080 window) and the narrowest (the least room the panels come with).
        foreach (var width in new[] { SidePanels.WidestPanel, SidePanels.MinimumRoom - 2 * SidePanels.Margin })
            foreach (var (stage, facts) in Stages())
            {
                var root = new SceneRoot(WideUnits, GameSession.CanvasHeight) { TextScale = textSize / 100f };
                new RosterSideModule(localization).Build(root, -1500, SidePanels.Top, width, facts);
                new ProgressSideModule(localization).Build(root, 1500, SidePanels.Top, width, facts, emblem: null);
                foreach (var node in root.Descendants())
                {
                    if (node.Label is not { } drawn || drawn.Text.Length == 0) continue;
                    // Every text, names and figures too, is drawn at a readable size; a name too long ends in "…".
                    var size = TextLayout.FittedSize(drawn, node.Width, Measurer, node.Height);
                    if (size < WindowLimits.ReadableCanvasSize - 0.01f) faults.Add($"{stage} in {width:0}: {node.Parent?.Name}/{node.Name} \"{drawn.Text}\" drawn at {size:0.#}");
                    // The captions the game words must also fit whole.
                    if (node.Label is not { Term: { } term } label) continue;
                    var texts = label.Count is null ? [label.Text] : new[] { 1, 2, 5, 21 }.Select(n => localization.TranslateCount(term, n)).ToArray();
                    looked++;
                    foreach (var text in texts.Distinct())
                        if (CaptionFitTests.Fault(node, label, text, Measurer, root.TextScale) is { } fault) faults.Add($"{stage} in {width:0}: {node.Parent?.Name}/{node.Name} \"{text}\" {fault}");
                }
            }
        Assert.True(looked > 20, $"only {looked} captions looked at");
        Assert.True(faults.Count == 0, $"{code} at {textSize}%:\n" + string.Join('\n', faults));
    }
}
