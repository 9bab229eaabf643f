using System.Numerics;
using SkiaSharp;

namespace Ludra;

/// <summary>Comparing a frame's strokes with those last painted, to find the parts of the surface that must be painted again.</summary>
public sealed partial class Stage
{
    // How far apart in the list two frames may find the same drawable and still pair the strokes in between as added or taken away.
    const int LookAhead = 32;

    // A change of tint by less than half a step of 255 is not painted until it adds up.
    const float TintStep = 0.5f / 255;

    // Smoothed edges and linear sampling reach past a stroke's own area.
    const float Bleed = 2;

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
}
