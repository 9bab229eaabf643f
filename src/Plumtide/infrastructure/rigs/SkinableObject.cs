using Oskary.Infrastructure.Extensions;
using Oskary.Infrastructure.OsselExtensions;

namespace Oskary.Infrastructure.Runtime.OsselExtensions;

/// <summary>Dresses a rig in a pile of skins, over the one it started with.</summary>
public sealed class SkinableObject : Component
{
    List<Skin?>? skins;

    public required OsselComponent? OsselComponent { get; init; }

    public Skin? Skin => OsselComponent.Checked()?.Skeleton?.Skin;

    // An outfit may be put on before this component starts, and the skin beneath it must survive that.
    List<Skin?> Skins => skins ??= [Skin];

    public void AddSkin(Skin? skin)
    {
        Skins.Add(skin);
        Apply();
    }

    public void RemoveSkin(Skin? skin)
    {
        Skins.Remove(skin);
        Apply();
    }

    public void ReplaceSkin(Skin? oldSkin, Skin? newSkin)
    {
        Skins.Remove(oldSkin);
        AddSkin(newSkin);
    }

    protected override void OnStart() => skins ??= [Skin];

    void Apply()
    {
        if (OsselComponent.Checked()?.Rig.Checked() is not { } rig)
        {
            Log.Error("Skeleton animation reference is null!", this);
            return;
        }
        var composed = new Skin("runtime_composable_skin");
        foreach (var skin in Skins.OfType<Skin>())
            composed.Add(skin);
        rig.SetSkin(composed);
    }
}
