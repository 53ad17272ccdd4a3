/*
 * Checks the packaged Linux download from the outside: the files in its folder, its desktop entry,
 * icons and installer, and the game started as a process. The PackagedGame fixture is shared by
 * the tests of the class and hands out scratch folders, so that runs keep their data apart. The
 * first tests read files and run validators. The later ones need a display: they start the
 * packaged launcher, follow its output and check a screenshot, a push message or the operator
 * console. The helpers at the end read the desktop entry's Exec value and pick addresses and form
 * tokens out of text.
 */
using System.Diagnostics;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml.Linq;
using PassAround.ContentServer;
using PassAround.Desktop.Tests.Support;
using PassAround.Desktop.Tests.Window;
using PassAround.Scripts;
using StbImageSharp;

namespace PassAround.Desktop.Tests.Packaging;

/// <summary>The download players get: what its folder holds, its desktop entry and metainfo, and the game it starts.</summary>
[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed partial class PackageTests(PackagedGame package) : IClassFixture<PackagedGame>
{
    /// <summary>
    /// The entry's name inside the package. The installed copy is named after the AppId instead,
    /// and the metainfo's launchable must match that name.
    /// </summary>
    private const string Entry = "PassAround.desktop";
    private const string Metainfo = PackagedGame.AppId + ".metainfo.xml";

    [Fact]
    public void The_archive_unpacks_into_one_folder_started_by_its_launcher()
    {
        Assert.Matches(ArchiveName(), Path.GetFileName(package.Archive));
        // A single top folder keeps unpacking from scattering files into the player's current
        // folder.
        Assert.All(package.Entries, e => Assert.StartsWith("PassAround/", e, StringComparison.Ordinal));
        foreach (var program in new[] { "PassAround", "PassAround.Desktop", "install.sh" })
        {
            // The execute bit has to survive packing and unpacking; without it the player could
            // not start the launcher or the installer.
            var mode = File.GetUnixFileMode(Path.Combine(package.Folder, program));
            Assert.True(mode.HasFlag(UnixFileMode.UserExecute), $"{program} is not executable ({mode})");
        }
    }

    [Fact]
    public void The_folder_leaves_out_symbols_documentation_and_the_standalone_server()
    {
        // Paths are relative to the package folder, so the exact names below match at its top
        // level, while the .pdb and .xml endings match at any depth. The metainfo is the one .xml
        // file let through.
        var files = Directory.GetFiles(package.Folder, "*", SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(package.Folder, f)).ToList();
        var unwanted = files.Where(f => f.EndsWith(".pdb", StringComparison.Ordinal)
            || (f.EndsWith(".xml", StringComparison.Ordinal) && f != Metainfo)
            || f is "PassAround.ContentServer" or "PassAround.ContentServer.runtimeconfig.json" or "PassAround.ContentServer.deps.json" or "appsettings.json");
        Assert.Empty(unwanted);
        // The server itself stays: the game runs it inside.
        Assert.Contains("PassAround.ContentServer.dll", files);
    }

    [Theory]
    [InlineData(16)]
    [InlineData(22)]
    [InlineData(24)]
    [InlineData(32)]
    [InlineData(48)]
    [InlineData(64)]
    [InlineData(128)]
    [InlineData(256)]
    [InlineData(512)]
    public void The_icon_is_there_in_each_hicolor_size(int size)
    {
        var icon = Path.Combine(package.Folder, "icons", "hicolor", $"{size}x{size}", "apps", PackagedGame.AppId + ".png");
        Assert.True(File.Exists(icon), icon + " is missing");
        using var file = File.OpenRead(icon);
        // Reads the picture's size and channels without decoding its pixels; the result is null if
        // the format is not recognised.
        var info = ImageInfo.FromStream(file);
        Assert.NotNull(info);
        Assert.Equal((size, size), (info.Value.Width, info.Value.Height));
        // Four channels, so the icon can have transparent parts.
        Assert.Equal(ColorComponents.RedGreenBlueAlpha, info.Value.ColorComponents);
    }

    [Theory]
    [InlineData("desktop-file-validate", Entry)]
    [InlineData("appstreamcli validate --no-net", Metainfo)]
    public void The_desktop_entry_and_the_metainfo_pass_their_validators(string validator, string file)
    {
        // The first word is the program and the rest are its arguments, with the file added last:
        // "appstreamcli", then "validate", "--no-net" and the metainfo's path.
        var words = validator.Split(' ');
        var run = Tool.Run(words[0], [.. words[1..], Path.Combine(package.Folder, file)]);
        Assert.True(run.ExitCode == 0, $"{validator} {file}:\n{run.Stdout}{run.Stderr}");
    }

    [Fact]
    public void Install_puts_the_game_in_the_menu_pointing_at_its_folder_and_uninstall_takes_it_out()
    {
        var data = package.Scratch("data");
        // Points the installer at a scratch folder, so the test leaves the menu of the user
        // running it alone. The uninstall below needs the same value to find what was installed.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = data };
        var install = Path.Combine(package.Folder, "install.sh");

        var installed = Tool.Run(install, [], environment: environment);

        Assert.True(installed.ExitCode == 0, installed.Stderr);
        var entry = Path.Combine(data, "applications", PackagedGame.AppId + ".desktop");
        var validated = Tool.Run("desktop-file-validate", [entry]);
        Assert.True(validated.ExitCode == 0, validated.Stdout + validated.Stderr);
        // Splitting into at most two parts keeps a value that itself contains "=" whole. A key
        // that occurs twice makes ToDictionary throw, which fails the test.
        var keys = File.ReadAllLines(entry).Where(l => l.Contains('=', StringComparison.Ordinal))
            .Select(l => l.Split('=', 2)).ToDictionary(kv => kv[0], kv => kv[1]);
        // The Exec value is escaped and may be quoted, so it is decoded before it is compared with
        // the launcher's path.
        Assert.Equal(Path.Combine(package.Folder, "PassAround"), ExecProgram(keys["Exec"]));
        var icons = Directory.GetFiles(Path.Combine(data, "icons", "hicolor"), keys["Icon"] + ".png", SearchOption.AllDirectories);
        var shipped = Directory.GetFiles(Path.Combine(package.Folder, "icons", "hicolor"), "*.png", SearchOption.AllDirectories);
        // Relative to their own roots both sets read like "icons/hicolor/48x48/apps/...", so
        // equality means that every shipped size was installed at its place under the name the
        // entry uses. They are sorted because GetFiles promises no order.
        Assert.Equal(shipped.Select(f => Path.GetRelativePath(package.Folder, f)).Order(),
            icons.Select(f => Path.GetRelativePath(data, f)).Order());
        var metainfo = Path.Combine(data, "metainfo", Metainfo);
        var launchable = XDocument.Load(metainfo).Root!.Element("launchable")!.Value;
        Assert.Equal(Path.GetFileName(entry), launchable);

        var removed = Tool.Run(install, ["--uninstall"], environment: environment);

        Assert.True(removed.ExitCode == 0, removed.Stderr);
        // Looks for files, so empty folders may stay behind.
        Assert.Empty(Directory.GetFiles(data, "*", SearchOption.AllDirectories));
    }

    /// <summary>One way to play each, from the start screen to a screen dealt from the packaged server's content.</summary>
    private static readonly Dictionary<string, string> Games = new()
    {
        ["card"] = $"""
            {EntryScript.Players("", "Ann", "Bob")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(0)
            wait-idle 30
            wait 1
            expect screen CategoriesScreen
            press AddTheme.onclick(0)
            wait 0.6
            press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen NormalQuestionScreen
            """,
        ["wheel"] = $"""
            {EntryScript.Players("", "Ann", "Bob")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(1)
            wait-idle 30
            wait 1
            press AddTheme.onclick(0)
            wait 0.6
            if screen GameRuleFirsttime press PlayFromeRules
            wait-idle 30
            wait 0.8
            expect screen spineWheelScreen
            press OnclickPlayWheelButton
            wait-screen WheelQuestionScreen 8
            wait 1.2
            """,
        ["team"] = $"""
            {EntryScript.Players("", "Ann", "Bob", "Cleo", "Dan")}
            press OnClickAddPlayerScreenPlayButton
            wait 0.6
            press OnSelectModeButtonClick(2)
            wait-idle 30
            wait 1
            press AddTheme.onclick(0)
            wait 0.6
            press PlayFromeRules
            wait-idle 30
            wait 0.8
            {TeamScripts.TwoTeamsOfTwo}
            press TeamContinueBtn
            wait 0.6
            expect screen AreYouReadyScreen
            press OnClickEditButton
            wait 1
            expect screen TaskScreen
            press Task.onCheckTask(0)
            wait 0.7
            """,
    };

    [Theory]
    [InlineData("card")]
    [InlineData("wheel")]
    [InlineData("team")]
    public void The_packaged_game_starts_from_its_folder_and_plays_on_its_own_server(string game)
    {
        DesktopProcess.RequireDisplay();
        // A folder for each game, so the three cases share neither data nor screenshots.
        var run = package.Scratch(game);
        var shot = Path.Combine(run, game + ".png");
        var file = Path.Combine(run, "play.txt");
        // The shot comes after the steps of the game, so it shows the last screen they reached.
        File.WriteAllText(file, $"{Games[game]}\nshot {shot}\n");
        // LP_NUM_THREADS=0 keeps Mesa's software renderer from starting worker threads, and
        // ALSOFT_DRIVERS=null lets OpenAL Soft run without a sound device.
        var environment = new Dictionary<string, string?> { ["LP_NUM_THREADS"] = "0", ["ALSOFT_DRIVERS"] = "null" };

        // Started through a link, as from a desktop's launcher or ~/bin.
        var link = Path.Combine(run, "passaround");
        // The launcher has to find its own folder through the link, as the game's files do not lie
        // beside the link.
        File.CreateSymbolicLink(link, Path.Combine(package.Folder, "PassAround"));
        // The seed is fixed so that the draw does not change between runs. No service address is
        // given, so the game has to bring up its own server, which the log line checked below
        // confirms.
        var played = Tool.Run(link, ["--data-dir", Path.Combine(run, "data"), "--seed", "5", "--script", file], environment: environment);

        Assert.True(played.ExitCode == 0, played.Stderr);
        Assert.Contains("Content server listening at http://127.0.0.1:", played.Stderr, StringComparison.Ordinal);
        var frame = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
        var colours = new HashSet<int>();
        // Looks at every 97th pixel of three bytes and packs it into one number: red 16, green 32,
        // blue 48 become 0x102030. The index stays a multiple of 3, so a pixel's three bytes are
        // read together.
        for (var i = 0; i < frame.Data.Length; i += 3 * 97) colours.Add(frame.Data[i] << 16 | frame.Data[i + 1] << 8 | frame.Data[i + 2]);
        // A blank or nearly plain frame would stay at a handful of colours, even though the
        // process ended with exit code 0.
        Assert.True(colours.Count > 20, $"the {game} shot holds only {colours.Count} colours");
    }

    [Fact]
    public async Task A_push_message_reaches_the_packaged_game_as_a_notification()
    {
        DesktopProcess.RequireDisplay();
        var run = package.Scratch("push");
        const string key = "package-test-operator";
        // The server runs in the test's own process, and it has to be up before the game starts
        // because the game is given its address. It is declared before the game and so disposed
        // after it.
        await using var server = await EmbeddedContentServer.StartAsync(new EmbeddedServerOptions
        {
            DatabasePath = Path.Combine(run, "content.db"),
            OperatorKey = key,
        });
        // Unscripted, as a player starts it: scripted runs leave push messages off.
        var info = new ProcessStartInfo(Path.Combine(package.Folder, "PassAround"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { "--data-dir", Path.Combine(run, "data"), "--service-url", server.BaseAddress.AbsoluteUri }) info.ArgumentList.Add(a);
        info.Environment["LP_NUM_THREADS"] = "0";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        // No session bus: the message shows as the game's own card.
        info.Environment["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + Path.Combine(run, "no-bus");
        using var game = new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the packaged game did not start"));
        // The push waits until the game has logged its token; sent sooner, it might find no device
        // to go to.
        game.WaitForLine("Push token received", DesktopProcess.Limit);

        using var http = new HttpClient();
        using var push = new HttpRequestMessage(HttpMethod.Post, new Uri(server.BaseAddress, "v1/admin/push"))
        {
            Content = new FormUrlEncodedContent(new Dictionary<string, string> { ["title"] = "Game night", ["body"] = "New themes are in", ["all"] = "1" }),
        };
        // Must be the same key the server was started with.
        push.Headers.Add("X-Operator-Key", key);
        using var sent = await http.SendAsync(push);
        Assert.True(sent.IsSuccessStatusCode, await sent.Content.ReadAsStringAsync());

        // The log line joins title and body, so both have to arrive intact, the dash between them
        // included.
        game.WaitForLine("Notification: Game night — New themes are in", DesktopProcess.Limit);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(DesktopProcess.Limit), "the packaged game did not end on SIGTERM");
        // 143 is 128 + 15, the usual exit code of a process ended by SIGTERM.
        Assert.Equal(143, game.ExitCode);
    }

    [Fact]
    public async Task The_packaged_games_operator_console_signs_in_with_the_key_file_and_shows_its_pages()
    {
        DesktopProcess.RequireDisplay();
        var run = package.Scratch("console");
        var data = Path.Combine(run, "data");
        var info = new ProcessStartInfo(Path.Combine(package.Folder, "PassAround"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // With --console and no service address, the game serves the console itself and prints
        // where it is.
        foreach (var a in new[] { "--data-dir", data, "--console" }) info.ArgumentList.Add(a);
        info.Environment["LP_NUM_THREADS"] = "0";
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = new GameProcess(Process.Start(info) ?? throw new InvalidOperationException("the packaged game did not start"));
        // Gives back the whole line, from which the address is cut out. The port and the long path
        // segment are known from this output alone.
        var line = game.WaitForLine("Operator console", DesktopProcess.Limit);
        var console = new Uri(ConsoleAddress().Match(line).Value);
        // Read after the console line has appeared, by which time the key file is expected in the
        // data folder. Trim drops a line end that would otherwise become part of the key.
        var key = File.ReadAllText(Path.Combine(data, "operator-key")).Trim();

        // The trimmed build keeps what Razor Pages finds by reflection: the sign-in, a session and a page behind it.
        using var http = new HttpClient(new SocketsHttpHandler { UseProxy = false, CookieContainer = new System.Net.CookieContainer() });
        // The page has to be fetched before signing in: its form holds the token that the POST
        // must send back, and the client's cookie container carries cookies on to the later
        // requests.
        var door = await http.GetStringAsync(console);
        var token = FormToken().Match(door).Groups[1].Value;
        using var signIn = await http.PostAsync(console, new FormUrlEncodedContent(new Dictionary<string, string> { ["__form"] = token, ["key"] = key }));
        // The console address ends in a slash, so "devices" is appended below "admin/" instead of
        // replacing it.
        var devices = await http.GetStringAsync(new Uri(console, "devices"));

        Assert.Equal(System.Net.HttpStatusCode.OK, signIn.StatusCode);
        // A 200 for the sign-in could also be the form shown again; the heading of a page behind
        // it shows that the session is signed in.
        Assert.Contains("<h1>Devices</h1>", devices, StringComparison.Ordinal);
        game.Signal("TERM");
        Assert.True(game.WaitForExit(DesktopProcess.Limit), "the packaged game did not end on SIGTERM");
    }

    /// <summary>
    /// The program an Exec value starts, read as a desktop environment reads it: the value's escapes first
    /// (\\ is one backslash), then the first argument, unquoted, then %% as one percent sign.
    /// </summary>
    private static string ExecProgram(string exec)
    {
        // The two passes must stay apart, because a backslash can be escaped in both. Four
        // backslashes in the file become two here and one in the quoted argument below.
        var value = new StringBuilder();
        for (var i = 0; i < exec.Length; i++)
        {
            // A backslash at the very end has nothing to escape and is kept as it is.
            if (exec[i] != '\\' || i + 1 == exec.Length) { value.Append(exec[i]); continue; }
            // Any character without a meaning of its own stands for itself, which also covers the
            // doubled backslash.
            value.Append(exec[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', var c => c });
        }
        var line = value.ToString();
        var program = new StringBuilder();
        // A quoted program may contain spaces and ends at the next quote that is not escaped; an
        // unquoted one ends at the first space.
        if (line.StartsWith('"'))
        {
            for (var i = 1; i < line.Length && line[i] != '"'; i++)
                program.Append(line[i] == '\\' && i + 1 < line.Length ? line[++i] : line[i]);
        }
        else program.Append(line.Split(' ')[0]);
        // Comes last, on the finished argument: "/opt/100%%/PassAround" becomes
        // "/opt/100%/PassAround".
        return program.ToString().Replace("%%", "%", StringComparison.Ordinal);
    }

    /// <summary>
    /// Matches the address inside a longer line: loopback, any port, 64 lowercase hex digits, and
    /// the closing slash that relative addresses rely on.
    /// </summary>
    [GeneratedRegex(@"http://127\.0\.0\.1:\d+/[0-9a-f]{64}/admin/")]
    private static partial Regex ConsoleAddress();

    /// <summary>
    /// Group 1 is the token. The pattern fixes the order and spacing of the attributes, so a change
    /// in how the form is written needs a change here.
    /// </summary>
    [GeneratedRegex("""<input name="__form" type="hidden" value="([^"]+)" />""")]
    private static partial Regex FormToken();

    /// <summary>
    /// Anchored at both ends, so the whole file name must fit: three numbers parted by dots, then
    /// the platform and the ending.
    /// </summary>
    [GeneratedRegex(@"^PassAround-\d+\.\d+\.\d+-linux-x64\.tar\.gz$")]
    private static partial Regex ArchiveName();
}
