using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Memory;

/// <summary>A button that stands for one option of a layer, and shows its picture.</summary>
public sealed class BakeryIngredientButton : ReactiveBaseComponent
{
    /// <summary>The pictures of the options of the row's layer, in the same order as the layer's own.</summary>
    public required IReadOnlyList<Picture> Options { get; init; }

    public required AudioSource IngredientSFX { get; init; }
    public required Image Layer { get; init; }
    public required KitButton Button { get; init; }

    /// <summary>The option index that the button stands for.</summary>
    public int Value { get; private set; }

    /// <summary>Raised at every press with the button's option; what it returns is not awaited.</summary>
    public event Func<int, Task>? Selected;

    public void SetValue(int value)
    {
        Value = value;
        Layer.Picture = Options[value];
    }

    protected override Task OnActivate()
    {
        Button.Clicked.Subscribe(_ => OnClicked()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    void OnClicked()
    {
        IngredientSFX.Play();
        Selected?.Invoke(Value).Forget();
    }
}

/// <summary>The row of buttons of one layer. It slides up into view when its layer is built, and down out of it after.</summary>
public sealed class BakeryLayerButtonsContainer : Component
{
    /// <summary>Pixels of the overlay: where the row shows, and where it waits below the screen.</summary>
    public const float ShownY = 0, HiddenY = -400;

    public required IReadOnlyList<BakeryIngredientButton> Buttons { get; init; }

    Box Row => (Box)Node;

    public async Task Show(CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return;
        Node.Active = true;
        await Row.AnchoredMoveTo((Row.AnchoredPosition.X, ShownY), 0.75f).Play(token);
    }

    public async Task Hide(CancellationToken token)
    {
        await Row.AnchoredMoveTo((Row.AnchoredPosition.X, HiddenY), 0.75f).Play(token);
        if (!token.IsCancellationRequested)
            Node.Active = false;
    }

    public void SetInteractable(bool interactable)
    {
        foreach (var button in Buttons)
            button.Button.Interactable = interactable;
    }
}
