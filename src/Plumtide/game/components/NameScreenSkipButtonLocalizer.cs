/*
 * Writes each text that the localized string emits into the label, wrapped in underline tags, so
 * the underline is put back whenever the text is replaced.
 */
namespace Vantolo.Plumtide.SceneComponents;

/// <summary>Shows the skip button's text underlined, in every language.</summary>
public sealed class NameScreenSkipButtonLocalizer : ReactiveBaseComponent
{
    public required Label SkipButtonTextComponent { get; init; }

    public required LocalizedString SkipButtonLocalizeStringEvent { get; init; }

    protected override Task OnActivate()
    {
        SkipButtonLocalizeStringEvent.Observe()
            .Subscribe(text => SkipButtonTextComponent.Text = $"<u>{text}</u>")
            .AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
