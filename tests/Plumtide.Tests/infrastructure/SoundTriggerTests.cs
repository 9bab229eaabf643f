/*
 * Checks three components that play a clip on a press, on particles in a trigger zone, or on a
 * rig's event. They share one AudioSource, and the constructor hooks AudioOutput.Started to count
 * the sounds that start, so the tests compare a number and need no audio.
 */
using Oskary.Infrastructure.Audio;
using Oskary.Ravelin.Characters.Controllers;
using Vantolo.Plumtide.Audio;

namespace Plumtide.Tests;

public sealed class SoundTriggerTests : IDisposable
{
    readonly Headless game = new();
    readonly AudioSource source;
    int plays;

    public SoundTriggerTests()
    {
        source = game.Show(_ => { }).Spawn(new AudioSource());
        AudioOutput.Started += _ => plays++;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryPressSounds()
    {
        var collider = source.Node.Attach(BoxCollider.Around(new(-1, -1, 2, 2)));
        source.Node.Attach(new PlayAudioClipOnPointerDown
        {
            TouchableGameObject = collider,
            AudioSource = source,
            Clip = Sfx.Pop.Clip,
        });
        game.Step();
        game.Tap(source.Node);
        game.Tap(source.Node);
        Assert.Equal(2, plays);
    }

    [Fact]
    public void ParticlesSoundOnlyAtANewRecord()
    {
        var particles = source.Node.Attach(new Particles { Pictures = ["ui/kit/art/star"], TriggerZone = new(-1, -1, 2, 2) });
        source.Node.Attach(new PlayAudioClipOnParticleTrigger { AudioSource = source, AudioClip = Sfx.Pop.Clip });
        game.Step();
        // Only a count above the highest so far makes a sound: of 1, 1, 2, 1, 3 the first, third
        // and fifth do.
        foreach (var count in new[] { 1, 1, 2, 1, 3 })
        {
            particles.Burst = count;
            particles.Play();
            game.Step(3);
        }

        Assert.Equal(3, plays);
    }

    [Fact]
    public void ARigsEventSoundsNoMoreOftenThanItsThrottle()
    {
        // The throttle holds from the beginning, so the toe at 0.2 is silent. The toe at 1 sounds,
        // 1.3 comes only 0.3 seconds later and is dropped, and 1.6 is 0.6 seconds after the last
        // sound and plays. The heel has another name and never counts.
        var rig = source.Node.Spawn(Puppet.Create("anim tap 2\n  event toe 0.2 1 1.3 1.6\n  event heel 0.8"));
        source.Node.Attach(new PlayAudioClipForOsselEvent
        {
            Character = rig,
            EventName = "toe",
            AudioSource = source,
            AudioClip = Sfx.Step.Clip,
            EventThrottleRaiseTimeInSeconds = 0.5f,
        });
        rig.Play(0, "tap");
        game.Run(0.9f);
        Assert.Equal(0, plays);
        game.Run(1);
        Assert.Equal(2, plays);
    }
}
