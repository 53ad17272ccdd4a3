using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>
/// Takes down what frames draw through a <see cref="SpriteCanvas"/>. Images are copied at the end of each frame
/// that used them, when their pixels are as the frame drew them (the font atlas only gains glyphs during a frame);
/// an image unchanged since its last copy is not copied again.
/// </summary>
public sealed class DrawListRecorder(GraphicsDevice device)
{
    private readonly List<DrawListFrame> frames = [];
    private readonly List<(int Width, int Height, byte[][] Levels)> images = [];
    private readonly Dictionary<Texture2D, int> latest = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<RenderTarget2D, int> targetIndex = new(ReferenceEqualityComparer.Instance);
    private readonly List<DrawListTarget> targets = [];
    private readonly List<(DrawStep Step, Texture2D? Texture)> pending = [];
    private bool inFrame;

    public int FrameCount => frames.Count;

    public void BeginFrame()
    {
        if (inFrame) throw new InvalidOperationException("a frame is already being recorded");
        pending.Clear();
        inFrame = true;
    }

    internal void Add(DrawStep step)
    {
        if (inFrame) pending.Add((step, null));
    }

    internal void Target(RenderTarget2D? target)
    {
        if (!inFrame) return;
        if (target == null)
        {
            Add(new TargetStep(null));
            return;
        }
        if (!targetIndex.TryGetValue(target, out var index))
        {
            index = targetIndex[target] = targets.Count;
            targets.Add(new DrawListTarget(target.Width, target.Height, target.LevelCount > 1, target.Format, target.DepthStencilFormat,
                target.MultiSampleCount, target.RenderTargetUsage));
        }
        Add(new TargetStep(index));
    }

    internal void Sprite(Texture2D texture, XnaVector2 position, XnaRectangle? source, XnaColor color, float rotation, XnaVector2 origin,
        XnaVector2 scale, SpriteEffects effects, float depth)
    {
        if (!inFrame) return;
        // What a render target holds is made during the frame, not an image that could be copied before it.
        if (texture is RenderTarget2D) throw new NotSupportedException("a sprite drawn from a render target cannot be recorded");
        var s = source ?? XnaRectangle.Empty;
        pending.Add((new SpriteStep(-1, position.X, position.Y, s.X, s.Y, s.Width, s.Height, color.PackedValue, rotation,
            origin.X, origin.Y, scale.X, scale.Y, effects, depth), texture));
    }

    public void EndFrame()
    {
        if (!inFrame) throw new InvalidOperationException("no frame is being recorded");
        inFrame = false;
        var ids = new Dictionary<Texture2D, int>(ReferenceEqualityComparer.Instance);
        var steps = new List<DrawStep>(pending.Count);
        foreach (var (step, texture) in pending)
        {
            if (texture == null)
            {
                steps.Add(step);
                continue;
            }
            if (!ids.TryGetValue(texture, out var id)) id = ids[texture] = Copy(texture);
            steps.Add((SpriteStep)step with { Image = id });
        }
        pending.Clear();
        frames.Add(new DrawListFrame(steps));
    }

    /// <summary>The image's index for this frame: the last copy when its pixels have not changed since, else a new one.</summary>
    private int Copy(Texture2D texture)
    {
        if (texture.Format != SurfaceFormat.Color) throw new NotSupportedException($"a {texture.Format} image cannot be recorded");
        var levels = new byte[texture.LevelCount][];
        for (int level = 0; level < levels.Length; level++)
        {
            int w = Math.Max(1, texture.Width >> level), h = Math.Max(1, texture.Height >> level);
            levels[level] = new byte[w * h * 4];
            texture.GetData(level, null, levels[level], 0, levels[level].Length);
        }
        if (latest.TryGetValue(texture, out var last) && Same(images[last].Levels, levels)) return last;
        images.Add((texture.Width, texture.Height, levels));
        return latest[texture] = images.Count - 1;
    }

    private static bool Same(byte[][] a, byte[][] b) =>
        a.Length == b.Length && a.Zip(b).All(pair => pair.First.AsSpan().SequenceEqual(pair.Second));

    /// <summary>Pixels (as a texture holds them) saved as a PNG file.</summary>
    public void SavePng<T>(string file, T[] pixels, int width, int height) where T : struct
    {
        using var texture = new Texture2D(device, width, height, false, SurfaceFormat.Color);
        using var stream = File.Create(file);
        texture.SetData(pixels);
        texture.SaveAsPng(stream, width, height);
    }

    /// <summary>Writes the list and its images (PNG, in the folder beside it); returns what was written.</summary>
    public DrawList Save(string listFile)
    {
        if (inFrame) throw new InvalidOperationException("a frame is still being recorded");
        var folder = DrawListFile.ImageFolder(listFile);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        var described = new List<DrawListImage>(images.Count);
        for (int i = 0; i < images.Count; i++)
        {
            var (width, height, levels) = images[i];
            var names = new List<string>(levels.Length);
            for (int level = 0; level < levels.Length; level++)
            {
                int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
                var name = $"{i}-{level}.png";
                SavePng(Path.Combine(folder, name), levels[level], w, h);
                names.Add(Path.Combine(Path.GetFileName(folder), name));
            }
            described.Add(new DrawListImage(width, height, names));
        }
        var back = device.PresentationParameters;
        var list = new DrawList(back.BackBufferWidth, back.BackBufferHeight, described, [.. targets], [.. frames]);
        DrawListFile.WriteList(listFile, list);
        return list;
    }
}
