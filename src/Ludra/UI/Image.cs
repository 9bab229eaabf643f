namespace Ludra;

/// <summary>Fills its <see cref="Box"/> with a picture, sliced if the picture says so, or with plain colour if there is none.</summary>
public sealed class Image : Renderer
{
    public Image() => BlocksPointer = true;

    public Picture? Picture { get; set; }

    /// <summary>Shown in place of <see cref="Picture"/> while it is set.</summary>
    public Picture? OverridePicture { get; set; }

    /// <summary>Fits the picture inside the box without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Rounds a plain fill, in pixels.</summary>
    public float CornerRadius { get; set; }

    /// <summary>How much is shown, from the left.</summary>
    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public override Rect LocalBounds => this.Box.Rect;

    protected internal override bool DrawsUncreated => true;

    protected internal override void Draw(Painter painter)
    {
        if (FillAmount == 0)
            return;

        var area = painter.ToPixels(LocalBounds);
        var picture = OverridePicture ?? Picture;
        if (picture is not null && PreserveAspect)
            area = Rect.FromCenter(area.Center, picture.Size * MathF.Min(area.Width / picture.Size.X, area.Height / picture.Size.Y));

        if (FillAmount < 1)
            ClipToFill(painter, area);

        if (picture is null)
            painter.Fill(area, Color, CornerRadius);
        else
            painter.Stretch(picture, area, Color);

        if (FillAmount < 1)
            painter.Pop();
    }

    void ClipToFill(Painter painter, Rect area) => painter.PushClip(area with { Width = area.Width * FillAmount });
}

public static class ImageExtensions
{
    /// <summary>Adds a picture that presses pass through, at its own size unless another is given.</summary>
    public static Image AddImage(this Node parent, Picture picture, Vec2 at = default, Vec2? size = null, Anchors? anchors = null) =>
        parent.AddBox(picture.Name, size ?? picture.Size, at, anchors).Attach(new Image { Picture = picture, BlocksPointer = false });
}
