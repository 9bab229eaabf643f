/*
 * Builds the node tree of the log viewer: a hidden panel with the log lines and three buttons, and
 * a separate column for alerts. Reporter and its notifier sit on the root, so hiding the panel
 * does not deactivate them. StartUp adds the result to the scene through its ReporterPrefab.
 */
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide;

/// <summary>The template of the <see cref="Reporter"/>. Only developers read it, so it is in English.</summary>
static class LogViewer
{
    public static Node Create(string homeScreen)
    {
        var root = Canvas.Create("Reporter", CanvasOrder.LogViewer);
        var panel = root.Add(Box.Fill("Log"));
        panel.Active = false;
        panel.Attach(new Image { Color = Palette.Ink.WithAlpha(0.94f) });
        var text = panel.Add(Box.Fill("Lines", margin: 24));
        text.OffsetMax = (-24, -130);
        var lines = text.Attach(new Label
        {
            Font = Font.Regular,
            FontSize = 22,
            Color = Color.White,
            Align = TextAlign.Left,
            VerticalAlign = VerticalAlign.Top,
            Wrap = false,
            RichText = false,
        });

        var column = root.AddBox("Alerts", Vec2.Zero, anchors: new((0, 0), (0.3f, 1)));
        var notifier = root.Attach(new ReporterErrorNotifier { Column = column });
        var reporter = root.Attach(new Reporter { Panel = panel, Lines = lines, Notifier = notifier, HomeScreen = homeScreen });

        var alerts = Tool(AlertsCaption(), place: 3);
        alerts.OnClick(() =>
        {
            // The caption is read after the flip, so it shows the new state.
            reporter.FlipErrorAlerts();
            alerts.Label!.Text = AlertsCaption();
        });
        Tool("Clear", place: 2).OnClick(reporter.Clear);
        Tool("Close", place: 1).OnClick(() => panel.Active = false);
        return root;

        // Places count from the right: 1, 2 and 3 give x = -180, -500 and -820, so buttons 300
        // wide stand 20 apart.
        KitButton Tool(string caption, int place) =>
            panel.Spawn(Kit.PlainTextButton(caption, Palette.Plum, (300, 96)), (140 - 320 * place, -68), Anchors.TopRight);
    }

    static string AlertsCaption() => Reporter.IsShowErrorAlerts ? "Alerts: on" : "Alerts: off";
}
