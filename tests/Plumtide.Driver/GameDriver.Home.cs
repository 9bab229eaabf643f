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
        var figure = Sight.Of(creature.Node.GetInChildren<Rig>()) ?? throw new InvalidOperationException($"{creature.Node} cannot be seen.");
        var body = figure.Parts.First(part => part.Picture.Name == "body");
        var key = body.Picture.Key;
        var shape = key[(key.LastIndexOf('/') + 1)..key.IndexOf('#')];
        var signs = from bed in Bedroom.Beds
                    where Shows(bed, "quilt")
                    from sign in bed.Node.GetAllInChildren<BedroomBedShape>()
                    let seen = Sight.Of(sign.SpriteRenderer)
                    where seen?.Picture?.Name.StartsWith($"{shape}-", StringComparison.Ordinal) == true
                    select (Bed: bed, Hue: Sight.Hue(seen.Spot));
        return signs.MinBy(sign => Sight.HuesApart(sign.Hue, Colouring.Hue(figure))).Bed
            ?? throw new InvalidOperationException($"No free bed shows the sign of a {shape}.");
    }

    /// <summary>Whether a bed is seen slept in: its blanket is drawn over a sleeper where a free bed shows its quilt.</summary>
    public static bool IsSleptIn(BedroomBed bed) => Shows(bed, "blanket");

    static bool Shows(BedroomBed bed, string cover) =>
        bed.Node.GetAllInChildren<Sprite>().Any(sprite => Sight.Of(sprite)?.Picture?.Name == cover);

    /// <summary>Where the rug in the middle of the room is seen: open floor, between the beds, where a creature lands on none.</summary>
    public static Vec2 OpenFloor() =>
        Scenes.FindAll<Sprite>().Where(sprite => sprite.Picture?.Name == "rug-round").Select(rug => Sight.Of(rug)?.Spot).FirstOrDefault(spot => spot is not null)
        ?? throw new InvalidOperationException("The rug cannot be seen.");

    /// <summary>Catches the creature wherever it has got to and carries it onto a bed.</summary>
    public void Carry(BedroomCharacter creature, BedroomBed bed)
    {
        Until(() => CanReach(creature.Node), what: $"{creature.Node} to be within reach");
        Press(Aim(creature.Node));
        MoveTo(Aim(bed.Node), frames: 15);
        Release();
    }

    /// <summary>Carries the creature to its bed until the bed is seen slept in. One that is still teasing cannot be lifted yet: a child tries again.</summary>
    public void PutToBed(BedroomCharacter creature)
    {
        var bed = BedOf(creature);
        for (var tries = 1; ; tries++)
        {
            Carry(creature, bed);
            Run(1);
            if (IsSleptIn(bed))
                return;
            if (tries == 10)
                throw new TimeoutException($"{creature.Node} did not stay in {bed.Node}.");
        }
    }

    public void PutEveryCreatureToBed() => Bedroom.Characters.ForEach(PutToBed);
}
