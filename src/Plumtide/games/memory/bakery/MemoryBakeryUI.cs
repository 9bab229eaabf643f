namespace Vantolo.Plumtide.Memory;

/// <summary>
/// The start screen over the orders: the task's text and the play button. The youngest, who cannot read yet, see only the
/// button. It is no part of the order phase, so that its token outlives the switch to the answers.
/// </summary>
public sealed class MemoryBakeryUI : ReactiveBaseComponent
{
    bool ageRangeFrom0To4;

    public required Node TextContainer { get; init; }
    public required Renderer TextBackground { get; init; }
    public required Label TaskText { get; init; }
    public required Button PlayButton { get; init; }

    /// <summary>Raised once the text is gone, with this component's token.</summary>
    public event Action<CancellationToken>? GameStarted;

    protected override Task OnActivate()
    {
        ageRangeFrom0To4 = Game.Instance.State.SelectedAgeRange == AgeRange.From0To4;
        PlayButton.Clicked.Subscribe(_ => OnPlayButtonClicked(DeactivateCancellationToken).Forget()).AddTo(Subscriptions);
        if (ageRangeFrom0To4)
            TextContainer.Active = false;
        return Task.CompletedTask;
    }

    async Task OnPlayButtonClicked(CancellationToken token)
    {
        PlayButton.Node.Active = false;
        if (!ageRangeFrom0To4)
            await HideUI(token);
        GameStarted?.Invoke(token);
    }

    async Task HideUI(CancellationToken token)
    {
        await Wait.All(TextBackground.FadeTo(0, 0.2f).Play(token), TaskText.FadeTo(0, 0.2f).Play(token));
        TextContainer.Active = false;
    }
}
