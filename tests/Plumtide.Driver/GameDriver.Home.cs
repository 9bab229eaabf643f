using Vantolo.Plumtide;
using Vantolo.Plumtide.Bedroom;

namespace Plumtide.Driver;

// Around the unicorn's home.
public sealed partial class GameDriver
{
    /// <summary>Opens a screen without walking there, and lets it settle.</summary>
    public void Open(SceneAsset scene)
    {
        Await(Game.Instance.Navigation.GoTo(scene));
        Run(1.5f);
    }

    /// <summary>Taps buttons that each lead to another screen, such as "Cottage" and then "Shop".</summary>
    public void Walk(params string[] buttons)
    {
        foreach (var button in buttons)
        {
            var from = Scenes.Active;
            TapWhenOn(button);
            Until(() => Scenes.Active != from && Scenes.Active.Name != "LoadingProgressScene");
            Run(1);
        }
    }

    public static BedroomGame Bedroom => Scenes.Find<BedroomGame>() ?? throw new InvalidOperationException("The bedroom is not open.");

    /// <summary>The free bed whose sign, as it is drawn, shows the creature's shape in the hue nearest to the creature's.</summary>
    public static BedroomBed BedOf(BedroomCharacter creature)
    {
        // A body is drawn as "cast/creatures/art/star#body", and its sign as "...#star-grey" tinted, or "...#star-yellow".
        var body = Sight.Of(creature.Node.GetInChildren<Rig>(), 0.3f)?.Parts.FirstOrDefault(part => part.Picture.Name == "body")
            ?? throw new InvalidOperationException($"{creature.Node} cannot be seen.");
        var key = body.Picture.Key;
        var shape = key[(key.LastIndexOf('/') + 1)..key.IndexOf('#')];
        var signs = from bed in Bedroom.Beds
                    where !bed.IsTaken
                    from sign in bed.Node.GetAllInChildren<BedroomBedShape>()
                    let seen = Sight.Of(sign.SpriteRenderer, 0.5f)
                    where seen?.Picture?.Name.StartsWith($"{shape}-", StringComparison.Ordinal) == true
                    select (Bed: bed, Hue: Sight.Hue(seen.Spot));
        return signs.MinBy(sign => Sight.HuesApart(sign.Hue, Sight.Hue(body.Spot))).Bed
            ?? throw new InvalidOperationException($"No free bed shows the sign of a {shape}.");
    }

    /// <summary>Where on the screen the floor is furthest from every bed, so that a creature put down there lands on none.</summary>
    public static Vec2 OpenFloor()
    {
        var floor = Scenes.Find<BedroomNavMeshBounds>()!.Area;
        Rect[] beds = [.. Bedroom.Beds.Select(bed =>
            bed.DropObject.Node.Get<Collider>()?.Bounds.Union(bed.ObstacleCollider.Bounds) ?? bed.ObstacleCollider.Bounds)];
        var open = (from column in Enumerable.Range(0, 21)
                    from row in Enumerable.Range(0, 11)
                    select floor.At((column / 20f, row / 10f)))
            .MaxBy(point => beds.Min(bed => Vec2.Distance(bed.Clamp(point), point)));
        return Camera.Main.WorldToScreen(open);
    }

    /// <summary>Catches the creature wherever it has got to and carries it onto a bed.</summary>
    public void Carry(BedroomCharacter creature, BedroomBed bed)
    {
        Until(() => CanReach(creature.Node), what: $"{creature.Node} to be within reach");
        Press(Aim(creature.Node));
        MoveTo(Aim(bed.Node), frames: 15);
        Release();
    }

    public void PutToBed(BedroomCharacter creature)
    {
        Until(() => !creature.IsTeasing && !creature.IsDragged, what: $"{creature.Node} to be free");
        Carry(creature, BedOf(creature));
        Until(() => creature.IsSleeping, what: $"{creature.Node} to fall asleep");
    }

    public void PutEveryCreatureToBed() => Bedroom.Characters.ForEach(PutToBed);
}
