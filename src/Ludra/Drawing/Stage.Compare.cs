using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>Comparing a frame's strokes with those last painted, to find the parts of the surface that must be painted again.</summary>
public sealed partial class Stage
{
    // How far apart in the list two frames may find the same drawable and still pair the strokes in between as added or taken away.
    const int LookAhead = 32;

    // A stroke that turns is painted again once its ink has moved by a pixel at its rim, where the eye sees the turn step.
    const float LeastTurn = 1;

    // A change of tint by less than half a step of 255 is not painted until it adds up.
    const float TintStep = 0.5f / 255;

    // Smoothed edges and linear sampling reach past a stroke's own area.
    const float Bleed = 2;

    // The strokes that moved in a layer this frame, as last painted and now.
    readonly List<(int Was, int At)> followed = [];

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
                    if (layers.Holds(j))
                        followed.Add((i, j));
                    else
                    {
                        Damage(before[i], toSurface);
                        Damage(now[j], toSurface);
                    }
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
    /// Marks where the strokes that moved in a layer were and are, as the layers are moved or let go: a layer that moves is
    /// painted again only around its ink, or not at all where it keeps its pixels.
    /// </summary>
    void DamageFollowed(ReadOnlySpan<Shown> before, ReadOnlySpan<Shown> now, in Matrix3x2 toSurface, SKRectI surface)
    {
        layers.Follow(surface);
        foreach (var (was, at) in followed)
        {
            if (!layers.Holds(at))
            {
                Damage(before[was], toSurface);
                Damage(now[at], toSurface);
            }
        }
        followed.Clear();
        foreach (var moved in layers.Shifted)
            damage.Add(moved);
    }

    /// <summary>
    /// What has not visibly changed stays as it is on the surface, also where a part around it is painted again, and in the
    /// layer that holds it. Where all it was and is gets painted anyway, it is painted as it is now: the parts of one figure that
    /// drift by fractions of a pixel then catch up together, not each in a frame of its own. Strokes next to one another that
    /// moved alike catch up all or none: the title of an island that bobs half over the sea would otherwise come apart from
    /// the island by a fraction, and they could no longer be kept, or moved, as one layer.
    /// </summary>
    void KeepUnseen(in Matrix3x2 toSurface)
    {
        for (var from = 0; from < unseen.Count;)
        {
            var (to, kept) = (from, false);
            do
            {
                var (index, before) = unseen[to];
                kept = kept || layers.Held(index) || !damage.Holds(before.Reach) || !damage.Holds(shown[index].Reach);
                to++;
            }
            while (to < unseen.Count && unseen[to].Index == unseen[to - 1].Index + 1 && Alike(unseen[to - 1], unseen[to], toSurface.M11));
            for (; kept && from < to; from++)
                shown[unseen[from].Index] = unseen[from].Before;
            from = to;
        }

        // Moved by the same amount, to a hundredth of a pixel, and only moved.
        bool Alike((int Index, Shown Before) a, (int Index, Shown Before) b, float zoom)
        {
            var (was, @is, wasToo, isToo) = (a.Before.Stroke.Matrix, shown[a.Index].Stroke.Matrix, b.Before.Stroke.Matrix, shown[b.Index].Stroke.Matrix);
            return Only(was, @is) && Only(wasToo, isToo)
                && Vector2.Distance(@is.Translation - was.Translation, isToo.Translation - wasToo.Translation) * MathF.Abs(zoom) < 0.01f;
        }

        static bool Only(in Matrix3x2 was, in Matrix3x2 @is) => was.M11 == @is.M11 && was.M12 == @is.M12 && was.M21 == @is.M21 && was.M22 == @is.M22;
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

        // What turns may show its rim a little late, so long as its middle keeps its place as closely as what moves does.
        var (from, to) = (was.Matrix * toSurface, @is.Matrix * toSurface);
        var turned = from.M11 != to.M11 || from.M12 != to.M12 || from.M21 != to.M21 || from.M22 != to.M22;
        var (farthest, middle) = Moves(now, from, to);
        return turned ? middle < LeastMove && farthest < MathF.Max(LeastMove, LeastTurn) : farthest < LeastMove;

        static bool Close(Color a, Color b) =>
            MathF.Abs(a.R - b.R) < TintStep && MathF.Abs(a.G - b.G) < TintStep && MathF.Abs(a.B - b.B) < TintStep && MathF.Abs(a.A - b.A) < TintStep;
    }

    /// <summary>
    /// How far a stroke moves from one matrix to the other, in the surface's pixels: at most, at any point that may change a pixel
    /// (the farthest of its box's corners or, for a picture whose ink is known, of its ink's box's corners, or less where the rim
    /// of the circle around its ink moves less), and at its middle.
    /// </summary>
    static (float Farthest, float Middle) Moves(in Shown drawn, Matrix3x2 from, Matrix3x2 to)
    {
        var inked = Ink(drawn, out var centre, out var radius) ?? drawn.Stroke.Area;
        var most = MathF.Max(
            MathF.Max(Between(inked.Min), Between(inked.Max)),
            MathF.Max(Between((inked.X, inked.Y + inked.Height)), Between((inked.X + inked.Width, inked.Y))));
        if (radius <= 0)
            return (most, Between(inked.Center));

        // Each point moves by the change of the linear part applied to it, and the change of place.
        var change = new Matrix3x2(to.M11 - from.M11, to.M12 - from.M12, to.M21 - from.M21, to.M22 - from.M22, 0, 0);
        var middle = Between(centre);
        return (MathF.Min(most, middle + radius * Stretch(change)), middle);

        float Between(Vec2 point)
        {
            var (a, b) = (point.Transform(from), point.Transform(to));
            return MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Y - b.Y) * (a.Y - b.Y));
        }
    }

    /// <summary>
    /// Where a picture's stroke may change pixels, in the stroke's own space, if its raster tells: a box, and a circle around its
    /// ink that the box's corners may reach beyond.
    /// </summary>
    static Rect? Ink(in Shown drawn, out Vec2 centre, out float radius)
    {
        (centre, radius) = (default, 0);
        var stroke = drawn.Stroke;
        if (drawn.Raster is not { Inked: { Width: > 0 } inked } || stroke.What is not Picture picture
            || picture.Slices is not null && stroke.Area != picture.Bounds)
            return null;

        // Texels map to the stroke's area evenly; a picture on a page reaches a texel into the clear gutter around it.
        var area = stroke.Area;
        var (across, down) = (area.Width / inked.Width, area.Height / inked.Height);
        var reach = new Rect(area.X - across, area.Y - down, area.Width + 2 * across, area.Height + 2 * down);
        var box = Rect.FromCorners(
            Vec2.Max(area.Min + inked.Box.Min * (across, down), reach.Min),
            Vec2.Min(area.Min + inked.Box.Max * (across, down), reach.Max));
        (centre, radius) = (area.Min + inked.Box.Center * (across, down), inked.Radius * MathF.Max(across, down));
        return box;
    }

    /// <summary>The most that a matrix stretches any length: its largest singular value.</summary>
    static float Stretch(in Matrix3x2 m)
    {
        var squares = m.M11 * m.M11 + m.M12 * m.M12 + m.M21 * m.M21 + m.M22 * m.M22;
        var determinant = m.M11 * m.M22 - m.M12 * m.M21;
        return MathF.Sqrt((squares + MathF.Sqrt(MathF.Max(0, squares * squares - 4 * determinant * determinant))) / 2);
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
        if (drawn.Reach is { } covered)
            damage.Add(covered);
        else
            damage.AddAll();
    }

    /// <summary>The pixels that a stroke may touch, with room for smoothed edges; null if it may touch any.</summary>
    internal static SKRectI? Covers(in Shown drawn, in Matrix3x2 toSurface)
    {
        var stroke = drawn.Stroke;
        var matrix = stroke.Matrix * toSurface;
        Rect bounds;
        if (Ink(drawn, out var centre, out var radius) is { } inked)
        {
            // A turned picture reaches no further than the circle around its ink.
            var (box, reach) = (inked.Transform(matrix), radius * Stretch(matrix));
            var circle = Rect.FromCenter(centre.Transform(matrix), (2 * reach, 2 * reach));
            bounds = Rect.FromCorners(Vec2.Max(box.Min, circle.Min), Vec2.Min(box.Max, circle.Max)).Inflate(Bleed);
        }
        else
        {
            Rect? local = stroke.What is Picture ? stroke.Area : stroke.What.Covers(stroke);
            if (local is not { } area)
                return null;

            // A picture on a page reaches a texel into the clear gutter around it.
            if (drawn.Raster is { Page: not null, Cell: var cell } && cell.Width > 0 && cell.Height > 0)
            {
                var (dx, dy) = (area.Width / cell.Width, area.Height / cell.Height);
                area = new(area.X - dx, area.Y - dy, area.Width + 2 * dx, area.Height + 2 * dy);
            }
            bounds = area.Transform(matrix).Inflate(Bleed);
        }
        return float.IsFinite(bounds.X + bounds.Y + bounds.Width + bounds.Height) ? SKRectI.Ceiling(bounds.ToSkia(), outwards: true) : null;
    }
}
