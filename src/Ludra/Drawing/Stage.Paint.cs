using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludra;

/// <summary>Painting: the whole frame, or on a kept surface only the parts that changed, in bands and with still layers.</summary>
public sealed partial class Stage
{
    static readonly SKColor Letterbox = new(0x3B, 0x2A, 0x5A);

    // A change smaller than this share of the surface is painted on one thread: bands cost a pass over the strokes each.
    const float LeastShareInBands = 0.4f;

    // Unless one thread would take longer than this to paint it, as where turned and scaled pictures pile up, by the pace
    // that painting has kept lately, in milliseconds.
    const double MostOnOneThread = 10;

    // The pace is learnt from changes of at least this share of the surface, where the pass over the strokes counts for little,
    // each frame's counting for this much against those before it.
    const float LeastShareTimed = 0.05f;
    const double PaceWeight = 0.2;

    // What painting a pixel of a change has cost lately, all bands' work together; 0 until a change has been timed.
    double millisecondsPerPixel;
    long[] bandTicks = [];

    // The first of the frame's strokes that opens or closes a clip or a fade.
    int nested;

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
        var pixels = SKRectI.Ceiling(viewport.ToSkia(), outwards: true);

        // A canvas clipped to a few pixels, as a look at one spot is, has only the pictures that reach them: textures of the
        // whole scene would be made, and kept, for what is never painted. What is painted in the clip is the same.
        var strokes = painter.Strokes;
        ReadOnlySpan<Stroke> soon = CollectionsMarshal.AsSpan(painter.Soon);
        var part = SKRectI.Intersect(canvas.DeviceClipBounds, pixels);
        SKRectI? look = null;
        if (!keeps && part != pixels)
        {
            strokes = Reaching(strokes, part, toSurface);
            soon = [];
            look = part;
        }

        easel.OneByOne = OneByOne && gpu is null;
        easel.Begin(canvas, CollectionsMarshal.AsSpan(strokes), soon, zoom, look, toSurface);
        if (look is null)
            easel.Rasters.Foresee(CollectionsMarshal.AsSpan(heldBack.Strokes));
        shown.Clear();
        foreach (ref readonly var recorded in CollectionsMarshal.AsSpan(strokes))
        {
            if (look is not null && easel.Rasters.Misses(recorded))
                continue;
            var stroke = easel.Rasters.Shown(recorded);
            shown.Add(Shown.Of(stroke, stroke.What is Picture picture ? easel.Rasters.Get(picture, stroke.Matrix) : null, toSurface));
        }

        damage.Reset(pixels);
        var compares = keeps && surface == paintedSurface && background == paintedBackground;
        if (compares)
        {
            unseen.Clear();
            if (!layered)
                layers.Reset(painted.Count);
            layers.Begin(shown.Count);
            Compare(CollectionsMarshal.AsSpan(painted), CollectionsMarshal.AsSpan(shown), toSurface);
            DamageFollowed(CollectionsMarshal.AsSpan(painted), CollectionsMarshal.AsSpan(shown), toSurface, pixels);
            KeepUnseen(toSurface);
        }
        else
            damage.AddAll();
        (painted, shown, paintedSurface, paintedBackground) = (shown, painted, strokes == painter.Strokes ? surface : default, background);

        // Only a kept frame is painted in parts often enough for layers to pay for themselves.
        if (!compares && (layered || keeps))
            layers.Reset(keeps ? painted.Count : 0);
        layered = keeps;
        if (compares && layers.Settle(CollectionsMarshal.AsSpan(painted), toSurface, damage.IsWhole) is { } run)
            Lay(run.Start, run.Count, run.Bounds, toSurface, alongside is null ? 1 : alongside.Count + 1);
        foreach (var left in layers.Left)
            damage.Add(left);
        TakeInSmoothedClips(toSurface, pixels);

        SortIntoParts();

        if (damage.IsWhole && viewport.Size != surface)
            canvas.Clear(Letterbox);
        var (area, surfaceArea) = (Area(damage.Parts), (long)pixels.Width * pixels.Height);
        var bands = alongside is { Count: > 0 } && (area > surfaceArea * LeastShareInBands || area * millisecondsPerPixel > MostOnOneThread)
            ? alongside.Count + 1 : 1;
        var work = 0L;
        if (bands == 1)
            work = Timed(easel, canvas, pixels, toSurface);
        else
        {
            banded = (canvas, alongside, pixels, toSurface, (pixels.Height + bands - 1) / bands);
            if (bandTicks.Length != bands)
                bandTicks = new long[bands];
            CrewOf(bands).Run(paintBand ??= PaintBand);
            banded = default;
            foreach (var ticks in bandTicks)
                work += ticks;
        }
        if (area >= surfaceArea * LeastShareTimed)
        {
            var pace = work * 1000.0 / Stopwatch.Frequency / area;
            millisecondsPerPixel = millisecondsPerPixel == 0 ? pace : millisecondsPerPixel + (pace - millisecondsPerPixel) * PaceWeight;
        }
    }

    /// <summary>
    /// Grows each part that reaches a clip with a smoothed edge to take in all of the clip: how the edge is smoothed depends on
    /// the clip it is worked out within, and a part's edge across it would show a seam against the frame painted whole.
    /// </summary>
    void TakeInSmoothedClips(in Matrix3x2 toSurface, SKRectI pixels)
    {
        for (var grown = true; grown && !damage.IsWhole;)
        {
            grown = false;
            foreach (ref readonly var drawn in CollectionsMarshal.AsSpan(painted))
            {
                var what = drawn.Stroke.What;
                if (what is not Shapes.Shape { Nests: true } || what == Shapes.Fade || what == Shapes.Restore
                    || what == Shapes.Clip && drawn.Stroke.Amount == 0 || drawn.Reach is not { } reach)
                    continue;
                var clip = SKRectI.Intersect(reach, pixels);
                var parts = damage.Parts;
                for (var i = 0; i < parts.Count && !grown; i++)
                {
                    if (parts[i].IntersectsWith(clip) && !parts[i].Contains(clip))
                    {
                        damage.Grow(i, clip);
                        grown = true;
                    }
                }
                if (grown)
                    break;
            }
        }
    }

    long Timed(Easel by, SKCanvas canvas, SKRectI band, in Matrix3x2 toSurface)
    {
        var start = Stopwatch.GetTimestamp();
        PaintBand(by, canvas, band, toSurface);
        return Stopwatch.GetTimestamp() - start;
    }

    /// <summary>
    /// The strokes less the pictures that cannot touch a part of the surface, with room past each for a texel of the gutter of
    /// a texture a few sizes smaller than it shows. Each picture is made at once, with no stand-in: one first looked at in play
    /// would otherwise show what it replaces, made on another thread, and that would be taken for it.
    /// </summary>
    List<Stroke> Reaching(List<Stroke> strokes, SKRectI part, in Matrix3x2 toSurface)
    {
        const float Reach = Bleed + 16;
        reaching.Clear();
        foreach (ref readonly var stroke in CollectionsMarshal.AsSpan(strokes))
        {
            var bounds = stroke.Area.Transform(stroke.Matrix * toSurface).Inflate(Reach);
            if (stroke.What is not Picture)
                reaching.Add(stroke);
            else if (!float.IsFinite(bounds.X + bounds.Y + bounds.Width + bounds.Height) || SKRectI.Ceiling(bounds.ToSkia(), outwards: true).IntersectsWith(part))
                reaching.Add(stroke with { StandIn = null });
        }
        return reaching;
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
        bandTicks[b] = Timed(by, on, new(pixels.Left, top, pixels.Right, Math.Min(pixels.Bottom, top + height)), toSurface);
    }

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;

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
        var parts = damage.Parts;
        for (var p = 0; p < parts.Count; p++)
        {
            var part = SKRectI.Intersect(parts[p], band);
            while (part.Width > 0 && part.Height > 0)
            {
                var (bottom, from) = layered ? layers.Hides(part, nested) : (part.Bottom, null);
                var rows = part with { Bottom = bottom };
                canvas.Save();
                canvas.ClipRect(rows);
                if (from is null)
                    canvas.Clear(background.ToSkia());
                var listed = CollectionsMarshal.AsSpan(inParts[p]);
                if (from is { } start && listed.BinarySearch(start) is var at)
                    listed = listed[(at < 0 ? ~at : at)..];
                PaintWithin(by, rows, toSurface, listed);
                canvas.Restore();
                part.Top = bottom;
            }
        }
    }

    /// <summary>
    /// Lists for each damaged part the strokes that reach it, in one pass for all parts: clips and fades always, as others nest
    /// in them, and the first stroke of each layer, which paints the strokes it holds.
    /// </summary>
    void SortIntoParts()
    {
        var parts = CollectionsMarshal.AsSpan(damage.Parts);
        while (inParts.Count < parts.Length)
            inParts.Add([]);
        var around = SKRectI.Empty;
        for (var p = 0; p < parts.Length; p++)
        {
            inParts[p].Clear();
            around = p == 0 ? parts[0] : SKRectI.Union(around, parts[p]);
        }
        var strokes = CollectionsMarshal.AsSpan(painted);
        nested = int.MaxValue;
        for (var index = 0; index < strokes.Length && nested == int.MaxValue; index++)
        {
            if (strokes[index].Stroke.What is Shapes.Shape { Nests: true })
                nested = index;
        }
        for (var index = 0; index < strokes.Length; index++)
        {
            var count = 1;
            if (!(layered && layers.StartsAt(index, out count)) && strokes[index].Stroke.What is not Shapes.Shape { Nests: true } && strokes[index].Reach is { } reach)
            {
                if (!reach.IntersectsWith(around))
                    continue;
                var reached = 0L;
                for (var p = 0; p < parts.Length; p++)
                {
                    if (reach.IntersectsWith(parts[p]))
                    {
                        inParts[p].Add(index);
                        reached += Area(SKRectI.Intersect(reach, parts[p]));
                    }
                }
                if (layered)
                    layers.Paints(index, reached);
                continue;
            }
            for (var p = 0; p < parts.Length; p++)
                inParts[p].Add(index);
            index += Math.Max(count, 1) - 1;
        }
    }

    /// <summary>Paints the strokes listed for a part of the surface, within it, each but a clip or a fade only where it reaches.</summary>
    void PaintWithin(Easel easel, SKRectI part, in Matrix3x2 toSurface, ReadOnlySpan<int> listed)
    {
        easel.Flat();
        var strokes = CollectionsMarshal.AsSpan(painted);
        foreach (var index in listed)
        {
            if (layered && layers.StartsAt(index, out _))
            {
                easel.EndRun();
                layers.Paint(easel, index, part);
                continue;
            }
            ref readonly var drawn = ref strokes[index];
            if (drawn.Stroke.What is Shapes.Shape { Nests: true } || drawn.Reach is not { } reach || reach.IntersectsWith(part))
                Paint(easel, drawn, toSurface);
        }
        easel.EndRun();
    }

    /// <summary>
    /// Paints a range of the frame's strokes into a layer, within a part of it; clips and fades always, as others nest in them. A
    /// layer that the range takes in whole, where it was laid, is copied: as the strokes around a landscape's layer join it, the
    /// large pictures it holds are not painted again.
    /// </summary>
    void PaintWithin(Easel easel, SKRectI part, in Matrix3x2 toSurface, int from, int to)
    {
        easel.Flat();
        var strokes = CollectionsMarshal.AsSpan(painted);
        for (var index = from; index < to; index++)
        {
            if (layers.Unmoved(index, to, out var count))
            {
                easel.EndRun();
                layers.Paint(easel, index, part);
                index += count - 1;
                continue;
            }
            ref readonly var drawn = ref strokes[index];
            if (drawn.Stroke.What is Shapes.Shape { Nests: true } || drawn.Reach is not { } reach || reach.IntersectsWith(part))
                Paint(easel, drawn, toSurface);
        }
        easel.EndRun();
    }

    static void Paint(Easel easel, in Shown drawn, in Matrix3x2 toSurface)
    {
        var stroke = drawn.Stroke;
        var matrix = stroke.Matrix * toSurface;
        if (drawn.Raster is { Page: not null } raster)
        {
            easel.Runs(raster, stroke, matrix);
            return;
        }
        easel.EndRun();
        easel.SetMatrix(matrix);
        stroke.What.Paint(easel, stroke);
    }

    /// <summary>Paints a run of strokes that has stayed as it is into a layer of its own.</summary>
    void Lay(int start, int count, SKRectI bounds, in Matrix3x2 toSurface, int bands)
    {
        // The first layer takes the background in, and so covers all it holds: it is then copied, not blended.
        var first = start == 0 && background.A >= 1;
        var info = new SKImageInfo(bounds.Width, bounds.Height, SKImageInfo.PlatformColorType, first ? SKAlphaType.Opaque : SKAlphaType.Premul);
        // Each row of a wide layer lies in a page of memory of its own, as a texture page's would: its memory is of the same kind,
        // and shown as it is rather than copied into Skia's own.
        var memory = info.RowBytes >= 4096 && info.BytesSize64 >= 1 << 18 ? LargePages.Allocate(info.BytesSize64) : 0;
        using var surface = memory == 0 ? SKSurface.Create(info) : SKSurface.Create(info, memory, info.RowBytes);
        if (surface is null)
        {
            if (memory != 0)
                LargePages.Free(memory);
            return;
        }
        surface.Canvas.Clear(first ? background.ToSkia() : SKColors.Transparent);
        var painting = easel.Canvas;
        var origin = new SKPointI(bounds.Left, bounds.Top);
        var toScreen = toSurface;

        // A large layer is laid in bands side by side too, so that laying it in play does not hold a frame up.
        var used = Math.Clamp(bounds.Height / 64, 1, bands);
        using var pixels = surface.PeekPixels();
        var beside = new SKSurface[used - 1];
        Blit.Know(surface);
        for (var b = 0; b < beside.Length; b++)
        {
            beside[b] = SKSurface.Create(info, pixels.GetPixels(), pixels.RowBytes);
            Blit.Know(beside[b]);
        }
        var height = (bounds.Height + used - 1) / used;
        var crewed = used > 1 ? CrewOf(bands) : null;
        void LayBand(int b)
        {
            if (b >= used)
                return;
            var (by, on) = b == 0 ? (easel, surface.Canvas) : (helpers[b - 1], beside[b - 1].Canvas);
            (by.OneByOne, by.Canvas, by.Origin) = (easel.OneByOne, on, origin);
            var band = new SKRectI(0, b * height, bounds.Width, Math.Min(bounds.Height, (b + 1) * height));
            on.Save();
            on.ClipRect(band);
            band.Offset(origin);
            PaintWithin(by, band, toScreen, start, start + count);
            by.Origin = default;
            on.Restore();
        }
        if (crewed is null)
            LayBand(0);
        else
            crewed.Run(LayBand);
        foreach (var band in beside)
            band.Dispose();
        easel.Canvas = painting;
        layers.Add(start, count, bounds, memory == 0 ? surface.Snapshot() : SKImage.FromPixels(new SKPixmap(info, memory, info.RowBytes), (at, _) => LargePages.Free(at)));
    }
}
