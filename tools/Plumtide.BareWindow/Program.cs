/*
 * Opens a plain window, draws the SVG named by the first argument with Skia, prints "ready" and
 * closes; the bench times that line as the baseline for the game's launch.
 */
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using SkiaSharp;
using Svg.Skia;

using var window = new BareWindow(args[0]);
window.Run();

/// <summary>Draws one SVG once, says so, and closes.</summary>
sealed class BareWindow : Game
{
    readonly string path;

    public BareWindow(string path)
    {
        this.path = path;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
        };
    }

    protected override void EndDraw()
    {
        using var gpu = GRContext.CreateGl(GRGlInterface.Create());
        // The size and the 8 stencil bits must agree with the back buffer asked for in the
        // constructor.
        using var target = new GRBackendRenderTarget(1280, 720, 0, 8, new GRGlFramebufferInfo(0, 0x8058));
        using var surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        using var svg = new SKSvg();
        surface.Canvas.Clear(SKColors.White);
        surface.Canvas.DrawPicture(svg.Load(path));
        // Skia's queued drawing must reach the GPU before base.EndDraw presents the frame.
        gpu.Flush();
        base.EndDraw();
        Console.WriteLine("ready");
        Exit();
    }
}
