/*
 * Checks how things move over time in a scene: splines, cameras, particles, bodies and timelines,
 * along with the fades and cell arithmetic of a tile map. The constructor shows an empty scene in
 * a headless game; the tests spawn nodes into it, step the game by hand and compare the result
 * with figures worked out beforehand. Game time passes only in those steps, so the order of
 * changing a value, stepping and asserting matters. xUnit builds a new instance for every test
 * case and disposes it afterwards, so no scene carries over.
 */
using Oskary.Infrastructure.Extensions;
using Oskary.Timeline;
using Oskary.Timeline.Ossel;

namespace Plumtide.Tests;

public sealed class MotionTests : IDisposable
{
    readonly Headless game = new();
    readonly Scene scene;

    public MotionTests() => scene = game.Show(_ => { });

    public void Dispose() => game.Dispose();

    [Fact]
    public void ASplinePassesItsAnchorsAndIsWalkedAtAnEvenPace()
    {
        var spline = scene.Spawn(new Spline { Anchors = [(0, 0), (2, 1), (9, 0), (10, -3)] }, at: (1, 1));
        // Four anchors make three stretches, so without even pacing 1/3 falls on the second
        // anchor, (2, 1), which the node's own place of (1, 1) moves to (3, 2).
        Near((3, 2), spline.PositionAt(1 / 3f, even: false));
        // Past 1 an open spline stays on its last anchor: (10, -3) plus (1, 1).
        Near((11, -2), spline.PositionAt(1.5f));
        for (var i = 0; i < 50; i++)
        {
            var step = spline.PositionAt((i + 1) / 50f) - spline.PositionAt(i / 50f);
            Assert.Equal(spline.Length / 50, step.Length, 0.005f);
            // A dot product above 0.98 keeps the direction within about 11 degrees of the step
            // really taken.
            Assert.True(Vec3.Dot(step.Normalized, spline.DirectionAt(i / 50f)) > 0.98f);
        }

        var ring = scene.Spawn(new Spline { Anchors = [(1, 0), (0, 1), (-1, 0), (0, -1)], Loop = true });
        // A loop wraps where an open spline stops, so 1.75 reads as 0.75, by symmetry the fourth
        // anchor.
        Near((0, -1), ring.PositionAt(1.75f));
    }

    [Fact]
    public void TheViewFollowsWithinItsLimitsAndBlendsToALaterCameraAndBack()
    {
        var (hero, scroller) = (scene.Add("Hero", (20, 3)), scene.Add("Scroller"));
        scene.Camera.Node.Attach(new CameraBrain());
        scene.Spawn(new VirtualCamera { Framing = new() { Target = scroller, ScreenX = 0.25f, MaxX = 40 } });
        scroller.Attach(new PositionConstraint { Source = hero });
        game.Step();
        // The hero stands a quarter of the way across, as framed. The camera stays at height 0
        // with a view 10.8 high, so a hero at 3 appears 3 / 10.8 above the middle.
        Near((0.25f, 0.5f + 3 / 10.8f), scene.Camera.WorldToScreen(hero.Position) * (1 / Screen.Width, 1 / Screen.Height));

        hero.Position = (100, 0);
        game.Step();
        // MaxX bounds the right edge of the view, not the camera's centre.
        Assert.Equal(40, scene.Camera.View.Max.X, 0.001f);

        var closeUp = scene.Spawn(new VirtualCamera { Size = 2.4f }, at: (0.4f, 2));
        game.Run(0.5f);
        // Half a second is half the blend. The limit of 40 less half the view's width, 9.6, had
        // put the camera at 30.4, so x is (30.4 + 0.4) / 2 and the size (5.4 + 2.4) / 2.
        Near((15.4f, 1), scene.Camera.Node.Position);
        Assert.Equal(3.9f, scene.Camera.Size, 0.001f);

        closeUp.Enabled = false;
        game.Run(1.1f);
        Near((30.4f, 0), scene.Camera.Node.Position);
        Assert.Equal(5.4f, scene.Camera.Size);
    }

    [Fact]
    public void AShakerShakesTheActiveCameraOnlyWhileEnabled()
    {
        // The call comes before this scene has a shaker, so it must not depend on one being there.
        CameraShaker.StartShakingCamera();
        scene.Camera.Node.Attach(new CameraBrain());
        scene.Spawn(new VirtualCamera { Noise = new() });
        var shaker = scene.Spawn(new CameraShaker());
        game.Step(2);
        Assert.NotEqual(Vec3.Zero, scene.Camera.Node.Position);

        shaker.Enabled = false;
        game.Step();
        // The shake is an offset on top of the camera's own place, so one frame without it must
        // bring back zero with no drift left.
        Near(Vec3.Zero, scene.Camera.Node.Position);
    }

    [Fact]
    public void AnEffectLoopsUntilToldThenEndsItselfAndPlaysAgainWhenActivated()
    {
        var visitors = 0;
        var effect = scene.Spawn(new Particles
        {
            Pictures = ["ui/kit/art/dot"],
            Burst = 5,
            Loop = true,
            Lifetime = 0.5f,
            Speed = 400,
            Spread = 0,
            TriggerZone = new(-1, 1, 2, 0.5f),
            WhenDone = ParticlesEnd.Deactivate,
        });
        effect.Entered += entered => visitors += entered.Count;

        game.Run(2.1f);
        effect.Loop = false;
        game.Until(() => !effect.Node.Active, seconds: 1);
        // Three bursts of five make 15, so a particle counts once on entering the zone and not
        // again for every frame it spends there.
        Assert.Equal(15, visitors);

        // Activating the node starts a fresh burst even though Loop is now false.
        effect.Node.Active = true;
        game.Step();
        Assert.Equal(5, effect.Live.Count);
    }

    [Fact]
    public void AKeptEffectSleepsUntilPlayedAgainAndAReplayAddsABurstToTheOneStillAlive()
    {
        var parent = scene.Add("Racer", (3, 0));
        var effect = new Particles { Pictures = ["ui/kit/art/dot"], Burst = 5, Duration = 0.1f, Lifetime = 0.5f }.Keep(parent, (1, 2));
        game.Step();
        Assert.Equal((false, 0, parent), (effect.Node.Active, effect.Live.Count, effect.Node.Parent));
        Near((4, 2), effect.Node.Position);

        effect.PlayAgain();
        // After 0.2 seconds the 0.1 of emitting is over, but the first five particles live for 0.5
        // and are still there, so the replay makes ten.
        game.Run(0.2f);
        effect.PlayAgain();
        game.Step();
        Assert.Equal(10, effect.Live.Count);

        game.Until(() => !effect.Node.Active, seconds: 1);
        Assert.True(effect.Node.IsAlive());
        effect.PlayAgain();
        game.Step();
        Assert.Equal(5, effect.Live.Count);
    }

    [Fact]
    public void AHeldBallIsThrownInAnArcAndComesToRestOnItsFloor()
    {
        var ball = scene.Spawn(new Body { IsKinematic = true, Floor = -2 });
        var holder = ball.Node.Attach(new ParentConstraint { Source = scene.Add("Hand", (1, 1)) });
        // While kinematic the ball does not fall, so the throw starts from the hand at (1, 1).
        game.Run(1);

        (holder.Enabled, ball.IsKinematic) = (false, false);
        ball.AddForce((200, 250));
        game.Run(1);
        // The force becomes a speed of (4, 5), a fiftieth of its figures. One second later x is 1
        // + 4 and y is 1 + 5 - 9.81 / 2 = 1.095.
        Near((5, 1.095f), ball.Node.Position);
        game.Run(2);
        Assert.Equal(-2, ball.Node.Position.Y);
    }

    [Fact]
    public void ATriggerCutsOffTheOneBefore()
    {
        var flyer = scene.Add("Flyer");
        var animator = flyer.Attach(new Animator
        {
            Triggers = new Dictionary<string, TimelineAsset>
            {
                ["FlyIn"] = new TimelineAsset().Scale(flyer, 0, 1, 2),
                ["FlyOut"] = new TimelineAsset().Keys(flyer.SetPositionX, Curve.Smooth((0, 0), (1, 8))),
            },
        });
        animator.Trigger("FlyIn");
        game.Run(1);
        animator.Trigger("FlyOut");
        game.Run(2);

        // FlyIn was halfway through its two seconds when FlyOut cut it off, so the scale stays at
        // 0.5 instead of running on to 1.
        Assert.Equal(0.5f, flyer.Scale, 0.001f);
        Assert.Equal(8, flyer.Position.X);
        Assert.Contains("Loop", Assert.Throws<KeyNotFoundException>(() => animator.Trigger("Loop")).Message);
    }

    [Fact]
    public void TilesFadeInToAColourAndOut()
    {
        var map = scene.Spawn(new TileMap { CellSize = (2, 1) }, at: (1, 0));
        Tile grass = new(null);
        Cell cell = new(-1, -1);

        map[(0, 0)] = grass;
        map.SetColor((0, 0), Color.Black);
        Assert.Equal(Color.White, map.ColorOf((0, 0)));

        // The 2 is a rate, not a duration: at 2 per second the fade takes 0.5 seconds and fits
        // into the 0.6 allowed.
        game.Await(map.SetTileFade(grass, 2, cell, default), seconds: 0.6f);
        // The bounds span both set tiles and take in the two empty cells between them, row by row
        // from the bottom.
        Assert.Equal([(-1, -1), (0, -1), (-1, 0), (0, 0)], map.CellBounds.Cells);
        game.Await(map.FadeTileColor(new(0.8f, 0.8f, 0.8f), 5, cell, default));
        Assert.Equal(0.8f, map.ColorOf(cell).G, 0.001f);

        using var source = new CancellationTokenSource();
        var cancelled = map.ClearTileFade(2, cell, source.Token);
        game.Step(5);
        source.Cancel();
        // Cancelling ends the task at once, without another step, and a half-faded tile stays on
        // the map.
        Assert.True(cancelled.IsCanceled && map[cell] == grass);
        game.Await(map.ClearTileFade(2, cell, default), seconds: 0.6f);
        Assert.Null(map[cell]);
    }

    /// <summary>
    /// Lower edges belong to a cell and upper ones to the next, so (16, 7) is already cell (1, 1).
    /// Left of or below the map the division rounds down, not towards zero: x = 10 gives (10 - 12)
    /// / 4 = -0.5 and so column -1.
    /// </summary>
    [Theory]
    [InlineData(14, 6, 0, 0)]
    [InlineData(12, 5, 0, 0)]
    [InlineData(15.9f, 6.9f, 0, 0)]
    [InlineData(16, 7, 1, 1)]
    [InlineData(11.9f, 4.9f, -1, -1)]
    [InlineData(10, 10, -1, 2)]
    public void CellsAndTheWorldConvertBothWaysUnderAScaledParent(float x, float y, int column, int row)
    {
        // Cell (0, 0) spans (12, 5) to (16, 7) in the world.
        var board = scene.Add("Board", (10, 5));
        board.Scale = 2;
        var map = board.Spawn(new TileMap { CellSize = (2, 1) }, at: (1, 0));

        Assert.Equal(new Cell(column, row), map.WorldToCell((x, y)));
        var centre = map.CellToWorld((column, row));
        Assert.Equal((12 + 4 * (column + 0.5f), 5 + 2 * (row + 0.5f)), (centre.X, centre.Y));
        Assert.Equal(new Cell(column, row), map.WorldToCell(centre));
    }

    /// <summary>
    /// Compares by distance in all three axes, so a stray z fails as well.
    /// </summary>
    static void Near(Vec3 expected, Vec3 actual) =>
        Assert.True(Vec3.Distance(expected, actual) < 0.01f, $"{actual} is not {expected}");
}
