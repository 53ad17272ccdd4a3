using PassAround.Desktop.Hosting;
using PassAround.Desktop.Scripting;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Tests.Hosting;

public sealed class SessionSettingsTests
{
    private static RunSetup Setup(bool script, BenchMode bench) => new(
        new DesktopOptions { Bench = bench },
        DataFolders.Resolve("/tmp/passaround-settings-test", _ => null, "/home/ann"),
        new Log(toStderr: false),
        script ? ScriptParser.Parse("quit", "test.txt") : null);

    [Theory]
    [InlineData(false, BenchMode.None, false)]
    [InlineData(true, BenchMode.None, true)]
    [InlineData(false, BenchMode.Frames, true)]
    [InlineData(false, BenchMode.Idle, true)]
    public void Only_a_player_s_run_goes_on_after_a_fault(bool script, BenchMode bench, bool faultsEnd)
    {
        var settings = SessionSettings.For(Setup(script, bench), Task.FromResult(new Uri("http://127.0.0.1:1/api/")));

        Assert.Equal(faultsEnd, settings.FaultsEndTheRun);
    }
}
