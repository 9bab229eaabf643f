using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludra;

/// <summary>Shows the running game on a Skia surface: a window's or a bitmap's.</summary>
public sealed partial class Stage(GRContext? gpu = null) : IDisposable
{
    // Painting the parts again costs more for each than painting the same area whole.
    const float MostShareInParts = 0.7f;

    readonly Painter painter = new();

    // What the scene held back will show, asked once: its pictures are made on other threads until it is activated. Asked a
    // frame after it is built, as the frame that builds it is long already.
    readonly Painter heldBack = new();
    Scene? askedAhead, built;
    readonly Easel easel = new(gpu);
    readonly Damage damage = new(MostShareInParts);
    readonly StillLayers layers = new();
    readonly List<Easel> helpers = [];
    Crew? crew;
    Action<int>? paintBand;
    (SKCanvas? Canvas, IReadOnlyList<SKCanvas>? Alongside, SKRectI Pixels, Matrix3x2 ToSurface, int Height) banded;
    readonly List<(int Index, Shown Before)> unseen = [];
    readonly List<List<int>> inParts = [];
    readonly List<Stroke> reaching = [];
    List<Stroke> previous = [];
    List<Shown> shown = [], painted = [];
    Color background, paintedBackground;
    Vec2 paintedSurface;
    bool layered;

    /// <summary>The part of a surface that the logical screen takes, in pixels from its top left.</summary>
    public static Rect Viewport(Vec2 surface)
    {
        var size = Screen.Size * MathF.Min(surface.X / Screen.Width, surface.Y / Screen.Height);
        var corner = (surface - size) / 2;
        return new(MathF.Round(corner.X), MathF.Round(corner.Y), size.X, size.Y);
    }

    /// <summary>The game as it looks now, on a new bitmap.</summary>
    public static SKImage Capture(int width, int height)
    {
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        stage.Record();
        stage.Paint(surface.Canvas, (width, height));
        return surface.Snapshot();
    }

    /// <summary>Asks the renderers what to draw, and tells whether it differs from the last time.</summary>
    public bool Record()
    {
        (previous, painter.Strokes) = (painter.Strokes, previous);
        painter.Strokes.Clear();
        painter.Soon.Clear();
        Ask(painter, DrawOrder.Arrange(), Camera.Main, null);
        if (Scenes.HeldBack != askedAhead && (Scenes.HeldBack is null || Scenes.HeldBack == built))
        {
            askedAhead = Scenes.HeldBack;
            heldBack.Strokes.Clear();
            if (askedAhead is not null)
            {
                Ask(heldBack, DrawOrder.ArrangeHeldBack(askedAhead), askedAhead.Camera, null);
                foreach (var label in askedAhead.Root.GetAllInChildren<Label>(includeInactive: true))
                    label.ShapeAhead();
            }
        }
        built = Scenes.HeldBack;

        var changed = easel.Rasters.IsSettling || background != Camera.Main.Background
            || !CollectionsMarshal.AsSpan(painter.Strokes).SequenceEqual(CollectionsMarshal.AsSpan(previous));
        background = Camera.Main.Background;
        return changed;
    }

    /// <summary>What the screen shows as of now, back to front, with who drew each stroke: for a test that may use only what a person sees.</summary>
    public static List<Drawn> Look()
    {
        // A robot looks every frame: one painter, its strokes list grown once, and a list as long as the last look's.
        var painter = looking ??= new Painter();
        var seen = new List<Drawn>(lastLooked);
        var layers = new Stack<(Rect Clip, float Alpha)>();
        var (clip, alpha) = (Rect.FromCorners(Vec2.Zero, Screen.Size), 1f);
        try
        {
            Ask(painter, DrawOrder.Arrange(), Camera.Main, (by, from) =>
            {
                foreach (var stroke in CollectionsMarshal.AsSpan(painter.Strokes)[from..])
                {
                    if (stroke.What == Shapes.Restore)
                    {
                        (clip, alpha) = layers.TryPop(out var outer) ? outer : (clip, alpha);
                        continue;
                    }
                    if (stroke.What == Shapes.Fade || stroke.What == Shapes.Clip || stroke.What is Shapes.Shape && by is Mask)
                    {
                        layers.Push((clip, alpha));
                        if (stroke.What == Shapes.Fade)
                            alpha *= stroke.Amount;
                        else
                            clip = Within(clip, stroke.Area.Transform(stroke.Matrix));
                        continue;
                    }
                    if (by is not null)
                        seen.Add(new(by, stroke, stroke.Tint.A * alpha, clip));
                }
            });
        }
        finally
        {
            // Holding no strokes between looks, it keeps no scene's pictures from going.
            painter.Strokes.Clear();
            painter.Soon.Clear();
        }
        lastLooked = seen.Count;
        return seen;
    }

    [ThreadStatic]
    static Painter? looking;
    [ThreadStatic]
    static int lastLooked;

    static Rect Within(Rect outer, Rect inner) => Rect.FromCorners(Vec2.Max(outer.Min, inner.Min), Vec2.Min(outer.Max, inner.Max));

    // Each component's strokes are told, as they are added, to a listener.
    static void Ask(Painter painter, List<DrawOrder.Entry> order, Camera camera, Action<Component?, int>? drew)
    {
        var screen = Screen.Rect;
        var overlay = new Matrix3x2(1, 0, 0, -1, 0, screen.Height);
        var world = camera.ToScreenMatrix * overlay;
        foreach (ref var entry in CollectionsMarshal.AsSpan(order))
        {
            var from = painter.Strokes.Count;
            if (entry.Component is null)
                painter.Pop();
            else
            {
                var pixelsPerUnit = entry.Space == DrawOrder.Space.World ? Camera.PixelsPerUnit : 1;
                painter.Begin(entry.Component.Node, entry.Space == DrawOrder.Space.Screen ? overlay : world, pixelsPerUnit, entry.Alpha, screen);
                if (entry.Component is Mask mask)
                    mask.Push(painter);
                else if (entry.Alpha > 0)
                    Log.Guard(((Renderer)entry.Component, painter), static pair => pair.Item1.Draw(pair.painter));
            }
            drew?.Invoke(entry.Component, from);
        }
    }

    /// <summary>
    /// Whether pictures that share a page are drawn one by one rather than a run at a time, on the processor: a run's triangles
    /// blend a colour at every corner, which costs every pixel twice what a picture's tint costs.
    /// </summary>
    public bool OneByOne { get; init; }

    /// <summary>
    /// In a kept frame, a stroke that has moved by less than this many of the surface's pixels since it was painted is not
    /// painted again until the move adds up.
    /// </summary>
    /// <remarks>From a whole pixel on, a still layer follows the strokes it holds as they move together, to the nearest pixel.</remarks>
    public float LeastMove { get; set; } = 0.5f;

    /// <summary>How many runs of strokes that stayed as they are the kept frame holds as pictures of their own.</summary>
    public int Layers => layers.Count;

    /// <summary>How many pictures the stage holds textures of.</summary>
    public int Textures => easel.Rasters.Pictures;

    /// <summary>How many bitmaps are being made, or were made, for the scene held back, and wait for its first frame.</summary>
    public int Foreseen => easel.Rasters.Foreseen;

    /// <summary>The parts of the surface that the last <see cref="Paint"/> painted, in its pixels.</summary>
    public IReadOnlyList<SKRectI> Painted => damage.Parts;

    public void Dispose()
    {
        easel.Dispose();
        helpers.ForEach(helper => helper.Dispose());
        crew?.Dispose();
        layers.Dispose();
    }
}

/// <summary>
/// A stroke as it shows: who drew it, how opaque it is after every fade around it, and the clip it is drawn inside,
/// in pixels of the screen from its top left.
/// </summary>
public readonly record struct Drawn(Component By, Stroke Stroke, float Alpha, Rect Clip)
{
    /// <summary>What it takes of the screen, in pixels from the top left, before clipping.</summary>
    public Rect OnScreen => Stroke.Area.Transform(Stroke.Matrix);
}

/// <summary>
/// A stroke as it was painted: with its stand-in, if it had one, the texture that it came from, and the pixels it may touch
/// (<see cref="Stage.Covers"/>), worked out once, as a frame asks for them several times and the next frame again.
/// </summary>
readonly record struct Shown(Stroke Stroke, RasterCache.Raster? Raster)
{
    public SKRectI? Reach { get; init; }

    public static Shown Of(Stroke stroke, RasterCache.Raster? raster, in Matrix3x2 toSurface)
    {
        var shown = new Shown(stroke, raster);
        return shown with { Reach = Stage.Covers(shown, toSurface) };
    }
}
