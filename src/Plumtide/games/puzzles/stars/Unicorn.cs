namespace Vantolo.Tasks.FromBiggerToSmaller;

/// <summary>Watches from the hill and cheers when the stars line up.</summary>
public sealed class Unicorn : Component
{
    public required Rig UnicornRig { get; init; }
    public required IReadOnlyList<string> WinAnimations { get; init; }
    public required string IdleAnimation { get; init; }

    public void Win()
    {
        UnicornRig.Play(0, WinAnimations.TakeRandomItem());
        UnicornRig.Queue(0, IdleAnimation, loop: true);
    }
}
