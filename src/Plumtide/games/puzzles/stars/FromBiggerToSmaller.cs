using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>
/// Put numbered stars into slots so that every arrow runs from a bigger number to a smaller one. Once every arrow has a
/// number at both ends, the wrong ones pulse; when none is wrong, the stars light up from left to right. It cannot be lost.
/// </summary>
public sealed class FromBiggerToSmaller : MiniGame
{
    const float LightSeconds = 0.25f;

    public required Node ArrowsParent { get; init; }
    public required Node StarsHolder { get; init; }
    public required List<Star> Stars { get; init; }
    public required Unicorn Unicorn { get; init; }
    public required AudioSource Sound { get; init; }
    public required QuestionButton QuestionButton { get; init; }
    public required Hint Hint { get; init; }

    public int ArrowsAmount { get; private set; }
    public List<Arrow> WrongArrows { get; } = [];
    public List<Arrow> CorrectArrows { get; } = [];

    protected override QuestionButton TaskQuestionButton => QuestionButton;

    IEnumerable<Slot> Slots => StarsHolder.Children.Select(child => child.Require<Slot>());

    public void AddInCorrectArrows(Arrow arrow)
    {
        if (CorrectArrows.Contains(arrow))
            return;
        CorrectArrows.Add(arrow);

        // The lighting and the report outlive a root switched off meanwhile, so that a won level always reaches its result.
        if (WrongArrows.Count == 0 && CorrectArrows.Count == ArrowsAmount)
            WinActions(DestroyToken).Forget();
        else
            TryPulse();
    }

    public void AddInWrongArrows(Arrow arrow)
    {
        if (WrongArrows.Contains(arrow))
            return;
        WrongArrows.Add(arrow);
        TryPulse();
    }

    public void RemoveArrows(List<Arrow> arrows)
    {
        StopPulse(arrows);
        for (var i = arrows.Count - 1; i >= 0; i--)
        {
            if (!WrongArrows.Remove(arrows[i]))
                CorrectArrows.Remove(arrows[i]);
            arrows[i].PaintArrowDefault();
        }
    }

    public void DisableColliders() => Stars.ForEach(star => star.StarCollider.Enabled = false);

    protected override void Listen()
    {
        foreach (var slot in Slots)
        {
            Bind(() => slot.AddCorrectArrows += AddInCorrectArrows, () => slot.AddCorrectArrows -= AddInCorrectArrows);
            Bind(() => slot.AddWrongArrows += AddInWrongArrows, () => slot.AddWrongArrows -= AddInWrongArrows);
            Bind(() => slot.RemoveArrows += RemoveArrows, () => slot.RemoveArrows -= RemoveArrows);
        }
        SetUpUI();
    }

    protected override void Prepare() => CreateArrows();

    protected override Task Play() => Task.CompletedTask;

    void CreateArrows()
    {
        foreach (var slot in Slots)
        {
            slot.CreateArrow(ArrowsParent);
            ArrowsAmount += slot.NeighbourStarsAmount;
        }
    }

    void SetUpUI() => QuestionButton.Button.Clicked.Subscribe(_ => Hint.EnableHint()).AddTo(Subscriptions);

    void TryPulse()
    {
        if (WrongArrows.Count + CorrectArrows.Count != ArrowsAmount)
            return;
        Sound.Play();
        foreach (var arrow in WrongArrows)
            arrow.Pulse(DeactivateCancellationToken);
    }

    void StopPulse(List<Arrow> arrows)
    {
        if (WrongArrows.Count + CorrectArrows.Count != ArrowsAmount)
            return;
        for (var i = WrongArrows.Count - 1; i >= 0; i--)
        {
            WrongArrows[i].StopPulse();
            if (!arrows.Contains(WrongArrows[i]))
                WrongArrows[i].PaintArrowWrong();
        }
    }

    // The pause locks first; the stars light from left to right, 250 ms apart, and the row says how long to wait after.
    Task WinActions(CancellationToken token) => End(won: true, token, closing: async cancel =>
    {
        DisableColliders();
        Unicorn.Win();
        var inOrder = Stars.OrderBy(star => star.Node.Position.X).ToList();
        Stars.Clear();
        Stars.AddRange(inOrder);
        for (var i = 0; i < Stars.Count; i++)
        {
            Stars[i].Correct(i);
            await Wait.Seconds(LightSeconds, cancel);
        }
    });
}
