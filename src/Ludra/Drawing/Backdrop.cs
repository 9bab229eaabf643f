using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// A picture of the strokes that have stayed as they are for a while: the sky, the hills, the houses. Where all of them come
/// before all that changes, a part of a kept frame that is painted again starts from it and paints only what lies over it,
/// which on a software driver costs a few layers of pixels in place of a dozen.
/// </summary>
sealed class Backdrop(GRContext? gpu) : IDisposable
{
    // A stroke still for this many frames may join; the picture is made again no more often than this.
    const int FramesStill = 60;
    const int FramesBetween = 120;

    static readonly SKSamplingOptions Exact = new(SKFilterMode.Nearest);

    readonly List<Shown> shown = [];
    readonly List<Shown> joining = [];
    readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };
    SKSurface? surface;
    SKImage? image;
    Vec2 size;
    long frame, made = long.MinValue / 2;

    /// <summary>For each stroke of the frame, whether the backdrop holds it.</summary>
    public List<bool> Members { get; } = [];

    /// <summary>
    /// Finds the strokes that may be in the backdrop, and tells whether it holds just them, making it again if it may. Those
    /// after a clip or a fade may not, as what they are painted into changes with what else is in the clip.
    /// </summary>
    public bool Update(List<Shown> strokes, List<int> ages, Vec2 surfaceSize, Action<SKCanvas> paint)
    {
        frame++;
        joining.Clear();
        Members.Clear();
        var scoped = false;
        for (var i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            scoped |= stroke.Stroke.What is Shapes.Shape && stroke.Stroke.What != Shapes.Fill;
            var joins = !scoped && ages[i] >= FramesStill;
            Members.Add(joins);
            if (joins)
                joining.Add(stroke);
        }

        if (image is not null && size == surfaceSize && joining.SequenceEqual(shown))
            return true;
        if (joining.Count == 0 || frame - made < FramesBetween)
        {
            CollectionsMarshal.AsSpan(Members).Clear();
            return false;
        }

        return Make(surfaceSize, paint);
    }

    /// <summary>Paints a part of the backdrop over whatever was there.</summary>
    public void Paint(SKCanvas canvas, SKRectI part) => canvas.DrawImage(image!, part, part, Exact, copy);

    public void Dispose()
    {
        image?.Dispose();
        surface?.Dispose();
        copy.Dispose();
    }

    bool Make(Vec2 surfaceSize, Action<SKCanvas> paint)
    {
        // Let go first, so that painting on the surface again does not copy what the old picture shared with it.
        image?.Dispose();
        image = null;
        if (surface is null || size != surfaceSize)
        {
            surface?.Dispose();
            var info = new SKImageInfo((int)surfaceSize.X, (int)surfaceSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface = gpu is null ? SKSurface.Create(info) : SKSurface.Create(gpu, budgeted: false, info);
            size = surfaceSize;
        }
        if (surface is null)
        {
            CollectionsMarshal.AsSpan(Members).Clear();
            return false;
        }
        paint(surface.Canvas);
        image = surface.Snapshot();
        made = frame;
        shown.Clear();
        shown.AddRange(joining);
        return true;
    }
}
