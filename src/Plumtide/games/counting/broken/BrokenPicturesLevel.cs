namespace Vantolo.Tasks.BrokenPictures;

/// <summary>
/// One level: a picture with a hole of one shape at a point of it (in its pixels, from the top left), and the shapes of the
/// loose pieces, all cut from that point. The piece of the hole's shape is the one that fits.
/// </summary>
public sealed record BrokenPicturesLevel(string Picture, string Hole, int X, int Y, string Shapes)
{
    const string Folder = "games/counting/broken/art";

    public string[] FragmentShapes { get; } = Shapes.Split(' ');

    public Picture Whole => $"{Folder}/{Picture}";
    public Picture HolePicture => $"{Folder}/holes#hole-{Hole}";

    /// <summary>One picture a piece; piece i shows entry i.</summary>
    public IReadOnlyList<Picture> FragmentImages => [.. FragmentShapes.Select(shape => (Picture)$"{Folder}/{Picture}-pieces#{shape}-{X}-{Y}")];

    /// <summary>The number of the piece that fits, counted from 0.</summary>
    public int CorrectAnswer => Array.IndexOf(FragmentShapes, Hole);

    /// <summary>Where the hole is, in units from the picture's middle.</summary>
    public Vec2 HolePlace => new Vec2(X - Whole.Size.X / 2, Whole.Size.Y / 2 - Y) / Camera.PixelsPerUnit;
}
