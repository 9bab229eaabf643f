/*
 * Two components that each keep one of two states current, by polling: they read the game's
 * localization at their start and again on every update. They neither subscribe to changes nor
 * remember the last choice.
 */
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide;

namespace Vantolo.App.Localization;

/// <summary>Shows the child that suits the digits in use.</summary>
public sealed class NumbersFormatStateMachine : Component
{
    public required State NormalNumbersState { get; init; }
    public required State EastArabicNumbersState { get; init; }

    /// <summary>
    /// Runs on every update, even when the format is unchanged, so Set must bear being repeated.
    /// </summary>
    public void SetupState(GameNumbersFormat format) => GetStateForMode(format).Set();

    public State GetStateForMode(GameNumbersFormat format) => format switch
    {
        GameNumbersFormat.Normal => NormalNumbersState,
        GameNumbersFormat.EastArabic => EastArabicNumbersState,
        _ => throw new NotSupportedException($"Unsupported '{format}' numbers format"),
    };

    /// <summary>
    /// Applies the state at the start instead of leaving the initial one until the first update.
    /// </summary>
    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate() => SetupState(Game.Instance.Localization.NumbersFormat.Value);
}

/// <summary>Shows the child that suits the direction of the language.</summary>
public sealed class RTLLanguageStateMachine : Component
{
    public required State DefaultState { get; init; }
    public required State RTLState { get; init; }

    public void SetupState(bool isRightToLeft) => GetStateForMode(isRightToLeft).Set();

    /// <summary>
    /// A bool has just two cases, so this needs no failing arm like the one for number formats.
    /// </summary>
    public State GetStateForMode(bool isRightToLeft) => isRightToLeft ? RTLState : DefaultState;

    protected override void OnStart() => OnUpdate();

    protected override void OnUpdate() => SetupState(Game.Instance.Localization.IsRTLLanguage);
}
