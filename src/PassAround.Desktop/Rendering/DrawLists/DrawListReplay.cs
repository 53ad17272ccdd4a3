/*
 * Turns a draw list into device objects and flat arrays of ready operations, then issues one
 * frame's operations on request. The constructor makes textures and targets first, because the
 * steps refer to them by index, and creates each distinct state as the steps are translated. Draw
 * only walks the chosen frame's array and makes the matching device or sprite batch call.
 * Textures, targets, states and the batch belong to this object until Dispose; the device and the
 * optional screen target stay with the caller.
 */
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace PassAround.Desktop.Rendering.DrawLists;

/// <summary>
/// Draws a recorded draw list again with nothing but MonoGame's own calls: textures, targets and states are made
/// once up front, so a frame is only the device calls and sprites the game's frame made.
/// </summary>
public sealed class DrawListReplay : IDisposable
{
    /// <summary>
    /// Lets Draw branch on a small value rather than test the type of each recorded step.
    /// </summary>
    private enum Kind : byte { Target, Clear, Viewport, Scissor, Begin, Sprite, End }

    /// <summary>A step with everything it needs looked up already.</summary>
    private readonly struct Op(Kind kind)
    {
        /// <summary>
        /// Decides which of the other values count; those a kind does not use keep their defaults.
        /// </summary>
        public Kind Kind { get; } = kind;
        public Texture2D? Texture { get; init; }
        /// <summary>
        /// Null means the back buffer.
        /// </summary>
        public RenderTarget2D? Target { get; init; }
        public XnaVector2 Position { get; init; }
        /// <summary>
        /// Null draws the whole texture.
        /// </summary>
        public XnaRectangle? Source { get; init; }
        public XnaColor Color { get; init; }
        public float Rotation { get; init; }
        public XnaVector2 Origin { get; init; }
        public XnaVector2 Scale { get; init; }
        public SpriteEffects Effects { get; init; }
        public float Depth { get; init; }
        public Viewport Viewport { get; init; }
        public XnaRectangle Scissor { get; init; }
        public SpriteSortMode Sort { get; init; }
        public BlendState? Blend { get; init; }
        public SamplerState? Sampler { get; init; }
        public DepthStencilState? DepthStencil { get; init; }
        public RasterizerState? Rasterizer { get; init; }
    }

    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;
    /// <summary>
    /// Takes the place of the back buffer when set; not disposed here, since the caller made it.
    /// </summary>
    private readonly RenderTarget2D? screen;
    private readonly Texture2D[] textures;
    private readonly RenderTarget2D[] targets;
    /// <summary>
    /// Each state made for the steps, once, kept so that Dispose can release them.
    /// </summary>
    private readonly List<IDisposable> states = [];
    /// <summary>
    /// First index the frame, second the step within it.
    /// </summary>
    private readonly Op[][] frames;

    /// <summary>
    /// Ready to replay <paramref name="list"/>; what the game drew on the back buffer goes to <paramref name="screen"/>
    /// instead when one is given (to read it back).
    /// </summary>
    public DrawListReplay(GraphicsDevice device, DrawList list, IReadOnlyList<byte[][]> pixels, RenderTarget2D? screen = null)
    {
        this.device = device;
        this.screen = screen;
        batch = new SpriteBatch(device);
        // Built at once, not lazily, and in list order, so a sprite step's image number is its
        // index here.
        textures = [.. list.Images.Select((image, i) =>
        {
            var levels = pixels[i];
            // Asks for a mipmap chain only when there is more than one level: a 4x4 image with
            // levels of 4, 2 and 1 pixels gets one, a single level does not.
            var texture = new Texture2D(device, image.Width, image.Height, levels.Length > 1, SurfaceFormat.Color);
            // The null rectangle fills the whole level.
            for (int level = 0; level < levels.Length; level++) texture.SetData(level, null, levels[level], 0, levels[level].Length);
            return texture;
        })];
        targets = [.. list.Targets.Select(t => new RenderTarget2D(device, t.Width, t.Height, t.Mipmap, t.Format, t.Depth, t.MultiSampleCount, t.Usage))];

        var blends = new Dictionary<BlendDescription, BlendState>();
        var samplers = new Dictionary<SamplerDescription, SamplerState>();
        var depths = new Dictionary<DepthStencilDescription, DepthStencilState>();
        var rasterizers = new Dictionary<RasterizerDescription, RasterizerState>();
        // Returns the state already made for an equal description, or makes, remembers and
        // registers a new one. A hundred begin steps with the same blend therefore share a single
        // BlendState.
        TState Made<TKey, TState>(Dictionary<TKey, TState> known, TKey key, Func<TKey, TState> make) where TKey : notnull where TState : IDisposable
        {
            if (known.TryGetValue(key, out var state)) return state;
            state = known[key] = make(key);
            states.Add(state);
            return state;
        }

        // Translates every step now, so an unknown step or an image or target index out of range
        // fails here rather than in the middle of a draw. A target step holding 2 becomes
        // targets[2]; one holding null becomes the screen target, or the back buffer if there is
        // none.
        frames = [.. list.Frames.Select(frame => frame.Steps.Select(step => step switch
        {
            TargetStep t => new Op(Kind.Target) { Target = t.Target is { } index ? targets[index] : screen },
            ClearStep c => new Op(Kind.Clear) { Color = new XnaColor(c.Color) },
            ViewportStep v => new Op(Kind.Viewport) { Viewport = new Viewport(v.X, v.Y, v.Width, v.Height) { MinDepth = v.MinDepth, MaxDepth = v.MaxDepth } },
            ScissorStep s => new Op(Kind.Scissor) { Scissor = new XnaRectangle(s.X, s.Y, s.Width, s.Height) },
            BeginStep b => new Op(Kind.Begin)
            {
                Sort = b.Sort,
                Blend = Made(blends, b.Blend, d => d.Make()),
                Sampler = Made(samplers, b.Sampler, d => d.Make()),
                DepthStencil = Made(depths, b.DepthStencil, d => d.Make()),
                Rasterizer = Made(rasterizers, b.Rasterizer, d => d.Make()),
            },
            SpriteStep s => new Op(Kind.Sprite)
            {
                Texture = textures[s.Image],
                Position = new XnaVector2(s.X, s.Y),
                Source = s.WholeImage ? null : new XnaRectangle(s.SourceX, s.SourceY, s.SourceWidth, s.SourceHeight),
                Color = new XnaColor(s.Color),
                Rotation = s.Rotation,
                Origin = new XnaVector2(s.OriginX, s.OriginY),
                Scale = new XnaVector2(s.ScaleX, s.ScaleY),
                Effects = s.Effects,
                Depth = s.Depth,
            },
            EndStep => new Op(Kind.End),
            _ => throw new InvalidDataException($"a step the replay does not know: {step}"),
        }).ToArray())];
    }

    /// <summary>
    /// Draw accepts indices from 0 up to one less than this.
    /// </summary>
    public int FrameCount => frames.Length;

    /// <summary>Draws frame <paramref name="index"/> of the list (the caller presents it).</summary>
    public void Draw(int index)
    {
        // The game's frame opens on the back buffer; a replay read back opens on its stand-in.
        if (screen != null) device.SetRenderTarget(screen);
        // Goes by reference, because Op is a large struct and copying it for each step would cost
        // time.
        foreach (ref readonly var op in frames[index].AsSpan())
        {
            switch (op.Kind)
            {
                case Kind.Target:
                    // Setting a target also resets the viewport and scissor rectangle to its full
                    // size, so recorded steps that change those must keep their place after it.
                    device.SetRenderTarget(op.Target);
                    break;
                case Kind.Clear:
                    device.Clear(op.Color);
                    break;
                case Kind.Viewport:
                    device.Viewport = op.Viewport;
                    break;
                case Kind.Scissor:
                    device.ScissorRectangle = op.Scissor;
                    break;
                case Kind.Begin:
                    // Begin and End have to alternate as recorded; SpriteBatch throws on a second
                    // Begin before End.
                    batch.Begin(op.Sort, op.Blend, op.Sampler, op.DepthStencil, op.Rasterizer);
                    break;
                case Kind.Sprite:
                    batch.Draw(op.Texture, op.Position, op.Source, op.Color, op.Rotation, op.Origin, op.Scale, op.Effects, op.Depth);
                    break;
                case Kind.End:
                    // Except in immediate mode, the sprites reach the device only here, so they
                    // land in whatever target is set at this moment.
                    batch.End();
                    break;
            }
        }
    }

    public void Dispose()
    {
        // No frame can be drawn after this.
        batch.Dispose();
        foreach (var t in textures) t.Dispose();
        foreach (var t in targets) t.Dispose();
        foreach (var s in states) s.Dispose();
    }
}
