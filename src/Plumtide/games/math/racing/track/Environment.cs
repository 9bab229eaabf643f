namespace Vantolo.PT.Maths;

/// <summary>Puts one picture on all the placards along a track.</summary>
public sealed class Environment : Component
{
    /// <summary>With none, the placards keep the pictures that they have.</summary>
    public Picture? PlacardSprite { get; init; }

    public required IReadOnlyList<Sprite?> Placards { get; init; }

    public void SetupPlacards()
    {
        if (PlacardSprite is null)
            return;
        foreach (var placard in Placards)
            placard?.Picture = PlacardSprite;
    }

    protected override void OnStart() => SetupPlacards();
}
