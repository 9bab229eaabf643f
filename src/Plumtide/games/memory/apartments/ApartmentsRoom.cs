using Vantolo.Plumtide.Memory;
using Async = System.Threading.Tasks;

// "Picture" alone would be the memory picture game's namespace, beside this one.
namespace Vantolo.Memory.Apartments;

/// <summary>The phase of the game.</summary>
public enum Task { FirstPart, SecondPart }

/// <summary>Someone who lives in a room, or asks after one.</summary>
public sealed class ApartmentsCharacter : Component
{
    public required CharacterDudeType Type { get; init; }

    /// <summary>The colour the game gave it; a copy keeps it.</summary>
    public CharacterDudeColor Color { get; set; }

    /// <summary>True on the resident of the room that is asked about.</summary>
    public bool Correct { get; set; }

    public required CharacterDude Dude { get; init; }
}

/// <summary>A room of the house behind its door: the door fades away to show who lives there.</summary>
public sealed class ApartmentsRoom : ReactiveBaseComponent, IPress
{
    bool decorated;

    public required Sprite Door { get; init; }
    public required IReadOnlyList<global::Ludra.Picture> Doors { get; init; }
    public required Sprite Background { get; init; }
    public required IReadOnlyList<global::Ludra.Picture> Backgrounds { get; init; }
    public required Node CharacterPosition { get; init; }
    public required AudioSource DoorSound { get; init; }

    /// <summary>Its children are the wall decorations to choose from; one is shown.</summary>
    public required Node WallItem { get; init; }

    /// <summary>Its children are the carpets to choose from; one is shown.</summary>
    public required Node Carpet { get; init; }

    public bool CustomRoom { get; init; }
    public string CharacterAnimation { get; init; } = "idle";
    public required BoxCollider Collider { get; init; }

    /// <summary>The resident; null while the room is empty.</summary>
    public ApartmentsCharacter? Character { get; set; }

    public event Action<ApartmentsRoom, bool, CancellationToken>? OnSelected;

    public Node GetCharacterPosition() => CharacterPosition;

    // The look is chosen once: a room enabled again keeps its door and its things.
    protected override Async.Task OnActivate()
    {
        if (decorated)
            return Async.Task.CompletedTask;
        decorated = true;
        EnableControl(false);
        SetRandomDoor();
        SetRandomBackground();
        if (!CustomRoom)
        {
            SetWallItem();
            SetCarpet();
        }
        return Async.Task.CompletedTask;
    }

    void SetRandomDoor() => Door.Picture = Doors.TakeRandomItem();
    void SetRandomBackground() => Background.Picture = Backgrounds.TakeRandomItem();
    void SetWallItem() => WallItem.Children[Rng.Shared.Range(0, WallItem.Children.Count)].Active = true;
    void SetCarpet() => Carpet.Children[Rng.Shared.Range(0, Carpet.Children.Count)].Active = true;

    public void EnableControl(bool enabled) => Collider.Enabled = enabled;

    /// <summary>Closes the door (visible) or opens it, in half a second.</summary>
    public Async.Task SetWallVisibility(bool visible) => Door.FadeTo(visible ? 1 : 0, 0.5f).Play(DeactivateCancellationToken);

    void IPress.OnPress()
    {
        if (!Collider.Enabled)
            return;
        SetWallVisibility(false).Forget();
        OnSelected?.Invoke(this, Character is { Correct: true }, DeactivateCancellationToken);
        EnableControl(false);
        DoorSound.Play();
    }
}
