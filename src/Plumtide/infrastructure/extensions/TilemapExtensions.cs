namespace Oskary.Infrastructure.Extensions;

public static class TilemapExtensions
{
    /// <summary>Closes a share of the way to the colour in each frame, until the red channel has arrived.</summary>
    public static Task FadeTileColor(
        this TileMap tilemap, Color newColor, float fadeSpeed, Cell tilePosition, CancellationToken cancellationToken)
    {
        tilemap.SetColorLock(tilePosition, false);
        var color = tilemap.ColorOf(tilePosition);
        return Wait.UntilEndOfFrame(() =>
        {
            if (MathF.Abs(color.R - newColor.R) <= 0.001f)
                return true;
            color = Color.Lerp(color, newColor, fadeSpeed * Time.SmoothDelta);
            tilemap.SetColor(tilePosition, color);
            return false;
        }, cancellationToken);
    }

    /// <summary>Puts a tile in and fades it in, by <paramref name="fadeSpeed"/> of its opacity a second.</summary>
    public static Task SetTileFade(
        this TileMap tilemap, Tile tile, float fadeSpeed, Cell tilePosition, CancellationToken cancellationToken)
    {
        tilemap[tilePosition] = tile;
        tilemap.SetColorLock(tilePosition, false);
        tilemap.SetColor(tilePosition, Color.White.WithAlpha(0));
        return tilemap.FadeAlpha(1, fadeSpeed, tilePosition, cancellationToken);
    }

    /// <summary>Fades a tile out and removes it.</summary>
    public static async Task ClearTileFade(
        this TileMap tilemap, float fadeSpeed, Cell tilePosition, CancellationToken cancellationToken)
    {
        tilemap.SetColorLock(tilePosition, false);
        await tilemap.FadeAlpha(0, fadeSpeed, tilePosition, cancellationToken);
        tilemap[tilePosition] = null;
    }

    static Task FadeAlpha(this TileMap tilemap, float alpha, float speed, Cell cell, CancellationToken token)
    {
        var color = tilemap.ColorOf(cell);
        return Wait.UntilEndOfFrame(() =>
        {
            if (color.A == alpha)
                return true;
            color = color.WithAlpha(Maths.MoveTowards(color.A, alpha, speed * Time.SmoothDelta));
            tilemap.SetColor(cell, color);
            return false;
        }, token);
    }
}
