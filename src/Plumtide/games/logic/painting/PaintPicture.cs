namespace Vantolo.Logic.Painting;

/// <summary>One level: the picture in <c>art/pictures</c>, and the colour of each of its parts in the order they are asked.</summary>
public sealed record PaintLevel(string Art, params PaintColors[] Colors)
{
    public const string Folder = "games/logic/painting/art/pictures";

    /// <summary>
    /// Builds the picture. In the art, part n is drawn in the group pn, and as a blank shape with a pale rim in ln, which lies over the
    /// parts before it: a part waits for its paint in plain view, however much of the picture is painted.
    /// </summary>
    public PaintPicture Create()
    {
        var node = new Node(Art);
        var parts = Colors.Select((color, index) =>
        {
            var number = index + 1;
            node.AddSprite($"{Folder}/{Art}#l{number}", order: PaintPicture.Order + 2 * index).Node.Name = $"Blank {number}";
            var part = node.AddSprite(Picture.Load($"{Folder}/{Art}#p{number}").In(color), order: PaintPicture.Order + 2 * index + 1);
            part.Node.Name = $"Part {number}";
            return part;
        });
        return node.Attach(new PaintPicture { PictureColors = Colors, PictureParts = [.. parts] });
    }
}

/// <summary>The picture of a level, whose parts fade in one by one as they are painted.</summary>
public sealed class PaintPicture : ReactiveBaseComponent
{
    public const int Order = 20;

    /// <summary>The colour of each part, in the order they are asked: as many as the level asks.</summary>
    public required IReadOnlyList<PaintColors> PictureColors { get; init; }

    /// <summary>The parts in the same order; at least as many as the colours.</summary>
    public required IReadOnlyList<Sprite> PictureParts { get; init; }

    public Task DrawPart(int partIndex, CancellationToken token) => PictureParts[partIndex].FadeTo(1, 2).Play(token);

    protected override Task OnActivate()
    {
        foreach (var part in PictureParts)
            part.Color = Color.White.WithAlpha(0);
        return Task.CompletedTask;
    }
}
