/*
 * Plays a first day through GameDriver while SocketWatch listens, then looks for opened
 * connections and for the child's name in the log entries and files left behind. The second test
 * makes a connection on purpose, since a listener that hears nothing would let the first one pass.
 * SocketWatch joins two sources: the runtime's events, gathered as they happen, and the sockets
 * open now that were not open when it was made. It therefore has to be made before the game it
 * watches.
 */
using System.Diagnostics.Tracing;
using Plumtide.Dev;
using Plumtide.Tests.Core;
using Vantolo.Ludra.Core.Diagnostics;
using Vantolo.Plumtide;

namespace Plumtide.Tests;

/// <summary>What a family's first day leaves on the network and in the data folder.</summary>
public sealed class PrivacyTests : IDisposable
{
    readonly DirectoryInfo data = Directory.CreateTempSubdirectory("plumtide-");

    public void Dispose() => data.Delete(recursive: true);

    [Fact]
    public void With_the_shipped_settings_a_first_day_opens_no_connection_and_writes_the_name_in_no_log()
    {
        List<string> logged;
        using (var sockets = new SocketWatch())
        {
            using (var game = new GameDriver(new() { Age = null, DataFolder = data.FullName }))
            {
                MainRoad.WalkToFirstWin(game);
                // Without this, the search for the name could pass just because no child had been
                // given it.
                Assert.Equal(MainRoad.Child, Game.Instance.State.SelectedChildName);

                // Reports carry the latest log lines, so make one of each kind.
                GameHost.Instance.Diagnostics().Report(new InvalidOperationException("for the report"));
                game.ExpectError("for the crash log", () => Log.Exception(new InvalidOperationException("for the crash log")));
                logged = [.. game.Logged.Select(entry => $"{entry.Message}\n{entry.StackTrace}")];
            }
            // The game has been disposed by now, so a connection made while it shuts down counts
            // too.
            Assert.Empty(sockets.Opened);
        }

        var written = data.EnumerateFiles("*", SearchOption.AllDirectories).Where(file => !file.Name.StartsWith("preferences")).ToList();
        // These two files must be there, as the checks for the name would also pass on an empty
        // list.
        Assert.Contains(written, file => file.Name == "crashes.log");
        Assert.Contains(written, file => file.Name == "errors.log");
        Assert.All(written.Select(file => (file.Name, Text: File.ReadAllText(file.FullName))), file => Assert.DoesNotContain(MainRoad.Child, file.Text));
        Assert.All(logged, line => Assert.DoesNotContain(MainRoad.Child, line));
    }

    [Fact]
    public void The_watch_sees_a_connection_when_a_setting_asks_for_one()
    {
        using var server = new LoopbackServer(200);
        using var sockets = new SocketWatch();
        var settings = new BuildSettings { Store = Store.AppStoreChina, VisitCounterHost = server.Host };
        // With Boots off, the launch is left to the test, which first sets the network as
        // reachable.
        using (var game = new GameDriver(new() { Settings = settings, Boots = false }))
        {
            Network.IsReachable = true;
            game.Launch();

            // The request goes out on the wall clock, which game time outruns.
            Assert.True(SpinWait.SpinUntil(() => { game.Step(); return !server.Requests.IsEmpty; }, TimeSpan.FromSeconds(30)));
        }
        Assert.Contains(sockets.Opened, opened => opened.StartsWith("connect"));
    }

    /// <summary>Sees each connection and name look-up of this process through the runtime's own events, and each inet socket left open.</summary>
    sealed class SocketWatch : EventListener
    {
        readonly HashSet<string> before = InetSockets.Of("self");
        /// <summary>
        /// Events arrive on whichever thread raises them, so each use of this list takes its lock.
        /// </summary>
        readonly List<string> opened = [];

        public List<string> Opened
        {
            get
            {
                lock (opened)
                    return [.. opened, .. InetSockets.Of("self").Except(before).Select(socket => $"open {socket}")];
            }
        }

        /// <summary>
        /// The base constructor already calls this for sources that exist by then. C# runs field
        /// initializers before it, so the list is ready for the first event.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Sockets" or "System.Net.NameResolution" or "System.Net.Http")
                EnableEvents(source, EventLevel.Verbose, EventKeywords.All);
        }

        protected override void OnEventWritten(EventWrittenEventArgs happened)
        {
            var what = happened.EventName switch
            {
                "ConnectStart" => "connect",
                "ResolutionStart" => "resolve",
                "RequestStart" => "request",
                _ => null,
            };
            if (what is null)
                return;
            lock (opened)
                opened.Add($"{what} {string.Join(' ', happened.Payload ?? [])}");
        }
    }
}
