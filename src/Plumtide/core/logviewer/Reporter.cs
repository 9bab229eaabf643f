using Vantolo.Ludra.Storage;

namespace Vantolo.Ludra.Core;

/// <summary>The on-screen log viewer: records the log, and shows its last lines while F12 has opened it.</summary>
public sealed class Reporter : Component
{
    const string NotificationsKey = "Reporter.IsErrorNotifioncationsEnabled", AlertsKey = "Reporter.ShowErrorAlerts";
    const int LinesKept = 34, LongestLine = 150;

    readonly Queue<LogEntry> entries = [];
    bool changed;

    /// <summary>Whether this build may show errors on the screen at all.</summary>
    public static bool IsErrorNotifioncationsEnabled
    {
        get => Prefs.GetFlag(NotificationsKey);
        set => Prefs.SetFlag(NotificationsKey, value);
    }

    /// <summary>Whether the user wants to see them.</summary>
    public static bool IsShowErrorAlerts
    {
        get => Prefs.GetFlag(AlertsKey, true);
        set => Prefs.SetFlag(AlertsKey, value);
    }

    public required Node Panel { get; init; }

    public required Label Lines { get; init; }

    public required ReporterErrorNotifier Notifier { get; init; }

    /// <summary>The name of the scene that counts as the home screen.</summary>
    public required string HomeScreen { get; init; }

    public bool ShowOnlyForHomeScreen { get; set; }

    public void FlipErrorAlerts()
    {
        IsShowErrorAlerts = !IsShowErrorAlerts;
        ApplySwitches();
    }

    public void Clear()
    {
        entries.Clear();
        changed = true;
    }

    protected override void OnCreate()
    {
        Log.Received += Record;
        ApplySwitches();
    }

    protected override void OnStart() => Node.SurviveSceneLoads();

    protected override void OnDestroy() => Log.Received -= Record;

    protected override void OnUpdate()
    {
        var wanted = Panel.Active != Input.KeyWentDown(Key.F12);
        Panel.Active = wanted && (!ShowOnlyForHomeScreen || Scenes.Active.Name == HomeScreen);
        if (!Panel.Active || !changed)
            return;
        Lines.Text = string.Join('\n', entries.Select(Summary));
        changed = false;
    }

    /// <summary>The entry's type and the beginning of its first line.</summary>
    internal static string Summary(LogEntry entry) =>
        $"[{entry.Type}] {string.Concat(entry.Message.TakeWhile(c => c is not ('\r' or '\n')).Take(LongestLine))}";

    void ApplySwitches() => Notifier.Enabled = IsErrorNotifioncationsEnabled && IsShowErrorAlerts;

    void Record(LogEntry entry)
    {
        if (entries.Count == LinesKept)
            entries.Dequeue();
        entries.Enqueue(entry);
        changed = true;
        Notifier.Notify(entry);
    }
}
