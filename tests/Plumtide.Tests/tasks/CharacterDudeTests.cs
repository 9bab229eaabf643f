/*
 * Checks a spawned creature's animation, skin and orientation through the skeleton that its
 * component drives. Before each test the constructor spawns a Star dude in a fresh headless game
 * and steps once, and Dispose ends that game.
 */
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;

namespace Plumtide.Tests;

public sealed class CharacterDudeTests : IDisposable
{
    readonly Headless game = new();
    readonly CharacterDude dude;

    public CharacterDudeTests()
    {
        dude = Scenes.Active.Spawn(Cast.Creature(CharacterDudeType.Star));
        game.Step();
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheCurrentAnimationOnlyChangesSpeedAndANewOneEndsEveryTrack()
    {
        var walk = dude.SetAnimation(CreatureMoves.Walk, 1, isLoop: true)!;
        dude.Skeleton.Play(15, CreatureMoves.Wave, loop: true);
        // Walk is already current, so this returns null and only moves the first entry's time
        // scale from 1 to 2.
        Assert.Null(dude.SetAnimation(CreatureMoves.Walk, 2, isLoop: true));
        Assert.Equal((2, walk), (walk.TimeScale, dude.Skeleton.State.Current(10)));

        var win = dude.SetAnimation(CreatureMoves.Win);
        game.Step();
        Assert.Equal((win, null), (dude.Skeleton.State.Current(10), dude.Skeleton.State.Current(15)));
    }

    [Fact]
    public void EachSkinReplacesTheLastAndACloneKeepsIt()
    {
        dude.SetSkin(CharacterDudeColor.red, "accessories/hat_1");
        // Cloned between the two skins: the clone must keep the red and the hat that the dude then
        // loses.
        var clone = dude.Node.Clone().Require<CharacterDude>();
        dude.SetSkin(CharacterDudeColor.blue);
        Assert.Equal((CharacterDudeColor.red, "top-hat"), (clone.GetColor(), clone.Skeleton.Skeleton.PartIn("hat")));
        Assert.Equal((CharacterDudeColor.blue, null), (dude.GetColor(), dude.Skeleton.Skeleton.PartIn("hat")));
    }

    [Fact]
    public void TheDefaultOrientationIsRightExceptInASetUp()
    {
        dude.SetOrientaton(CharacterOrientation.LEFT);
        // DEFAULT in a set-up keeps the LEFT from before (-1), while SetOrientaton turns it to 1.
        dude.SetupCharater(7, CreatureMoves.IdleLook, CharacterOrientation.DEFAULT);
        Assert.Equal((-1, 7), (dude.Skeleton.Skeleton.ScaleX, dude.Skeleton.Order));
        dude.SetOrientaton(CharacterOrientation.DEFAULT);
        Assert.Equal(1, dude.Skeleton.Skeleton.ScaleX);
    }
}
