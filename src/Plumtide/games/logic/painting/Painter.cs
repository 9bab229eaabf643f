using Oskary.Infrastructure.OsselExtensions;

namespace Vantolo.Logic.Painting;

/// <summary>The painter at the easel. Its gaze follows a control point, which it moves to whatever it looks at.</summary>
public sealed class Painter : Component
{
    public const int Track = 10;
    public const string PaintEvent = "Game_Painting/paint";

    // How far, in pixels of the art, the face leans and the head turns towards the control at most.
    const float FaceShift = 12, HeadTurn = 9, Reach = 5;

    Bone? head, face;

    public required Rig? Skeleton { get; init; }
    public string IdleAnimation { get; init; } = "idle";
    public string PaintAnimation { get; init; } = "paint";
    public string WinAnimation { get; init; } = "win";
    public string LoseAnimation { get; init; } = "lose";

    /// <summary>What the painter looks at. The face leans a little way towards it.</summary>
    public required Node LookAtControl { get; init; }

    /// <summary>The bone whose turn steers the gaze; the head leans with it.</summary>
    public string GazeBone { get; init; } = "gaze";

    public void Idle() => SetAnimation(IdleAnimation, isLoop: true);

    public Task LookAt(Node target, CancellationToken token) =>
        LookAtControl.MoveTo(target.Position, 0.8f).Ease(Ease.InOutSine).Play(token);

    /// <summary>Ends at the dab of the brush; the stroke plays on, then the idle.</summary>
    public async Task Paint(CancellationToken token)
    {
        var skeleton = Skeleton ?? throw new InvalidOperationException("The painter has no skeleton to paint with.");
        SetAnimation(PaintAnimation, isLoop: false);
        await skeleton.WaitForEvent(PaintEvent, token);
        skeleton.Queue(Track, IdleAnimation, loop: true);
    }

    public void Lose()
    {
        SetAnimation(LoseAnimation, isLoop: false);
        Skeleton?.Queue(Track, IdleAnimation, loop: true);
    }

    public async Task Win(CancellationToken token)
    {
        await SetAnimation(WinAnimation, isLoop: false).OnCompleteAsync(token);
        Idle();
    }

    /// <summary>Null without a skeleton.</summary>
    public TrackEntry? SetAnimation(string name, bool isLoop) => Skeleton?.Play(Track, name, isLoop);

    protected override void OnStart() => Idle();

    protected override void OnEnable()
    {
        if (Skeleton is not null)
            Skeleton.UpdateLocal += Gaze;
    }

    protected override void OnDisable()
    {
        if (Skeleton is not null)
            Skeleton.UpdateLocal -= Gaze;
    }

    // Added to whatever the animation does, so that a jump or a stroke carries the gaze along.
    void Gaze(Rig rig)
    {
        head ??= rig.Skeleton.Bone("head");
        face ??= rig.Skeleton.Bone(GazeBone);
        var toward = (LookAtControl.Position - rig.WorldPosition(head)).XY / Reach;
        if (toward.Length > 1)
            toward = toward.Normalized;
        face.Position += new Vec2(toward.X, -toward.Y) * FaceShift;
        head.Rotation -= toward.Y * HeadTurn;
    }
}
