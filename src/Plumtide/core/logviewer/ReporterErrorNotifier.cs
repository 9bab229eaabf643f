namespace Vantolo.Ludra.Core;

/// <summary>
/// While enabled, shows each error as a red bar at the left of the screen.
/// One bar goes with each second of game time.
/// </summary>
public sealed class ReporterErrorNotifier : Component
{
    const int FontSize = 18, Margin = 4, RowHeight = 32;

    readonly Queue<LogEntry> logs = [];
    bool changed;

    /// <summary>Holds the bars.</summary>
    public required Box Column { get; init; }

    public void Notify(LogEntry log)
    {
        if (!log.IsFailure)
            return;
        logs.Enqueue(log);
        changed = true;
        if (logs.Count == 1)
            Clean().Forget();
    }

    protected override void OnEnable() => changed = true;

    protected override void OnDisable() => Column.DestroyChildren();

    // Not in Notify, which can be called from anywhere: even from the middle of drawing.
    protected override void OnLateUpdate()
    {
        if (!changed)
            return;
        changed = false;
        Column.DestroyChildren();
        foreach (var log in logs.Take((int)(Column.Size.Y / RowHeight)))
            AddBar(log);
    }

    async Task Clean()
    {
        while (logs.Count > 0)
        {
            await Wait.Seconds(1, DestroyToken);
            logs.Dequeue();
            changed = true;
        }
    }

    void AddBar(LogEntry log)
    {
        var bar = Column.AddBox("Alert", (0, RowHeight - 2), (0, -(Column.Children.Count + 0.5f) * RowHeight), Anchors.TopEdge);
        bar.Attach(new Image { Color = new(1, 0, 0), BlocksPointer = false });
        bar.Attach(new Mask());
        bar.Add(Box.Fill("Text", Margin)).Attach(new Label
        {
            Text = Reporter.Summary(log),
            FontSize = FontSize,
            Color = Color.White,
            Align = TextAlign.Left,
            AutoSize = false,
            Wrap = false,
            RichText = false,
        });
    }
}
