/*
 * Fills the dropdown with the runtime-enabled locales, sorted by display name, and turns a pick
 * into the game's selected locale. An option is known only by its position, so the options and
 * availableLocales must keep the same order.
 */
using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.App.Localization;

/// <summary>The language picker.</summary>
public sealed class LocaleDropdown : ReactiveBaseComponent
{
    List<Locale> availableLocales = [];

    public required Dropdown Dropdown { get; init; }

    public void LocaleSelected(int index)
    {
        var locale = availableLocales[index];
        GameHost.Instance.Analytics().LanguageChanged(locale.Culture.EnglishName);
        Game.Instance.State.SelectedLocale = locale;
    }

    protected override Task OnActivate()
    {
        var enabled = Locales.Available.RuntimeEnabledLocales().ToList();
        LogCodes(Locales.Available);
        LogCodes(enabled);

        availableLocales = [.. enabled.OrderBy(locale => locale.GetDisplayName())];
        Dropdown.Options = [.. availableLocales.Select(locale => locale.ToDropDownOption())];
        // Assigned before the subscription below, so LocaleSelected is not yet attached when the
        // initial value is set. IndexOf gives -1 if the selected locale is not among the enabled
        // ones.
        Dropdown.Value = availableLocales.IndexOf(Locales.Selected);
        Dropdown.Changed.Subscribe(LocaleSelected).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    static void LogCodes(IEnumerable<Locale> locales) =>
        Log.Info(string.Join($",{Environment.NewLine}", locales.Select(locale => locale.Code)));
}
