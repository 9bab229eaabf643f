using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// Runs of strokes that have not changed for a while, each painted once into a picture of its own. A part of a kept frame
/// painted again then copies a run in one pass instead of painting its strokes one over another: the sky, the hills and the
/// houses behind whatever moves cost one blend a pixel, where each of them cost a filtered sample.
/// </summary>
sealed class StillLayers : IDisposable
{
    // Half a second: what moves now and then is not worth a picture each time it stops.
    const int StillFrames = 30;

    // Each is as large as the strokes it holds, up to the surface; all of them together hold at most this many surfaces' pixels.
    const int MostLayers = 4;
    const float MostSurfaces = 2;

    // A run is laid down only if it saves painting at least this share of the surface each time all of it is painted.
    const float LeastSaving = 0.08f;

    // What a pixel of a layer costs to copy or blend, against a pixel of a stroke, which is sampled between texels and blended.
    const float PixelOfLayer = 0.25f;

    static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    readonly List<Layer> layers = [];
    List<Still> now = [], before = [];

    /// <summary>How long a stroke has stayed as it is, and the layer that holds it, if one does.</summary>
    record struct Still(int Frames, Layer? In);

    sealed class Layer(int start, int count, SKRectI bounds) : IDisposable
    {
        public int Start = start, Seen;
        public readonly int Count = count;
        public readonly SKRectI Bounds = bounds;
        public SKImage? Image;

        public void Dispose() => Image?.Dispose();
    }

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
    }

    /// <summary>The stroke <paramref name="at"/> of this frame shows as stroke <paramref name="was"/> of the last did.</summary>
    public void Stayed(int was, int at)
    {
        var kept = before[was];
        now[at] = kept with { Frames = kept.Frames + 1 };
    }

    /// <summary>The layer that starts at this stroke of the frame, whose strokes it paints in their place.</summary>
    public bool StartsAt(int index, out int count)
    {
        count = now[index].In is { } layer && layer.Start == index ? layer.Count : 0;
        return count > 0;
    }

    /// <summary>Copies what a layer holds of a part of the surface, or of all of it, onto the canvas, which is left with no matrix.</summary>
    public void Paint(SKCanvas canvas, int index, SKRectI? part)
    {
        var layer = now[index].In!;
        if (part is { } within && !within.IntersectsWith(layer.Bounds))
            return;

        // Drawn whole at a whole pixel, within the part's clip, it is copied row by row, where a rectangle of it would be sampled.
        canvas.ResetMatrix();
        canvas.DrawImage(layer.Image!, layer.Bounds.Left, layer.Bounds.Top, Nearest);
    }

    /// <summary>Whether the first stroke's layer is opaque and covers all of a part, which then needs no clearing first.</summary>
    public bool Fills(SKRectI part) =>
        now.Count > 0 && now[0].In is { Start: 0, Image.AlphaType: SKAlphaType.Opaque } layer && layer.Bounds.Contains(part);

    /// <summary>
    /// Lets go of the layers that lost a stroke, or gained one in their midst, and finds the run of strokes most worth a layer
    /// of its own, if it is worth one. No run crosses the opening or the closing of a clip or a fade.
    /// </summary>
    public (int Start, int Count, SKRectI Bounds)? Settle(ReadOnlySpan<Shown> strokes, in Matrix3x2 toSurface, SKRectI surface)
    {
        foreach (var layer in layers)
            (layer.Start, layer.Seen) = (-1, 0);
        for (var i = 0; i < now.Count; i++)
        {
            if (now[i].In is not { } layer)
                continue;
            if (layer.Start < 0)
                layer.Start = i;
            else if (layer.Start + layer.Seen != i)
                layer.Seen = int.MinValue;
            layer.Seen++;
        }
        for (var i = layers.Count - 1; i >= 0; i--)
        {
            if (layers[i].Seen != layers[i].Count)
                Drop(layers[i]);
        }

        (int Start, int Count, SKRectI Bounds)? best = null;
        var bestSaving = LeastSaving * Area(surface);
        for (var start = 0; start < now.Count;)
        {
            if (now[start].Frames < StillFrames || Nests(strokes[start]))
            {
                start++;
                continue;
            }
            var (end, loose, bounds, held, layered) = (start, 0L, SKRectI.Empty, 0L, 0);
            for (; end < now.Count && now[end].Frames >= StillFrames && !Nests(strokes[end]); end++)
            {
                var covered = SKRectI.Intersect(Stage.Covers(strokes[end], toSurface) ?? surface, surface);
                if (covered.IsEmpty)
                    continue;
                bounds = bounds.IsEmpty ? covered : SKRectI.Union(bounds, covered);
                if (now[end].In is not { } layer)
                    loose += Area(covered);
                else if (layer.Start == end)
                    (held, layered) = (held + Area(layer.Bounds), layered + 1);
            }

            // Painting the run costs its loose strokes and a pass over each layer in it; as one layer, a pass over its bounds.
            var saving = loose + PixelOfLayer * (held - Area(bounds));
            if (saving > bestSaving && layers.Count - layered < MostLayers && Held() - held + Area(bounds) <= MostSurfaces * Area(surface))
                (best, bestSaving) = ((start, end - start, bounds), saving);
            start = end;
        }
        return best;
    }

    /// <summary>Keeps a run just painted into an image as a layer, in place of those it takes in.</summary>
    public void Add(int start, int count, SKRectI bounds, SKImage image)
    {
        for (var i = start; i < start + count; i++)
        {
            if (now[i].In is { } inside)
                Drop(inside);
        }
        var layer = new Layer(start, count, bounds) { Image = image };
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
        layers.Remove(layer);
        layer.Dispose();
        for (var i = 0; i < now.Count; i++)
        {
            if (now[i].In == layer)
                now[i] = now[i] with { In = null };
        }
    }

    long Held()
    {
        var area = 0L;
        foreach (var layer in layers)
            area += Area(layer.Bounds);
        return area;
    }

    static bool Nests(in Shown drawn) => drawn.Stroke.What is Shapes.Shape { Nests: true };

    static long Area(SKRectI rect) => (long)rect.Width * rect.Height;
}
