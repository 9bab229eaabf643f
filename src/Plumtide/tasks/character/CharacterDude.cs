/*
 * Dresses, animates and turns one rigged creature, and remembers the values it was given. Skin,
 * animation and sorting go straight to the rig, while facing goes through a state machine with a
 * left and a right state. Setup runs facing, order and idle animation through the same helpers
 * that later single changes use.
 */
using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.Memory;

/// <summary>One of the ten small creatures: its colour, its dress, the way it faces and what it is doing.</summary>
public sealed class CharacterDude : Component
{
    const int Track = 10;

    TrackEntry? currentAnimation;
    CharacterDudeColor color;

    public required CharacterDudeType Type { get; init; }
    public required Rig Skeleton { get; init; }
    public required StateMachine Orientation { get; init; }
    public required State LeftOrientation { get; init; }
    public required State RightOrientation { get; init; }

    /// <summary>
    /// The starting 30 is only a remembered number; the rig gets an order when SetLayerOrder runs.
    /// </summary>
    public int LayerOrder { get; private set; } = 30;
    public string? IdleAnimation { get; private set; }
    public CharacterOrientation CurrentOrientation { get; private set; }

    public CharacterDudeColor GetColor() => color;

    /// <summary>Only remembers the colour; <see cref="SetSkin"/> shows one.</summary>
    public void SetColor(CharacterDudeColor color) => this.color = color;

    public void SetupCharater(int layerOrder, string idleAnimation, CharacterOrientation orientation)
    {
        // DEFAULT leaves the state machine in whatever state it has.
        if (orientation != CharacterOrientation.DEFAULT)
            Face(orientation);
        SetLayerOrder(layerOrder);
        IdleAnimation = idleAnimation;
        SetAnimation(idleAnimation, 1, isLoop: true);
    }

    /// <summary>Replaces the whole skin: an earlier extra skin comes off.</summary>
    public void SetSkin(CharacterDudeColor color, string? skin = null)
    {
        this.color = color;
        var custom = new Skin("dude-custom");
        // The skin's name is built from the enum member's name, so renaming a member breaks the
        // lookup. With undefined, no colour skin is added.
        if (color != CharacterDudeColor.undefined)
            custom.Add(Skeleton.Data.Skin($"colors/{color}"));
        if (!string.IsNullOrEmpty(skin))
            custom.Add(Skeleton.Data.Skin(skin));
        Skeleton.Skeleton.Skin = custom;
    }

    /// <summary>Starts an animation and returns its entry. The current one only takes the new speed, and gives null.</summary>
    public TrackEntry? SetAnimation(string name, float scale = 1, bool isLoop = false)
    {
        if (!Skeleton.IsAlive())
            return null;

        TrackEntry? started = null;
        // Asking again for the current name doesn't restart it, and isLoop is then ignored: "walk"
        // at 1, then "walk" at 2, runs on at double speed.
        if (currentAnimation?.Name != name)
        {
            Skeleton.State.StopAll(0);
            currentAnimation = started = Skeleton.Play(Track, name, isLoop);
        }
        currentAnimation.TimeScale = scale;
        return started;
    }

    /// <summary>
    /// The name must match a SortingLayer member, case included, such as "Foreground"; an unknown
    /// one throws.
    /// </summary>
    public void SetLayer(string layerName) => Skeleton.Layer = Enum.Parse<SortingLayer>(layerName);

    public void SetLayerOrder(int order) => Skeleton.Order = LayerOrder = order;

    public void SetOrientaton(CharacterOrientation orientation)
    {
        CurrentOrientation = orientation;
        Face(orientation);
    }

    protected override void OnCloned(Component original)
    {
        // Copies remembered values without applying them to the rig or the state machine.
        var dude = (CharacterDude)original;
        (color, LayerOrder, CurrentOrientation) = (dude.color, dude.LayerOrder, dude.CurrentOrientation);
    }

    /// <summary>
    /// Anything but LEFT turns right, DEFAULT included.
    /// </summary>
    void Face(CharacterOrientation orientation) =>
        Orientation.ChangeState(orientation == CharacterOrientation.LEFT ? LeftOrientation : RightOrientation);
}
