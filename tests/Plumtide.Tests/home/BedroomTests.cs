/*
 * Plays the bedroom scene, where creatures are dragged to beds, wander, play and fall asleep while
 * the music and lights follow. Most tests enter through InBedroom, then mix two kinds of step:
 * finger gestures through GameDriver, and direct calls on the room or a creature that put it into
 * a known activity. Because creatures move on their own, tests wait with Until for a state, or run
 * for a time taken from the room's own settings, before they assert. The last tests open the scene
 * directly at a given screen size to check scale, reach and overlap.
 */
using Vantolo.Plumtide.Bedroom;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UnicornHomeScreen;

namespace Plumtide.Tests.Home;

public sealed class BedroomTests
{
    /// <summary>
    /// Asked for afresh at each use, so it follows whichever game the running test has open.
    /// </summary>
    static BedroomGame Room => GameDriver.Bedroom;

    /// <summary>
    /// Reaches the room by way of the home screen, as a player would. The caller owns the driver
    /// and must dispose of it.
    /// </summary>
    static GameDriver InBedroom()
    {
        var game = new GameDriver();
        game.Open(HomeScene.Asset);
        game.Walk("Bedroom");
        return game;
    }

    [Fact]
    public void EveryCreatureSleepsInItsOwnBedAndTheFifthSlowsTheMusic()
    {
        using var game = InBedroom();
        // Equal counts come first because Zip stops quietly at the shorter list and would leave
        // the rest unchecked.
        Assert.Equal(Room.Beds.Count, Room.Characters.Count);
        Assert.All(Room.Characters.Zip(Room.Beds), pair => Assert.True(pair.Second.IsAvailableFor(pair.First)));

        foreach (var (creature, count) in Room.Characters.Select((creature, i) => (creature, i + 1)))
        {
            game.PutToBed(creature);
            Assert.Equal(BedroomBedTuckedState.Untucked, creature.AttachedBed!.CurrentState.TuckedState);
            // The count includes the creature just put down, so the slow track takes over on the
            // very one that reaches the threshold.
            Assert.Equal(count >= BedroomGame.MusicTransitionCharacterThreshold ? Room.BgMusicSlow : Room.BgMusicFast, Room.ActiveMusic);
        }
        game.Run(Room.TransitionTime + 0.2f);
        // The wait is the whole crossfade plus a margin, so the volumes must have landed exactly
        // on their ends.
        Assert.Equal((0, 1), (Room.BgMusicFast.Volume, Room.BgMusicSlow.Volume));

        // With everyone asleep the lights go down, nobody is asked to idle, and the asking goes on.
        game.Run(Room.IdleWaitTime + Room.IdleInterval);
        Assert.All(Room.Characters, creature => Assert.False(creature.ShouldIdle));
        var lights = Scenes.Find<LightsOut>()!;
        Assert.Equal(LightsOut.Dark, lights.Shade.Alpha);

        // Lifted out and put down on the floor, a sleeper wakes; with four left asleep the quick tune comes back.
        var woken = Room.Characters[^1];
        // Remembered before the lift, since the checks below need the bed after its sleeper has
        // left it.
        var bed = woken.AttachedBed!;
        // Each pair is a sleeper to lift and the fast track's volume expected afterwards. The
        // first lift still leaves enough asleep for the slow track (0, 1); the second drops below
        // the threshold and swaps them (1, 0).
        foreach (var (sleeper, fast) in new[] { (woken, 0f), (Room.Characters[^2], 1f) })
        {
            game.Drag(Headless.Aim(sleeper.Node), GameDriver.OpenFloor());
            game.Run(Room.TransitionTime + 0.5f);
            Assert.False(sleeper.IsSleeping);
            Assert.Equal((fast, 1 - fast), (Room.BgMusicFast.Volume, Room.BgMusicSlow.Volume));
        }
        Assert.Equal(BedroomBedTuckedState.Tucked, bed.CurrentState.TuckedState);
        Assert.All(Room.Beds, each => Assert.False(each.IsLocked));
        Assert.Equal(0, lights.Shade.Alpha);

        // Straight back into the same bed.
        game.Carry(woken, bed);
        game.Until(() => woken.IsSleeping);
        Assert.Same(bed, woken.AttachedBed);
    }

    [Fact]
    public void AWrongBedSendsItBesideThatBedToTeaseAndItCannotBeLiftedUntilItIsDone()
    {
        using var game = InBedroom();
        var creature = Room.Characters[0];
        creature.SetActivity(BedroomCharacterActivity.OnlyWalking, restartActivity: true);
        var wrong = Room.Beds.First(bed => !bed.IsAvailableFor(creature));

        game.Carry(creature, wrong);
        // Waits for all three at once: teasing, no longer held, and standing within 0.01 of the
        // bed's drop position. Pressing earlier could miss a creature still on its way.
        game.Until(() => creature.IsTeasing && !creature.IsDragged
            && Vec2.Distance(creature.Node.Position.XY, wrong.DropPositionOnTaken.Position.XY) < 0.01f);
        Assert.False(creature.IsSleeping);
        Assert.All(Room.Beds, bed => Assert.False(bed.IsLocked));

        game.Press(Headless.Aim(creature.Node));
        // The finger stays down for a moment, giving a drag time to begin if one were allowed. It
        // must be released again before the next gesture.
        game.Run(0.2f);
        Assert.False(creature.IsDragged);
        game.Release();

        game.Until(() => !creature.IsTeasing);
        var teasedAt = creature.Node.Position.XY;
        game.Run(4);
        // Having moved shows it went back to wandering; putting it in its own bed then shows that
        // it can be lifted again.
        Assert.NotEqual(teasedAt, creature.Node.Position.XY);
        game.PutToBed(creature);
    }

    [Fact]
    public void ACreatureBoxedInGivesUpItsSearchEachFrameAndWalksOnOnceFree()
    {
        using var game = InBedroom();
        var creature = Room.Characters[0];
        game.Run(0.5f);
        // The collider is centred on the creature and five units wide, so whichever direction it
        // tries is blocked.
        var box = Scenes.Active.Add("Box", creature.Node.Position.XY).Attach(new BoxCollider { Size = (5, 5) });
        creature.SetActivity(BedroomCharacterActivity.OnlyWalking, restartActivity: true);
        game.Run(0.3f);
        // The counter and position are taken after a short run, so that only the ten frames below
        // are measured.
        var (tries, at) = (creature.DirectionTries, creature.Node.Position.XY);

        game.Step(10);
        // The count must match exactly: fewer would mean it had stopped looking, more that the
        // search overran its limit for one frame.
        Assert.Equal(10 * BedroomCharacter.DirectionTriesPerFrame, creature.DirectionTries - tries);
        Assert.Equal(at, creature.Node.Position.XY);

        box.Node.Destroy();
        game.Run(3);
        Assert.NotEqual(at, creature.Node.Position.XY);
    }

    [Fact]
    public void AFreeBedGlowsWhileACreatureIsHeldOverItAndTheHintHandGoes()
    {
        using var game = InBedroom();
        var creature = Room.Characters[0];
        var bed = GameDriver.BedOf(creature);
        // The hand has to be there first, or finding it gone later would prove nothing.
        game.Until(() => Scenes.Find<HandPointerDynamic>() is not null);
        game.Press(Headless.Aim(creature.Node));
        game.MoveTo(Headless.Aim(bed.Node), frames: 10);
        game.Step(2);
        Assert.True(bed.Outline.Node.ActiveInHierarchy);
        Assert.Null(Scenes.Find<HandPointerDynamic>());
        // While a creature is held, exactly the beds it may not use are locked.
        Assert.All(Room.Beds, other => Assert.Equal(!other.IsAvailableFor(creature), other.IsLocked));

        game.MoveTo(GameDriver.OpenFloor(), frames: 10);
        game.Step(2);
        Assert.False(bed.Outline.Node.ActiveInHierarchy);
        game.MoveTo(Headless.Aim(bed.Node), frames: 10);
        game.Release();
        game.Step(2);
        // The glow ends with the drop as well, not only when the creature is carried away from the
        // bed.
        Assert.False(bed.Outline.Node.ActiveInHierarchy);
        Assert.True(creature.IsSleeping);
    }

    [Fact]
    public void ACreaturePutToBedBeforeTheHintAppearsLeavesNoHintToShow()
    {
        using var game = InBedroom();
        // Prefers a creature that is only playing and falls back to the first when there is none.
        var shown = Room.Characters.FirstOrDefault(creature => creature.Activity == BedroomCharacterActivity.OnlyPlaying) ?? Room.Characters[0];
        game.PutToBed(shown);
        game.Run(2);
        Assert.Null(Scenes.Find<HandPointerDynamic>());
    }

    [Fact]
    public void AWanderingCreatureIsAskedNowAndThenToStopForOneIdle()
    {
        using var game = InBedroom();
        Room.Characters.ForEach(creature => creature.SetActivity(BedroomCharacterActivity.OnlyWalking, restartActivity: true));
        // The completion source may still be null for a creature not yet asked to idle, and
        // comparing with true counts that as not done. The wait is limited to 20 seconds.
        game.Until(() => Room.Characters.Any(creature => creature.IdleCompletionSource?.Task.IsCompleted == true), seconds: 20);
        var idled = Room.Characters.First(creature => creature.IdleCompletionSource?.Task.IsCompleted == true);
        // The request is cleared once the idle is finished, so it is not repeated straight away.
        Assert.False(idled.ShouldIdle);
    }

    [Fact]
    public void ACrossfadeTurnedBackMidwayGoesOnFromTheVolumesReached()
    {
        using var game = InBedroom();
        Room.TransitionMusic(isFast: false);
        game.Run(Room.TransitionTime / 2);
        var halfway = Room.BgMusicSlow.Volume;
        // A wide band is enough: it only has to show that the fade is truly under way and at
        // neither end.
        Assert.InRange(halfway, 0.2f, 0.8f);

        Room.TransitionMusic(isFast: true);
        game.Step(2);
        // Two frames after turning back, the slow track may be only slightly quieter. From 0.5 it
        // must lie between 0.45 and 0.5; a fade restarted from full volume would land near 1.
        Assert.InRange(Room.BgMusicSlow.Volume, halfway - 0.05f, halfway);
        game.Run(Room.TransitionTime + 0.1f);
        Assert.Equal((1, 0), (Room.BgMusicFast.Volume, Room.BgMusicSlow.Volume));
    }

    /// <summary>
    /// A number is taken as the run speed and a quarter of it as the walk: 8 gives 2. Text that is
    /// no number gives a run of 2.8, and so a walk of 0.7.
    /// </summary>
    [Theory]
    [InlineData("8", 8, 2)]
    [InlineData("quick", 2.8f, 0.7f)]
    public void ATypedSpeedSetsEveryRunAndAQuarterOfItAsTheWalk(string text, float run, float walk)
    {
        using var game = InBedroom();
        Room.OnSpeedChanged(text);
        Assert.All(Room.Characters, creature => Assert.Equal((run, walk), (creature.RunSpeed, creature.WalkSpeed)));
    }

    [Fact]
    public void APillowFightShowsThePillowOnlyBetweenItsCuesAndPuffsFeathers()
    {
        using var game = InBedroom();
        var creature = Room.Characters[0];
        var item = creature.Node.Require<BedroomCharacterItem>();
        creature.SetActivity(BedroomCharacterActivity.OnlyPlaying, restartActivity: false);
        // At play where it stands, with nobody near enough to make it run off.
        game.Until(() => !creature.IsNavMeshAgentMoving() && !creature.IsCrowded() && !creature.IsCollidingWithOtherCharacter());
        game.Run(0.1f);
        // The clock for the cues starts here. The checks fall about 0.3, 0.9 and 1.7 seconds in:
        // pillow out, feathers flying, pillow away.
        creature.CharacterController.SetAnimation("pillow-fight", isLoop: true);

        game.Run(0.3f);
        Assert.True(item.ItemSprite.Node.ActiveInHierarchy);
        game.Run(0.6f);
        Assert.Contains(Scenes.FindAll<Particles>(), puff => puff.Node.Name == "Puff");
        game.Run(0.8f);
        Assert.False(item.ItemSprite.Node.ActiveInHierarchy);
    }

    // The sign's grey picture is all but white, so its tint is the colour seen: it must be the quilt's, a little brighter.
    [Theory]
    [InlineData(CharacterDudeColor.red)]
    [InlineData(CharacterDudeColor.green)]
    [InlineData(CharacterDudeColor.blue)]
    public void ASignIsTintedInTheColourOfItsQuilt(CharacterDudeColor color)
    {
        var (sign, quilt) = (Hsv(BedroomBedShape.Tint(color)), Hsv(BedroomBedShape.Skin(color).Base));
        // Hue is a circle, so the shorter way round counts: 358 and 3 differ by 355 one way but 5
        // the other, which passes.
        var turn = MathF.Abs(sign.Hue - quilt.Hue);
        Assert.InRange(MathF.Min(turn, 360 - turn), 0, 8);
        // The sign may be up to 0.2 more saturated than the quilt, but never duller.
        Assert.InRange(sign.Saturation - quilt.Saturation, 0, 0.2f);

        // The strongest channel picks the third of the colour circle, and the other two place the
        // hue within it. For (1, 0.2, 0.4) the span is 0.8 and the hue -0.25 * 60 = -15, which
        // adding 360 turns into 345; the saturation is 0.8. A grey has a span of 0 and so no
        // usable hue, so the colour passed in must not be one.
        static (float Hue, float Saturation) Hsv(Color c)
        {
            var (max, min) = (MathF.Max(c.R, MathF.Max(c.G, c.B)), MathF.Min(c.R, MathF.Min(c.G, c.B)));
            var span = max - min;
            var hue = max == c.R ? (c.G - c.B) / span : max == c.G ? 2 + (c.B - c.R) / span : 4 + (c.R - c.G) / span;
            return ((hue * 60 + 360) % 360, span / max);
        }
    }

    [Fact]
    public void ASquarerScreenShrinksBedsAndCreaturesButNotBelowAFingersWidth()
    {
        using var tablet = new GameDriver(new GameSetup { ScreenSize = (1440, 1080) });
        tablet.Open(BedroomScene.Asset);
        // The squarer screen multiplies each usual scale by 0.8: beds go from 1 to 0.8, creatures
        // from 0.8 to 0.64. The tolerance absorbs float rounding.
        Assert.All(GameDriver.Bedroom.Beds, bed => Assert.Equal(1 * 0.8f, bed.Node.Scale, 0.001f));
        Assert.All(GameDriver.Bedroom.Characters, creature => Assert.Equal(0.8f * 0.8f, creature.Node.Scale, 0.001f));
        Assert.All(GameDriver.Bedroom.Beds, bed => Assert.True(Headless.CanReach(bed.Node)));

        // Even shrunk, what a finger grabs stays at least 120 pixels each way.
        var pixelsPerUnit = Screen.Height / (2 * Camera.Main.Size);
        // The camera's size is half the height it shows, hence the doubling. With a size of 5.4 on
        // 1080 pixels a unit is 100 pixels, and a grip would need at least 1.2 units each way.
        Assert.All(GameDriver.Bedroom.Characters, creature =>
        {
            var grip = creature.DragObject.DragObjectCollider.Bounds;
            Assert.True(MathF.Min(grip.Width, grip.Height) * pixelsPerUnit >= 120, $"{grip.Width * pixelsPerUnit} by {grip.Height * pixelsPerUnit}");
        });
    }

    // A creature in front may hide a little of one behind; a bed at the front, drawn over the floor behind it, none.
    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1440, 1080)]
    public void TheCreaturesKeepApartAndOutFromBehindTheFrontBedsAndTheToyBoxIsWhole(int width, int height)
    {
        using var game = new GameDriver(new GameSetup { ScreenSize = (width, height) });
        game.Open(BedroomScene.Asset);
        Assert.All(Scenes.Active.Root.Subtree().Where(node => node.Name == "toy-box"), box =>
            Assert.True(Camera.Main.View.Contains(box.Require<Sprite>().Bounds.Min) && Camera.Main.View.Contains(box.Require<Sprite>().Bounds.Max)));

        // Front beds are those below the middle of the room. Each frame is the union of all the
        // bed's sprites, so posts and quilt count as well as the base.
        var frontBeds = Room.Beds.Where(bed => bed.Node.Position.Y < 0).Select(bed =>
            (bed.Node.Position.Y, Frame: bed.Node.GetAllInChildren<Sprite>().Select(sprite => sprite.Bounds).Aggregate((a, b) => a.Union(b)))).ToArray();
        // 120 samples half a second apart watch a minute of wandering. Covered adds up pairs over
        // all samples, so one long overlap counts again each time.
        var (samples, covered) = (120, 0);
        for (var i = 0; i < samples; i++)
        {
            game.Run(0.5f);
            foreach (var creature in Room.Characters)
            {
                var body = creature.CharacterController.Skeleton.Bounds;
                var y = creature.Node.Position.Y;
                // A lower Y stands further forward. Only a creature in front that hides more than
                // 40% of this one is counted, and at most 60 such sightings are allowed in all.
                covered += Room.Characters.Count(other => other.Node.Position.Y < y && Hidden(body, other.CharacterController.Skeleton.Bounds) > 0.4f);
                Assert.All(frontBeds.Where(bed => bed.Y < y), bed => Assert.InRange(Hidden(body, bed.Frame), 0, 0.2f));
            }
        }
        Assert.InRange(covered, 0, samples / 2);

        // Gives the share of body that lies under the other rectangle, so swapping the arguments
        // changes the result. A body of 2 by 4 overlapped by 1 by 2 gives 2 / 8 = 0.25. Each side
        // is held at 0 or above, since two negative gaps would otherwise multiply into a false
        // overlap.
        static float Hidden(Rect body, Rect by) =>
            MathF.Max(0, MathF.Min(body.Max.X, by.Max.X) - MathF.Max(body.Min.X, by.Min.X))
            * MathF.Max(0, MathF.Min(body.Max.Y, by.Max.Y) - MathF.Max(body.Min.Y, by.Min.Y)) / (body.Width * body.Height);
    }
}
