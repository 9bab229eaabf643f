namespace Vantolo.App.Localization;

/// <summary>Is told the selected locale when it becomes active, and every change of it while it stays so.</summary>
public abstract class LocalizationComponent : BaseComponent
{
    protected abstract void OnLocalize(Locale locale);

    protected override Task OnActivate()
    {
        OnLocalize(Locales.Selected);
        Locales.SelectedChanged += OnLocalize;
        return Task.CompletedTask;
    }

    protected override void OnDeactivate() => Locales.SelectedChanged -= OnLocalize;
}
