/*
 * Checks when the embedded content server begins and which addresses the content service gives.
 * The first test builds a runtime on the GPU scene's device, draws and presents one frame there,
 * and then awaits the addresses outside that call. The second makes the service from options that
 * already name an address, and draws nothing. Both work in the temp folder and log of their own
 * test instance.
 */
using PassAround.Desktop.Hosting;
using PassAround.Desktop.Tests.Support;
using PassAround.Engine.Diagnostics;

namespace PassAround.Desktop.Tests.Hosting;

/// <summary>The embedded content server loads ASP.NET Core on another core; the first frame must not wait on it.</summary>
[Collection(GpuCollection.Name)]
public sealed class ContentStartTests(GpuScene gpu) : IDisposable
{
    private readonly TempFolder dir = new();
    private readonly Log log = new(toStderr: false);

    public void Dispose()
    {
        log.Dispose();
        dir.Dispose();
    }

    [Fact]
    public async Task The_embedded_server_starts_once_the_first_frame_is_on_screen_and_then_serves()
    {
        var setup = new RunSetup(new DesktopOptions { DataDir = dir.Path, Seed = 1, Console = true }, DataFolders.Resolve(dir.Path, _ => null, dir.Path), log);
        var (runtime, content, atDraw, atPresent) = gpu.OnDevice(device =>
        {
            var early = new EarlyStart(setup);
            var run = new GameRuntime(device, setup, early);
            run.Advance(1.0 / 60);
            run.Draw();
            // Begun is kept in a local because the tuple is built only after Presented, when the
            // same property is expected to read true.
            var drawn = early.Content.Begun;
            run.Presented();
            return (run, early.Content, drawn, early.Content.Begun);
        });
        try
        {
            Assert.False(atDraw, "the server started while the first frame was drawn");
            Assert.True(atPresent, "the server did not start once the frame was on screen");
            var address = await content.Address.WaitAsync(TimeSpan.FromSeconds(60));
            Assert.True(address.IsLoopback, address.ToString());
            // The console the settings panel opens is the same server's.
            var console = await content.ConsoleAddress.WaitAsync(TimeSpan.FromSeconds(60));
            // The authority is scheme, host and port, so the two addresses may differ in path but
            // not in server.
            Assert.Equal(address.GetLeftPart(UriPartial.Authority), console?.GetLeftPart(UriPartial.Authority));
            Assert.EndsWith("/admin/", console!.AbsolutePath, StringComparison.Ordinal);
        }
        finally
        {
            // The runtime was made inside OnDevice and is released there too, even when an
            // assertion above fails.
            gpu.OnDevice(_ =>
            {
                runtime.Dispose();
                return 0;
            });
        }
    }

    [Fact]
    public async Task A_given_content_address_has_no_console_of_ours()
    {
        var options = new DesktopOptions { DataDir = dir.Path, ServiceUrl = new Uri("http://127.0.0.1:5080/api/") };
        await using var content = ContentServiceStart.For(options, DataFolders.Resolve(dir.Path, _ => null, dir.Path), log);
        // Begin is called on purpose: with a given address, Begun must stay false even then.
        content.Begin();

        Assert.Equal(options.ServiceUrl, await content.Address);
        Assert.Null(await content.ConsoleAddress);
        Assert.False(content.Begun);
    }
}
