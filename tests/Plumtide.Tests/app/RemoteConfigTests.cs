/*
 * Runs the remote settings against a temporary file that plays the server and an in-memory disk
 * that plays the device's storage. Each test writes the server file, starts a game on the two,
 * fetches, and then reads properties, events and error reports. Disk and file belong to the test
 * and not to the game, so a second game in one test sees what the first stored.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.RemoteSettings;

namespace Plumtide.Tests;

public sealed class RemoteConfigTests : IDisposable
{
    readonly string server = Path.GetTempFileName();
    readonly MemoryFiles disk = new();

    static RemoteConfigBooleanProperty IsEnabled => Game.Instance.RemoteConfig.InterviewRequestBetaButtom.IsEnabled;

    public void Dispose() => File.Delete(server);

    [Fact]
    public void Fetched_settings_are_applied_reported_and_still_hold_in_a_later_run_without_the_server()
    {
        File.WriteAllText(server, """
            { "InterviewRequest.BetaButton.IsEnabled": true, "ZZExperiment.Hat": "red",
              "ZZExperiment.Off": "", "ZZExperiment.On": true }
            """);
        using (var game = Start())
        {
            List<bool> heard = [];
            // Subscribing delivers the current value first, so the list opens with false and gains
            // true only from the fetch.
            IsEnabled.Subscribe(heard.Add);
            Fetch(game);

            Assert.Equal([false, true], heard);
            Assert.Equal(Time.UtcNow, RemoteConfigService.LastUpdateTime);
            // The event lists the settings with dots turned into underscores. ZZExperiment.Off has
            // an empty value and is left out.
            Assert.EndsWith(
                "environmentId=id-1 environmentName=live InterviewRequest_BetaButton_IsEnabled=True "
                + "ZZExperiment_Hat=red ZZExperiment_On=True",
                game.Events[^1]);
        }

        // With the server file gone, the second game can know the value only from the shared disk.
        // It must hold before the fetch and after it fails, and no settings may be logged as
        // applied.
        File.Delete(server);
        using var offline = Start();
        Assert.True(IsEnabled.Value);
        Fetch(offline);
        Assert.True(IsEnabled.Value);
        Assert.DoesNotContain(offline.Events, line => line.StartsWith("RemoteConfigApplied"));
    }

    /// <summary>
    /// The cases are an empty file, a root that is no object, a cut-off object and a repeated key.
    /// Each must give one report naming the file, and leave the update time unset.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("""{ "InterviewRequest.BetaButton.IsEnabled": true""")]
    [InlineData("""{ "a": 1, "a": 2 }""")]
    public void A_malformed_file_is_reported_and_the_defaults_hold(string text)
    {
        File.WriteAllText(server, text);
        using var game = Start();
        Fetch(game);

        Assert.Contains(server, Assert.Single(game.Reports));
        Assert.False(IsEnabled.Value);
        Assert.Equal(default, RemoteConfigService.LastUpdateTime);
    }

    [Fact]
    public void A_value_of_the_wrong_kind_reads_as_the_default()
    {
        File.WriteAllText(server, """{ "int": 1.5, "float": 1.5, "byNumber": "2", "wrongCase": "monday" }""");
        using var game = Start();
        Fetch(game);

        // 1.5 is no whole number, so the int property keeps its 7, while the float property takes
        // it.
        Assert.Equal((7, 1.5f), (new RemoteConfigIntProperty("int", 7).Value, new RemoteConfigFloatProperty("float", 7).Value));
        // Text holding a number is read as the enum's number, and 2 is Tuesday. Names must match
        // in case, so monday yields Friday and is the one value reported.
        Assert.Equal(DayOfWeek.Tuesday, new RemoteConfigEnumProperty<DayOfWeek>("byNumber", DayOfWeek.Friday).Value);
        Assert.Equal(DayOfWeek.Friday, new RemoteConfigEnumProperty<DayOfWeek>("wrongCase", DayOfWeek.Friday).Value);
        Assert.EndsWith("value=monday", Assert.Single(game.Reports));
    }

    SmallGame Start() => new(disk, new BuildSettings { RemoteConfigFile = server });

    static void Fetch(SmallGame game) =>
        game.Await(Game.Instance.RemoteConfigService.InitializeAndFetchConfig(game.State, default));
}
