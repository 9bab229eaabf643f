/*
 * Collects the sprites of the active children, adds up their widths and gaps, and moves each child
 * so that the row is centred on this node's origin. Inactive children and those without a sprite
 * take no space.
 */
namespace Vantolo.Ludra.Core;

/// <summary>Lines up its children's sprites in a centred row: once, a frame after it starts.</summary>
public sealed class HorizontalLayoutGroupSprite : Component
{
    /// <summary>The gap between neighbours, in world units.</summary>
    public float Spacing { get; init; }

    protected override void OnStart() => AlignNextFrame().Forget();

    async Task AlignNextFrame()
    {
        await Wait.NextFrame(DestroyToken);
        AlignSpriteRenderers(GetChildrenSpriteRenderers());
    }

    List<SpriteRendererData> GetChildrenSpriteRenderers() =>
    [
        .. from child in Node.Children
           where child.Active
           let sprite = child.GetInChildren<Sprite>()
           where sprite is not null
           select new SpriteRendererData(sprite, child),
    ];

    void AlignSpriteRenderers(List<SpriteRendererData> items)
    {
        // Widths 2 and 4 with Spacing 1 give -3.5, the row's left edge; the centres then land at
        // -2.5 and 1.5, and the row ends at 3.5.
        var left = -(items.Sum(item => item.Width) + Spacing * (items.Count - 1)) / 2;
        foreach (var item in items)
        {
            item.ObjectToAlign.LocalPosition = new(left + item.Width / 2, 0, 0);
            left += item.Width + Spacing;
        }
    }

    sealed record SpriteRendererData(Sprite SpriteRenderer, Node ObjectToAlign)
    {
        public float Width => SpriteRenderer.Bounds.Width;
    }
}
