using Oskary.Infrastructure.Runtime.OsselExtensions;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Outfits;

namespace Vantolo.Plumtide.Characters;

/// <summary>Builds the game's characters, each on a node of its own: feet on the origin, facing right.</summary>
public static class Cast
{
    public const string UnicornRig = "cast/unicorn/unicorn";

    /// <summary>The hero, idling on track 0. A game may pass a rig of its own that includes the unicorn's.</summary>
    public static Rig Unicorn(string rig = UnicornRig) =>
        new Node("Unicorn").Attach(new Rig(rig) { Animation = UnicornMoves.Idle });

    /// <summary>Keeps a unicorn in the outfit that the child has chosen.</summary>
    public static Rig Dressed(this Rig unicorn)
    {
        var handle = unicorn.Node.Attach(new SkeletonAnimationComponent { SkeletonAnimation = unicorn });
        var skins = unicorn.Node.Attach(new SkinableObject { OsselComponent = handle });
        unicorn.Node.Attach(new InventorySkin { SkinableObject = skins });
        return unicorn;
    }

    public static string CreatureRig(CharacterDudeType kind) => $"cast/creatures/{kind.ToString().ToLowerInvariant()}";

    /// <summary>One of the ten creatures, idling on track 0. It is plum until it is given a colour.</summary>
    public static CharacterDude Creature(CharacterDudeType kind, CharacterDudeColor color = default, string? rig = null)
    {
        var node = new Node(kind.ToString());
        var skeleton = node.Attach(new Rig(rig ?? CreatureRig(kind)) { Animation = CreatureMoves.Idle });
        var (machine, left, right) = Facing.AddTo(skeleton);
        var creature = node.Attach(new CharacterDude
        {
            Type = kind,
            Skeleton = skeleton,
            Orientation = machine,
            LeftOrientation = left,
            RightOrientation = right,
        });
        creature.SetSkin(color);
        creature.SetLayerOrder(creature.LayerOrder);
        return creature;
    }
}
