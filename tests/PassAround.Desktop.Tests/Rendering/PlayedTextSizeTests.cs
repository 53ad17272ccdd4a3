using System.Net;
using System.Net.Sockets;
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Rendering;
using PassAround.Desktop.Scripting;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine;
using PassAround.Engine.Diagnostics;
using PassAround.Engine.Localization;
using PassAround.Engine.Platform;
using PassAround.Engine.Scene;
using PassAround.Engine.Storage;
using PassAround.Game;
using PassAround.Game.Scene;
using PassAround.Game.Settings;
using PassAround.Game.Shell;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// The texts the game writes as it runs (theme names and descriptions, cards, players' and teams' names, tasks,
/// scores, the timer, notices) measured as drawn on every screen a game reaches with the content the game ships,
/// in every language and at the smallest and largest text size: none may be drawn under the size that still
/// reads in the smallest window, and none but a name on the wheel may be cut.
/// </summary>
public sealed class PlayedTextSizeTests(ShippedContentService content) : IClassFixture<ShippedContentService>
{
    /// <summary>A short turn: the one that runs out need not be waited for a minute.</summary>
    private const int TurnSeconds = 6;

    private static FileLocalization Translations() => FileLocalization.Load(Path.Combine(GameAssets.Folder, "Translations"));

    public static TheoryData<string, string, int> FlowsLanguagesAndTextSizes()
    {
        var data = new TheoryData<string, string, int>();
        foreach (var flow in TextSizeFlows.All.Keys)
            foreach (var code in Translations().Tables.Select(t => t.Code).Order(StringComparer.Ordinal))
                foreach (var size in new[] { PlayerSettings.TextSizes[0], PlayerSettings.TextSizes[^1] })
                    data.Add(flow, code, size);
        return data;
    }

    /// <summary>A name on the wheel has only its sector's width, and a long one ends in "…" there (the banner under the wheel shows it whole).</summary>
    private static bool IsWheelName(Node node) => node.Name == "Name" && node.Parent?.Name.StartsWith("Sector", StringComparison.Ordinal) == true;

    /// <summary>An address on this machine where nothing listens: a port just given up.</summary>
    private static Uri ClosedAddress()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return new Uri($"http://127.0.0.1:{port}/api/");
    }

    [Theory]
    [MemberData(nameof(FlowsLanguagesAndTextSizes))]
    public void Every_text_the_game_writes_is_drawn_whole_at_a_readable_size(string name, string code, int textSize)
    {
        var flow = TextSizeFlows.All[name];
        using var fonts = new FontLibrary(FontLibrary.DefaultFolder);
        var measurer = new FontTextMeasurer(fonts);
        var prefs = new Preferences();
        // The American entry shares English's code and reads its own table.
        prefs.SetString("LanguageCode", code == "en-US" ? "en" : code);
        if (code == "en-US") prefs.SetString(GuiManager.LanguageCodeAmericaKey, "Am");
        prefs.SetInt(PlayerSettings.TextSizeKey, textSize);
        var localization = Translations();
        GuiManager.instance = null;
        var session = GameSession.Start(new PlatformServices
        {
            Log = new Log(toStderr: false),
            Preferences = prefs,
            Random = new GameRandom(5),
            Localization = localization,
            Glyphs = fonts,
        }, new GameSettings
        {
            ServiceAddress = Task.FromResult(flow.CutOff ? ClosedAddress() : flow.AskedToUpdate ? content.NewerVersionAddress : content.BaseAddress),
            TeamTurnSeconds = TurnSeconds,
        }, measurer);
        var host = new TextSizeCheckingHost(session, measurer, WindowLimits.ReadableCanvasSize, IsWheelName);

        var outcome = new ScriptInterpreter(host).Run(ScriptParser.Parse(flow.Script, name + ".txt"));

        Assert.True(outcome.Passed, outcome.ToString());
        Assert.Equal(code, localization.CurrentLanguageCode);
        Assert.Equal(flow.Looks, host.Looks.Select(l => l.Name).Distinct());
        var faults = host.Looks.SelectMany(l => l.Small.Concat(l.Cut).Select(f => $"{l.Name} ({l.Screen}) / {f}")).Distinct().ToList();
        Assert.True(faults.Count == 0, $"{faults.Count} texts drawn under {WindowLimits.ReadableCanvasSize} or cut ({code}, {textSize}%):\n" + string.Join('\n', faults));
    }
}
