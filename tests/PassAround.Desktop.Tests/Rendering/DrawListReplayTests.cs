using PassAround.Desktop.Rendering.DrawLists;
using PassAround.Desktop.Tests.Support;
using StbImageSharp;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace PassAround.Desktop.Tests.Rendering;

/// <summary>
/// A recorded draw list replayed with plain MonoGame calls draws the frames the game showed, so a window
/// replaying it is a fair yardstick for what the game's frames cost.
/// </summary>
[Collection(GpuCollection.Name)]
public sealed class DrawListReplayTests(GpuScene gpu, RecordedScreens screens) : IClassFixture<RecordedScreens>
{
    public static TheoryData<string> Screens => [.. RecordedScreens.Screens];

    private static XnaColor[] Shown(string listFile, int frame)
    {
        var image = ImageResult.FromMemory(File.ReadAllBytes(DrawListFile.ShownFrame(listFile, frame)), ColorComponents.RedGreenBlueAlpha);
        var pixels = new XnaColor[image.Width * image.Height];
        for (int i = 0; i < pixels.Length; i++) pixels[i] = new XnaColor(image.Data[4 * i], image.Data[4 * i + 1], image.Data[4 * i + 2]);
        return pixels;
    }

    /// <summary>
    /// Each frame of the list replayed on a back buffer of the game's size, read back before it is shown, as the game's
    /// frames were: an image drawn into instead would be drawn upside down, which moves edges by a hair.
    /// </summary>
    private List<XnaColor[]> Replayed(DrawList list, IReadOnlyList<byte[][]> images)
    {
        gpu.SizeBackBuffer(list.BackBufferWidth, list.BackBufferHeight);
        return gpu.OnDevice(device =>
        {
            Assert.Equal((list.BackBufferWidth, list.BackBufferHeight),
                (device.PresentationParameters.BackBufferWidth, device.PresentationParameters.BackBufferHeight));
            using var replay = new DrawListReplay(device, list, images);
            var frames = new List<XnaColor[]>();
            for (int i = 0; i < replay.FrameCount; i++)
            {
                replay.Draw(i);
                var pixels = new XnaColor[list.BackBufferWidth * list.BackBufferHeight];
                device.GetBackBufferData(pixels);
                device.Present();
                frames.Add(pixels);
            }
            return frames;
        });
    }

    /// <summary>The box of pixels that differ, to say where a replay went wrong.</summary>
    private static string Apart(XnaColor[] a, XnaColor[] b, int width)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1, count = 0;
        for (int i = 0; i < a.Length; i++)
        {
            if (a[i] == b[i]) continue;
            count++;
            int x = i % width, y = i / width;
            left = Math.Min(left, x); right = Math.Max(right, x);
            top = Math.Min(top, y); bottom = Math.Max(bottom, y);
        }
        return $"{count} pixels from ({left}, {top}) to ({right}, {bottom})";
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void A_replayed_draw_list_shows_the_frames_the_game_showed(string screen)
    {
        var file = screens.List(screen);
        var (list, images) = DrawListFile.Read(file);
        Assert.All(list.Frames, frame => Assert.True(frame.Steps.OfType<SpriteStep>().Count() >= 20, "a frame of a whole screen drew almost nothing"));

        var replayed = Replayed(list, images);

        Assert.Equal(list.Frames.Count, replayed.Count);
        for (int i = 0; i < replayed.Count; i++)
        {
            var shown = Shown(file, i);
            var psnr = Psnr.Of(replayed[i], shown);
            Assert.True(psnr >= 60, $"frame {i} of the {screen} replayed at {psnr:0.0} dB of what the game showed, apart in {Apart(replayed[i], shown, list.BackBufferWidth)}");
        }
    }

    [Fact]
    public void The_screens_recorded_take_in_clipping_both_samplers_and_turned_sprites()
    {
        var steps = RecordedScreens.Screens.ToDictionary(s => s, s => DrawListFile.Read(screens.List(s)).List.Frames[0].Steps);

        // The scroll view clips its rows, and lets go of the clip after them.
        Assert.True(steps["catalogue"].OfType<ScissorStep>().Count() >= 3, "the catalogue's scroll view was not clipped");
        Assert.Equal(2, steps["start"].OfType<BeginStep>().Select(b => b.Sampler.Filter).Distinct().Count());
        Assert.Contains(steps["spinning"].OfType<SpriteStep>(), s => MathF.Abs(s.Rotation) > 0.01f);
    }

    [Fact]
    public void The_turning_wheel_is_replayed_frame_by_frame()
    {
        var file = screens.List("spinning");
        var (list, images) = DrawListFile.Read(file);
        var first = Shown(file, 0);
        var last = Shown(file, list.Frames.Count - 1);
        Assert.False(first.AsSpan().SequenceEqual(last), "the wheel did not move while it was recorded");

        var replayed = Replayed(list, images);

        // Each replayed frame is closer to its own frame than to the other one.
        Assert.True(Psnr.Of(replayed[0], first) > Psnr.Of(replayed[0], last));
        Assert.True(Psnr.Of(replayed[^1], last) > Psnr.Of(replayed[^1], first));
    }
}
