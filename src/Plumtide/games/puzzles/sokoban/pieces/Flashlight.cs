/*
 * Carries out a push and its undo, keeping the flashlight's tile, the grid's free cells and its
 * marker in step. Move and MoveBack start tasks that nobody awaits; both end in ChangeGrid and
 * then CheckFlashlightState, in that order, because the marker is looked up by the new cell. SetUp
 * has to run before either.
 */
namespace Vantolo.Tasks.Sokoban;

/// <summary>What the unicorn pushes. On a marker it lights up and glows; pushed off, it goes dark again.</summary>
public sealed class Flashlight : Item
{
    /// <summary>
    /// Turning on, glowing and turning off share one track, so each replaces the last.
    /// </summary>
    const int LightTrack = 0;
    const float SlideSeconds = 0.75f;

    Sokoban? sokoban;
    Unicorn? unicorn;
    Grid? grid;

    public required Rig SkeletonAnimation { get; init; }
    public required string TurnOn { get; init; }
    public required string TurnOff { get; init; }
    public required IReadOnlyList<string> GlowAnimations { get; init; }
    public required AudioSource AudioSource { get; init; }
    public required AudioClip SokBlockPlaced { get; init; }
    public required AudioClip SokBlockSlide { get; init; }

    public Marker? WinTileMarker { get; private set; }
    /// <summary>
    /// Taken in SetUp, so the piece must already have its board scale, which is 0.92 on boards five
    /// cells wide. An undo grows back to it.
    /// </summary>
    public Vec3 StartScale { get; private set; }

    /// <summary>Raised at every push attempt, allowed or not.</summary>
    public event Action? OnMove;

    Sokoban Sokoban => sokoban ?? throw new InvalidOperationException($"{Node} was not set up.");
    Unicorn Unicorn => unicorn!;
    Grid Grid => grid!;

    public void SetUp(Sokoban sokoban, Unicorn unicorn, Grid grid)
    {
        StartScale = Node.LocalScale;
        (this.sokoban, this.unicorn, this.grid) = (sokoban, unicorn, grid);
    }

    public void Move()
    {
        OnMove?.Invoke();
        var tile = CurrentTile!;
        // The cell beyond, seen from the unicorn: from (1, 2), a flashlight on (2, 2) goes to (3,
        // 2).
        var endLocation = tile.Location + (tile.Location - Unicorn.CurrentTile!.Location);
        MoveActions(tile, endLocation).Forget();
    }

    /// <summary>Takes a push back: both shrink, change places and grow again.</summary>
    public void MoveBack() => Undo(DestroyToken).Forget();

    public Task ChangeSize(Vec3 scale) => Node.ScaleTo(scale, 0.25f).Play(DestroyToken);

    async Task MoveActions(Tile tile, Vec2 endLocation)
    {
        // Only a direct neighbour can push; a diagonal one is about 1.41 away.
        if (Vec2.Distance(Unicorn.CurrentTile!.Location, tile.Location) != 1)
            return;

        // Read before anything moves, as it compares the two positions.
        var location = DetectLocation();
        var oldTile = CurrentTile!;
        // Cells off the board, obstacles and other flashlights are all missing from FreeCells, so
        // this one lookup refuses them.
        if (!Grid.FreeCells.TryGetValue(endLocation, out var endTile))
            return;

        var token = DeactivateCancellationToken;
        // Returns at the push animation's event, so the slide starts with the shove and not with
        // the approach.
        await Unicorn.Push(location, tile, token);
        AudioSource.PlayOneShot(SokBlockSlide);
        // The unicorn follows into the cell being left and arrives first, after 0.5 of the 0.75
        // seconds.
        await Wait.All(
            Node.MoveTo(endTile.Node.Position, SlideSeconds).Ease(Ease.InSine).Play(token),
            Unicorn.MoveToFlashlight(oldTile, 1, 0.5f, location, token));
        ChangeGrid(endLocation);
        CheckFlashlightState();
        // Last, as it records the move and lets the unicorn move again.
        Unicorn.EndPush(oldTile, oldTile, this);
    }

    async Task Undo(CancellationToken token)
    {
        Unicorn.CanMove = false;
        // Kept before the shrinking, since its sign holds the facing.
        var unicornScale = Unicorn.Node.LocalScale;
        var location = DetectLocation();
        await Wait.All(ChangeSize(Vec3.Zero), Unicorn.ChangeSize(Vec3.Zero));

        // Moves are undone newest first, so the unicorn stands where the push left it, on the
        // flashlight's former cell. After a push right to (3, 2) it is on (2, 2): it returns to
        // (1, 2) and the flashlight to (2, 2).
        var here = Unicorn.CurrentTile!.Location;
        Unicorn.CurrentTile = Grid.FreeCells[here - location];
        Unicorn.Node.Position = Unicorn.CurrentTile.Node.Position;
        Node.Position = Grid.FreeCells[here].Node.Position;
        ChangeGrid(here);
        CheckFlashlightState();

        await Wait.All(ChangeSize(StartScale), Unicorn.ChangeSize(unicornScale));
        // If the flashlight is destroyed meanwhile, this ends the undo before control is given
        // back.
        token.ThrowIfCancellationRequested();
        Unicorn.CanMove = true;
    }

    /// <summary>
    /// Nearly equal heights mean the same row, so the push was sideways.
    /// </summary>
    Vec2 DetectLocation() => MathF.Abs(Node.Position.Y - Unicorn.Node.Position.Y) < 0.01f ? DetectLocationX() : DetectLocationY();
    Vec2 DetectLocationX() => Node.Position.X < Unicorn.Node.Position.X ? Vec2.Left : Vec2.Right;
    Vec2 DetectLocationY() => Node.Position.Y < Unicorn.Node.Position.Y ? Vec2.Down : Vec2.Up;

    void ChangeGrid(Vec2 endLocation)
    {
        var oldTile = CurrentTile!;
        // The cell being left becomes free and the new one is taken. The new cell must be free on
        // entry, or the lookup throws.
        Grid.FreeCells[oldTile.Location] = oldTile;
        CurrentTile = Grid.FreeCells[endLocation];
        Grid.FreeCells.Remove(endLocation);
    }

    void CheckFlashlightState()
    {
        // The old marker is let go before a new one is sought, so a push from one marker straight
        // onto another handles both.
        WasOnWinTile();
        if (InCorrectTile())
        {
            if (Sokoban.LastFlashlight)
                Sokoban.DisableButtons();
            Correct();
        }
        // Once the game is over no idle is queued, as it would cover the cheer on the lower track.
        if (!Sokoban.IsOver)
            Unicorn.IdleAnimation();
    }

    void WasOnWinTile()
    {
        if (WinTileMarker is null)
            return;

        Sokoban.RemoveFromWinTiles(this);
        SkeletonAnimation.Play(LightTrack, TurnOff);
        WinTileMarker.ScaleMax();
        WinTileMarker = null;
    }

    bool InCorrectTile()
    {
        // More than a test: it stores the marker found, or null, and starts its shrinking.
        WinTileMarker = Grid.WinTiles.FirstOrDefault(marker => marker.CurrentTile!.Location == CurrentTile!.Location);
        WinTileMarker?.Scale();
        return WinTileMarker is not null;
    }

    void Correct()
    {
        AudioSource.PlayOneShot(SokBlockPlaced);
        SkeletonAnimation.Play(LightTrack, TurnOn);
        // Queued behind the turn-on, so the glow loops once that has played.
        SkeletonAnimation.Queue(LightTrack, GlowAnimations.TakeRandomItem(), loop: true);
        Sokoban.Win(this).Forget();
    }
}
