namespace Vantolo.Plumtide.Rating;

/// <summary>The store's own review sheet, or our dialog that leads to the store's page.</summary>
public enum RateUsDialogType { Native, Custom }

public enum RateUsRequestResult { NativeOk, NativeError, NotRequired, SelectedOk, SelectedNotNow }

/// <summary>One request of a schedule, counted from 1.</summary>
public sealed record RateUsConfigItem(int RequestNumber, RateUsDialogType DialogType, TimeSpan TimeSinceLastRequest)
{
    public RateUsConfigItem() : this(0, default, default) { }
}

/// <summary>When and how parents are asked to rate the game.</summary>
public sealed record RateUsConfig(IReadOnlyList<RateUsConfigItem> ConfigItems)
{
    static readonly TimeSpan[] delays =
    [
        TimeSpan.Zero, TimeSpan.FromMinutes(20), TimeSpan.FromHours(2),
        TimeSpan.FromDays(1), TimeSpan.FromDays(5), TimeSpan.FromDays(7),
    ];

    public static RateUsConfig AppleStoreDefault { get; } = Schedule(nativeRequests: delays.Length);
    public static RateUsConfig GooglePlayDefault { get; } = Schedule(nativeRequests: 1);
    public static RateUsConfig AndroidDefault { get; } = Schedule(nativeRequests: 0);

    /// <summary>The schedule of this build's store.</summary>
    public static RateUsConfig Config => GameHost.Instance.BuildInfo.Store switch
    {
        var store when store.IsAppstoreGroup() => AppleStoreDefault,
        Store.GooglePlay => GooglePlayDefault,
        _ => AndroidDefault,
    };

    static RateUsConfig Schedule(int nativeRequests) => new([.. delays.Select((delay, index) =>
        new RateUsConfigItem(index + 1, index < nativeRequests ? RateUsDialogType.Native : RateUsDialogType.Custom, delay))]);
}
