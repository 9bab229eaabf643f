/*
 * Copies a bone's position, and optionally its rotation, scale and the skeleton's flip, to a
 * target node in each late update. Initialize finds the bone and notes whether the rig is the
 * follower's parent, which decides between following in local or in world space. It runs again
 * when the rig is rebuilt, when the state is entered, and in late update while there is no valid
 * rig.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Vantolo.Ludra.Core.StateManagment;

namespace Oskary.Infrastructure.SceneBehaviours;

/// <summary>While enabled, pins a node to a bone of a rig.</summary>
public sealed class SkeletonBoneFollower : Component, IStateEnterHandler, IStateExitHandler
{
    /// <summary>
    /// Only Initialize refreshes this, and it compares the rig with the follower's own parent, not
    /// with that of Target.
    /// </summary>
    bool skeletonTransformIsParent;

    /// <summary>The node that is moved; the follower's own unless set.</summary>
    [AllowNull]
    public Node Target
    {
        get => field ?? Node;
        init;
    }

    public required Rig? SkeletonRenderer { get; set; }

    public required string BoneName { get; set; }

    public bool FollowZPosition { get; set; } = true;

    public bool FollowBoneRotation { get; set; } = true;

    public bool FollowSkeletonFlip { get; set; } = true;

    public bool FollowLocalScale { get; set; }

    public bool InitializeOnAwake { get; init; } = true;

    /// <summary>Along the followed rotation's axes; unused when the rig is the follower's parent.</summary>
    public Vec3 Offset { get; set; }

    /// <summary>Euler degrees; unused when the rig is the follower's parent.</summary>
    public Vec3 RotationOffset { get; set; }

    /// <summary>
    /// Tells that Initialize met a live rig, not that the bone was found.
    /// </summary>
    public bool Valid { get; private set; }

    public Bone? Bone { get; private set; }

    public void Initialize()
    {
        Bone = null;
        Valid = SkeletonRenderer.IsAlive();
        if (!SkeletonRenderer.IsAlive()) return;

        // Removing a handler that is not there does nothing, so this keeps a single subscription
        // however often Initialize runs.
        SkeletonRenderer.Rebuilt -= HandleRebuildRenderer;
        SkeletonRenderer.Rebuilt += HandleRebuildRenderer;
        skeletonTransformIsParent = SkeletonRenderer.Node == Node.Parent;
        if (BoneName != "") Bone = SkeletonRenderer.Skeleton.FindBone(BoneName);
    }

    /// <summary>
    /// A failed search leaves Bone null but keeps the old BoneName, which the next late update then
    /// looks up again.
    /// </summary>
    public bool SetBone(string boneName)
    {
        Bone = SkeletonRenderer?.Skeleton.FindBone(boneName);
        if (Bone is null) Log.Error($"Bone not found: {boneName}", this);
        else BoneName = boneName;
        return Bone is not null;
    }

    public void HandleRebuildRenderer(Rig renderer) => Initialize();

    public void OnEnterState() => Initialize();

    public void OnExitState() => SkeletonRenderer?.Rebuilt -= HandleRebuildRenderer;

    protected override void OnCreate()
    {
        if (InitializeOnAwake) Initialize();
    }

    protected override void OnDestroy() => OnExitState();

    protected override void OnLateUpdate()
    {
        if (!Valid || !SkeletonRenderer.IsAlive())
        {
            Initialize();
            return;
        }

        if (Bone is null && BoneName != "") SetBone(BoneName);
        if (Bone is null) return;

        if (skeletonTransformIsParent) FollowAsChild(SkeletonRenderer, Bone);
        else FollowInWorld(SkeletonRenderer, Bone);

        var skeleton = SkeletonRenderer.Skeleton;
        var scale = FollowLocalScale ? new Vec3(Bone.ScaleX, Bone.ScaleY, 1) : Target.LocalScale;
        // The flip overrides the y scale, even one taken from the bone: skeleton scales of -1 and
        // 1 give -1, while -1 and -1 cancel out to 1.
        Target.LocalScale = FollowSkeletonFlip ? scale with { Y = skeleton.ScaleX * skeleton.ScaleY >= 0 ? 1 : -1 } : scale;
    }

    void FollowAsChild(Rig rig, Bone bone)
    {
        var point = rig.LocalPosition(bone);
        Target.LocalPosition = new(point.X, point.Y, FollowZPosition ? 0 : Target.LocalPosition.Z);
        if (FollowBoneRotation) Target.LocalRotation = Maths.FromEuler(new(0, 0, bone.WorldAngle + MirrorTurn(bone)));
    }

    void FollowInWorld(Rig rig, Bone bone)
    {
        Vec3 point = rig.WorldPosition(bone);
        if (!FollowZPosition) point = point with { Z = Target.Position.Z };
        if (FollowBoneRotation)
        {
            // A mirrored parent reverses the sense of rotation, hence the negated angle. A bone at
            // 30 degrees becomes -30 there, or 150 with the half turn added.
            var angle = (IsMirrored(Target.Parent) ? -bone.WorldAngle : bone.WorldAngle) + MirrorTurn(bone);
            var rotation = Maths.FromEuler(Maths.ToEuler(rig.Node.Rotation) + RotationOffset + new Vec3(0, 0, angle));
            // Scaling by the skeleton makes the offset flip with it: (1, 0, 0) at an x scale of -1
            // and a rotation of 90 degrees about z moves the point by (0, -1, 0).
            var offset = new Vector3(Offset.X * rig.Skeleton.ScaleX, Offset.Y * rig.Skeleton.ScaleY, Offset.Z);
            point += (Vec3)Vector3.Transform(offset, rotation);
            Target.Rotation = rotation;
        }

        Target.Position = point;
    }

    // A negative x scale that the target takes over has already turned the bone's axis round.
    float MirrorTurn(Bone bone) => FollowLocalScale && bone.ScaleX < 0 ? 180 : 0;

    /// <summary>
    /// A negative determinant means an odd number of flipped axes. Without a parent the comparison
    /// with null is false, so the node counts as not mirrored.
    /// </summary>
    static bool IsMirrored(Node? node) => node?.FlatMatrix.GetDeterminant() < 0;
}
