using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// Paints a raster from its page onto pixels in the processor's memory, filtered linearly, tinted and blended over what is there,
/// eight or sixteen pixels at a time. Skia's own software pipeline is built here for the oldest instructions only, and there
/// filtering the turned and scaled pictures of a lively screen was most of what a frame cost; the same work with wide instructions
/// is several times cheaper. Both sides are premultiplied and in the same order of channels.
/// </summary>
public static unsafe class Blit
{
    // Texel coordinates are fixed-point, with 16 bits of fraction; filtering weighs by the top 8.
    const int One = 1 << 16;
    const int Half = One / 2;

    // The canvases whose pixels are known, each of a surface in the processor's memory.
    static readonly ConditionalWeakTable<SKCanvas, StrongBox<Pixels>> known = [];

    public static bool IsSupported => Avx2.IsSupported;

    /// <summary>
    /// Whether rows are painted sixteen pixels at a time, where the processor has the widest instructions: unturned ones about a
    /// third cheaper again, turned ones little, as their texels are still gathered eight at a time. Otherwise eight, as on most
    /// processors. The tests try both.
    /// </summary>
    public static bool Wide { get; set; } = Avx512BW.IsSupported;

    /// <summary>
    /// Paints a few scratch pixels upright and turned. The rows' code is compiled where it first runs, for this processor's
    /// instructions, and compiling it held the first frame up by some hundredths: a thread beside the boot can do it first.
    /// </summary>
    public static void Warm()
    {
        if (!IsSupported)
            return;
        const int Side = 16;
        int* from = stackalloc int[Side * Side], to = stackalloc int[Side * Side];
        var (source, target) = (new Texels((nint)from, Side * 4, new(0, 0, Side, Side)), new Pixels((nint)to, Side * 4, Side, Side));
        ReadOnlySpan<SKRectI> all = [source.Readable];
        Draw(target, default, source.Readable, source, Matrix3x2.Identity, all, SKColors.White);
        Draw(target, default, source.Readable, source, Matrix3x2.CreateRotation(0.1f), all, SKColors.White);
    }

    /// <summary>The surface's canvas, whose pixels are then painted on directly where they can be.</summary>
    public static SKCanvas Know(SKSurface surface)
    {
        using var pixmap = surface.PeekPixels();
        if (IsSupported && Pixels.Of(pixmap) is { } pixels)
            known.AddOrUpdate(surface.Canvas, new(pixels));
        return surface.Canvas;
    }

    /// <summary>The pixels of a canvas that <see cref="Know"/> was told of.</summary>
    public static Pixels? Of(SKCanvas canvas) => known.TryGetValue(canvas, out var pixels) ? pixels.Value : null;

    /// <summary>
    /// A picture's texels: where its first lies, and those around it that may be read, as a picture on a page has a gutter of
    /// clear ones. Coordinates are the picture's own, whichever cell of a page it lies in, so that it paints alike from any.
    /// <paramref name="Swapped"/> where its red and blue lie the other way round from the pixels'.
    /// </summary>
    public readonly record struct Texels(nint Address, int RowBytes, SKRectI Readable, bool Swapped = false)
    {
        /// <summary>The texels of a whole image in the processor's memory, read up to its edge.</summary>
        public static Texels? Of(SKImage image)
        {
            using var pixmap = image.PeekPixels();
            return pixmap is { AlphaType: SKAlphaType.Premul, ColorType: SKColorType.Rgba8888 or SKColorType.Bgra8888 }
                ? new(pixmap.GetPixels(), pixmap.RowBytes, new(0, 0, pixmap.Width, pixmap.Height), pixmap.ColorType != SKImageInfo.PlatformColorType)
                : null;
        }
    }

    /// <summary>Pixels to paint on: premultiplied, four bytes each, in the order of the pages' texels.</summary>
    public readonly record struct Pixels(nint Address, int RowBytes, int Width, int Height)
    {
        public static Pixels? Of(SKPixmap? pixmap) =>
            pixmap is { ColorType: var type, AlphaType: SKAlphaType.Premul or SKAlphaType.Opaque } && type == SKImageInfo.PlatformColorType
                ? new(pixmap.GetPixels(), pixmap.RowBytes, pixmap.Width, pixmap.Height)
                : null;
    }

    /// <summary>
    /// Paints the texels within <paramref name="areas"/> (rectangles in the source's texels, which may not overlap) where
    /// <paramref name="toPixels"/> puts them on the screen, within <paramref name="clip"/> there, on pixels whose first shows the
    /// screen's pixel <paramref name="origin"/>: a pixel is painted when its middle falls in an area, as a shape is filled without
    /// smoothing its edges. The source is read only there and a texel around, within what is readable. False where it cannot, and
    /// painted nothing: a picture shrunk to a small part of its raster.
    /// </summary>
    public static bool Draw(in Pixels target, SKPointI origin, SKRectI clip, in Texels source, in Matrix3x2 toPixels,
        ReadOnlySpan<SKRectI> areas, SKColor tint)
    {
        if (!Matrix3x2.Invert(toPixels, out var toTexels))
            return true;
        clip = SKRectI.Intersect(clip, SKRectI.Create(origin.X, origin.Y, target.Width, target.Height));
        if (clip.IsEmpty)
            return true;

        // Farther than this many texels a pixel, coordinates across a row would not fit their bits: Skia paints such a picture.
        var (ax, ay) = (toTexels.M11, toTexels.M12);
        var (bx, by) = (toTexels.M21, toTexels.M22);
        if (MathF.Abs(ax) + MathF.Abs(ay) > 8)
            return false;

        // A pixel's middle in texels, less half a texel: where linear filtering takes its four texels from. It is worked out from
        // the pixel alone, not from its neighbours, so that a picture paints the same pixel alike in any clip, and areas that meet
        // share no pixel and leave none between them.
        var (cx, cy) = (0.5f * (ax + bx) + toTexels.M31 - 0.5f, 0.5f * (ay + by) + toTexels.M32 - 0.5f);
        var weights = Weights(tint);

        foreach (var area in areas)
        {
            // The pixels whose middles can fall in the area: its corners' box, a pixel wider, then tried pixel by pixel.
            var reach = new Rect(area.Left, area.Top, area.Width, area.Height).Transform(toPixels).ToSkia();
            var rows = SKRectI.Intersect(clip, SKRectI.Ceiling(reach, outwards: true));
            if (rows.IsEmpty)
                continue;
            // A middle on an edge goes to the pixel past it, as Skia fills a rectangle: its top and left edges take none.
            var inside = new Bounds((area.Left << 16) - Half + 1, (area.Right << 16) - Half + 1, (area.Top << 16) - Half + 1, (area.Bottom << 16) - Half + 1);
            if (Wide && ay == 0)
                Rows<Lanes16, Unturned>(target, origin, rows, area, (cx, cy), toTexels, inside, source, weights);
            else if (Wide)
                Rows<Lanes16, Turned>(target, origin, rows, area, (cx, cy), toTexels, inside, source, weights);
            else if (ay == 0)
                Rows<Lanes8, Unturned>(target, origin, rows, area, (cx, cy), toTexels, inside, source, weights);
            else
                Rows<Lanes8, Turned>(target, origin, rows, area, (cx, cy), toTexels, inside, source, weights);
        }
        return true;
    }

    /// <summary>
    /// Where, along a row, a coordinate that starts at <paramref name="start"/> and moves by <paramref name="slope"/> a pixel lies
    /// within [low, high), give or take a pixel: <paramref name="over"/> is one over the slope, as dividing is slow and a row
    /// is short.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (int From, int To) Span(float start, float slope, float over, float low, float high, int from, int to)
    {
        if (MathF.Abs(slope) < 1e-6f)
            return start >= low - 0.01f && start < high + 0.01f ? (from, to) : (0, 0);
        var (a, b) = ((low - start) * over, (high - start) * over);
        if (a > b)
            (a, b) = (b, a);
        return (Math.Max(from, (int)MathF.Floor(a) - 1), Math.Min(to, (int)MathF.Ceiling(b) + 1));
    }

    /// <summary>
    /// Asks for the pixels and texels of a row a few ahead, taking its span as this row's: a picture's rows of texels lie a page or
    /// more apart, and the processor does not fetch them ahead by itself.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static void AskAhead(int* row, int from, int to, (float X, float Y) start, (float X, float Y) step, in Texels source)
    {
        for (var x = from & ~15; x < to; x += 16)
            Sse.Prefetch0(row + x);
        var (width, readable) = (to - from, source.Readable);
        var (across, down) = (step.X * width, step.Y * width);
        var points = Math.Min((int)MathF.Max(MathF.Abs(across) / 16, MathF.Abs(down)) + 1, 8);
        (across, down) = (across / points, down / points);
        var texels = (int*)source.Address;
        var stride = source.RowBytes / 4;
        for (var i = 0; i <= points; i++)
        {
            var (u, v) = (start.X + across * i, start.Y + down * i);
            var at = texels + Math.Clamp((int)v, readable.Top, readable.Bottom - 2) * (nint)stride + Math.Clamp((int)u, readable.Left, readable.Right - 1);
            Sse.Prefetch0(at);
            Sse.Prefetch0(at + stride);
        }
    }

    /// <summary>
    /// The texels left and right of each sample along a row of texels, from the one at <paramref name="at"/> and the next two
    /// vectors' worth: picked by how far each lies from it, or loaded as they lie, one after another.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static (L Left, L Right) Across<L>(int* at, L left, L right, bool asTheyLie) where L : struct, ILanes<L>
    {
        if (asTheyLie)
            return (L.Load(at), L.Load(at + 1));
        var (a, b) = (L.Load(at), L.Load(at + L.Count));
        return (L.Pick(a, b, left), L.Pick(a, b, right));
    }

    readonly record struct Bounds(int Left, int Right, int Top, int Bottom);

    /// <summary>The tint as multipliers of 0 to 256, for each half of the two pairs of channels a pixel is split into.</summary>
    static (uint Even, uint Odd, bool Any) Weights(SKColor tint)
    {
        // The tint's colour multiplies the colour, and its alpha the whole premultiplied pixel.
        var alpha = tint.Alpha / 255f;
        uint Of(byte channel) => (uint)MathF.Round(channel / 255f * alpha * 256);
        var (r, g, b, a) = (Of(tint.Red), Of(tint.Green), Of(tint.Blue), (uint)MathF.Round(alpha * 256));
        var (low, high) = SKImageInfo.PlatformColorType == SKColorType.Bgra8888 ? (b, r) : (r, b);
        return (low | high << 16, g | a << 16, tint != SKColors.White);
    }

    /// <summary>
    /// Paints the rows of one area, <typeparamref name="L"/>'s count of pixels at a time: each width's code is its own, as the
    /// instructions it is built of are, and unturned rows' apart from turned ones (<typeparamref name="R"/>).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Rows<L, R>(in Pixels target, SKPointI origin, SKRectI rows, SKRectI area, (float X, float Y) middle, in Matrix3x2 toTexels,
        Bounds inside, in Texels source, (uint Even, uint Odd, bool Any) tint) where L : struct, ILanes<L> where R : struct, IRow
    {
        var (ax, ay) = (toTexels.M11, toTexels.M12);
        var (bx, by) = (toTexels.M21, toTexels.M22);
        var (overX, overY) = (1 / ax, 1 / ay);
        var texels = (int*)source.Address;
        var stride = source.RowBytes / 4;
        var readable = source.Readable;
        var (firstX, firstY) = (L.Of(readable.Left), L.Of(readable.Top));
        var (lastX, lastY) = (L.Of(readable.Right - 1), L.Of(readable.Bottom - 1));
        var (left, right) = (L.Of(inside.Left - 1), L.Of(inside.Right));
        var (top, bottom) = (L.Of(inside.Top - 1), L.Of(inside.Bottom));
        var strides = L.Of(stride);
        var (pairs, bytes, opaque) = (L.Of(0x00FF00FF), L.Of(0xFF), L.Of(255));
        var (tintEven, tintOdd) = (L.Of((int)tint.Even), L.Of((int)tint.Odd));
        var (stepX, stepY) = (L.Of(BitConverter.SingleToInt32Bits(ax * One)), L.Of(BitConverter.SingleToInt32Bits(ay * One)));
        var (count, indices) = (L.Of(L.Count), L.Indices);
        var next = indices + L.Of(1);

        // Where a vector's samples lie within two vectors' worth of a row of texels, those are loaded as they lie.
        var (windowLeft, windowRight) = (readable.Left, readable.Right - 2 * L.Count);

        // A page's rows are a power of two texels long, so a texel's index is a shift and an add.
        var shift = BitOperations.IsPow2(stride) ? BitOperations.Log2((uint)stride) : 0;
        for (var y = rows.Top; y < rows.Bottom; y++)
        {
            var (ux, uy) = (middle.X + bx * y, middle.Y + by * y);
            var (from, to) = Span(ux, ax, overX, area.Left - 0.5f, area.Right - 0.5f, rows.Left, rows.Right);
            (from, to) = Span(uy, ay, overY, area.Top - 0.5f, area.Bottom - 0.5f, from, to);
            if (from >= to)
                continue;
            var row = (int*)(target.Address + (nint)(y - origin.Y) * target.RowBytes) - origin.X;
            if (y + Ahead < rows.Bottom)
                AskAhead(row + (nint)Ahead * target.RowBytes / 4, from, to, (ux + Ahead * bx + ax * from, uy + Ahead * by + ay * from), (ax, ay), source);
            var (startX, startY) = (L.Of(BitConverter.SingleToInt32Bits(ux * One)), L.Of(BitConverter.SingleToInt32Bits(uy * One)));
            var end = L.Of(to);
            var at = L.Of(from) + indices;

            // Along an unturned row every sample has the same texel row and the same weight between it and the next, and lies
            // within the area's top and bottom for the whole row or for none of it.
            var (above, below, rowWeight) = (0, 0, L.Of(0));
            if (R.Level)
            {
                var v = L.First(L.Fixed(at, startY, stepY));
                if (v <= inside.Top - 1 || v >= inside.Bottom)
                    continue;
                above = Math.Clamp(v >> 16, readable.Top, readable.Bottom - 1) * stride;
                below = Math.Clamp((v >> 16) + 1, readable.Top, readable.Bottom - 1) * stride;
                var fy = (v >>> 8) & 0xFF;
                rowWeight = L.Of((fy | fy << 16) << 7);
            }
            for (var x = from; x < to; x += L.Count, at += count)
            {
                var u = L.Fixed(at, startX, stepX);
                var mask = L.GreaterThan(u, left) & L.GreaterThan(right, u) & L.GreaterThan(end, at);
                var v = R.Level ? default : L.Fixed(at, startY, stepY);
                if (!R.Level)
                    mask &= L.GreaterThan(v, top) & L.GreaterThan(bottom, v);
                if (L.NoneIn(mask, mask))
                    continue;

                // The four texels around each sample, each clamped to what may be read, as the edge of a texture of its own is.
                var x0 = L.ShiftRightArithmetic(u, 16);
                var x1 = L.Min(L.Max(x0 + L.Of(1), firstX), lastX);
                x0 = L.Min(L.Max(x0, firstX), lastX);
                var fx = (u >>> 8) & bytes;
                L t00, t01, t10, t11, wy;
                var (y0, upperRow, lowerRow) = (default(L), 0, 0);
                if (R.Level)
                    wy = rowWeight;
                else
                {
                    y0 = L.ShiftRightArithmetic(v, 16);
                    var fy = (v >>> 8) & bytes;
                    wy = (fy | fy << 16) << 7;

                    // The rows of texels the samples start from, before they are clamped, which may join two.
                    (upperRow, lowerRow) = ay >= 0 ? (L.First(y0), L.Last(y0)) : (L.Last(y0), L.First(y0));
                }

                // Along a row the samples move one way, so the first and last lanes bound the texels they take: where they lie
                // within two vectors' worth of a row, those are loaded as they lie and picked from, as gathering texels one by
                // one is most of a pixel's cost. An unturned row's samples all lie between the same two rows of texels, as most
                // of a turned one's do where it is turned a little; where they cross to the next, three rows are loaded.
                var (first, last) = (0, int.MaxValue);
                if (R.Level || lowerRow - upperRow <= 1)
                    (first, last) = ax >= 0 ? (L.First(x0), L.Last(x1)) : (L.Last(x0), L.First(x1));
                if (first >= windowLeft && first <= windowRight && last - first < 2 * L.Count
                    && (R.Level || upperRow == lowerRow || upperRow >= readable.Top && lowerRow + 1 < readable.Bottom))
                {
                    var (d0, d1) = (x0 - L.Of(first), x1 - L.Of(first));
                    var asTheyLie = L.AllIn(L.Equal(d0, indices) & L.Equal(d1, next), L.Of(-1));
                    if (R.Level || upperRow == lowerRow)
                    {
                        var (lineAbove, lineBelow) = R.Level ? (above, below)
                            : (Math.Clamp(upperRow, readable.Top, readable.Bottom - 1) * stride, Math.Clamp(upperRow + 1, readable.Top, readable.Bottom - 1) * stride);
                        (t00, t01) = Across(texels + lineAbove + first, d0, d1, asTheyLie);
                        (t10, t11) = Across(texels + lineBelow + first, d0, d1, asTheyLie);
                    }
                    else
                    {
                        var line = texels + upperRow * stride + first;
                        var (a0, a1) = Across(line, d0, d1, asTheyLie);
                        var (b0, b1) = Across(line + stride, d0, d1, asTheyLie);
                        var (c0, c1) = Across(line + 2 * stride, d0, d1, asTheyLie);
                        var upper = L.Equal(y0, L.Of(upperRow));
                        (t00, t01, t10, t11) = (L.Select(upper, a0, b0), L.Select(upper, a1, b1), L.Select(upper, b0, c0), L.Select(upper, b1, c1));
                    }
                }
                else
                {
                    var (line0, line1) = (L.Of(above), L.Of(below));
                    if (!R.Level)
                    {
                        var y1 = L.Min(L.Max(y0 + L.Of(1), firstY), lastY);
                        y0 = L.Min(L.Max(y0, firstY), lastY);
                        (line0, line1) = shift > 0 ? (y0 << shift, y1 << shift) : (L.MultiplyLow(y0, strides), L.MultiplyLow(y1, strides));
                    }
                    // But at an edge, each sample's texels left and right lie side by side: one gather of pairs takes both.
                    if (L.AllIn(L.Equal(x1, x0 + L.Of(1)), L.Of(-1)))
                    {
                        (t00, t01) = L.GatherPairs(texels, line0 + x0);
                        (t10, t11) = L.GatherPairs(texels, line1 + x0);
                    }
                    else
                    {
                        (t00, t01) = (L.Gather(texels, line0 + x0), L.Gather(texels, line0 + x1));
                        (t10, t11) = (L.Gather(texels, line1 + x0), L.Gather(texels, line1 + x1));
                    }
                }

                // Premultiplied, a clear texel is all nought: over clear texels only, nothing changes.
                if (L.NoneIn(t00 | t01 | t10 | t11, mask))
                    continue;

                // Each weight in both halves of a lane, as the channels are weighed two to a lane, in 16 bits each. A picture
                // not scaled across, on a whole pixel across, weighs only the texels above and below.
                L even, odd;
                if (R.Level && L.NoneIn(fx, mask))
                {
                    even = Lerp(t00 & pairs, t10 & pairs, wy);
                    odd = Lerp(Odd(t00, pairs), Odd(t10, pairs), wy);
                }
                else
                {
                    var wx = (fx | fx << 16) << 7;
                    even = Lerp(Lerp(t00 & pairs, t01 & pairs, wx), Lerp(t10 & pairs, t11 & pairs, wx), wy);
                    odd = Lerp(Lerp(Odd(t00, pairs), Odd(t01, pairs), wx), Lerp(Odd(t10, pairs), Odd(t11, pairs), wx), wy);
                }
                if (source.Swapped)
                    even = even << 16 | even >>> 16;
                if (tint.Any)
                {
                    // The top byte of each half: shifted as a whole lane, less what the upper half shifts into the lower.
                    even = (L.MultiplyLow16(even, tintEven) >>> 8) & pairs;
                    odd = (L.MultiplyLow16(odd, tintOdd) >>> 8) & pairs;
                }

                // Over what is there, unless it covers that.
                var painted = even | odd << 8;
                if (!L.AllIn(L.Equal(odd >>> 16, opaque), mask))
                    painted = Blend(painted, L.Load(row + x, mask), pairs);
                L.Store(row + x, painted, mask);
            }
        }
    }

    /// <summary>
    /// Blends a layer over other pixels, within a clip, with its first pixel on the screen's pixel <paramref name="at"/>: as
    /// Skia copies a layer at a whole pixel, but row by row as its spans say, reading nothing where it is clear and copying where
    /// it is opaque.
    /// </summary>
    public static void Over(in Pixels target, SKPointI origin, SKRectI clip, Spans source, SKPointI at)
    {
        var pixels = source.Pixels;
        clip = SKRectI.Intersect(clip, SKRectI.Create(origin.X, origin.Y, target.Width, target.Height));
        clip = SKRectI.Intersect(clip, SKRectI.Create(at.X, at.Y, pixels.Width, pixels.Height));
        if (clip.IsEmpty)
            return;
        var (left, right) = (clip.Left - at.X, clip.Right - at.X);

        // Rows of a small part lie a page or more apart, where the processor does not fetch ahead by itself: each row's pixels
        // are asked for a few rows before it is copied, from its first, but not where it is clear across the part, as a
        // layer over the sky mostly is, and nothing of it is read. Its first run is found then, and kept until it is copied.
        Span<int> firstRuns = stackalloc int[Ahead];
        for (var y = clip.Top; y < Math.Min(clip.Bottom, clip.Top + Ahead); y++)
            firstRuns[(y - clip.Top) % Ahead] = AskFor(target, origin, source, at, y, left, right);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            // In the layer's own columns on both sides.
            var to = (int*)(target.Address + (nint)(y - origin.Y) * target.RowBytes) + (at.X - origin.X);
            var from = (int*)(pixels.Address + (nint)(y - at.Y) * pixels.RowBytes);
            var run = firstRuns[(y - clip.Top) % Ahead];
            if (y + Ahead < clip.Bottom)
                firstRuns[(y - clip.Top) % Ahead] = AskFor(target, origin, source, at, y + Ahead, left, right);
            for (var start = left; start < right; run++)
            {
                var (end, kind) = source.Run(run);
                end = Math.Min(end, right);
                if (kind == Spans.Opaque)
                    Buffer.MemoryCopy(from + start, to + start, (end - start) * 4, (end - start) * 4);
                else if (kind == Spans.Mixed)
                    Blends(from + start, to + start, end - start);
                start = end;
            }
        }
    }

    // Asks for a row of a layer and the pixels it is copied onto, unless it is clear between the columns; its first run there.
    static int AskFor(in Pixels target, SKPointI origin, Spans source, SKPointI at, int y, int left, int right)
    {
        var (run, end) = source.Find(y - at.Y, left);
        if (end >= right && source.Run(run).Kind == Spans.Clear)
            return run;
        var next = (byte*)(source.Pixels.Address + (nint)(y - at.Y) * source.Pixels.RowBytes + left * 4);
        var under = (byte*)(target.Address + (nint)(y - origin.Y) * target.RowBytes + (at.X - origin.X + left) * 4);
        for (var b = 0; b < (right - left) * 4; b += 64)
        {
            Sse.Prefetch0(next + b);
            Sse.Prefetch0(under + b);
        }
        return run;
    }

    // How many rows ahead a copy or a picture asks for: enough to be there when it gets to them, few enough to be wasted little at a part's end.
    const int Ahead = 4;

    // Blends a row of pixels over another, eight at a time.
    static void Blends(int* from, int* to, int width)
    {
        var pairs = new Lanes8(Vector256.Create(0x00FF00FF));
        var opaque = Vector256.Create(255 << 24);
        for (var x = 0; x < width; x += 8)
        {
            var whole = x + 8 <= width;
            var mask = whole ? Vector256<int>.AllBitsSet : Vector256.GreaterThan(Vector256.Create(width - x), Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7));
            var above = whole ? Avx.LoadVector256(from + x) : Avx2.MaskLoad(from + x, mask);
            var alpha = above & opaque;
            if (Avx.TestZ(alpha, alpha))
                continue;
            if (!Avx.TestC(alpha, opaque & mask))
                above = Blend(new Lanes8(above), new Lanes8(whole ? Avx.LoadVector256(to + x) : Avx2.MaskLoad(to + x, mask)), pairs).Value;
            if (whole)
                Avx.Store(to + x, above);
            else
                Avx2.MaskStore(to + x, mask, above);
        }
    }

    /// <summary>
    /// A layer's pixels and where each of its rows is clear, opaque or neither, in runs: found once, when it is laid, as it is
    /// copied many times over. A copy then reads nothing where it is clear and only copies where it is opaque, and a part that
    /// its opaque runs fill shows nothing of what lies under it.
    /// </summary>
    public sealed class Spans
    {
        public const int Clear = 0, Opaque = 1, Mixed = 2;

        // A clear or opaque run shorter than this between others is blended with them: walking many short runs costs more.
        const int LeastRun = 16;

        // Each row's first run, and past the last row's; each run's end, two bits up, and its kind.
        readonly int[] rows, runs;

        public Pixels Pixels { get; }

        Spans(Pixels pixels, int[] rows, int[] runs) => (Pixels, this.rows, this.runs) = (pixels, rows, runs);

        // Laid in play, now and then: worth optimising at once, as a layer is laid too seldom for its loops to be optimised later.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static Spans Of(in Pixels pixels)
        {
            var (rows, runs, width) = (new int[pixels.Height + 1], new List<int>(2 * pixels.Height), pixels.Width);
            for (var y = 0; y < pixels.Height; y++)
            {
                rows[y] = runs.Count;
                var line = (int*)(pixels.Address + (nint)y * pixels.RowBytes);
                var (start, kind) = (0, Group(line, 0, width));
                for (var x = 8; x < width; x += 8)
                {
                    var next = Group(line, x, width);
                    if (next != kind)
                    {
                        Add(runs, rows[y], start, x, kind, width);
                        (start, kind) = (x, next);
                    }
                }
                Add(runs, rows[y], start, width, kind, width);
            }
            rows[pixels.Height] = runs.Count;
            return new(pixels, rows, [.. runs]);
        }

        // What eight pixels of a row are, or those left at its end.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        static int Group(int* line, int x, int width)
        {
            if (x + 8 <= width)
            {
                var alpha = Vector256.Load(line + x) >>> 24;
                return alpha == Vector256<int>.Zero ? Clear : alpha == Vector256.Create(255) ? Opaque : Mixed;
            }
            var (any, all) = (0, 255);
            for (var i = x; i < width; i++)
                (any, all) = (any | line[i] >>> 24, all & line[i] >>> 24);
            return any == 0 ? Clear : all == 255 ? Opaque : Mixed;
        }

        // Adds a run to those of a row that start at the first, as one with the run before it where both are blended.
        static void Add(List<int> runs, int first, int start, int end, int kind, int width)
        {
            if (kind != Mixed && end - start < LeastRun && end - start < width)
                kind = Mixed;
            if (runs.Count > first && (runs[^1] & 3) == kind)
                runs[^1] = end << 2 | kind;
            else
                runs.Add(end << 2 | kind);
        }

        /// <summary>The run of a row that holds a column, and where it ends.</summary>
        public (int Run, int End) Find(int row, int column)
        {
            var (low, high) = (rows[row], rows[row + 1] - 1);
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (runs[middle] >> 2 > column)
                    high = middle;
                else
                    low = middle + 1;
            }
            return (low, runs[low] >> 2);
        }

        public (int End, int Kind) Run(int run) => (runs[run] >> 2, runs[run] & 3);

        /// <summary>Whether every pixel of a rectangle of the layer's own is opaque.</summary>
        public bool Fills(SKRectI rect)
        {
            if (rect.IsEmpty || rect.Left < 0 || rect.Top < 0 || rect.Right > Pixels.Width || rect.Bottom > Pixels.Height)
                return false;
            for (var y = rect.Top; y < rect.Bottom; y++)
            {
                var (run, end) = Find(y, rect.Left);
                if (end < rect.Right || Run(run).Kind != Opaque)
                    return false;
            }
            return true;
        }
    }

    // A premultiplied pixel over another: its own, plus the other times what its alpha leaves.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static L Blend<L>(L above, L under, L pairs) where L : struct, ILanes<L>
    {
        var leaves = L.Of(255) - (above >>> 24);
        var weight = leaves | leaves << 16;
        var even = (above & pairs) + Div255(L.MultiplyLow16(under & pairs, weight));
        var odd = Odd(above, pairs) + Div255(L.MultiplyLow16(Odd(under, pairs), weight));
        return even | odd << 8;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static L Odd<L>(L texels, L pairs) where L : struct, ILanes<L> => (texels >>> 8) & pairs;

    // a + (b − a)·w, rounded, each channel in 16 bits, with w in 256ths scaled to 32768ths.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static L Lerp<L>(L a, L b, L w) where L : struct, ILanes<L> => L.Add16(a, L.MultiplyHighRoundScale16(L.Subtract16(b, a), w));

    // x / 255, rounded, for x up to 255·255, in each half of a lane.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static L Div255<L>(L x) where L : struct, ILanes<L> => L.MultiplyHigh16(L.Add16(x, L.Of(128 | 128 << 16)), L.Of(257 | 257 << 16));

    interface IRow
    {
        /// <summary>Whether the row is not turned: its samples lie between the same two rows of texels.</summary>
        static abstract bool Level { get; }
    }

    readonly struct Unturned : IRow
    {
        public static bool Level => true;
    }

    readonly struct Turned : IRow
    {
        public static bool Level => false;
    }

    /// <summary>
    /// What the kernel needs of a width of lanes of 32 bits: the operations whose instructions differ with it. Those named 16
    /// work on each half of a lane.
    /// </summary>
    interface ILanes<L> where L : struct, ILanes<L>
    {
        static abstract int Count { get; }
        static abstract L Indices { get; }
        static abstract L Of(int value);
        static abstract L operator &(L a, L b);
        static abstract L operator |(L a, L b);
        static abstract L operator +(L a, L b);
        static abstract L operator -(L a, L b);
        static abstract L operator <<(L a, int bits);
        static abstract L operator >>>(L a, int bits);
        static abstract L ShiftRightArithmetic(L a, int bits);
        static abstract L Min(L a, L b);
        static abstract L Max(L a, L b);
        static abstract L MultiplyLow(L a, L b);
        static abstract L GreaterThan(L a, L b);
        static abstract L Equal(L a, L b);
        /// <summary>Whether no lane of the mask has a bit of <paramref name="a"/>.</summary>
        static abstract bool NoneIn(L a, L mask);
        /// <summary>Whether every lane of the mask is all set in <paramref name="a"/>.</summary>
        static abstract bool AllIn(L a, L mask);
        /// <summary>A fixed-point coordinate along a row, start + step · pixel rounded, with start and step floats' bits.</summary>
        static abstract L Fixed(L pixel, L start, L step);
        static abstract int First(L a);
        static abstract int Last(L a);
        static abstract L Gather(int* at, L index);
        /// <summary>The texels at each index and just after it, gathered as pairs: half as many loads as two gathers.</summary>
        static abstract (L At, L After) GatherPairs(int* at, L index);
        /// <summary>Each lane of a and b side by side that an index of 0 to twice the count picks.</summary>
        static abstract L Pick(L a, L b, L index);
        /// <summary>Each lane of a where the mask is set, else of b.</summary>
        static abstract L Select(L mask, L a, L b);
        static abstract L Load(int* at);
        static abstract L Load(int* at, L mask);
        static abstract void Store(int* at, L value, L mask);
        static abstract L Add16(L a, L b);
        static abstract L Subtract16(L a, L b);
        static abstract L MultiplyLow16(L a, L b);
        static abstract L MultiplyHigh16(L a, L b);
        static abstract L MultiplyHighRoundScale16(L a, L b);
    }

    // A field, not a property: every call the JIT inlines counts against what it will inline into one method.
    readonly struct Lanes8(Vector256<int> value) : ILanes<Lanes8>
    {
        public readonly Vector256<int> Value = value;

        public static int Count => 8;
        public static Lanes8 Indices => new(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Of(int value) => new(Vector256.Create(value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 operator &(Lanes8 a, Lanes8 b) => new(a.Value & b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 operator |(Lanes8 a, Lanes8 b) => new(a.Value | b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 operator +(Lanes8 a, Lanes8 b) => new(a.Value + b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 operator -(Lanes8 a, Lanes8 b) => new(a.Value - b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 operator <<(Lanes8 a, int bits) => new(a.Value << bits);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 operator >>>(Lanes8 a, int bits) => new(a.Value >>> bits);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 ShiftRightArithmetic(Lanes8 a, int bits) => new(a.Value >> bits);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Min(Lanes8 a, Lanes8 b) => new(Vector256.Min(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Max(Lanes8 a, Lanes8 b) => new(Vector256.Max(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 MultiplyLow(Lanes8 a, Lanes8 b) => new(a.Value * b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 GreaterThan(Lanes8 a, Lanes8 b) => new(Vector256.GreaterThan(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Equal(Lanes8 a, Lanes8 b) => new(Vector256.Equals(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool NoneIn(Lanes8 a, Lanes8 mask) => Avx.TestZ(a.Value, mask.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool AllIn(Lanes8 a, Lanes8 mask) => Avx.TestC(a.Value, mask.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Fixed(Lanes8 pixel, Lanes8 start, Lanes8 step) =>
            new(Avx.ConvertToVector256Int32(start.Value.AsSingle() + Avx.ConvertToVector256Single(pixel.Value) * step.Value.AsSingle()));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int First(Lanes8 a) => a.Value.ToScalar();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int Last(Lanes8 a) => a.Value.GetElement(7);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Gather(int* at, Lanes8 index) => new(Avx2.GatherVector256(at, index.Value, 4));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (Lanes8 At, Lanes8 After) GatherPairs(int* at, Lanes8 index)
        {
            var (first, second) = Pairs(at, index.Value);
            return (new(first), new(second));
        }

        /// <summary>
        /// Lanes 0, 1, 4 and 5 are gathered together, and 2, 3, 6 and 7: sorting each pair's halves within each 128 bits and
        /// interleaving the two then leaves every lane in its place, with no instruction that crosses between the halves.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        internal static (Vector256<int> At, Vector256<int> After) Pairs(int* at, Vector256<int> index)
        {
            var (low, high) = (index.GetLower().AsInt64(), index.GetUpper().AsInt64());
            var a = Avx2.Shuffle(Avx2.GatherVector256((long*)at, Sse2.UnpackLow(low, high).AsInt32(), 4).AsInt32(), 0b11_01_10_00).AsInt64();
            var b = Avx2.Shuffle(Avx2.GatherVector256((long*)at, Sse2.UnpackHigh(low, high).AsInt32(), 4).AsInt32(), 0b11_01_10_00).AsInt64();
            return (Avx2.UnpackLow(a, b).AsInt32(), Avx2.UnpackHigh(a, b).AsInt32());
        }
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Pick(Lanes8 a, Lanes8 b, Lanes8 index) => Avx512F.VL.IsSupported
            ? new(Avx512F.VL.PermuteVar8x32x2(a.Value, index.Value, b.Value))
            : new(Avx2.BlendVariable(Avx2.PermuteVar8x32(a.Value, index.Value), Avx2.PermuteVar8x32(b.Value, index.Value), Vector256.GreaterThan(index.Value, Vector256.Create(7))));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Select(Lanes8 mask, Lanes8 a, Lanes8 b) => new(Avx2.BlendVariable(b.Value, a.Value, mask.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Load(int* at) => new(Avx.LoadVector256(at));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Load(int* at, Lanes8 mask) => new(Avx2.MaskLoad(at, mask.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Store(int* at, Lanes8 value, Lanes8 mask)
        {
            if (Avx.TestC(mask.Value, Vector256<int>.AllBitsSet))
                Avx.Store(at, value.Value);
            else
                Avx2.MaskStore(at, mask.Value, value.Value);
        }
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Add16(Lanes8 a, Lanes8 b) => new((a.Value.AsInt16() + b.Value.AsInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 Subtract16(Lanes8 a, Lanes8 b) => new((a.Value.AsInt16() - b.Value.AsInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 MultiplyLow16(Lanes8 a, Lanes8 b) => new(Avx2.MultiplyLow(a.Value.AsUInt16(), b.Value.AsUInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 MultiplyHigh16(Lanes8 a, Lanes8 b) => new(Avx2.MultiplyHigh(a.Value.AsUInt16(), b.Value.AsUInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes8 MultiplyHighRoundScale16(Lanes8 a, Lanes8 b) => new(Avx2.MultiplyHighRoundScale(a.Value.AsInt16(), b.Value.AsInt16()).AsInt32());
    }

    readonly struct Lanes16(Vector512<int> value) : ILanes<Lanes16>
    {
        public readonly Vector512<int> Value = value;

        public static int Count => 16;
        public static Lanes16 Indices => new(Vector512.Create(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Of(int value) => new(Vector512.Create(value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 operator &(Lanes16 a, Lanes16 b) => new(a.Value & b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 operator |(Lanes16 a, Lanes16 b) => new(a.Value | b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 operator +(Lanes16 a, Lanes16 b) => new(a.Value + b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 operator -(Lanes16 a, Lanes16 b) => new(a.Value - b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 operator <<(Lanes16 a, int bits) => new(a.Value << bits);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 operator >>>(Lanes16 a, int bits) => new(a.Value >>> bits);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 ShiftRightArithmetic(Lanes16 a, int bits) => new(a.Value >> bits);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Min(Lanes16 a, Lanes16 b) => new(Vector512.Min(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Max(Lanes16 a, Lanes16 b) => new(Vector512.Max(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 MultiplyLow(Lanes16 a, Lanes16 b) => new(a.Value * b.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 GreaterThan(Lanes16 a, Lanes16 b) => new(Vector512.GreaterThan(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Equal(Lanes16 a, Lanes16 b) => new(Vector512.Equals(a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool NoneIn(Lanes16 a, Lanes16 mask) => Vector512.EqualsAll(a.Value & mask.Value, Vector512<int>.Zero);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static bool AllIn(Lanes16 a, Lanes16 mask) => Vector512.EqualsAll(a.Value & mask.Value, mask.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Fixed(Lanes16 pixel, Lanes16 start, Lanes16 step) =>
            new(Avx512F.ConvertToVector512Int32(start.Value.AsSingle() + Avx512F.ConvertToVector512Single(pixel.Value) * step.Value.AsSingle()));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int First(Lanes16 a) => a.Value.ToScalar();
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static int Last(Lanes16 a) => a.Value.GetElement(15);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Pick(Lanes16 a, Lanes16 b, Lanes16 index) => new(Avx512F.PermuteVar16x32x2(a.Value, index.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Select(Lanes16 mask, Lanes16 a, Lanes16 b) => new(Vector512.ConditionalSelect(mask.Value, a.Value, b.Value));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Load(int* at) => new(Avx512F.LoadVector512(at));
        // The widest gather is not offered: two of eight.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Gather(int* at, Lanes16 index) =>
            new(Vector512.Create(Avx2.GatherVector256(at, index.Value.GetLower(), 4), Avx2.GatherVector256(at, index.Value.GetUpper(), 4)));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static (Lanes16 At, Lanes16 After) GatherPairs(int* at, Lanes16 index)
        {
            var (lowAt, lowAfter) = Lanes8.Pairs(at, index.Value.GetLower());
            var (highAt, highAfter) = Lanes8.Pairs(at, index.Value.GetUpper());
            return (new(Vector512.Create(lowAt, highAt)), new(Vector512.Create(lowAfter, highAfter)));
        }
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Load(int* at, Lanes16 mask) => new(Avx512F.MaskLoad(at, mask.Value, Vector512<int>.Zero));
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static void Store(int* at, Lanes16 value, Lanes16 mask) => Avx512F.MaskStore(at, mask.Value, value.Value);
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Add16(Lanes16 a, Lanes16 b) => new((a.Value.AsInt16() + b.Value.AsInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 Subtract16(Lanes16 a, Lanes16 b) => new((a.Value.AsInt16() - b.Value.AsInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 MultiplyLow16(Lanes16 a, Lanes16 b) => new(Avx512BW.MultiplyLow(a.Value.AsUInt16(), b.Value.AsUInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 MultiplyHigh16(Lanes16 a, Lanes16 b) => new(Avx512BW.MultiplyHigh(a.Value.AsUInt16(), b.Value.AsUInt16()).AsInt32());
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public static Lanes16 MultiplyHighRoundScale16(Lanes16 a, Lanes16 b) => new(Avx512BW.MultiplyHighRoundScale(a.Value.AsInt16(), b.Value.AsInt16()).AsInt32());
    }
}
