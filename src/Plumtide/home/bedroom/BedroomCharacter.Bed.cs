/*
 * Handles a creature being lifted, dropped, and put to bed or refused by one. OnTake stops its
 * walking and frees its bed; OnDrop sets where it is to return and passes a bed underneath to
 * OnDropToBed, which either calls PutInBed or sends the creature beside the bed to tease.
 * attachedBed must be set while isSleeping is true, and isTeasing holds back the usual restart
 * until the tease animation ends. Lifting and putting to bed each cancel one token source and
 * renew the other.
 */
using Oskary.Infrastructure.OsselExtensions;
using Vantolo.Plumtide.Memory;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>The bed rules: what lifting a creature, putting it down and putting it in a bed that fits it or not do.</summary>
public sealed partial class BedroomCharacter
{
    Task OnTake()
    {
        NavMeshAgent.Enabled = false;
        PickUpSFX.Play();
        // Must come before the layer and order below, since TakeOutOfBed sets them back to their
        // everyday values.
        if (isSleeping)
            TakeOutOfBed();
        activityTokenSource.Cancel();
        inactivityTokenSource = new();
        CharacterController.SetAnimation(DragAnimationName, isLoop: true);
        CharacterController.Skeleton.Layer = SortingLayer.Foreground;
        CharacterController.Skeleton.Order = 100;
        return Task.CompletedTask;
    }

    public void TakeOutOfBed()
    {
        // Handlers run while the creature still counts as sleeping.
        OnTakeOutOfBed?.Invoke();
        var bed = attachedBed!;
        bed.TuckedState.Set();
        CharacterController.SetLayer(CharacterSortingLayerName);
        CharacterController.SetLayerOrder(initialLayerSortingOrder);
        isSleeping = false;
        bed.SetLocked(false);
        attachedBed = null;
        CharacterCollider.Enabled = true;
    }

    Task OnDrop(Collider? droppedOnto)
    {
        PutDownSFX.Play();
        CharacterController.SetLayer(CharacterSortingLayerName);
        // A creature let go over the wall lands on the floor below it.
        var room = NavMeshAgent.Surface.Area();
        // Set before the bed is checked, as a bed that refuses the creature replaces it with the
        // spot beside it.
        DragObject.SetBeforeDragPosition(room.Clamp(Node.Position.XY));
        if (droppedOnto?.Node.GetInChildren<BedroomBed>() is { } bed)
            OnDropToBed(bed);
        return Task.CompletedTask;
    }

    void OnDropToBed(BedroomBed bed)
    {
        bed.SetOutlineEnabledState(false);
        if (bed.IsAvailableFor(this))
        {
            attachedBed = bed;
            PutInBed();
            return;
        }

        // A free bed that does not match blinks its shape; a taken one does not.
        if (!bed.IsTaken)
            bed.HighlightOutline(DestroyToken).Forget();
        // Set before the creature is moved back, so that OnReturnToBeforeDragPosition does not
        // restart the activity while the tease is still to come.
        isTeasing = true;
        DragObject.OnAfterDragPositionSetEvent += OnDropToWrongBed;
        DragObject.SetBeforeDragPosition(bed.DropPositionOnTaken.Position.XY);
    }

    void PutInBed()
    {
        OnPutInBed?.Invoke();
        inactivityTokenSource.Cancel();
        activityTokenSource = new();
        NavMeshAgent.Enabled = false;
        var bed = attachedBed!;
        bed.UntuckedState.Set();
        CharacterController.SetOrientaton(bed.Position == BedroomBedPosition.Left ? CharacterOrientation.RIGHT : CharacterOrientation.LEFT);
        CharacterController.SetLayer(BedSortingLayerName);
        CharacterController.SetLayerOrder(bed.SortingOrder + BedSortingOrder);
        Node.Position = bed.GetDropPosition(Type);
        CharacterController.SetAnimation(
            bed.Position == BedroomBedPosition.Left ? SleepAnimationLeftName : SleepAnimationRightName, isLoop: true);
        CharacterCollider.Enabled = false;
        isSleeping = true;
    }

    async Task OnDropToWrongBed()
    {
        // Unsubscribes first, so that one wrong drop gives one tease.
        DragObject.OnAfterDragPositionSetEvent -= OnDropToWrongBed;
        // Lifted in the middle of its tease, it would wait for an end that never comes.
        DragObject.SetDraggable(false);
        CharacterCollider.Enabled = false;
        Tease().Forget();
        try
        {
            await Wait.While(() => isTeasing, DestroyToken);
        }
        catch (OperationCanceledException)
        {
            // The creature is being destroyed, so its collider and dragging are left alone.
            return;
        }
        CharacterCollider.Enabled = true;
        DragObject.SetDraggable(true);
        OnReturnToBeforeDragPosition().Forget();
    }

    async Task Tease()
    {
        try
        {
            await CharacterController.SetAnimation(WrongBedAnimationName).OnCompleteAsync(DestroyToken);
            OnTeaseEnd();
        }
        catch (OperationCanceledException)
        {
        }
    }

    void OnTeaseEnd()
    {
        isTeasing = false;
        RestartActivity();
    }

    Task OnReturnToBeforeDragPosition()
    {
        if (!isTeasing)
            RestartActivity();
        return Task.CompletedTask;
    }

    public void OnTriggerEnter(Collider other)
    {
        // Only a free bed lights up, and only for a creature being held.
        if (IsDragged && other.Node.Get<BedroomBed>() is { IsTaken: false } bed)
            bed.SetOutlineEnabledState(true);
    }

    public void OnTriggerExit(Collider other)
    {
        // Taken beds are included, so a glow goes out even if the bed was filled meanwhile.
        if (IsDragged && other.Node.Get<BedroomBed>() is { } bed)
            bed.SetOutlineEnabledState(false);
    }
}
