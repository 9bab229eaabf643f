using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludra;

/// <summary>Shows the running game on a Skia surface: a window's or a bitmap's.</summary>
public sealed class Stage(GRContext? gpu = null) : IDisposable
{
    static readonly SKColor Letterbox = new(0x3B, 0x2A, 0x5A);

    // How far apart in the list two frames may find the same drawable and still pair the strokes in between as added or taken away.
    const int LookAhead = 32;

    // A change of tint by less than half a step of 255 is not painted until it adds up.
    const float TintStep = 0.5f / 255;

    // Painting the parts again costs more for each than painting the same area whole.
    const float MostShareInParts = 0.7f;

    // Smoothed edges and linear sampling reach past a stroke's own area.
    const float Bleed = 2;

    // A change smaller than this share of the surface is painted on one thread: bands cost a pass over the strokes each.
    const float LeastShareInBands = 0.4f;

    readonly Painter painter = new();
    readonly Easel easel = new(gpu);
    readonly Damage damage = new(MostShareInParts);
    readonly StillLayers layers = new();
    readonly List<Easel> helpers = [];
    Crew? crew;
    Action<int>? paintBand;
    (SKCanvas? Canvas, IReadOnlyList<SKCanvas>? Alongside, SKRectI Pixels, Matrix3x2 ToSurface, int Height) banded;
    readonly List<(int Index, Shown Before)> unseen = [];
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
        Ask(painter, null);

        var changed = easel.Rasters.IsSettling || background != Camera.Main.Background
            || !CollectionsMarshal.AsSpan(painter.Strokes).SequenceEqual(CollectionsMarshal.AsSpan(previous));
        background = Camera.Main.Background;
        return changed;
    }

    /// <summary>What the screen shows as of now, back to front, with who drew each stroke: for a test that may use only what a person sees.</summary>
    public static List<Drawn> Look()
    {
        var painter = new Painter();
        var seen = new List<Drawn>();
        var layers = new Stack<(Rect Clip, float Alpha)>();
        var (clip, alpha) = (Rect.FromCorners(Vec2.Zero, Screen.Size), 1f);
        Ask(painter, (by, from) =>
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
        return seen;
    }

    static Rect Within(Rect outer, Rect inner) => Rect.FromCorners(Vec2.Max(outer.Min, inner.Min), Vec2.Min(outer.Max, inner.Max));

    // Each component's strokes are told, as they are added, to a listener.
    static void Ask(Painter painter, Action<Component?, int>? drew)
    {
        var screen = Screen.Rect;
        var overlay = new Matrix3x2(1, 0, 0, -1, 0, screen.Height);
        var world = Camera.Main.ToScreenMatrix * overlay;
        foreach (ref var entry in CollectionsMarshal.AsSpan(DrawOrder.Arrange()))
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
    /// Paints what was last recorded, letterboxed into a surface of the given size. A surface that <paramref name="keeps"/> still
    /// holds what the last call painted on it, and only the parts that have changed visibly since are painted again. Canvases
    /// <paramref name="alongside"/> the first, on the same pixels of the processor's memory, let bands of a large change be painted
    /// side by side.
    /// </summary>
    public void Paint(SKCanvas canvas, Vec2 surface, bool keeps = false, IReadOnlyList<SKCanvas>? alongside = null)
    {
        var viewport = Viewport(surface);
        var zoom = viewport.Height / Screen.Height;
        var toSurface = new Matrix3x2(zoom, 0, 0, zoom, viewport.X, viewport.Y);

        easel.Begin(canvas, CollectionsMarshal.AsSpan(painter.Strokes), CollectionsMarshal.AsSpan(painter.Soon), zoom);
        easel.OneByOne = OneByOne && gpu is null;
        shown.Clear();
        foreach (ref readonly var recorded in CollectionsMarshal.AsSpan(painter.Strokes))
        {
            var stroke = easel.Rasters.Shown(recorded);
            shown.Add(new(stroke, stroke.What is Picture picture ? easel.Rasters.Get(picture, stroke.Matrix) : null));
        }

        var pixels = SKRectI.Ceiling(viewport.ToSkia(), outwards: true);
        damage.Reset(pixels);
        var compares = keeps && surface == paintedSurface && background == paintedBackground;
        if (compares)
        {
            unseen.Clear();
            if (!layered)
                layers.Reset(painted.Count);
            layers.Begin(shown.Count);
            Compare(CollectionsMarshal.AsSpan(painted), CollectionsMarshal.AsSpan(shown), toSurface);

            // What has not visibly changed stays as it is on the surface, also where a part around it is painted again, and in
            // the layer that holds it. Where all it was and is gets painted anyway, it is painted as it is now: the parts of one
            // figure that drift by fractions of a pixel then catch up together, not each in a frame of its own.
            foreach (var (index, before) in unseen)
            {
                if (layers.Holds(index) || !damage.Holds(Covers(before, toSurface)) || !damage.Holds(Covers(shown[index], toSurface)))
                    shown[index] = before;
            }
        }
        else
            damage.AddAll();
        (painted, shown, paintedSurface, paintedBackground) = (shown, painted, surface, background);

        // Only a kept frame is painted in parts often enough for layers to pay for themselves.
        if (!compares && (layered || keeps))
            layers.Reset(keeps ? painted.Count : 0);
        layered = keeps;
        if (compares && layers.Settle(CollectionsMarshal.AsSpan(painted), toSurface, pixels) is { } run)
            Lay(run.Start, run.Count, run.Bounds, toSurface, alongside is null ? 1 : alongside.Count + 1);
        foreach (var left in layers.Left)
            damage.Add(left);

        if (damage.IsWhole && viewport.Size != surface)
            canvas.Clear(Letterbox);
        var bands = alongside is { Count: > 0 } && Area(damage.Parts) > (long)pixels.Width * pixels.Height * LeastShareInBands ? alongside.Count + 1 : 1;
        if (bands == 1)
            PaintBand(easel, canvas, pixels, toSurface);
        else
        {
            banded = (canvas, alongside, pixels, toSurface, (pixels.Height + bands - 1) / bands);
            CrewOf(bands).Run(paintBand ??= PaintBand);
            banded = default;
        }
    }

    Crew CrewOf(int bands)
    {
        if (crew?.Size != bands)
        {
            crew?.Dispose();
            crew = new(bands - 1);
        }
        while (helpers.Count < bands - 1)
            helpers.Add(new(easel.Rasters));
        return crew;
    }

    void PaintBand(int b)
    {
        var (canvas, alongside, pixels, toSurface, height) = banded;
        var (by, on) = b == 0 ? (easel, canvas!) : (helpers[b - 1], alongside![b - 1]);
        (by.OneByOne, by.Canvas) = (easel.OneByOne, on);
        var top = pixels.Top + b * height;
        PaintBand(by, on, new(pixels.Left, top, pixels.Right, Math.Min(pixels.Bottom, top + height)), toSurface);
    }

    static long Area(List<SKRectI> parts)
    {
        var area = 0L;
        foreach (var part in parts)
            area += (long)part.Width * part.Height;
        return area;
    }

    /// <summary>Paints again what changed within a band of the surface, with an easel of its own.</summary>
    void PaintBand(Easel by, SKCanvas canvas, SKRectI band, in Matrix3x2 toSurface)
    {
        foreach (var changed in damage.Parts)
        {
            var part = SKRectI.Intersect(changed, band);
            if (part.IsEmpty)
                continue;
            canvas.Save();
            canvas.ClipRect(part);
            if (!layered || !layers.Fills(part))
                canvas.Clear(background.ToSkia());
            PaintWithin(by, part, toSurface, 0, painted.Count, layered);
            canvas.Restore();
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

    /// <summary>The parts of the surface that the last <see cref="Paint"/> painted, in its pixels.</summary>
    public IReadOnlyList<SKRectI> Painted => damage.Parts;

    /// <summary>
    /// Paints a range of the frame's strokes, or those that reach a part of the surface; clips and fades always, as others nest
    /// in them. A layer paints the strokes it holds.
    /// </summary>
    void PaintWithin(Easel easel, SKRectI? part, in Matrix3x2 toSurface, int from, int to, bool withLayers)
    {
        var strokes = CollectionsMarshal.AsSpan(painted);
        for (var index = from; index < to; index++)
        {
            if (withLayers && layers.StartsAt(index, out var count))
            {
                easel.EndRun();
                layers.Paint(easel.Canvas, index, part);
                index += count - 1;
                continue;
            }
            ref readonly var drawn = ref strokes[index];
            var stroke = drawn.Stroke;
            if (part is { } within && stroke.What is not Shapes.Shape && Covers(drawn, toSurface) is { } covered && !covered.IntersectsWith(within))
                continue;
            var matrix = stroke.Matrix * toSurface;
            if (drawn.Raster is { Page: not null } raster)
            {
                easel.Runs(raster, stroke, matrix);
                continue;
            }
            easel.EndRun();
            easel.SetMatrix(matrix);
            stroke.What.Paint(easel, stroke);
        }
        easel.EndRun();
    }

    /// <summary>Paints a run of strokes that has stayed as it is into a layer of its own.</summary>
    void Lay(int start, int count, SKRectI bounds, in Matrix3x2 toSurface, int bands)
    {
        // The first layer takes the background in, and so covers all it holds: it is then copied, not blended.
        var first = start == 0 && background.A >= 1;
        var info = new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, first ? SKAlphaType.Opaque : SKAlphaType.Premul);
        using var surface = SKSurface.Create(info);
        if (surface is null)
            return;
        surface.Canvas.Clear(first ? background.ToSkia() : SKColors.Transparent);
        var painting = easel.Canvas;
        var toLayer = toSurface * Matrix3x2.CreateTranslation(-bounds.Left, -bounds.Top);

        // A large layer is laid in bands side by side too, so that laying it in play does not hold a frame up.
        var used = Math.Clamp(bounds.Height / 64, 1, bands);
        using var pixels = surface.PeekPixels();
        var beside = new SKSurface[used - 1];
        for (var b = 0; b < beside.Length; b++)
            beside[b] = SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes);
        var height = (bounds.Height + used - 1) / used;
        var crewed = used > 1 ? CrewOf(bands) : null;
        void LayBand(int b)
        {
            if (b >= used)
                return;
            var (by, on) = b == 0 ? (easel, surface.Canvas) : (helpers[b - 1], beside[b - 1].Canvas);
            (by.OneByOne, by.Canvas) = (easel.OneByOne, on);
            var band = new SKRectI(0, b * height, bounds.Width, Math.Min(bounds.Height, (b + 1) * height));
            on.Save();
            on.ClipRect(band);
            PaintWithin(by, band, toLayer, start, start + count, withLayers: false);
            on.Restore();
        }
        if (crewed is null)
            LayBand(0);
        else
            crewed.Run(LayBand);
        foreach (var band in beside)
            band.Dispose();
        easel.Canvas = painting;
        layers.Add(start, count, bounds, surface.Snapshot());
    }

    /// <summary>
    /// Finds what differs from the strokes last painted, pairing those of one drawable in order, so that what was added or taken
    /// away leaves the rest paired, and marks where each differing stroke was and is.
    /// </summary>
    void Compare(ReadOnlySpan<Shown> before, ReadOnlySpan<Shown> now, in Matrix3x2 toSurface)
    {
        // Pairs are looked for to the end, also once all must be painted, as the layers need to know what stayed.
        var (i, j) = (0, 0);
        while (i < before.Length && j < now.Length)
        {
            if (ReferenceEquals(before[i].Stroke.What, now[j].Stroke.What))
            {
                if (Unseen(before[i], now[j], toSurface))
                {
                    unseen.Add((j, before[i]));
                    layers.Stayed(i, j);
                }
                else if (!before[i].Equals(now[j]))
                {
                    var moved = Moved(before[i], now[j], toSurface);
                    if (LeastMove >= 1 && moved is { } by)
                        layers.Moved(i, j, by);
                    else
                        layers.Changed(i, j, stirred: moved is null);
                    Damage(before[i], toSurface);
                    Damage(now[j], toSurface);
                }
                else
                    layers.Stayed(i, j);
                (i, j) = (i + 1, j + 1);
                continue;
            }

            var skipped = false;
            for (var ahead = 1; ahead <= LookAhead && !skipped; ahead++)
            {
                if (j + ahead < now.Length && ReferenceEquals(now[j + ahead].Stroke.What, before[i].Stroke.What))
                {
                    foreach (ref readonly var added in now.Slice(j, ahead))
                        Damage(added, toSurface);
                    (j, skipped) = (j + ahead, true);
                }
                else if (i + ahead < before.Length && ReferenceEquals(before[i + ahead].Stroke.What, now[j].Stroke.What))
                {
                    foreach (ref readonly var gone in before.Slice(i, ahead))
                        Damage(gone, toSurface);
                    (i, skipped) = (i + ahead, true);
                }
            }
            if (!skipped)
            {
                Damage(before[i], toSurface);
                Damage(now[j], toSurface);
                (i, j) = (i + 1, j + 1);
            }
        }
        for (; i < before.Length && !damage.IsWhole; i++)
            Damage(before[i], toSurface);
        for (; j < now.Length && !damage.IsWhole; j++)
            Damage(now[j], toSurface);
    }

    /// <summary>
    /// Whether a stroke has changed too little to be seen: its corners moved by less than <see cref="LeastMove"/>, and its
    /// tint by less than a step. Clouds that drift, water that bobs and a sun that turns slowly are then painted only as often
    /// as the eye can tell.
    /// </summary>
    bool Unseen(in Shown before, in Shown now, in Matrix3x2 toSurface)
    {
        var (was, @is) = (before.Stroke, now.Stroke);
        if (before.Raster != now.Raster || was.Area != @is.Area || was.Amount != @is.Amount || was.StandIn != @is.StandIn
            || !Close(was.Tint, @is.Tint) || was.Matrix == @is.Matrix)
            return false;

        var (from, to, least) = (was.Matrix * toSurface, @is.Matrix * toSurface, LeastMove);
        var area = @is.Area;
        return Still(area.Min) && Still(area.Max) && Still((area.X, area.Y + area.Height)) && Still((area.X + area.Width, area.Y));

        bool Still(Vec2 corner)
        {
            var (a, b) = (corner.Transform(from), corner.Transform(to));
            return (a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y) < least * least;
        }

        static bool Close(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < TintStep && MathF.Abs(a.G - b.G) < TintStep && MathF.Abs(a.B - b.B) < TintStep && MathF.Abs(a.A - b.A) < TintStep;
    }

    /// <summary>How far a stroke that changed in nothing but where it is moved, in the surface's pixels; null if it changed otherwise.</summary>
    static Vector2? Moved(in Shown before, in Shown now, in Matrix3x2 toSurface)
    {
        var (was, @is) = (before.Stroke, now.Stroke);
        if (before.Raster != now.Raster || was.Area != @is.Area || was.Amount != @is.Amount || was.StandIn != @is.StandIn || was.Tint != @is.Tint
            || !ReferenceEquals(was.What, @is.What) || was.Matrix.M11 != @is.Matrix.M11 || was.Matrix.M12 != @is.Matrix.M12
            || was.Matrix.M21 != @is.Matrix.M21 || was.Matrix.M22 != @is.Matrix.M22)
            return null;
        return (@is.Matrix * toSurface).Translation - (was.Matrix * toSurface).Translation;
    }

    void Damage(in Shown drawn, in Matrix3x2 toSurface)
    {
        if (damage.IsWhole)
            return;
        if (Covers(drawn, toSurface) is { } covered)
            damage.Add(covered);
        else
            damage.AddAll();
    }

    /// <summary>The pixels that a stroke may touch, with room for smoothed edges; null if it may touch any.</summary>
    internal static SKRectI? Covers(in Shown drawn, in Matrix3x2 toSurface)
    {
        var stroke = drawn.Stroke;
        Rect? local = stroke.What is Picture ? stroke.Area : stroke.What.Covers(stroke);
        if (local is not { } area)
            return null;

        // A picture on a page reaches a texel into the clear gutter around it.
        if (drawn.Raster is { Page: not null, Cell: var cell } && cell.Width > 0 && cell.Height > 0)
        {
            var (dx, dy) = (area.Width / cell.Width, area.Height / cell.Height);
            area = new(area.X - dx, area.Y - dy, area.Width + 2 * dx, area.Height + 2 * dy);
        }
        var bounds = area.Transform(stroke.Matrix * toSurface).Inflate(Bleed);
        return float.IsFinite(bounds.X + bounds.Y + bounds.Width + bounds.Height) ? SKRectI.Ceiling(bounds.ToSkia(), outwards: true) : null;
    }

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

/// <summary>A stroke as it was painted: with its stand-in, if it had one, and the texture that it came from.</summary>
readonly record struct Shown(Stroke Stroke, RasterCache.Raster? Raster);
