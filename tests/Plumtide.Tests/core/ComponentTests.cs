/*
 * Checks the life cycle of components, the state machine and the sprite row inside a Headless
 * game. Probe and Handler append what happens to them to one shared list, so most assertions
 * compare the order of calls and not just the end state. Spawned components do not activate until
 * the game steps, which is why tests set things up first and call Step afterwards.
 */
using Oskary.Infrastructure;
using Vantolo.Ludra.Core.StateManagment;

namespace Plumtide.Tests.Core;

public sealed class ComponentTests : IDisposable
{
    readonly Headless game = new();
    readonly List<string> calls = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void EachActivePeriodHasItsOwnTokenAndSubscriptions()
    {
        var probe = Scenes.Active.Spawn(new Probe(calls));
        probe.Enabled = false;
        probe.Enabled = true;
        // Toggling before the first step must leave no trace, as no active period has begun.
        Assert.Empty(calls);

        game.Step();
        probe.Enabled = false;
        probe.Enabled = true;
        probe.Node.Destroy();
        // Two periods are expected, one ended by disabling and one by destroying the node. A token
        // reused from the first would log "stale token" in place of the second "activate".
        string[] period = ["activate", "cancelled", "deactivate", "unsubscribed"];
        Assert.Equal([.. period, .. period], calls);
    }

    [Fact]
    public void AChangeBeforeTheStartPassesThroughTheInitialState()
    {
        var (machine, a, b) = Machine(withInitialState: true);
        Assert.False(b.Node.Active);
        b.Enter += () => calls.Add("event");

        // Set returns the state it switched to, and null when that state is already current. The
        // next line tries a state nested below A, which the machine refuses as it is not one of
        // its own.
        Assert.Same(b, b.Set());
        Assert.Null(b.Set());
        Assert.Null(machine.ChangeState(a.Node.Spawn(new State())));
        game.Step();

        // The pending change to B does not skip A: A is entered and left first. Both nodes are
        // active while their handlers run, and the handlers come before the Enter event.
        Assert.Equal(["enter A True", "exit A True", "enter B True", "event"], calls);
        Assert.Equal((b, false), (machine.CurrentState, a.Node.Active));
    }

    [Fact]
    public void AMachineWithoutAnInitialStateComplainsButStillSwitches()
    {
        var (machine, a, b) = Machine(withInitialState: false);
        var setter = new SetStateComponent { StateDescriptors = [new(null, a), new(machine, b)] };
        game.ExpectError("Initial state is not setup for Machine", setter.SetState);
        Assert.Equal((b, false), (machine.CurrentState, a.Node.Active));
    }

    [Fact]
    public void SpritesLineUpOnceAndSkipHiddenChildren()
    {
        var row = Scenes.Active.Spawn(new HorizontalLayoutGroupSprite { Spacing = 0.5f }).Node;
        Picture picture = "scenery/art/sky/sun";
        // The scale cancels out the picture's own size, so items are 1, 7, 2 and 1 units wide.
        // Without the hidden one the row measures 1 + 2 + 1 plus two gaps of 0.5, which is 5, so
        // it runs from -2.5 to 2.5 with centres at -2, 0 and 2. The hidden item keeps (3, 4).
        Node Item(float width) => row.AddSprite(picture, (3, 4), scale: width * 100 / picture.Size.X).Node;
        Node[] items = [Item(1), Item(7), Item(2), Item(1)];
        items[1].Active = false;
        game.Step(3);
        Assert.Equal(
            ["(-2, 0)", "(3, 4)", "(0, 0)", "(2, 0)"], items.Select(item => item.Position.XY.ToString().Replace("-0", "0")));
    }

    (StateMachine, State, State) Machine(bool withInitialState)
    {
        // The tree is complete before it is spawned, so the machine starts with both states
        // already below it.
        var root = new Node("Machine");
        State Add(string name) => root.Add(name).Attach(new Handler(calls)).Node.Attach(new State());
        var (a, b) = (Add("A"), Add("B"));
        return (Scenes.Active.Spawn(root.Attach(new StateMachine { InitialState = withInitialState ? a : null })), a, b);
    }

    sealed class Probe(List<string> calls) : ReactiveBaseComponent
    {
        protected override Task OnActivate()
        {
            calls.Add(DeactivateCancellationToken.IsCancellationRequested ? "stale token" : "activate");
            DeactivateCancellationToken.Register(() => calls.Add("cancelled"));
            Subscriptions.Add(Disposable.Create(() => calls.Add("unsubscribed")));
            return Task.CompletedTask;
        }

        protected override void OnDeactivate()
        {
            // Logged ahead of the base call, so "unsubscribed" must come after it while
            // "cancelled" has already been logged.
            calls.Add("deactivate");
            base.OnDeactivate();
        }
    }

    sealed class Handler(List<string> calls) : Component, IStateEnterHandler, IStateExitHandler
    {
        public void OnEnterState() => calls.Add($"enter {Node.Name} {Node.Active}");

        public void OnExitState() => calls.Add($"exit {Node.Name} {Node.Active}");
    }
}
