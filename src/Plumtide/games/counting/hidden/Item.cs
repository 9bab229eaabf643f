using Vantolo.Plumtide;
using Vantolo.Plumtide.UI;

namespace Vantolo.Tasks.HiddenObjects;

/// <summary>A thing in the room, known by the name of its picture.</summary>
public class Item : ReactiveBaseComponent
{
    public required Sprite SpriteRenderer { get; init; }

    public int GetOrder() => SpriteRenderer.Order;

    public void SetOrder(int orderInLayer)
    {
        if (Node.Get<SortingGroup>() is { } group)
            group.Order = orderInLayer;
        else
            SpriteRenderer.Order = orderInLayer;
    }

    public Picture GetSprite() => SpriteRenderer.Picture!;
    public string GetSpriteName() => GetSprite().Name;
    public Vec2 GetCenterPosition() => SpriteRenderer.Bounds.Center;

    // The rooms come laid out, so the game itself calls none of these three.
    public virtual void Setup(int orderInLayer, float xPos)
    {
        SetOrder(orderInLayer);
        ChangeSizeByAspectRatio();
    }

    /// <summary>Shrinks the item on a screen narrower than 16:9, by as much as the screen is narrower.</summary>
    public void ChangeSizeByAspectRatio()
    {
        var share = Camera.Main.Aspect / (16f / 9);
        if (share < 1 && 1 - share > 0.0001f)
            Node.LocalScale *= share;
    }

    /// <summary>Puts the item at a point, off it by a random amount within each range.</summary>
    public virtual void SetPosition(Vec3 position, Vec2 offsetHorizontal, Vec2 offsetVertical) =>
        Node.Position = position + new Vec3(
            Rng.Shared.Range(offsetHorizontal.X, offsetHorizontal.Y), Rng.Shared.Range(offsetVertical.X, offsetVertical.Y), 0);
}

/// <summary>A thing that jumps up when tapped: a searched one is taken away, any other drops back in a puff of smoke.</summary>
public sealed class HiddenItem : Item, IPress
{
    const int LiftedOrder = 600;

    public required BoxCollider BoxCollider2D { get; init; }
    public required Func<Particles> SmokeParticles { get; init; }
    public required AudioSource ChooseItemAudio { get; init; }
    public required AudioSource IncorrectItemAudio { get; init; }

    /// <summary>Raised once the item has jumped up.</summary>
    public event Action<Item>? CheckAnswer;

    // Where it rests while it is in the air: a room switched off meanwhile puts it back there, to be tapped again.
    (float Y, int Order)? rest;

    public void EnableCollider(bool enabled) => BoxCollider2D.Enabled = enabled;

    protected override void OnDeactivate()
    {
        if (rest is { } at)
        {
            Node.Position = Node.Position with { Y = at.Y };
            SetOrder(at.Order);
            EnableCollider(true);
            rest = null;
        }
        base.OnDeactivate();
    }

    void IPress.OnPress()
    {
        if (!BoxCollider2D.Enabled)
            return;
        ChooseItemAudio.Play();
        SelectItem(DeactivateCancellationToken).Forget();
    }

    // A found item is destroyed while its handlers run, which cancels the token: it neither drops back nor smokes.
    async Task SelectItem(CancellationToken token)
    {
        EnableCollider(false);
        var order = GetOrder();
        SetOrder(LiftedOrder);
        var y = Node.Position.Y;
        rest = (y, order);
        await Node.MoveYTo(y + 1, 0.3f).Play(token);
        CheckAnswer?.Invoke(this);
        await Wait.Seconds(0.5f, token);

        SetOrder(order);
        await Node.MoveYTo(y, 0.2f).Ease(Ease.InSine).Play(token);
        rest = null;
        CreateParticles();
        EnableCollider(true);
        IncorrectItemAudio.Play();
    }

    void CreateParticles()
    {
        var smoke = SmokeParticles();
        (smoke.Layer, smoke.Order) = (SpriteRenderer.Layer, GetOrder() + 1);
        smoke.PlayOnce(Node.Parent!, Node.LocalPosition.XY + SpriteRenderer.LocalBounds.Center * Node.Scale);
    }
}
