using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// Runs of strokes that have not changed for a while, each painted once into a picture of its own. A part of a kept frame
/// painted again then copies a run in one pass instead of painting its strokes one over another: the sky, the hills and the
/// houses behind whatever moves cost one blend a pixel, where each of them cost a filtered sample. Where a whole pixel is the least
/// move painted, a layer also follows its strokes as they move together, by whole pixels: an island that bobs is one blend.
/// </summary>
sealed class StillLayers : IDisposable
{
    // Half a second: what moves now and then is not worth a picture each time it stops.
    const int StillFrames = 30;

    // Where more than half the surface has been painted again in each of the last few frames, as under a screen that melts away,
    // what stays under it costs a frame's painting each frame: a layer pays for itself within a few.
    const int StillFramesPaintedWhole = 4;

    // Each is as large as the strokes it holds, up to the surface and a margin around it; all of them together hold at most this
    // many surfaces' pixels.
    const int MostLayers = 16;
    const float MostSurfaces = 3;

    // Layers hold this many pixels past the surface's edges, for what moves in and out of view by a few.
    const int Margin = 16;

    // A run is laid down only if it saves painting at least this share of the surface each time all of it is painted.
    const float LeastSaving = 0.08f;

    // What moves, as a cloud drifts, is painted whole at each whole pixel it moves: a layer pays at a smaller share.
    const float LeastSavingMoving = 0.005f;

    // What lies under or over what changes often, as a shore under swaying flowers does, is painted in part again and again: a
    // layer pays too where it saves painting this share of the surface a frame, as painting has gone lately.
    const float LeastSavingPainted = 0.005f;

    // What a pixel of a layer costs to copy or blend, against a pixel of a stroke, which is sampled between texels and blended.
    const float PixelOfLayer = 0.25f;

    // How far a stroke has travelled lately weighs each earlier frame's move less by this: what bobs stays near, what scrolls does not.
    const float Recent = 1 - 1f / StillFrames;

    // How often a stroke has changed lately weighs each earlier change less by this, over a few seconds: a flower that sways
    // now and then must stay still for longer each time before it is laid, as it would soon take its layer with it.
    const float Lately = 1 - 1f / (10 * StillFrames);

    // Strokes of one thing that moves are moved by the same amount but for rounding, in pixels.
    const float Together = 0.01f;

    // What a part costs beyond its pixels, in pixels: a layer that moves is painted again in bands around its ink, each
    // taking in no more than this many pixels beside its ink's rows.
    const int PartCost = 16384;

    readonly List<Layer> layers = [];
    List<Still> now = [], before = [];

    /// <summary>
    /// How long a stroke has stayed as it is but for where it is, the layer that holds it, if one does, how far it moved since
    /// the last frame and lately, in the surface's pixels, for how long it has moved as the stroke before it did, how often
    /// it changed otherwise lately, how many of its pixels a frame has painted again lately, and whether the layer that held it
    /// was let go in this frame.
    /// </summary>
    record struct Still(int Frames, Layer? In, Vector2 Moved, Vector2 Travelled, int Linked, float Stirs, float Painted, bool LetGo = false)
    {
        /// <summary>Still for long enough to be laid: the longer, the more it has changed lately.</summary>
        public readonly bool IsCalm(int still) => Frames >= still * (1 + Stirs);
    }

    sealed class Layer(int start, int count, SKRectI bounds, SKRectI surface) : IDisposable
    {
        public int Start = start, Seen;
        public readonly int Count = count;
        public readonly SKRectI Bounds = bounds;
        public SKImage? Image;

        /// <summary>Bands of rows around what it holds that is not clear, in its own pixels: nothing else of it changes as it moves.</summary>
        public SKRectI[] Ink = [];

        /// <summary>The image's own pixels, where they can be read directly, and where each row is clear or opaque.</summary>
        public Blit.Spans? Spans;

        /// <summary>For each row, the first row below it whose runs are not the same: a sky is one such stretch.</summary>
        public int[] Alike = [];

        /// <summary>How far its strokes have moved since it was laid, and in this frame.</summary>
        public Vector2 Shift, Moving;

        // Cut where it reached the margin around the surface, it holds nothing past that edge: no move may bring the edge into view.
        readonly bool cutLeft = bounds.Left <= surface.Left - Margin, cutRight = bounds.Right >= surface.Right + Margin;
        readonly bool cutTop = bounds.Top <= surface.Top - Margin, cutBottom = bounds.Bottom >= surface.Bottom + Margin;

        public bool CanMove(Vector2 by)
        {
            var (x, y) = ((int)MathF.Round(Shift.X + by.X), (int)MathF.Round(Shift.Y + by.Y));
            return (!cutLeft || Bounds.Left + x <= surface.Left) && (!cutRight || Bounds.Right + x >= surface.Right)
                && (!cutTop || Bounds.Top + y <= surface.Top) && (!cutBottom || Bounds.Bottom + y >= surface.Bottom);
        }

        /// <summary>Where it is drawn: at the whole pixel nearest to where its strokes are.</summary>
        public SKRectI Placed
        {
            get
            {
                var placed = Bounds;
                placed.Offset((int)MathF.Round(Shift.X), (int)MathF.Round(Shift.Y));
                return placed;
            }
        }

        public void Dispose() => Image?.Dispose();
    }

    readonly List<SKRectI> left = [], shifted = [];

    // What each stroke of a run reaches, within the margin.
    readonly List<SKRectI> reaches = [];
    SKRectI surface;

    // How many frames in a row have been painted whole, up to this one.
    int paintedWhole;

    /// <summary>
    /// Where layers that had moved were let go since the last <see cref="Settle"/>: their strokes are a fraction of a pixel from
    /// where the layer showed them, so all of each must be painted again.
    /// </summary>
    public IReadOnlyList<SKRectI> Left => left;

    /// <summary>Where the ink of layers moved to other pixels since the last <see cref="Follow"/> was, and is.</summary>
    public IReadOnlyList<SKRectI> Shifted => shifted;

    public int Count => layers.Count;

    /// <summary>Starts a frame of this many strokes, none of them yet known to have stayed.</summary>
    public void Begin(int strokes)
    {
        (now, before) = (before, now);
        now.Clear();
        for (var i = 0; i < strokes; i++)
            now.Add(default);
    }

    /// <summary>Forgets every layer, and how long every stroke has stayed: what was painted is not what is kept.</summary>
    public void Reset(int strokes)
    {
        Dispose();
        Begin(strokes);
        before.Clear();
        left.Clear();
    }

    /// <summary>The stroke <paramref name="at"/> of this frame shows as stroke <paramref name="was"/> of the last did.</summary>
    public void Stayed(int was, int at) => Moved(was, at, Vector2.Zero);

    /// <summary>The stroke <paramref name="at"/> of this frame is stroke <paramref name="was"/> of the last, moved by so many pixels.</summary>
    public void Moved(int was, int at, Vector2 by)
    {
        var kept = before[was];
        now[at] = kept with
        {
            Frames = kept.Frames + 1,
            Moved = by,
            Travelled = kept.Travelled * Recent + by,
            Stirs = kept.Stirs * Lately,
            Painted = kept.Painted * Recent,
            LetGo = false,
        };
    }

    /// <summary>So many pixels of the stroke <paramref name="at"/> of this frame are painted again, where it is not in a layer.</summary>
    public void Paints(int at, long pixels) => now[at] = now[at] with { Painted = now[at].Painted + pixels * (1 - Recent) };

    /// <summary>
    /// The stroke <paramref name="at"/> of this frame is stroke <paramref name="was"/> of the last, changed: <paramref name="stirred"/>
    /// if otherwise than in its place. What only moves is laid as soon as it moves no more, or as it moves, where layers follow.
    /// </summary>
    public void Changed(int was, int at, bool stirred) => now[at] = new() { Stirs = before[was].Stirs * Lately + (stirred ? 1 : 0) };

    /// <summary>Whether a layer holds this stroke of the frame.</summary>
    public bool Holds(int at) => now[at].In is not null;

    /// <summary>Whether a layer held this stroke of the frame as it began, though it may have been let go since.</summary>
    public bool Held(int at) => now[at].In is not null || now[at].LetGo;

    /// <summary>The layer that starts at this stroke of the frame, whose strokes it paints in their place.</summary>
    public bool StartsAt(int index, out int count)
    {
        count = now[index].In is { } layer && layer.Start == index ? layer.Count : 0;
        return count > 0;
    }

    /// <summary>The layer that starts at this stroke of the frame and ends before <paramref name="end"/>, if it is where it was laid.</summary>
    public bool Unmoved(int index, int end, out int count)
    {
        count = now[index].In is { } layer && layer.Start == index && layer.Shift == Vector2.Zero && index + layer.Count <= end ? layer.Count : 0;
        return count > 0;
    }

    /// <summary>Copies what a layer holds of a part of the surface, or of all of it, onto the easel's canvas.</summary>
    public void Paint(Easel easel, int index, SKRectI? part)
    {
        var layer = now[index].In!;
        var placed = layer.Placed;
        if (part is { } within && !within.IntersectsWith(placed))
            return;
        easel.Copy(layer.Image!, layer.Spans, new(placed.Left, placed.Top));
    }

    /// <summary>
    /// The stroke that painting rows of a part may start at, from its top row down to the row returned, where a layer's opaque
    /// pixels fill each row, as nothing under that layer shows there and those rows need no clearing first: the last such
    /// layer's first stroke. A part across the edge between the sky and the sea is so painted from the sky above the edge and
    /// from the sea below it. Only a layer before the stroke that opens the first clip or fade, as one after it may lie within it.
    /// </summary>
    public (int Bottom, int? From) Hides(SKRectI part, int nested)
    {
        // Those that may fill a row of it, the last first.
        Span<(int Start, int Index)> may = stackalloc (int, int)[layers.Count];
        var count = 0;
        for (var i = 0; i < layers.Count; i++)
        {
            var (layer, placed) = (layers[i], layers[i].Placed);
            if (layer.Start < nested && layer.Spans is not null && placed.Left <= part.Left && placed.Right >= part.Right
                && placed.Top < part.Bottom && placed.Bottom > part.Top)
                may[count++] = (-layer.Start, i);
        }
        may = may[..count];
        may.Sort();
        var (from, bottom) = Hides(part, part.Top, may);
        while (bottom < part.Bottom && Hides(part, bottom, may) is var (next, until) && next == from)
            bottom = until;
        return (bottom, from);
    }

    // What hides a row of the part, and the first row below it where that may differ: rows alike in every layer looked at.
    (int? From, int Until) Hides(SKRectI part, int row, ReadOnlySpan<(int Start, int Index)> may)
    {
        var until = part.Bottom;
        foreach (var (_, index) in may)
        {
            var (layer, placed) = (layers[index], layers[index].Placed);
            if (row < placed.Top)
                until = Math.Min(until, placed.Top);
            if (row < placed.Top || row >= placed.Bottom)
                continue;
            until = Math.Min(until, placed.Top + layer.Alike[row - placed.Top]);
            var (run, end) = layer.Spans!.Find(row - placed.Top, part.Left - placed.Left);
            if (end >= part.Right - placed.Left && layer.Spans.Run(run).Kind == Blit.Spans.Opaque)
                return (layer.Start, until);
        }
        return (null, until);
    }

    /// <summary>
    /// Lets go of the layers that lost a stroke, gained one in their midst or whose strokes moved apart, and moves the others
    /// with their strokes.
    /// </summary>
    public void Follow(SKRectI surface)
    {
        left.Clear();
        shifted.Clear();
        this.surface = surface;
        Link();
        MoveOrDrop();
    }

    /// <summary>
    /// Finds the run of strokes most worth a layer of its own, if it is worth one: strokes that have moved together for a
    /// while. No run crosses the opening or the closing of a clip or a fade.
    /// </summary>
    public (int Start, int Count, SKRectI Bounds)? Settle(ReadOnlySpan<Shown> strokes, in Matrix3x2 toSurface, bool whole)
    {
        paintedWhole = whole ? paintedWhole + 1 : 0;
        return MostWorthLaying(strokes, toSurface, paintedWhole >= StillFramesPaintedWhole ? StillFramesPaintedWhole : StillFrames);
    }

    /// <summary>Counts how long each stroke has moved as the one before it did, and finds where each layer's strokes are now.</summary>
    void Link()
    {
        foreach (var layer in layers)
            (layer.Start, layer.Seen) = (-1, 0);
        for (var i = 0; i < now.Count; i++)
        {
            var together = i > 0 && now[i].Frames > 0 && now[i - 1].Frames > 0 && Near(now[i].Moved, now[i - 1].Moved);
            now[i] = now[i] with { Linked = together ? now[i].Linked + 1 : 0 };
            if (now[i].In is not { } layer)
                continue;
            if (layer.Start < 0)
                (layer.Start, layer.Moving) = (i, now[i].Moved);
            else if (layer.Start + layer.Seen != i || !Near(now[i].Moved, layer.Moving))
                layer.Seen = int.MinValue;
            layer.Seen++;
        }
    }

    /// <summary>Lets go of each layer whose strokes are no longer all there, in order and moving together; moves the others.</summary>
    void MoveOrDrop()
    {
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            var layer = layers[i];
            if (layer.Seen != layer.Count || !layer.CanMove(layer.Moving))
            {
                Drop(layer);
                continue;
            }
            var was = layer.Placed;
            layer.Shift += layer.Moving;
            if (layer.Placed == was)
                continue;
            foreach (var band in layer.Ink)
            {
                shifted.Add(SKRectI.Create(was.Left + band.Left, was.Top + band.Top, band.Width, band.Height));
                shifted.Add(SKRectI.Create(layer.Placed.Left + band.Left, layer.Placed.Top + band.Top, band.Width, band.Height));
            }
        }
    }

    /// <summary>Among the runs of calm strokes, the stretch that a layer would save most painting with, if it saves enough.</summary>
    (int Start, int Count, SKRectI Bounds)? MostWorthLaying(ReadOnlySpan<Shown> strokes, in Matrix3x2 toSurface, int still)
    {
        (int Start, int Count, SKRectI Bounds)? best = null;
        var bestSaving = 0f;
        var reach = SKRectI.Inflate(surface, Margin, Margin);
        for (var start = 0; start < now.Count;)
        {
            if (!now[start].IsCalm(still) || Nests(strokes[start]))
            {
                start++;
                continue;
            }
            var end = start + 1;
            while (end < now.Count && now[end].IsCalm(still) && now[end].Linked >= still && !Nests(strokes[end]))
                end++;
            reaches.Clear();
            for (var i = start; i < end; i++)
                reaches.Add(SKRectI.Intersect(strokes[i].Reach ?? reach, reach));
            WeighStretches(start, end, reach, ref best, ref bestSaving);
            start = end;
        }
        return best;
    }

    // A stretch of the run may be worth more than all of it, where a tall stroke or two far apart make its bounds large.
    // No stretch takes in a part of a layer.
    void WeighStretches(int start, int end, SKRectI reach, ref (int Start, int Count, SKRectI Bounds)? best, ref float bestSaving)
    {
        for (var from = start; from < end; from++)
        {
            if (now[from].In is { } outer && outer.Start < from)
                continue;
            var (loose, bounds, held, layered, travelled, painted) = (0L, SKRectI.Empty, 0L, 0, 0f, 0f);
            for (var to = from; to < end; to++)
            {
                var reached = reaches[to - start];
                if (!reached.IsEmpty)
                {
                    bounds = bounds.IsEmpty ? reached : SKRectI.Union(bounds, reached);
                    travelled = MathF.Max(travelled, now[to].Travelled.Length());
                    if (now[to].In is not { } layer)
                        (loose, painted) = (loose + Area(SKRectI.Intersect(reached, surface)), painted + now[to].Painted);
                    else if (layer.Start == to)
                        (held, layered) = (held + Area(layer.Bounds), layered + 1);
                }
                if (bounds.IsEmpty || now[to].In is { } inner && inner.Start + inner.Count - 1 > to)
                    continue;

                var saving = Saving(loose, held, bounds);
                var least = (travelled >= 1 ? LeastSavingMoving : LeastSaving) * Area(surface);
                var often = painted * (1 - PixelOfLayer) > LeastSavingPainted * Area(surface);
                if (saving > bestSaving && (saving > least || often) && Fits(layered, held, bounds) && (!IsCut(bounds, reach) || travelled <= Margin / 2))
                    (best, bestSaving) = ((from, to + 1 - from, bounds), saving);
            }
        }
    }

    // Painting a stretch costs its loose strokes and a pass over each layer in it; as one layer, a pass over its bounds.
    static float Saving(long loose, long held, SKRectI bounds) => loose + PixelOfLayer * (held - Area(bounds));

    // Room for one more layer, of these bounds, in place of those it takes in.
    bool Fits(int layered, long held, SKRectI bounds) =>
        layers.Count - layered < MostLayers && Held() - held + Area(bounds) <= MostSurfaces * Area(surface);

    // What reaches past the margin and has travelled far, as a scrolling landscape does, would soon show its cut edge.
    static bool IsCut(SKRectI bounds, SKRectI reach) =>
        bounds.Left <= reach.Left || bounds.Top <= reach.Top || bounds.Right >= reach.Right || bounds.Bottom >= reach.Bottom;

    /// <summary>Keeps a run just painted into an image as a layer, in place of those it takes in.</summary>
    public void Add(int start, int count, SKRectI bounds, SKImage image)
    {
        for (var i = start; i < start + count; i++)
        {
            if (now[i].In is { } inside)
                Drop(inside);
        }
        using var pixmap = image.PeekPixels();
        var spans = Blit.Pixels.Of(pixmap) is { } pixels ? Blit.Spans.Of(pixels) : null;
        var layer = new Layer(start, count, bounds, surface) { Image = image, Spans = spans, Ink = Inked(spans, bounds.Width, bounds.Height), Alike = Alike(spans, bounds.Height) };
        layers.Add(layer);
        for (var i = start; i < start + count; i++)
            now[i] = now[i] with { In = layer };
    }

    public void Dispose()
    {
        foreach (var layer in layers)
            layer.Dispose();
        layers.Clear();
        for (var i = 0; i < now.Count; i++)
            now[i] = now[i] with { In = null };
        for (var i = 0; i < before.Count; i++)
            before[i] = before[i] with { In = null };
    }

    void Drop(Layer layer)
    {
        if (layer.Shift != Vector2.Zero)
            left.Add(SKRectI.Inflate(layer.Placed, 1, 1));
        layers.Remove(layer);
        layer.Dispose();
        for (var i = 0; i < now.Count; i++)
        {
            if (now[i].In == layer)
                now[i] = now[i] with { In = null, LetGo = true };
        }
    }

    // Searching each row's runs was most of the cost of finding what a part shows under it; rows alike need it once.
    static int[] Alike(Blit.Spans? spans, int height)
    {
        if (spans is null)
            return [];
        var alike = new int[height];
        for (var y = height - 1; y >= 0; y--)
            alike[y] = y + 1 < height && SameRuns(spans, y, y + 1) ? alike[y + 1] : y + 1;
        return alike;
    }

    static bool SameRuns(Blit.Spans spans, int row, int other)
    {
        var (run, next) = (spans.Find(row, 0).Run, spans.Find(other, 0).Run);
        for (; spans.Run(run) == spans.Run(next); run++, next++)
        {
            if (spans.Run(run).End >= spans.Pixels.Width)
                return true;
        }
        return false;
    }

    // A band grows by a row while what it takes in beside its rows' ink stays within what a part costs.
    static SKRectI[] Inked(Blit.Spans? spans, int width, int height)
    {
        if (spans is null)
            return [new(0, 0, width, height)];
        List<SKRectI> bands = [];
        var (band, inked) = (SKRectI.Empty, 0L);
        for (var y = 0; y < height; y++)
        {
            var (first, end) = spans.Find(y, 0);
            var left = spans.Run(first).Kind == Blit.Spans.Clear ? end : 0;
            if (left >= width)
            {
                if (!band.IsEmpty)
                    bands.Add(band);
                band = SKRectI.Empty;
                continue;
            }
            var (last, _) = spans.Find(y, width - 1);
            var right = spans.Run(last).Kind == Blit.Spans.Clear ? spans.Run(last - 1).End : width;
            var row = new SKRectI(left, y, right, y + 1);
            if (!band.IsEmpty && SKRectI.Union(band, row) is var joined && Area(joined) - inked - Area(row) <= PartCost)
                (band, inked) = (joined, inked + Area(row));
            else
            {
                if (!band.IsEmpty)
                    bands.Add(band);
                (band, inked) = (row, Area(row));
            }
        }
        if (!band.IsEmpty)
            bands.Add(band);
        return [.. bands];
    }

    long Held()
    {
        var area = 0L;
        foreach (var layer in layers)
            area += Area(layer.Bounds);
        return area;
    }

    static bool Near(Vector2 a, Vector2 b) => MathF.Abs(a.X - b.X) < Together && MathF.Abs(a.Y - b.Y) < Together;

    static bool Nests(in Shown drawn) => drawn.Stroke.What is Shapes.Shape { Nests: true };

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
