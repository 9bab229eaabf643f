/*
 * Checks that animation trees follow the game clock, stop with their node and can be put back.
 * Each test hangs its own components on the shared panel, runs the clock for short stretches and
 * compares alpha, scale and interactability at moments when some steps are done and others are
 * not.
 */
using Vantolo.Plumtide.UI.Animations;

namespace Plumtide.Tests;

public sealed class AnimationComponentTests : IDisposable
{
    readonly Headless game = new();
    readonly Node panel;

    public AnimationComponentTests() => panel = game.Show(_ => { }).Add("Panel");

    public void Dispose() => game.Dispose();

    [Fact]
    public void DisablingStopsTheTreeWhereItStandsAndEnablingStartsItOver()
    {
        var group = panel.Attach(new CanvasGroup { Interactable = false });
        panel.Attach(new AnimationComponent
        {
            RunOnStart = true,
            AnimationSequence = new OneByOneAnimationSequence(
                new ParallelAnimationSequence(
                    new CanvasGroupFadeAnimation { Target = group },
                    new TransformScaleAnimation { Target = panel, Duration = 0.5f }),
                new CanvasGroupSetInteractableAnimation { Target = group, Interactable = true }),
        });

        game.Run(0.1f);
        panel.Active = false;
        // A second is longer than the whole tree takes, so an alpha still in between proves that
        // it stood still.
        game.Run(1);
        Assert.InRange(group.Alpha, 0.1f, 0.9f);
        Assert.False(group.Interactable);

        panel.Active = true;
        // Both values are back at their start as soon as the panel is active, before any frame has
        // run.
        Assert.Equal((0, 0), (group.Alpha, panel.Scale));
        game.Run(0.3f);
        // After 0.3 the fade is over but the scale needs 0.5, and the step after the parallel pair
        // waits for both.
        Assert.Equal((1, false), (group.Alpha, group.Interactable));
        game.Run(0.3f);
        Assert.Equal((1, true), (panel.Scale, group.Interactable));
    }

    [Fact]
    public void ActiveChildrenPopInTurnAndCanBePutBack()
    {
        // A scale of 2 is neither the start nor the end of the animation, so an untouched item can
        // be told apart.
        Node[] items = [.. new[] { true, false, true }.Select(active => panel.Add(new Node { Active = active, Scale = 2 }))];
        foreach (var item in items)
            item.Attach(new AnimationComponent { AnimationSequence = new TransformScaleAnimation { Target = item } });
        var entrance = panel.Attach(new AnimationComponent
        {
            RunOnStart = true,
            AnimationSequence = new RunChildAnimationsSequentially(panel),
        });

        game.Until(() => items[0].Scale == 1);
        // The third item already waits at 0 for its turn, while the inactive one is skipped and
        // keeps its 2.
        Assert.Equal([1, 2, 0], items.Select(item => item.Scale));
        game.Run(0.25f);
        Assert.Equal([1, 2, 1], items.Select(item => item.Scale));
        entrance.ResetToStartUpState();
        // Resetting brings back the scale from before the entrance, not the 0 it starts from.
        Assert.Equal([2, 2, 2], items.Select(item => item.Scale));
    }
}
