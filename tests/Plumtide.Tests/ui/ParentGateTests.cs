/*
 * Plays a parent at the gate: a test raises a challenge, taps digits or close through the hosted
 * run, and then checks the task's result, the display's text and colour and the logged events. The
 * challenge is started first and awaited after the taps, because those taps are what settle it.
 * Remembered passes belong to a context, so the order of the Ask calls matters in the test about
 * resets.
 */
using Oskary.Ravelin.App.UI;
using Plumtide.Tests.Core;
using Vantolo.Plumtide;
using Vantolo.Plumtide.UI;

namespace Plumtide.Tests;

// The driver's calendar says 2026.
public sealed class ParentGateTests : IDisposable
{
    readonly HostedRun game = new();

    Label Display => game.WaitFor<ParentGatePanel>().Display;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The years straddle both limits: 2026 - 2008 = 18 and 2026 - 1917 = 109 pass, while 2009
    /// gives 17 and 1916 gives 110.
    /// </summary>
    [Theory]
    [InlineData("2008", true)]
    [InlineData("2009", false)]
    [InlineData("1917", true)]
    [InlineData("1916", false)]
    [InlineData("2027", false)]
    public void Only_an_adults_year_passes(string year, bool passes)
    {
        var challenge = ParentGateScenesGuard.ChallengeUser(ParentGate.Create, "Links");
        Enter(year);
        Assert.Equal(passes ? Color.White : new Color(1, 0, 0), Display.Color);

        // Once the year is right, even closing no longer counts.
        game.Tap("close");
        Assert.Equal(passes, game.Await(challenge));
        string[] statuses = ["Opened", passes ? "Passed" : "Closed"];
        Assert.Equal(statuses.Select(status => $"ParentGate: context: Links, status: {status}"), game.Events);
        Assert.Null(game.Find("ParentGate"));
    }

    [Fact]
    public void A_wrong_year_locks_the_digits_until_one_is_deleted()
    {
        ParentGateScenesGuard.ChallengeUser(ParentGate.Create, "").Forget();
        // The leading 0 is dropped, 1005 fills the four places and turns out wrong, and the 7 is
        // then ignored.
        Enter("010057");
        Assert.Equal("1005", Display.Text);

        // The first deletion already restores the colour; the fifth finds nothing left to delete
        // and changes nothing.
        foreach (var shown in new[] { "100-", "10--", "1---", "----", "----" })
        {
            game.Tap("delete");
            Assert.Equal((shown, Color.White), (Display.Text, Display.Color));
        }
    }

    [Fact]
    public void A_pass_is_remembered_for_its_context_until_it_is_reset()
    {
        var scene = game.Show(_ => { });
        // A null context is filed under the active scene's name, and a pass given in EachTime mode
        // also satisfies a later OnlyOnce request.
        var first = Ask(null, ParentGateMode.EachTime);
        Enter("1990");
        Assert.True(game.Await(first));
        Assert.True(Ask(scene.Name, ParentGateMode.OnlyOnce).IsCompletedSuccessfully);
        AssertAsks("elsewhere");

        scene.Spawn(new ResetParentGateStateForCurrentScene { Context = scene.Name });
        game.Step();
        AssertAsks(scene.Name);

        void AssertAsks(string context)
        {
            // A false result shows that the gate really appeared, since a remembered pass would
            // have given true.
            var challenge = Ask(context, ParentGateMode.OnlyOnce);
            game.Tap("close");
            Assert.False(game.Await(challenge));
        }
    }

    [Fact]
    public void Leaving_the_scene_cancels_the_challenge()
    {
        var challenge = Ask("Links", ParentGateMode.EachTime);
        Enter("19");
        game.Show(_ => { });
        Assert.True(challenge.IsCanceled);
        // The cancelled challenge adds no closing status after its first event.
        Assert.Single(game.Events);
    }

    static Task<bool> Ask(string? context, ParentGateMode mode) =>
        ParentGateScenesGuard.CreateAndChallengeUser(ParentGate.Create, context, mode);

    void Enter(string digits)
    {
        foreach (var digit in digits) game.Tap($"{digit}");
    }
}
