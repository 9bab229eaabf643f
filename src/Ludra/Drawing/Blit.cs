using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// Paints a raster from its page onto pixels in the processor's memory, filtered linearly, tinted and blended over what is there,
/// eight pixels at a time. Skia's own software pipeline is built here for the oldest instructions only, and there filtering the
/// turned and scaled pictures of a lively screen was most of what a frame cost; the same work with wide instructions is several
/// times cheaper. Both sides are premultiplied and in the same order of channels.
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
    /// Whether rows are painted sixteen pixels at a time, where the processor has the widest instructions: about a quarter
    /// cheaper again. Otherwise eight, as on most processors. The tests try both.
    /// </summary>
    public static bool Wide { get; set; } = Avx512BW.IsSupported;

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
            for (var y = rows.Top; y < rows.Bottom; y++)
            {
                var (ux, uy) = (cx + bx * y, cy + by * y);
                var (from, to) = Span(ux, ax, area.Left - 0.5f, area.Right - 0.5f, rows.Left, rows.Right);
                (from, to) = Span(uy, ay, area.Top - 0.5f, area.Bottom - 0.5f, from, to);
                if (from >= to)
                    continue;
                var row = (uint*)(target.Address + (nint)(y - origin.Y) * target.RowBytes) - origin.X;
                if (Wide)
                    Row16(row, from, to, (ux * One, uy * One), (ax * One, ay * One), inside, source, weights);
                else
                    Row(row, from, to, (ux * One, uy * One), (ax * One, ay * One), inside, source, weights);
            }
        }
        return true;
    }

    /// <summary>
    /// Where, along a row, a coordinate that starts at <paramref name="start"/> and moves by <paramref name="slope"/> a pixel lies
    /// within [low, high), give or take a pixel.
    /// </summary>
    static (int From, int To) Span(float start, float slope, float low, float high, int from, int to)
    {
        if (MathF.Abs(slope) < 1e-6f)
            return start >= low - 0.01f && start < high + 0.01f ? (from, to) : (0, 0);
        var (a, b) = ((low - start) / slope, (high - start) / slope);
        if (a > b)
            (a, b) = (b, a);
        return (Math.Max(from, (int)MathF.Floor(a) - 1), Math.Min(to, (int)MathF.Ceiling(b) + 1));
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

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Row(uint* row, int from, int to, (float X, float Y) start, (float X, float Y) step, Bounds inside, in Texels source,
        (uint Even, uint Odd, bool Any) tint)
    {
        var texels = (int*)source.Address;
        var stride = source.RowBytes / 4;
        var lanes = Vector256.Create(0f, 1, 2, 3, 4, 5, 6, 7);
        var indices = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
        var (stepX, stepY) = (Vector256.Create(step.X), Vector256.Create(step.Y));
        var (startX, startY) = (Vector256.Create(start.X), Vector256.Create(start.Y));
        var readable = source.Readable;
        var (firstX, firstY) = (Vector256.Create(readable.Left), Vector256.Create(readable.Top));
        var (lastX, lastY) = (Vector256.Create(readable.Right - 1), Vector256.Create(readable.Bottom - 1));
        var (left, right) = (Vector256.Create(inside.Left - 1), Vector256.Create(inside.Right));
        var (top, bottom) = (Vector256.Create(inside.Top - 1), Vector256.Create(inside.Bottom));
        var strides = Vector256.Create(stride);
        var end = Vector256.Create(to);
        var pairs = Vector256.Create(0x00FF00FF);
        var (tintEven, tintOdd) = (Vector256.Create(tint.Even).AsUInt16(), Vector256.Create(tint.Odd).AsUInt16());

        // A page's rows are a power of two texels long, so a texel's index is a shift and an add.
        var shift = BitOperations.IsPow2(stride) ? (byte)BitOperations.Log2((uint)stride) : (byte)0;
        var (at, eight) = (Vector256.Create((float)from) + lanes, Vector256.Create(8f));
        for (var x = from; x < to; x += 8, at += eight)
        {
            var u = Avx.ConvertToVector256Int32(startX + at * stepX);
            var v = Avx.ConvertToVector256Int32(startY + at * stepY);
            var mask = Avx2.CompareGreaterThan(u, left) & Avx2.CompareGreaterThan(right, u) & Avx2.CompareGreaterThan(v, top)
                & Avx2.CompareGreaterThan(bottom, v) & Avx2.CompareGreaterThan(end, Vector256.Create(x) + indices);
            if (Avx.TestZ(mask, mask))
                continue;

            // The four texels around each sample, each clamped to what may be read, as the edge of a texture of its own is.
            var (x0, y0) = (Avx2.ShiftRightArithmetic(u, 16), Avx2.ShiftRightArithmetic(v, 16));
            var (x1, y1) = (Vector256.Min(Vector256.Max(x0 + Vector256<int>.One, firstX), lastX), Vector256.Min(Vector256.Max(y0 + Vector256<int>.One, firstY), lastY));
            (x0, y0) = (Vector256.Min(Vector256.Max(x0, firstX), lastX), Vector256.Min(Vector256.Max(y0, firstY), lastY));
            var fx = Avx2.ShiftRightLogical(u, 8) & Vector256.Create(0xFF);
            var fy = Avx2.ShiftRightLogical(v, 8) & Vector256.Create(0xFF);
            var (above, below) = shift > 0 ? (y0 << shift, y1 << shift) : (y0 * strides, y1 * strides);
            var t00 = Avx2.GatherVector256(texels, above + x0, 4);
            var t01 = Avx2.GatherVector256(texels, above + x1, 4);
            var t10 = Avx2.GatherVector256(texels, below + x0, 4);
            var t11 = Avx2.GatherVector256(texels, below + x1, 4);

            // Premultiplied, a clear texel is all nought: over clear texels only, nothing changes.
            if (Avx.TestZ(t00 | t01 | t10 | t11, mask))
                continue;

            // Each weight in both halves of a lane, as the channels are weighed two to a lane, in 16 bits each.
            var wx = Avx2.ShiftLeftLogical(fx | Avx2.ShiftLeftLogical(fx, 16), 7).AsInt16();
            var wy = Avx2.ShiftLeftLogical(fy | Avx2.ShiftLeftLogical(fy, 16), 7).AsInt16();
            var even = Lerp(Lerp(t00 & pairs, t01 & pairs, wx), Lerp(t10 & pairs, t11 & pairs, wx), wy);
            var odd = Lerp(Lerp(Odd(t00, pairs), Odd(t01, pairs), wx), Lerp(Odd(t10, pairs), Odd(t11, pairs), wx), wy);
            if (source.Swapped)
                even = Avx2.ShiftLeftLogical(even, 16) | Avx2.ShiftRightLogical(even, 16);
            if (tint.Any)
            {
                even = Avx2.ShiftRightLogical(Avx2.MultiplyLow(even.AsUInt16(), tintEven), 8).AsInt32();
                odd = Avx2.ShiftRightLogical(Avx2.MultiplyLow(odd.AsUInt16(), tintOdd), 8).AsInt32();
            }

            // Over what is there, unless it covers that.
            var painted = even | Avx2.ShiftLeftLogical(odd, 8);
            if (!Avx.TestC(Avx2.CompareEqual(Avx2.ShiftRightLogical(odd, 16), Vector256.Create(255)), mask))
                painted = Blend(painted, Avx2.MaskLoad((int*)row + x, mask), pairs);
            if (Avx.TestC(mask, Vector256<int>.AllBitsSet))
                Avx.Store((int*)row + x, painted);
            else
                Avx2.MaskStore((int*)row + x, mask, painted);
        }
    }

    /// <summary>The same as <see cref="Row"/>, sixteen pixels at a time: the texels are still gathered eight at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Row16(uint* row, int from, int to, (float X, float Y) start, (float X, float Y) step, Bounds inside, in Texels source,
        (uint Even, uint Odd, bool Any) tint)
    {
        var texels = (int*)source.Address;
        var stride = source.RowBytes / 4;
        var lanes = Vector512.Create(0f, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15);
        var indices = Vector512.Create(0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15);
        var (stepX, stepY) = (Vector512.Create(step.X), Vector512.Create(step.Y));
        var (startX, startY) = (Vector512.Create(start.X), Vector512.Create(start.Y));
        var readable = source.Readable;
        var (firstX, firstY) = (Vector512.Create(readable.Left), Vector512.Create(readable.Top));
        var (lastX, lastY) = (Vector512.Create(readable.Right - 1), Vector512.Create(readable.Bottom - 1));
        var (left, right) = (Vector512.Create(inside.Left - 1), Vector512.Create(inside.Right));
        var (top, bottom) = (Vector512.Create(inside.Top - 1), Vector512.Create(inside.Bottom));
        var strides = Vector512.Create(stride);
        var end = Vector512.Create(to);
        var pairs = Vector512.Create(0x00FF00FF);
        var (tintEven, tintOdd) = (Vector512.Create(tint.Even).AsUInt16(), Vector512.Create(tint.Odd).AsUInt16());

        // A page's rows are a power of two texels long, so a texel's index is a shift and an add.
        var shift = BitOperations.IsPow2(stride) ? (byte)BitOperations.Log2((uint)stride) : (byte)0;
        var (at, eight) = (Vector512.Create((float)from) + lanes, Vector512.Create(16f));
        for (var x = from; x < to; x += 16, at += eight)
        {
            var u = Avx512F.ConvertToVector512Int32(startX + at * stepX);
            var v = Avx512F.ConvertToVector512Int32(startY + at * stepY);
            var mask = Vector512.GreaterThan(u, left) & Vector512.GreaterThan(right, u) & Vector512.GreaterThan(v, top)
                & Vector512.GreaterThan(bottom, v) & Vector512.GreaterThan(end, Vector512.Create(x) + indices);
            if (Vector512.EqualsAll(mask, Vector512<int>.Zero))
                continue;

            // The four texels around each sample, each clamped to what may be read, as the edge of a texture of its own is.
            var (x0, y0) = (Vector512.ShiftRightArithmetic(u, 16), Vector512.ShiftRightArithmetic(v, 16));
            var (x1, y1) = (Vector512.Min(Vector512.Max(x0 + Vector512<int>.One, firstX), lastX), Vector512.Min(Vector512.Max(y0 + Vector512<int>.One, firstY), lastY));
            (x0, y0) = (Vector512.Min(Vector512.Max(x0, firstX), lastX), Vector512.Min(Vector512.Max(y0, firstY), lastY));
            var fx = Vector512.ShiftRightLogical(u, 8) & Vector512.Create(0xFF);
            var fy = Vector512.ShiftRightLogical(v, 8) & Vector512.Create(0xFF);
            var (above, below) = shift > 0 ? (y0 << shift, y1 << shift) : (y0 * strides, y1 * strides);
            var t00 = Gather(texels, above + x0);
            var t01 = Gather(texels, above + x1);
            var t10 = Gather(texels, below + x0);
            var t11 = Gather(texels, below + x1);

            // Premultiplied, a clear texel is all nought: over clear texels only, nothing changes.
            if (Vector512.EqualsAll((t00 | t01 | t10 | t11) & mask, Vector512<int>.Zero))
                continue;

            // Each weight in both halves of a lane, as the channels are weighed two to a lane, in 16 bits each.
            var wx = Vector512.ShiftLeft(fx | Vector512.ShiftLeft(fx, 16), 7).AsInt16();
            var wy = Vector512.ShiftLeft(fy | Vector512.ShiftLeft(fy, 16), 7).AsInt16();
            var even = Lerp16(Lerp16(t00 & pairs, t01 & pairs, wx), Lerp16(t10 & pairs, t11 & pairs, wx), wy);
            var odd = Lerp16(Lerp16(Odd16(t00, pairs), Odd16(t01, pairs), wx), Lerp16(Odd16(t10, pairs), Odd16(t11, pairs), wx), wy);
            if (source.Swapped)
                even = Vector512.ShiftLeft(even, 16) | Vector512.ShiftRightLogical(even, 16);
            if (tint.Any)
            {
                even = Vector512.ShiftRightLogical(Avx512BW.MultiplyLow(even.AsUInt16(), tintEven), 8).AsInt32();
                odd = Vector512.ShiftRightLogical(Avx512BW.MultiplyLow(odd.AsUInt16(), tintOdd), 8).AsInt32();
            }

            // Over what is there, unless it covers that.
            var painted = even | Vector512.ShiftLeft(odd, 8);
            if (!Vector512.EqualsAll(Vector512.Equals(Vector512.ShiftRightLogical(odd, 16), Vector512.Create(255)) | ~mask, Vector512<int>.AllBitsSet))
                painted = Blend16(painted, Avx512F.MaskLoad((int*)row + x, mask, Vector512<int>.Zero), pairs);
            Avx512F.MaskStore((int*)row + x, mask, painted);
        }
    }


    static Vector512<int> Gather(int* texels, Vector512<int> index) =>
        Vector512.Create(Avx2.GatherVector256(texels, index.GetLower(), 4), Avx2.GatherVector256(texels, index.GetUpper(), 4));

    static Vector512<int> Blend16(Vector512<int> above, Vector512<int> under, Vector512<int> pairs)
    {
        var leaves = Vector512.Create(255) - Vector512.ShiftRightLogical(above, 24);
        var weight = (leaves | Vector512.ShiftLeft(leaves, 16)).AsUInt16();
        var even = (above & pairs) + Div255(Avx512BW.MultiplyLow((under & pairs).AsUInt16(), weight));
        var odd = Odd16(above, pairs) + Div255(Avx512BW.MultiplyLow(Odd16(under, pairs).AsUInt16(), weight));
        return even | Vector512.ShiftLeft(odd, 8);
    }

    static Vector512<int> Odd16(Vector512<int> texels, Vector512<int> pairs) => Vector512.ShiftRightLogical(texels, 8) & pairs;

    static Vector512<int> Lerp16(Vector512<int> a, Vector512<int> b, Vector512<short> w) =>
        (a.AsInt16() + Avx512BW.MultiplyHighRoundScale(b.AsInt16() - a.AsInt16(), w)).AsInt32();

    static Vector512<int> Div255(Vector512<ushort> x) =>
        Avx512BW.MultiplyHigh(x + Vector512.Create((ushort)128), Vector512.Create((ushort)257)).AsInt32();

    /// <summary>
    /// Blends pixels of the same size over others, within a clip, with the first of <paramref name="source"/> on the screen's
    /// pixel <paramref name="at"/>: as Skia copies a layer at a whole pixel, but where it is clear it only reads it.
    /// </summary>
    public static void Over(in Pixels target, SKPointI origin, SKRectI clip, in Pixels source, SKPointI at)
    {
        clip = SKRectI.Intersect(clip, SKRectI.Create(origin.X, origin.Y, target.Width, target.Height));
        clip = SKRectI.Intersect(clip, SKRectI.Create(at.X, at.Y, source.Width, source.Height));
        if (clip.IsEmpty)
            return;
        var pairs = Vector256.Create(0x00FF00FF);
        var opaque = Vector256.Create(255 << 24);
        for (var y = clip.Top; y < clip.Bottom; y++)
        {
            var to = (int*)(target.Address + (nint)(y - origin.Y) * target.RowBytes) + (clip.Left - origin.X);
            var from = (int*)(source.Address + (nint)(y - at.Y) * source.RowBytes) + (clip.Left - at.X);
            var (x, width) = (0, clip.Width);
            for (; x + 8 <= width; x += 8)
            {
                var above = Avx.LoadVector256(from + x);
                var alpha = above & opaque;
                if (Avx.TestZ(alpha, alpha))
                    continue;
                if (!Avx.TestC(alpha, opaque))
                    above = Blend(above, Avx.LoadVector256(to + x), pairs);
                Avx.Store(to + x, above);
            }
            for (; x < width; x++)
            {
                if (from[x] != 0)
                    to[x] = Blend(Vector256.CreateScalar(from[x]), Vector256.CreateScalar(to[x]), pairs).ToScalar();
            }
        }
    }

    // A premultiplied pixel over another: its own, plus the other times what its alpha leaves.
    static Vector256<int> Blend(Vector256<int> above, Vector256<int> under, Vector256<int> pairs)
    {
        var leaves = Vector256.Create(255) - Avx2.ShiftRightLogical(above, 24);
        var weight = (leaves | Avx2.ShiftLeftLogical(leaves, 16)).AsUInt16();
        var even = (above & pairs) + Div255(Avx2.MultiplyLow((under & pairs).AsUInt16(), weight));
        var odd = Odd(above, pairs) + Div255(Avx2.MultiplyLow(Odd(under, pairs).AsUInt16(), weight));
        return even | Avx2.ShiftLeftLogical(odd, 8);
    }

    static Vector256<int> Odd(Vector256<int> texels, Vector256<int> pairs) => Avx2.ShiftRightLogical(texels, 8) & pairs;

    // a + (b − a)·w, rounded, each channel in 16 bits, with w in 256ths scaled to 32768ths.
    static Vector256<int> Lerp(Vector256<int> a, Vector256<int> b, Vector256<short> w) =>
        (a.AsInt16() + Avx2.MultiplyHighRoundScale(b.AsInt16() - a.AsInt16(), w)).AsInt32();

    // x / 255, rounded, for x up to 255·255.
    static Vector256<int> Div255(Vector256<ushort> x) =>
        Avx2.MultiplyHigh(x + Vector256.Create((ushort)128), Vector256.Create((ushort)257)).AsInt32();
}
