using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>
/// A hand that carries a creature to its bed, for a child who has not yet guessed what the room is for.
/// It goes at the first pick-up and does not come back.
/// </summary>
public sealed class BedroomHint : Component
{
    Node? hand;
    bool picked;

    public required BedroomGame Game { get; init; }
    public float Delay { get; init; } = 1.2f;

    protected override void OnStart() => Show().Forget();

    async Task Show()
    {
        try
        {
            await Wait.Seconds(Delay, DestroyToken);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        // A child who has already carried someone needs no hand.
        if (picked || Game.Characters.Any(creature => creature.IsSleeping || creature.IsDragged))
            return;
        // One that plays stays where the hand starts.
        var pairs = from creature in Game.Characters.OrderBy(creature => creature.Activity != BedroomCharacterActivity.OnlyPlaying)
                    from place in Game.Beds
                    where place.IsAvailableFor(creature)
                    select (creature, place);
        if (pairs.FirstOrDefault() is not ({ } shown, { } bed))
            return;

        foreach (var creature in Game.Characters)
            creature.DragObject.OnBeginDragEvent += OnPickUp;
        var pointer = Scenes.Active.Spawn(new HandPointerDynamic().WithGlove(), shown.Node.Position.XY + (0, 0.5f));
        hand = pointer.Node;
        pointer.DoAction(bed.GetDropPosition(shown.Type) + new Vec3(0, 0.4f, 0));
    }

    Task OnPickUp()
    {
        picked = true;
        foreach (var creature in Game.Characters)
            creature.DragObject.OnBeginDragEvent -= OnPickUp;
        hand?.Destroy();
        hand = null;
        return Task.CompletedTask;
    }
}
