/*
 * Subscribes to the collider's presses at each activation; a collider missing or destroyed at that
 * moment gives an empty stream, so nothing plays until a later activation finds one.
 */
using Oskary.Infrastructure.Extensions;

namespace Oskary.Infrastructure.Audio;

/// <summary>Plays a clip each time a collider is pressed.</summary>
public sealed class PlayAudioClipOnPointerDown : ReactiveBaseComponent
{
    public required Collider? TouchableGameObject { get; init; }
    public required AudioSource AudioSource { get; init; }
    public required AudioClip Clip { get; init; }

    protected override Task OnActivate()
    {
        TouchableGameObject.OnPointerDownAsObservable().Subscribe(_ => AudioSource.PlayOneShot(Clip)).AddTo(Subscriptions);
        return Task.CompletedTask;
    }
}
