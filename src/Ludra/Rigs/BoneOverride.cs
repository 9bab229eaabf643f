namespace Ludra;

/// <summary>Pulls a bone from where its animations put it towards this node: a gaze that follows something, say.</summary>
public sealed class BoneOverride : Component
{
    Skeleton? skeleton;
    Bone? bone;

    public required Rig Rig { get; init; }
    public required string BoneName { get; init; }

    /// <summary>From 0, which leaves the bone alone, to 1, which puts it on the node.</summary>
    public float Weight { get; set; } = 1;

    protected internal override void OnEnable() => Rig.UpdateWorld += Pull;

    protected internal override void OnDisable() => Rig.UpdateWorld -= Pull;

    // After the local hooks, so that one of those can move this node in the same frame.
    void Pull(Rig rig)
    {
        if (Weight <= 0)
            return;
        if (bone is null || skeleton != rig.Skeleton)
            (skeleton, bone) = (rig.Skeleton, rig.Skeleton.Bone(BoneName));
        bone.Position = Vec2.Lerp(bone.Position, rig.ToBonePosition(bone, Node.Position), Weight);
        skeleton.UpdateWorld();
    }
}
