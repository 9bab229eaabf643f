/*
 * Draws contact sheets of the game's SVG pictures, one PNG for each key or prefix given. Run finds
 * the keys and writes the file, and Sheet lays the pictures out in a grid with a caption under
 * each.
 */
using SkiaSharp;

namespace Plumtide.Dev;

sealed class ArtCommand : ICommand
{
    const int Width = 1600, Margin = 12, Caption = 22;

    public string Usage => "art <key or folder>... --out DIR";
    public string Summary => "Draws a sheet of the pictures under each key, such as scenery/art, to PNG.";

    public int Run(Arguments arguments)
    {
        var folder = Directory.CreateDirectory(arguments.Option("--out") ?? throw new UsageException("--out is needed.")).FullName;
        foreach (var prefix in arguments.Rest())
        {
            // A key with '#' names a single picture and is taken as it is; anything else is a
            // prefix that may match many.
            string[] keys = prefix.Contains('#') ? [prefix] : [.. Content.Keys(".svg").Where(key => key.StartsWith(prefix))];
            using var sheet = Sheet(keys is [] ? throw new UsageException($"There is no picture under '{prefix}'.") : keys);
            using var png = sheet.Encode(SKEncodedImageFormat.Png, 100);
            var path = Path.Combine(folder, prefix.Trim('/').Replace('/', '-') + ".png");
            File.WriteAllBytes(path, png.AsSpan());
            Console.WriteLine(path);
        }
        return 0;
    }

    static SKImage Sheet(string[] keys)
    {
        // Above four pictures the grid is made wider than tall: 12 give the root of 18, rounded up
        // to 5 columns, and so 3 rows of cells 320 wide.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(keys.Length * (keys.Length > 4 ? 1.5f : 1)));
        var cell = new Vec2(Width / columns, MathF.Min(Width / columns, 900));
        var rows = (keys.Length + columns - 1) / columns;

        using var surface = SKSurface.Create(new SKImageInfo(Width, rows * (int)cell.Y));
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { IsAntialias = true };
        surface.Canvas.Clear(new SKColor(0xC9, 0xC2, 0xDE));
        foreach (var (index, key) in keys.Index())
        {
            var picture = Picture.Load(key);
            var corner = cell * (index % columns, index / columns);
            // The picture is fitted into the cell less its margins and caption, but is never
            // enlarged more than twice.
            var scale = MathF.Min(2, MathF.Min((cell.X - 2 * Margin) / picture.Size.X, (cell.Y - Margin - Caption) / picture.Size.Y));
            using var image = picture.Rasterise((int)MathF.Ceiling(picture.Size.X * scale), (int)MathF.Ceiling(picture.Size.Y * scale));
            // The caption's height counts as part of the picture here, so the image is centred in
            // the space above the text.
            var (x, y) = corner + (cell - (image.Width, image.Height + Caption)) / 2;
            surface.Canvas.DrawImage(image, (int)x, (int)y, SKSamplingOptions.Default);
            var caption = $"{picture.Name} {picture.Size.X:0}x{picture.Size.Y:0}";
            surface.Canvas.DrawText(caption, corner.X + cell.X / 2, corner.Y + cell.Y - 6, SKTextAlign.Center, font, ink);
        }
        return surface.Snapshot();
    }
}
