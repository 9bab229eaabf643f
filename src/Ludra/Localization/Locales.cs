using System.Globalization;

namespace Ludra;

/// <summary>Chooses the locale that a run starts in.</summary>
public interface IStartupLocaleSelector
{
    Locale GetStartupLocale(IReadOnlyList<Locale> available);
}

/// <summary>The locales on offer and the one in use. Until <see cref="Initialize"/> there is only English.</summary>
public static class Locales
{
    sealed class State
    {
        public IReadOnlyList<Locale> Available = [Locale.English];
        public Locale Selected = Locale.English;
        public CultureInfo DeviceCulture = CultureInfo.InvariantCulture;
        public Action<Locale>? SelectedChanged;
    }

    static readonly PerRun<State> state = new(() => new());

    public static IReadOnlyList<Locale> Available => state.Value.Available;

    /// <summary>Setting another locale raises <see cref="SelectedChanged"/> before it returns.</summary>
    public static Locale Selected
    {
        get => state.Value.Selected;
        set
        {
            if (value == Selected)
                return;
            state.Value.Selected = value;
            state.Value.SelectedChanged?.Invoke(value);
        }
    }

    public static event Action<Locale> SelectedChanged
    {
        add => state.Value.SelectedChanged += value;
        remove => state.Value.SelectedChanged -= value;
    }

    /// <summary>Set by the window. A headless run does not depend on the machine's language.</summary>
    public static CultureInfo DeviceCulture
    {
        get => state.Value.DeviceCulture;
        set => state.Value.DeviceCulture = value;
    }

    public static SystemLanguage DeviceLanguage => SystemLanguages.Of(DeviceCulture);

    public static void Initialize(IReadOnlyList<Locale> available, IStartupLocaleSelector selector)
    {
        state.Value.Available = available;
        Selected = selector.GetStartupLocale(available);
    }

    /// <summary>The selected locale, now and after each change.</summary>
    public static Observable<Locale> Observe() => Observable.Create<Locale>(observer =>
    {
        var run = state.Value;
        run.SelectedChanged += observer.OnNext;
        observer.OnNext(run.Selected);
        return Disposable.Create(() => run.SelectedChanged -= observer.OnNext);
    });

    /// <summary>The available locale with this code, in any letter case.</summary>
    public static Locale? Find(string code) => Available.Find(code);

    public static Locale? Find(this IReadOnlyList<Locale> locales, string code) =>
        locales.SingleOrDefault(locale => locale.Code.Equals(code, StringComparison.OrdinalIgnoreCase));

    /// <summary>The locale that is nearest to the device's culture.</summary>
    public static Locale? MatchDevice(this IReadOnlyList<Locale> locales) =>
        DeviceCulture.Lineage().Select(culture => locales.Find(culture.Name)).FirstOrDefault(locale => locale is not null);
}
