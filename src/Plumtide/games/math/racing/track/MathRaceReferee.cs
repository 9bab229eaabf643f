using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.PT.Maths;

/// <summary>Gives the start. In one race of three he also greets the racers as they pass, in another he checks his gun.</summary>
public sealed class MathRaceReferee : Component, ITrigger
{
    const int Track = RaceCharacterController.MainTrack;

    string? currentAnimation;
    Manner manner;

    enum Manner { Plain, Greets, ChecksGun }

    public required Rig Skeleton { get; init; }
    public required string IdleAnimation { get; init; }
    public required string StartAnimation { get; init; }
    public required string GreetingAnimation { get; init; }
    public required string GuncheckAnimation { get; init; }

    /// <summary>The starting shot, activated five seconds after <see cref="StartRace"/>.</summary>
    public required Node Fire { get; init; }

    public required StateMachine DirectionController { get; init; }

    /// <summary>Faces the way the race goes.</summary>
    public required State RightDirection { get; init; }

    public async Task StartRace(CancellationToken token)
    {
        await Wait.Seconds(4, token);
        var last = SetAnimation(StartAnimation, 1, isLoop: false, Track);
        if (manner == Manner.ChecksGun)
            last = AddAnimation(GuncheckAnimation, 1, last?.Duration ?? 0, isLoop: false);
        IdleAfter(last);

        await Wait.Seconds(1, token);
        Fire.Active = true;
    }

    /// <summary>There is no entry if this was the animation last asked for.</summary>
    public TrackEntry? SetAnimation(string name, float scale, bool isLoop, int trackIndex) =>
        Request(name, scale) ? Skeleton.Play(trackIndex, name, isLoop) : null;

    /// <inheritdoc cref="SetAnimation"/>
    public TrackEntry? AddAnimation(string name, float scale, float delay, bool isLoop) =>
        Request(name, scale) ? Skeleton.Queue(Track, name, isLoop, delay) : null;

    public void OnTriggerExit(Collider other)
    {
        DirectionController.ChangeState(RightDirection);
        IdleAfter(SetAnimation(GreetingAnimation, 1, isLoop: false, Track));
    }

    protected override void OnStart()
    {
        SetAnimation(IdleAnimation, 1, isLoop: true, Track);
        manner = (Manner)Rng.Shared.Range(0, 3);
        if (manner == Manner.Greets)
            Node.Require<BoxCollider>().Enabled = true;
    }

    void IdleAfter(TrackEntry? entry) => AddAnimation(IdleAnimation, 1, entry?.Duration ?? 0, isLoop: true);

    bool Request(string name, float scale)
    {
        var isNew = name != currentAnimation;
        (currentAnimation, Skeleton.State.TimeScale) = (name, scale);
        return isNew;
    }
}
