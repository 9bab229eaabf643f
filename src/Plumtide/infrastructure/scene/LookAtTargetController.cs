namespace Oskary.Infrastructure.SceneBehaviours;

/// <summary>Steers a bone, such as a pupil, a little way towards a target.</summary>
public sealed class LookAtTargetController : Component
{
    Node? currentLookAtTarget;
    float currentTransitionTime;

    public required Rig? SkeletonAnimation { get; init; }

    public required BoneOverride Control { get; init; }

    /// <summary>Where the control rests.</summary>
    public required Node ControlReference { get; init; }

    /// <summary>How far from its rest the control may move.</summary>
    public float Radius { get; init; } = 0.5f;

    /// <summary>In units a second.</summary>
    public float Speed { get; init; } = 1;

    /// <summary>The seconds in which the control takes the bone over or lets it go.</summary>
    public float MixDuration { get; init; } = 0.3f;

    /// <summary>The target at the start and after each enabling.</summary>
    public Node? InitialTarget { get; init; }

    public Node? LookAtTarget
    {
        get => currentLookAtTarget;
        set
        {
            if (value != currentLookAtTarget) (currentLookAtTarget, currentTransitionTime) = (value, 0);
        }
    }

    protected override void OnEnable()
    {
        if (SkeletonAnimation is null) return;

        Control.Weight = 0;
        SkeletonAnimation.UpdateLocal += MoveControl;
        (currentLookAtTarget, currentTransitionTime) = (InitialTarget, 0);
    }

    protected override void OnDisable() => SkeletonAnimation?.UpdateLocal -= MoveControl;

    protected override void OnUpdate()
    {
        var goal = LookAtTarget is null ? 0 : 1;
        if (SkeletonAnimation is null || Control.Weight == goal) return;

        currentTransitionTime += Time.Delta;
        Control.Weight = currentTransitionTime >= MixDuration
            ? goal
            : float.Lerp(Control.Weight, goal, currentTransitionTime / MixDuration);
    }

    void MoveControl(Rig rig)
    {
        var rest = ControlReference.Position;
        var gaze = LookAtTarget.IsAlive() ? LookAtTarget.Position - rest : Vec3.Zero;
        if (gaze.Length > 1) gaze = gaze.Normalized;
        Control.Node.Position = Vec3.MoveTowards(Control.Node.Position, rest + gaze * Radius, Speed * Time.Delta);
    }
}
