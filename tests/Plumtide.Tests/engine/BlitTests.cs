using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Plumtide.Tests;

public sealed class BlitTests
{
    const int Side = 64;

    public static TheoryData<string, float, float, float, bool> Placings => new()
    {
        { "turned", 0.8f, 0.4f, 1.3f, false },
        // Most vectors of samples within one or two rows of texels, which are loaded as they lie.
        { "turned a little", 1, 0.03f, 0.3f, false },
        { "shrunk", 0.71f, 0, 0.37f, false },
        { "shifted", 1, 0, 0.5f, false },
        { "turned", 0.8f, 0.4f, 1.3f, true },
        { "shrunk", 0.71f, 0, 0.37f, true },
    };

    /// <summary>
    /// A kept frame shows a picture painted now on the screen, now into a layer, and from whatever cell of a page it lies in:
    /// any difference between them would show as a flicker when one takes over from the other.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placings))]
    public void A_picture_paints_the_same_pixels_in_a_layer_from_any_cell_and_tile_by_tile(string placing, float scale, float angle, float shift, bool wide) =>
        AtWidth(wide, () => Paints(placing, scale, angle, shift));

    /// <summary>
    /// On a whole pixel across and a quarter of one down, each pixel is the texel above it and a quarter of the way to the one
    /// below, in 256ths, over what was there: worked out here texel by texel.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_picture_on_a_whole_pixel_across_weighs_only_the_texels_above_and_below(bool wide) => AtWidth(wide, () =>
    {
        using var page = new Buffer(256, 256);
        var cell = new SKPointI(40, 60);
        Ring(page, cell);
        const uint Under = 0xFF336699;
        using var screen = new Buffer(100, 100, fill: Under);
        var texels = new Blit.Texels(page.Pixels.Address + cell.Y * page.Pixels.RowBytes + cell.X * 4, page.Pixels.RowBytes, SKRectI.Create(-cell.X, -cell.Y, 256, 256));
        Blit.Draw(screen.Pixels, default, new(0, 0, 100, 100), texels, Matrix3x2.CreateTranslation(20, 17.25f), [new(-1, -1, Side + 1, Side + 1)], SKColors.White);

        for (var y = 18; y < 18 + Side - 1; y++)
        {
            for (var x = 20; x < 20 + Side; x++)
            {
                var (above, below) = (page[cell.X + x - 20, cell.Y + y - 18], page[cell.X + x - 20, cell.Y + y - 17]);
                uint Channel(int at) => (uint)((int)(above >> at & 0xFF) + ((((int)(below >> at & 0xFF) - (int)(above >> at & 0xFF)) * (192 << 7) + (1 << 14)) >> 15));
                var alpha = Channel(24);
                var expected = 0u;
                foreach (var at in (int[])[0, 8, 16, 24])
                    expected |= Channel(at) + (((Under >> at & 0xFF) * (255 - alpha) + 128) * 257 >> 16) << at;
                Assert.True(screen[x, y] == expected, $"{x}, {y}: {screen[x, y]:X8}, not {expected:X8}");
            }
        }
    });

    /// <summary>
    /// A layer is copied by its runs of clear, opaque and mixed pixels, which a part's edges cut anywhere: each pixel comes out
    /// blended over what was there, worked out here pixel by pixel, and none outside the part changes.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 100, 40)]
    [InlineData(20, 9, 51, 15)]
    [InlineData(33, 7, 34, 30)]
    [InlineData(41, 10, 58, 12)]
    [InlineData(5, 3, 90, 8)]
    public void A_layer_is_copied_run_by_run_as_if_blended_pixel_by_pixel(int left, int top, int right, int bottom)
    {
        Assert.SkipUnless(Blit.IsSupported, "no wide instructions here: Skia paints");
        using var layer = Layer(out var spans);
        using var screen = new Buffer(100, 40);
        for (var i = 0; i < 100 * 40; i++)
            screen[i % 100, i / 100] = 0xFF000000 | (uint)i * 2654435761u >> 8;
        using var before = new Buffer(100, 40);
        for (var i = 0; i < 100 * 40; i++)
            before[i % 100, i / 100] = screen[i % 100, i / 100];

        // The screen's first pixel shows its pixel (-2, 3); the layer's first lies on (11, 8).
        var (origin, at, part) = (new SKPointI(-2, 3), new SKPointI(11, 8), new SKRectI(left, top, right, bottom));
        Blit.Over(screen.Pixels, origin, part, spans, at);
        for (var y = 0; y < 40; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                var (sx, sy) = (x + origin.X, y + origin.Y);
                var (lx, ly) = (sx - at.X, sy - at.Y);
                var expected = before[x, y];
                if (part.Contains(sx, sy) && lx >= 0 && ly >= 0 && lx < layer.Pixels.Width && ly < layer.Pixels.Height)
                {
                    var (above, under) = (layer[lx, ly], before[x, y]);
                    expected = 0;
                    foreach (var shift in (int[])[0, 8, 16, 24])
                        expected |= (above >> shift & 0xFF) + (((under >> shift & 0xFF) * (255 - (above >> 24)) + 128) * 257 >> 16) << shift;
                }
                Assert.True(screen[x, y] == expected, $"{x}, {y}: {screen[x, y]:X8}, not {expected:X8}");
            }
        }
    }

    /// <summary>A layer fills a rectangle only where all of it is opaque: whatever lies under it there is not painted.</summary>
    [Fact]
    public void A_layer_fills_only_what_its_opaque_pixels_cover()
    {
        using var layer = Layer(out var spans);
        var random = new Random(7);
        var filled = 0;
        for (var i = 0; i < 3000; i++)
        {
            var (x, y) = (random.Next(-2, 80), random.Next(-2, 30));
            var rect = SKRectI.Create(x, y, random.Next(1, 30), random.Next(1, 4));
            if (!spans.Fills(rect))
                continue;
            filled++;
            for (var row = rect.Top; row < rect.Bottom; row++)
            {
                for (var column = rect.Left; column < rect.Right; column++)
                    Assert.True(layer[column, row] >> 24 == 255, $"{rect} at {column}, {row}");
            }
        }
        Assert.InRange(filled, 20, 3000);
    }

    // Runs of clear, opaque and half-clear pixels, of many lengths, that start further along each row.
    static Buffer Layer(out Blit.Spans spans)
    {
        (uint Alpha, int Length)[] runs = [(0, 20), (255, 9), (128, 5), (255, 30), (0, 3), (255, 17), (128, 1), (0, 12), (60, 24)];
        var layer = new Buffer(77, 26);
        for (var y = 0; y < 26; y++)
        {
            var x = -(y * 5 % 41);
            for (var i = 0; x < 77; i = (i + 1) % runs.Length)
            {
                for (var end = x + runs[i].Length; x < end; x++)
                {
                    if (x < 0 || x >= 77)
                        continue;
                    var a = runs[i].Alpha;
                    layer[x, y] = a << 24 | a * (uint)(x * 3 % 256) / 255 << 16 | a * (uint)(y * 9 % 256) / 255 << 8 | a / 3;
                }
            }
        }
        spans = Blit.Spans.Of(layer.Pixels);
        return layer;
    }

    static void AtWidth(bool wide, Action paint)
    {
        Assert.SkipUnless(Blit.IsSupported, "no wide instructions here: Skia paints");
        Assert.SkipWhen(wide && !System.Runtime.Intrinsics.X86.Avx512BW.IsSupported, "no sixteen pixels at a time here");
        var was = Blit.Wide;
        Blit.Wide = wide;
        try
        {
            paint();
        }
        finally
        {
            Blit.Wide = was;
        }
    }

    // A ring, clear in its middle and round it, in half-transparent colour: premultiplied.
    static void Ring(Buffer page, SKPointI cell)
    {
        for (var y = 0; y < Side; y++)
        {
            for (var x = 0; x < Side; x++)
            {
                var r = MathF.Sqrt((x - 31.5f) * (x - 31.5f) + (y - 31.5f) * (y - 31.5f));
                var a = (uint)Math.Clamp(255 - 40 * MathF.Abs(r - 20), 0, 255);
                page[cell.X + x, cell.Y + y] = a << 24 | a * (uint)x / Side << 16 | a / 2 << 8 | a * (uint)y / Side;
            }
        }
    }

    static unsafe void Paints(string placing, float scale, float angle, float shift)
    {
        using var page = new Buffer(256, 256);
        // The second against the page's right edge, where a row's texels cannot all be loaded as they lie.
        var (cellA, cellB) = (new SKPointI(10, 20), new SKPointI(191, 147));
        Ring(page, cellA);
        Ring(page, cellB);
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(angle) * Matrix3x2.CreateTranslation(30.25f + shift, 17.6f);
        SKRectI[] whole = [new(-1, -1, Side + 1, Side + 1)];
        SKRectI[] tiles = [new(-1, -1, Side + 1, 24), new(-1, 24, 24, 40), new(40, 24, Side + 1, 40), new(-1, 40, Side + 1, Side + 1)];

        using var screen = new Buffer(100, 100, fill: 0xFF336699);
        Assert.True(Blit.Draw(screen.Pixels, default, new(0, 0, 100, 100), Texels(page, cellA), matrix, whole, SKColors.White));

        using var byTiles = new Buffer(100, 100, fill: 0xFF336699);
        Blit.Draw(byTiles.Pixels, default, new(0, 0, 100, 100), Texels(page, cellB), matrix, tiles, SKColors.White);

        // A layer over part of the screen, painted in two bands.
        using var layer = new Buffer(60, 50, fill: 0xFF336699);
        var origin = new SKPointI(23, 31);
        Blit.Draw(layer.Pixels, origin, new(23, 31, 83, 56), Texels(page, cellB), matrix, whole, SKColors.White);
        Blit.Draw(layer.Pixels, origin, new(23, 56, 83, 81), Texels(page, cellA), matrix, whole, SKColors.White);

        var painted = 0;
        for (var y = 0; y < 100; y++)
        {
            for (var x = 0; x < 100; x++)
            {
                painted += screen[x, y] == 0xFF336699 ? 0 : 1;
                Assert.True(screen[x, y] == byTiles[x, y], $"{placing}: tile by tile, {x}, {y}");
                if (x >= 23 && x < 83 && y >= 31 && y < 81)
                    Assert.True(screen[x, y] == layer[x - 23, y - 31], $"{placing}: in a layer, {x}, {y}");
            }
        }
        Assert.InRange(painted, 500, 9000);

        static Blit.Texels Texels(Buffer page, SKPointI cell) =>
            new(page.Pixels.Address + cell.Y * page.Pixels.RowBytes + cell.X * 4, page.Pixels.RowBytes, SKRectI.Create(-cell.X, -cell.Y, 256, 256));
    }

    unsafe sealed class Buffer : IDisposable
    {
        readonly uint* pixels;

        public Buffer(int width, int height, uint fill = 0)
        {
            pixels = (uint*)NativeMemory.Alloc((nuint)(width * height * 4));
            new Span<uint>(pixels, width * height).Fill(fill);
            Pixels = new((nint)pixels, width * 4, width, height);
        }

        public Blit.Pixels Pixels { get; }

        public uint this[int x, int y]
        {
            get => pixels[y * Pixels.Width + x];
            set => pixels[y * Pixels.Width + x] = value;
        }

        public void Dispose() => NativeMemory.Free(pixels);
    }
}
