/*
 * Holds the characters to their artwork: rigs must contain the moves, colours and outfits that the
 * code names. Some tests only load data and look names up, where a lookup that throws is the
 * failure. Others spawn a character in the headless game and step it to watch events and
 * orientation.
 */
using System.Reflection;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;

namespace Plumtide.Tests.Characters;

public sealed class CastTests : IDisposable
{
    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryCreatureHasEveryMoveAndColour()
    {
        foreach (var kind in Enum.GetValues<CharacterDudeType>())
        {
            var rig = RigData.Load(Cast.CreatureRig(kind));
            Assert.All(Constants(typeof(CreatureMoves)), move => rig.Animation(move));
            // The enum's first value is passed over and needs no skin; the others must each have
            // one under colors/.
            Assert.All(Enum.GetValues<CharacterDudeColor>().Skip(1), color => rig.Skin($"colors/{color}"));
        }
    }

    [Fact]
    public void TheUnicornHasEveryMoveAndThrowsItsCoinsOnce()
    {
        var unicorn = Cast.Unicorn();
        // CoinsEvent sits among the move constants but names an event, so it is not looked up as
        // an animation.
        Assert.All(Constants(typeof(UnicornMoves)).Except([UnicornMoves.CoinsEvent]), move => unicorn.Data.Animation(move));

        List<string> events = [];
        game.Show(scene => scene.Spawn(unicorn));
        unicorn.State.Event += (_, raised) => events.Add(raised.Name);
        // Listening starts before the move is played. Running one second past its duration would
        // expose a second throw.
        game.Run(unicorn.Play(10, UnicornMoves.WinCoins).Duration + 1);
        Assert.Equal([UnicornMoves.CoinsEvent], events);
    }

    [Fact]
    public void ACopyOfACreatureTurnsWithoutItsOriginal()
    {
        var original = Cast.Creature(CharacterDudeType.Star, CharacterDudeColor.red);
        var scene = game.Show(scene => scene.Spawn(original));
        var copy = scene.Add(original.Node.Clone()).Get<CharacterDude>()!;

        // Only the copy is told to turn. If the clone shared its skeleton or still pointed at the
        // original's, the two scales would come out equal.
        copy.SetOrientaton(CharacterOrientation.LEFT);
        game.Step(2);

        Assert.Equal((1, -1), (original.Skeleton.Skeleton.ScaleX, copy.Skeleton.Skeleton.ScaleX));
    }

    [Fact]
    public void EveryOutfitHasASkinAPictureAndAnIdOfItsOwn()
    {
        var inventory = OutfitCatalogue.Create();
        var categories = new[] { inventory.Casual, inventory.Costumes, inventory.Glasses };
        var items = categories.SelectMany(category => category.Items).ToList();

        // The first item of each category must be free, and ids must be unique across the
        // categories together, not just within one.
        Assert.All(categories, category => Assert.True(category.Items[0].IsAvailableWithoutPurchase));
        Assert.Distinct(items.Select(item => item.Id));
        Assert.All(items, item => Assert.NotNull(item.Skin));
        Assert.All(items, item => Picture.Load(item.Image));
    }

    /// <summary>
    /// Collects the public static fields of a class by reflection, so a new move is checked without
    /// touching the tests. The cast requires each of them to be a string.
    /// </summary>
    static IEnumerable<string> Constants(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Static).Select(constant => (string)constant.GetValue(null)!);
}
