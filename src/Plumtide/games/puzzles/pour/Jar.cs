using System.Globalization;

namespace Vantolo.Tasks.Pour;

/// <summary>
/// A jar that the child drags: onto another jar to pour into it, onto the crane to fill it, onto the hatch to empty it.
/// Its own slot takes a jar that is poured into it.
/// </summary>
public sealed class Jar : IItem
{
    const int RestOrder = 10, DraggedOrder = 20, PouringOrder = 0;
    const float PourTilt = 125;

    bool homeKnown;
    bool locked;

    /// <summary>The drawing order of the whole jar.</summary>
    public required SortingGroup SortingGroup { get; init; }

    /// <summary>Where this jar stands, from a jar it pours into that stands to its left; mirrored for one to its right.</summary>
    public required Vec3 JarOffset { get; init; }

    /// <summary>Shown while a dragged jar could pour into this one.</summary>
    public required Node HighlightObject { get; init; }

    public required Label WaterAmountText { get; init; }
    public required DragObject2D DragObject { get; init; }
    public required DropObject2D DropObject { get; init; }
    public required Collider JarCollider { get; init; }
    public required JarPouring JarPouring { get; init; }
    public required AudioSource PutAudio { get; init; }
    public required AudioSource PickupAudio { get; init; }

    /// <summary>From its feet to its rim, in units.</summary>
    public required float Height { get; init; }

    /// <summary>Home: where the jar stood when it was first activated.</summary>
    public Vec3 StartPos { get; private set; }

    public event Action<Jar, bool>? HighlightObjects;

    /// <summary>Dragging must be forbidden (an action begins) or allowed again (it has ended).</summary>
    public event Action<bool>? EnableDrag;

    /// <summary>An action has ended; carries this jar's amount.</summary>
    public event Action<int>? Answer;

    /// <summary>
    /// Set while an action runs or once the level is over: the jar is not picked up then, whoever switches its collider on.
    /// </summary>
    public bool Locked
    {
        get => locked;
        set
        {
            locked = value;
            DragObject.SetDraggable(!value);
        }
    }

    public override void Highlight(Jar jarDrag, bool highlight)
    {
        if (jarDrag == this)
            return;
        HighlightObject.Active = highlight && !JarPouring.IsFull && jarDrag.JarPouring.HasWater;
    }

    public void CanDrag(bool enabled) => EnableDrag?.Invoke(enabled);

    public void WaterText(float currentAmount, float maxAmount) => WaterAmountText.Text =
        string.Create(CultureInfo.InvariantCulture, $"{currentAmount}/{maxAmount}");

    public void ColorText(Color correctColor, CancellationToken token) => WaterAmountText.ColorTo(correctColor, 1).KillOn(token);

    public void PlaceJar(Node at, Vec3 point, Vec3 rotation, int jetX)
    {
        CanDrag(false);
        JarPouring.StartPour(jetX);
        Node.Position = at.Position + point;
        Node.Euler = rotation;
    }

    /// <summary>Stands beside <paramref name="jarTo"/>, tilted, to pour into it.</summary>
    public void JarActions(Jar jarTo)
    {
        if (jarTo.Node.Position.X < StartPos.X)
            PlaceJar(jarTo.Node, JarOffset, (0, 0, PourTilt), -1);
        else
            PlaceJar(jarTo.Node, JarOffset with { X = -JarOffset.X }, (0, 0, -PourTilt), 1);
        JarPouring.AimJet(jarTo.JarPouring.StreamLanding);
    }

    public async Task MoveBack()
    {
        DragObject.SetBeforeDragPosition(StartPos.XY);
        await DragObject.ReturnToBeforeDragPosition(DestroyToken);
    }

    /// <summary>After every action: upright, home, counted, and free to be dragged again.</summary>
    public async Task ResetJar()
    {
        JarPouring.ResetWater();
        await MoveBack();
        Answer?.Invoke(JarPouring.CurrentAmount);
        CanDrag(true);
        SortingGroup.Order = RestOrder;
        PutAudio.Play();
    }

    protected override Task OnActivate()
    {
        Bind(() => DragObject.OnBeginDragEvent += BeginDrag, () => DragObject.OnBeginDragEvent -= BeginDrag);
        Bind(() => DragObject.OnEndDragEvent += OnCollided, () => DragObject.OnEndDragEvent -= OnCollided);
        Bind(() => DragObject.OnReturnToBeforeDragPositionEvent += OnReturnToInitialPosition,
            () => DragObject.OnReturnToBeforeDragPositionEvent -= OnReturnToInitialPosition);
        Bind(() => DropObject.OnDropEvent += OnDrop, () => DropObject.OnDropEvent -= OnDrop);

        // Enabled again in the middle of an action, the jar may stand anywhere: home is where it first stood.
        if (!homeKnown)
            (StartPos, homeKnown) = (Node.Position, true);
        return Task.CompletedTask;
    }

    Task BeginDrag()
    {
        PickupAudio.Play();
        SortingGroup.Order = DraggedOrder;
        HighlightObjects?.Invoke(this, true);
        return Task.CompletedTask;
    }

    Task OnCollided(Collider? collider)
    {
        if (collider is not null && collider.Node.Get<Crane>() is not null)
            PutAudio.Play();
        HighlightObjects?.Invoke(this, false);
        return Task.CompletedTask;
    }

    Task OnReturnToInitialPosition()
    {
        SortingGroup.Order = RestOrder;
        PutAudio.Play();

        // Back from a refusal while another jar's action runs: that action's end frees it with the others.
        DragObject.SetDraggable(!Locked);
        return Task.CompletedTask;
    }

    async Task OnDrop()
    {
        var giver = DropObject.AttachedDragObject!.Node.Require<Jar>();
        if (JarPouring.IsFull || giver.JarPouring.CurrentAmount < 1)
        {
            DropObject.OnTake(giver.DragObject);
            await giver.MoveBack();
            return;
        }

        giver.SortingGroup.Order = PouringOrder;
        giver.JarActions(this);
        await JarPouring.CalculateWaterAmount(giver.JarPouring, DestroyToken);
        DropObject.OnTake(giver.DragObject);
        giver.ResetJar().Forget();
    }
}
