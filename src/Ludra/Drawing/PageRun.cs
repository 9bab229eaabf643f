using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Ludra;

/// <summary>
/// Consecutive pictures on one page, sent as one call of textured triangles. Their corners are moved into surface space
/// here, so that no stroke needs a matrix of its own, and any matrix will do: turned, mirrored or squashed.
/// </summary>
sealed class PageRun
{
    // The indices are 16 bits.
    const int MostQuads = 65536 / 4;

    SKPoint[] positions = new SKPoint[256];
    SKPoint[] texels = new SKPoint[256];
    SKColor[] colors = new SKColor[256];
    ushort[] indices = Indices(64);
    Page? page;
    int quads;

    /// <summary>Adds a picture whose raster lies in a cell of a page, drawing what came before if that was on another.</summary>
    public void Add(SKCanvas canvas, Page on, SKRectI cell, in Stroke stroke, in Matrix3x2 toSurface)
    {
        if (on != page || quads == MostQuads)
        {
            Draw(canvas);
            page = on;
        }
        if (quads * 4 == positions.Length)
            Grow();

        // The quad reaches one texel into the clear gutter, so that its edge is transparent whichever way it is turned.
        var area = stroke.Area;
        var (dx, dy) = (area.Width / cell.Width, area.Height / cell.Height);
        var m = toSurface;
        var across = new Vector2(m.M11, m.M12) * (area.Width + 2 * dx);
        var down = new Vector2(m.M21, m.M22) * (area.Height + 2 * dy);
        var corner = Vector2.Transform(new Vector2(area.X - dx, area.Y - dy), m);

        var at = quads * 4;
        positions[at] = new(corner.X, corner.Y);
        positions[at + 1] = new(corner.X + across.X, corner.Y + across.Y);
        positions[at + 2] = new(corner.X + across.X + down.X, corner.Y + across.Y + down.Y);
        positions[at + 3] = new(corner.X + down.X, corner.Y + down.Y);

        var (left, top, right, bottom) = (cell.Left - 1, cell.Top - 1, cell.Right + 1, cell.Bottom + 1);
        texels[at] = new(left, top);
        texels[at + 1] = new(right, top);
        texels[at + 2] = new(right, bottom);
        texels[at + 3] = new(left, bottom);

        var tint = stroke.Tint.ToSkia();
        colors.AsSpan(at, 4).Fill(tint);
        quads++;
    }

    /// <summary>
    /// Draws a picture from its page at once, on its own, as a run would, with its tint and one texel of gutter; only the
    /// tiles of its cell that are <paramref name="filled"/>, if they are known, as the rest would blend clear texels.
    /// </summary>
    public static void DrawAlone(SKCanvas canvas, Page on, SKRectI cell, in Stroke stroke, SKPaint tinted, SKPath? filled)
    {
        var area = stroke.Area;
        var (dx, dy) = (area.Width / cell.Width, area.Height / cell.Height);
        if (filled is not null)
        {
            // In the page's texels, where its shader samples.
            canvas.Translate(area.X, area.Y);
            canvas.Scale(dx, dy);
            canvas.Translate(-cell.Left, -cell.Top);
            tinted.Shader = on.Shader;
            canvas.DrawPath(filled, tinted);
            tinted.Shader = null;
            return;
        }
        var target = SKRect.Create(area.X - dx, area.Y - dy, area.Width + 2 * dx, area.Height + 2 * dy);
        var source = SKRect.Create(cell.Left - 1, cell.Top - 1, cell.Width + 2, cell.Height + 2);
        canvas.DrawImage(on.Image!, source, target, Page.Sampling, tinted);
    }

    /// <summary>Draws what was added, if anything. The canvas is left with no matrix.</summary>
    public void Draw(SKCanvas canvas)
    {
        if (quads == 0)
            return;

        canvas.ResetMatrix();
        var vertices = sk_vertices_make_copy(SKVertexMode.Triangles, quads * 4, positions, texels, colors, quads * 6, indices);
        sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, page!.Paint.Handle);
        sk_vertices_unref(vertices);
        quads = 0;
    }

    /// <summary>Forgets the page, which may be let go before the next frame.</summary>
    public void Clear() => (page, quads) = (null, 0);

    void Grow()
    {
        var size = positions.Length * 2;
        Array.Resize(ref positions, size);
        Array.Resize(ref texels, size);
        Array.Resize(ref colors, size);
        if (indices.Length < size / 4 * 6)
            indices = Indices(size / 4);
    }

    // Two triangles a quad, of its corners in order round it.
    static ushort[] Indices(int quads)
    {
        var indices = new ushort[quads * 6];
        for (var q = 0; q < quads; q++)
        {
            var (at, first) = (q * 6, (ushort)(q * 4));
            (indices[at], indices[at + 1], indices[at + 2]) = (first, (ushort)(first + 1), (ushort)(first + 2));
            (indices[at + 3], indices[at + 4], indices[at + 5]) = (first, (ushort)(first + 2), (ushort)(first + 3));
        }
        return indices;
    }

    // SkiaSharp's own overloads wrap each call's vertices in a new object; these take the reused arrays as they are.
    const string Skia = "libSkiaSharp";

    [DllImport(Skia)]
    static extern nint sk_vertices_make_copy(
        SKVertexMode mode, int vertexCount, SKPoint[] positions, SKPoint[] texs, SKColor[] colors, int indexCount, ushort[] indices);

    [DllImport(Skia)]
    static extern void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);

    [DllImport(Skia)]
    static extern void sk_vertices_unref(nint vertices);
}
