namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>An empty place for a star. It decides the arrows to its filled neighbours as soon as a star is dropped in.</summary>
public sealed class Slot : Component
{
    /// <summary>One arrow of this slot: to or from <paramref name="Neighbour"/>; <paramref name="Bigger"/> on the slot it points to.</summary>
    public readonly record struct Neighbor(Slot Neighbour, Arrow Arrow, bool Bigger);

    /// <summary>The slots that this slot's arrows point to. Each pair of neighbours is listed once, where its arrow starts.</summary>
    public required IReadOnlyList<Node> NeighbourStars { get; init; }

    public required DropObject2D DropObject { get; init; }
    public required Func<Node> ArrowPrefab { get; init; }

    /// <summary>On while the slot is empty, so that a filled slot takes no drop.</summary>
    public required BoxCollider BoxColider { get; init; }

    /// <summary>The number in the slot; -1 while empty.</summary>
    public int Answer { get; private set; } = -1;

    public List<Neighbor> Neighbours { get; } = [];

    public int NeighbourStarsAmount => NeighbourStars.Count;

    public event Action<Arrow>? AddCorrectArrows;
    public event Action<Arrow>? AddWrongArrows;
    public event Action<List<Arrow>>? RemoveArrows;

    public void CreateArrow(Node arrowParent)
    {
        foreach (var node in NeighbourStars)
        {
            var neighbour = node.Require<Slot>();
            var arrow = NewArrow(neighbour, arrowParent);
            Neighbours.Add(new(neighbour, arrow, Bigger: false));
            neighbour.Neighbours.Add(new(this, arrow, Bigger: true));
        }
    }

    public int GetAnswer() => Answer;

    public void SetAnswer(int starAnswer, bool remove)
    {
        EnableCollider(starAnswer);
        Answer = starAnswer;
        SlotActions(remove);
    }

    public void SlotActions(bool remove)
    {
        if (remove)
            Remove();
        else
            Add();
    }

    public void EnableCollider(int starAnswer) => BoxColider.Enabled = starAnswer == -1;

    public void AddInCorrectArrows(Arrow arrow)
    {
        arrow.PaintArrowCorrect();
        AddCorrectArrows?.Invoke(arrow);
    }

    public void AddInWrongArrows(Arrow arrow)
    {
        arrow.PaintArrowWrong();
        AddWrongArrows?.Invoke(arrow);
    }

    protected override void OnEnable() => DropObject.OnTakeEvent += Take;
    protected override void OnDisable() => DropObject.OnTakeEvent -= Take;

    Arrow NewArrow(Slot neighbour, Node arrowParent)
    {
        var arrow = ArrowPrefab().Require<Arrow>();
        arrowParent.Add(arrow.Node);
        arrow.SetupArrow(this, neighbour);
        return arrow;
    }

    Task Take(DragObject2D obj)
    {
        BoxColider.Enabled = true;
        Answer = -1;
        Remove();
        return Task.CompletedTask;
    }

    // Equal numbers make an arrow wrong: it asks for bigger.
    void Add()
    {
        foreach (var (neighbour, arrow, bigger) in Neighbours.Where(entry => entry.Neighbour.Answer != -1))
        {
            var correct = bigger ? neighbour.Answer > Answer : neighbour.Answer < Answer;
            if (correct)
                AddInCorrectArrows(arrow);
            else
                AddInWrongArrows(arrow);
        }
    }

    void Remove() => RemoveArrows?.Invoke([.. Neighbours.Select(entry => entry.Arrow)]);
}
