using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.App.Localization;

/// <summary>Marks the <see cref="State"/> on its node as the one for a locale.</summary>
public sealed class LocalizationState : Component
{
    public required Locale Locale { get; init; }

    public void Set() => Node.Require<State>().Set();
}

/// <summary>Keeps the child for the selected locale current.</summary>
public sealed class LocalizationStateMachine : LocalizationComponent
{
    List<LocalizationState>? states;

    /// <summary>The locale whose child stands in for a locale that has none.</summary>
    public Locale? DefaultLocale { get; init; }

    public void DiscoverStates() => states = [.. Node.GetChildren<LocalizationState>()];

    protected override async Task OnActivate()
    {
        // The first time, the state machine beside us has yet to enter its initial state.
        if (states is null)
            await Wait.NextFrame(DeactivateCancellationToken);
        await base.OnActivate();
    }

    protected override void OnLocalize(Locale locale)
    {
        if (IsDestroyed)
            return;
        if (states is null)
            DiscoverStates();
        (StateFor(locale) ?? StateFor(DefaultLocale) ?? throw MissingState.Report($"{locale} locale", Node)).Set();
    }

    LocalizationState? StateFor(Locale? locale) => states!.SingleOrDefault(state => state.Locale == locale);
}
