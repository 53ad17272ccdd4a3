using Microsoft.Xna.Framework.Graphics;
using PassAround.Desktop.Rendering.DrawLists;
using XnaColor = Microsoft.Xna.Framework.Color;
using XnaRectangle = Microsoft.Xna.Framework.Rectangle;
using XnaVector2 = Microsoft.Xna.Framework.Vector2;

namespace PassAround.Desktop.Rendering;

/// <summary>
/// The one way a frame reaches the graphics device: render targets, clears, viewport and scissor, and sprites
/// through one sprite batch. While a <see cref="Recorder"/> is set, each call is also taken down, so the frame
/// can be replayed elsewhere with plain MonoGame calls.
/// </summary>
public sealed class SpriteCanvas
{
    private readonly GraphicsDevice device;
    private readonly SpriteBatch batch;

    public SpriteCanvas(GraphicsDevice device)
    {
        this.device = device;
        batch = new SpriteBatch(device);
    }

    public GraphicsDevice Device => device;

    public DrawListRecorder? Recorder { get; set; }

    public void SetRenderTarget(RenderTarget2D? target)
    {
        Recorder?.Target(target);
        device.SetRenderTarget(target);
    }

    public void Clear(XnaColor color)
    {
        Recorder?.Add(new ClearStep(color.PackedValue));
        device.Clear(color);
    }

    public void SetViewport(Viewport viewport)
    {
        Recorder?.Add(new ViewportStep(viewport.X, viewport.Y, viewport.Width, viewport.Height, viewport.MinDepth, viewport.MaxDepth));
        device.Viewport = viewport;
    }

    public void SetScissor(XnaRectangle rect)
    {
        Recorder?.Add(new ScissorStep(rect.X, rect.Y, rect.Width, rect.Height));
        device.ScissorRectangle = rect;
    }

    public void Begin(SpriteSortMode sort, BlendState blend, SamplerState sampler, DepthStencilState depthStencil, RasterizerState rasterizer)
    {
        Recorder?.Add(new BeginStep(sort, BlendDescription.Of(blend), SamplerDescription.Of(sampler), DepthStencilDescription.Of(depthStencil),
            RasterizerDescription.Of(rasterizer)));
        batch.Begin(sort, blend, sampler, depthStencil, rasterizer);
    }

    public void Draw(Texture2D texture, XnaVector2 position, XnaRectangle? source, XnaColor color, float rotation, XnaVector2 origin,
        XnaVector2 scale, SpriteEffects effects, float depth)
    {
        Recorder?.Sprite(texture, position, source, color, rotation, origin, scale, effects, depth);
        batch.Draw(texture, position, source, color, rotation, origin, scale, effects, depth);
    }

    public void End()
    {
        Recorder?.Add(new EndStep());
        batch.End();
    }
}
