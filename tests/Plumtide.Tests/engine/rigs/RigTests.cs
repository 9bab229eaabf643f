/*
 * Checks rigs inside a running game: the pixels they draw, cloning, a change of data, bone
 * overrides, loading and memory. Tests build a puppet or load a real rig, show it in a scene of
 * the headless game, step, and then read pixels or the skeleton. Pixel positions follow from the
 * scene: one unit is 100 pixels, so a rig at (1, 0) stands at (1060, 540).
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Plumtide.Tests;

public sealed class RigTests : IDisposable
{
    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void PartsAreDrawnWhereTheirBonesAreInTheColoursOfTheSkin()
    {
        var rig = Puppet.Create().Wear("colors/blue", "cap");
        rig.Play(0, "down");
        game.Show(scene => scene.Spawn(rig, (1, 0))).Camera.Background = Color.White;
        rig.Skeleton.ScaleY = 2;
        game.Step();

        using var image = Stage.Capture(1920, 1080);
        using var pixels = SKBitmap.FromImage(image);
        // With the height doubled, 100 pixels up is 50 in the art, on the body, and 260 up is 130,
        // on the cap. The last point is where the arm would lie had it not turned down.
        Assert.Equal(SKColors.Blue, pixels.GetPixel(1060, 440));
        Assert.Equal(SKColors.Lime, pixels.GetPixel(1060, 280));
        Assert.Equal(SKColors.White, pixels.GetPixel(1130, 340));
    }

    [Fact]
    public void ASlotSpriteStandsInForTheAttachmentOnItsBoneUnderTheSlotsAfterItInItsOwnTint()
    {
        var rig = Puppet.Create().Wear("crown");
        rig.Play(0, "up");
        game.Show(scene => scene.Spawn(rig, (1, 0))).Camera.Background = Color.White;
        var sprite = rig.Skeleton.Sprite("arm");
        sprite.Picture = SvgDocument.Parse("stick", """<svg viewBox="-100 -200 200 200"><rect y="-110" width="100" height="20" fill="#00F"/></svg>""").Part(null);
        game.Run(0.3f);

        // Turned up with the arm, above the body and below the crown.
        Assert.Equal([SKColors.Blue, SKColors.Yellow, SKColors.White], Pixels((1060, 360), (1060, 400), (1145, 440)));
        // White, not red: the sprite still has a picture, so the arm it stands in for stays hidden
        // even when the sprite is invisible.
        sprite.Alpha = 0;
        game.Step();
        Assert.Equal([SKColors.White], Pixels((1060, 360)));
        (sprite.Picture, sprite.Alpha) = (null, 1);
        game.Step();
        Assert.Equal([SKColors.Red], Pixels((1060, 360)));
        // The hand is a bone without a slot, so it has no sprite to give.
        Assert.Contains("\"hand\"", Assert.Throws<ContentException>(() => rig.Skeleton.Sprite("hand")).Message);
    }

    [Fact]
    public void APartNeverShownBeforeLetsTheOneItReplacesStandInUntilItIsMade()
    {
        var rig = Puppet.Create("anim crowned 1\n  hat show crown").Wear("cap");
        game.Show(scene => scene.Spawn(rig, (1, 0))).Camera.Background = Color.White;
        rig.Skeleton.ScaleY = 2;
        using var window = new Window();
        game.Step();
        window.Paint();
        window.Paint();

        // The crown is made on another thread, and the cap shows for at least a frame; a frame with neither would flicker.
        rig.Play(0, "crowned");
        game.Step();
        window.Paint();
        // At doubled height the first point is 130 up in the art, where cap and crown both reach,
        // and the second is 150, which only the crown covers. White there shows that the crown is
        // not drawn yet.
        Assert.Equal([SKColors.Lime, SKColors.White], window.PixelsAt((1060, 280), (1060, 240)));
        // The sleeps give the other thread at least 100 milliseconds to make the crown; the game
        // itself stands still meanwhile.
        for (var frame = 0; frame < 20; frame++)
        {
            Thread.Sleep(5);
            window.Paint();
        }
        Assert.Equal([SKColors.Yellow, SKColors.Yellow], window.PixelsAt((1060, 280), (1060, 240)));
    }

    [Fact]
    public void ACloneKeepsTheSkinButNotTheTracksAndTakesAnimationsWhileHidden()
    {
        var rig = Puppet.Create().Wear("crown");
        rig.Play(0, "up");
        var hidden = game.Show(scene => scene.Add(new Node("Hidden") { Active = false })).Root.Find("Hidden")!;

        var clone = hidden.Add(rig.Node.Clone()).Require<Rig>();
        Assert.Null(clone.State.Current(0));
        clone.Play(0, "down");
        hidden.Active = true;
        // The clone is posed as soon as its parent becomes active, with no step of the game in
        // between.
        Assert.Equal(("crown", 90), (clone.Skeleton.PartIn("hat"), clone.Skeleton.Bone("arm").Rotation));
        Assert.Equal("up", rig.State.Current(0)?.Name);
    }

    [Fact]
    public void OtherDataEndsTheAnimationsAndKeepsTheHandlers()
    {
        var rig = Puppet.Create();
        var (rebuilt, completed) = (0, new List<string>());
        rig.Rebuilt += _ => rebuilt++;
        rig.State.Completed += entry => completed.Add(entry.Name);
        rig.Play(0, "up");

        rig.Data = Puppet.Data("bone tail body 0 0\nanim wag 1");
        rig.Play(1, "wag");
        // Long enough for both one-second animations, so a surviving "up" would be heard too and
        // Single would throw. The handlers were added before the data changed.
        rig.Run(2);
        Assert.Equal((1, "wag", "tail"), (rebuilt, completed.Single(), rig.Skeleton.Bone("tail").Name));
    }

    [Fact]
    public void AnOverridePullsABoneByItsWeightUnderATurnedAndMirroredParent()
    {
        var rig = Puppet.Create();
        rig.Play(0, "up");
        rig.Skeleton.ScaleX = -1;
        game.Show(scene =>
        {
            scene.Spawn(rig, (1, 0));
            scene.Spawn(new BoneOverride { Rig = rig, BoneName = "hand", Weight = 0.5f }, (3, 4));
        });
        // The hand, turned up, is 2 above the rig at (1, 2), on the mirror's axis. Half the way
        // from there to the override at (3, 4) is (2, 3).
        Assert.Equal(0, Vec2.Distance((2, 3), rig.WorldPosition(rig.Skeleton.Bone("hand")).XY), 0.001f);
    }

    [Fact]
    public void ARigStaysLoadedWhileASceneShowsItAndGoesWithTheLastSceneThatDid()
    {
        var left = Shown("games/logic/painting/painter");
        var kept = Shown("games/logic/sequence/yeti");

        // Past the frames that the robots' eyes keep, which hold who drew what in the last scene too.
        game.Run(1);
        GC.Collect();
        // Finalizers may let go of further objects, which the second collection then takes.
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The second call of Shown replaced the first scene, so nothing should hold the painter's
        // data, while the yeti's is still on show and a further load must return that same object.
        Assert.False(left.TryGetTarget(out _));
        Assert.True(kept.TryGetTarget(out var shown));
        Assert.Same(shown, RigData.Load("games/logic/sequence/yeti"));
        Assert.NotEmpty(RigData.Load("games/logic/painting/painter").Animations);
    }

    [Fact]
    public void ARigOrPictureAskedForOnTwoThreadsAtOnceIsReadOnceForBoth()
    {
        // A warm-up beside the boot asks for what the boot is about to ask for too.
        GC.Collect();
        // Clears out what earlier tests loaded and no longer hold, so that the loads below have
        // something to read.
        GC.WaitForPendingFinalizers();
        foreach (var key in Content.Keys(".svg").Where(key => key.StartsWith("cast/creatures/", StringComparison.Ordinal)))
            TwoAtOnce(() => SvgDocument.Load(key));
        foreach (var key in Content.Keys(".rig").Where(key => key.StartsWith("cast/creatures/", StringComparison.Ordinal)))
            TwoAtOnce(() => RigData.Load(key));

        static void TwoAtOnce<T>(Func<T> load) where T : class
        {
            // The barrier lets both tasks go at the same moment, so that their loads overlap. It
            // is disposed only after both results are in, as reading them waits for the tasks.
            using var start = new Barrier(2);
            var both = Enumerable.Range(0, 2).Select(_ => Task.Run(() =>
            {
                start.SignalAndWait();
                return load();
            })).ToArray();
            Assert.Same(both[0].Result, both[1].Result);
        }
    }

    // Not inlined, so that no local of the test holds the rig.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference<RigData> Shown(string key)
    {
        // The scene is left as the holder of the rig, and the caller gets a weak reference, which
        // does not keep the data alive.
        var rig = new Rig(key);
        game.Show(scene => scene.Spawn(rig));
        return new(rig.Data);
    }

    /// <summary>
    /// Takes one capture per call, so all the points of a call come from the same frame.
    /// </summary>
    static SKColor[] Pixels(params (int X, int Y)[] points)
    {
        using var image = Stage.Capture(1920, 1080);
        using var pixels = SKBitmap.FromImage(image);
        return [.. points.Select(point => pixels.GetPixel(point.X, point.Y))];
    }

    [Fact]
    public void PlayingMixingAndDrawingAllocateNothing()
    {
        var rig = Puppet.Create("anim busy 0.25 like step\n  arm show arm fist\n  arm rotate 0 40/out 0").Wear("colors/blue");
        game.Show(scene => scene.Spawn(rig));
        rig.Play(0, "busy", loop: true);
        // A mix of 100 seconds is still under way in every frame measured, while the short loop
        // turns about four times a second, with its events and changes of part.
        rig.Play(10, "up", loop: true).MixDuration = 100;
        using var stage = new Stage();
        // The first round lets one-time allocations happen, such as lists growing to their size,
        // so that the second measures the steady state. The count covers this thread alone.
        Frames();

        var before = GC.GetAllocatedBytesForCurrentThread();
        Frames();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Frames()
        {
            for (var frame = 0; frame < 60; frame++)
            {
                game.Engine.Step(Headless.FrameSeconds);
                stage.Record();
            }
        }
    }
}
