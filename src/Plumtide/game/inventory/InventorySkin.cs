/*
 * Subscribes to the inventory's combined skin on activation and puts each new value on a
 * SkinableObject.
 */
using Oskary.Infrastructure.Runtime.OsselExtensions;

namespace Vantolo.Plumtide.Outfits;

/// <summary>Keeps a character dressed in what the child has chosen.</summary>
public sealed class InventorySkin : ReactiveBaseComponent
{
    /// <summary>
    /// Kept across activations, so that a new subscription replaces the skin already worn.
    /// </summary>
    Skin? previousSkin;

    public required SkinableObject SkinableObject { get; init; }

    protected override Task OnActivate()
    {
        Game.Instance.Inventory.Skin.Subscribe(OnSkinUpdated).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    void OnSkinUpdated(Skin skin)
    {
        if (previousSkin is null)
            SkinableObject.AddSkin(skin);
        else
            SkinableObject.ReplaceSkin(previousSkin, skin);
        previousSkin = skin;
    }
}
