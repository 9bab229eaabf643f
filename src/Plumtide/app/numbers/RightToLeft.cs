using Vantolo.Plumtide;

namespace Vantolo.App.Localization;

public enum RevertXScaleOption { RTLLocales, OnlyForEastArabicNumbers }

/// <summary>Mirrors its node once, at its start, for those who read or count from the right.</summary>
public sealed class RevertXScaleInRTLLocale : Component
{
    public RevertXScaleOption WhenToRevert { get; init; }

    protected override void OnStart()
    {
        var localization = Game.Instance.Localization;
        var mirrors = WhenToRevert == RevertXScaleOption.RTLLocales
            ? localization.IsRTLLanguage
            : localization.NumbersFormat.Value == GameNumbersFormat.EastArabic;
        if (mirrors)
            Node.LocalScale = Node.LocalScale with { X = -Node.LocalScale.X };
    }
}

/// <summary>Has the label on its node shaped at once whenever it is shown.</summary>
public sealed class ForceUpdateRTLGlyphmere : ReactiveBaseComponent
{
    protected override Task OnActivate()
    {
        Node.Require<Label>().Refresh();
        return Task.CompletedTask;
    }
}
