using Engine.UI;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XColor = Microsoft.Xna.Framework.Color;

namespace Engine;

/// <summary>
/// Draws a frame: cameras with render textures first, then the screen cameras into a multisampled
/// picture, which is letter-boxed onto the back buffer with the UI drawn over it (straight into the letterbox
/// when there is no multisampling).
/// </summary>
internal sealed class WindowHostRenderer : IDisposable
{
    private static readonly XColor bars = new(18, 20, 32);
    private readonly GraphicsDevice device;
    private readonly WindowHostGpu gpu;
    private readonly WindowHostWorldPass world;
    private readonly WindowHostUiPass ui;
    private readonly SpriteBatch blit;
    private readonly Microsoft.Xna.Framework.Graphics.Texture2D white;
    private readonly List<Camera> order = [];
    private static readonly Comparison<Camera> byDepth = (a, b) => a.depth.CompareTo(b.depth);
    private RenderTarget2D? picture;
    private int pictureSamples;

    public WindowHostRenderer(GraphicsDevice device)
    {
        this.device = device;
        gpu = new WindowHostGpu(device);
        world = new WindowHostWorldPass(device, gpu);
        ui = new WindowHostUiPass(device, gpu);
        blit = new SpriteBatch(device);
        white = new Microsoft.Xna.Framework.Graphics.Texture2D(device, 1, 1);
        white.SetData([XColor.White]);
    }

    /// <summary>The largest 9:16 rectangle centred in the back buffer.</summary>
    public static Rectangle Letterbox(int width, int height)
    {
        var (x, y, w, h) = WindowHostLetterbox.Fit(width, height);
        return new Rectangle(x, y, w, h);
    }

    public void Draw(Runtime runtime)
    {
        var pp = device.PresentationParameters;
        var whole = new Viewport(0, 0, pp.BackBufferWidth, pp.BackBufferHeight);
        var area = Letterbox(pp.BackBufferWidth, pp.BackBufferHeight);
        var rw = runtime.GetSystem<RenderWorld>();
        order.Clear();
        if (rw is not null) order.AddRange(rw.cameras);
        order.Sort(byDepth);
        foreach (var cam in order)
        {
            if (cam.targetTexture is not { } rt) continue;
            device.SetRenderTarget(gpu.Target(rt));
            world.Draw(cam, rw!, rt.height, Point.Zero);
        }
        var samples = gpu.Samples(QualitySettings.antiAliasing);
        var direct = samples == 0;
        var origin = direct ? area.Location : Point.Zero;
        if (direct) DropPicture();
        else EnsurePicture(area, samples);
        device.SetRenderTarget(picture);
        if (direct) ClearLetterbox(whole, area, WindowHostLetterbox.CoveredBy(order));
        else
        {
            device.Viewport = new Viewport(0, 0, area.Width, area.Height);
            device.Clear(RenderSettings.skyBottom.ToXna());
        }
        var drewCamera = false;
        foreach (var cam in order)
        {
            if (cam.targetTexture is not null) continue;
            world.Draw(cam, rw!, area.Height, origin);
            drewCamera = true;
        }
        if (!direct) Blit(whole, area);
        device.Viewport = new Viewport(area);
        ui.Draw(runtime.GetSystem<UiWorld>(), drewCamera ? world.List : null, area);
        device.Viewport = whole;
        gpu.EndFrame();
    }

    /// <summary>The multisampled picture onto the back buffer, with the bars around it.</summary>
    private void Blit(Viewport whole, Rectangle area)
    {
        device.SetRenderTarget(null);
        device.Viewport = whole;
        device.Clear(bars);
        blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
        blit.Draw(picture, area, XColor.White);
        blit.End();
    }

    /// <summary>
    /// Bars over the whole back buffer and the sky colour in the picture's part (a clear ignores the viewport), unless a
    /// camera paints its sky over all of it anyway.
    /// </summary>
    private void ClearLetterbox(Viewport whole, Rectangle area, bool covered)
    {
        device.Viewport = whole;
        device.Clear(bars);
        if (covered) return;
        blit.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        blit.Draw(white, area, RenderSettings.skyBottom.ToXna());
        blit.End();
    }

    /// <summary>Without multisampling the world is drawn straight into the back buffer, which saves a full-screen copy.</summary>
    private void DropPicture()
    {
        picture?.Dispose();
        picture = null;
    }

    private void EnsurePicture(Rectangle area, int samples)
    {
        if (picture is not null && picture.Width == area.Width && picture.Height == area.Height && samples == pictureSamples) return;
        picture?.Dispose();
        pictureSamples = samples;
        picture = new RenderTarget2D(device, area.Width, area.Height, false, SurfaceFormat.Color, DepthFormat.Depth24, samples, RenderTargetUsage.DiscardContents);
    }

    public void Dispose()
    {
        picture?.Dispose();
        white.Dispose();
        blit.Dispose();
        world.Dispose();
        ui.Dispose();
        gpu.Dispose();
    }
}
