using System.Numerics;

namespace Ludra;

/// <summary>An animated character, in the world or under a canvas. It takes skins and animations while hidden too.</summary>
public sealed class Rig : Renderer
{
    public Rig(string key) : this(RigData.Load(key)) { }

    public Rig(RigData data) => Data = data;

    // A clone is given its data next.
    Rig() { }

    /// <summary>The bones have their local pose for this frame, and it can still be changed.</summary>
    public event Action<Rig>? UpdateLocal;

    /// <summary>The bones have been placed.</summary>
    public event Action<Rig>? UpdateWorld;

    public event Action<Rig>? UpdateCompleted;

    /// <summary>The rig was given other data, and with it a new skeleton.</summary>
    public event Action<Rig>? Rebuilt;

    /// <summary>Setting it ends all animations and takes the skin off; handlers and the skeleton's scale stay.</summary>
    public RigData Data
    {
        get => State.Data;
        set
        {
            Skeleton = new(value) { ScaleX = Skeleton?.ScaleX ?? 1, ScaleY = Skeleton?.ScaleY ?? 1 };
            (State ??= new(value)).Reset(value);
            Rebuilt?.Invoke(this);
        }
    }

    public AnimationState State { get; private set; } = null!;
    public Skeleton Skeleton { get; private set; } = null!;

    /// <summary>Loops on track 0 from the moment the rig first appears, unless something else plays there by then.</summary>
    public string? Animation { get; init; }

    /// <summary>Around the parts as they are posed now.</summary>
    public override Rect LocalBounds => FromPixels(Skeleton.Bounds);

    /// <inheritdoc cref="AnimationState.Play"/>
    public TrackEntry Play(int track, string animation, bool loop = false) => State.Play(track, animation, loop);

    /// <inheritdoc cref="AnimationState.Queue"/>
    public TrackEntry Queue(int track, string animation, bool loop = false, float delay = 0) =>
        State.Queue(track, animation, loop, delay);

    /// <summary>Wears these skins and no others, each over the ones before it.</summary>
    public Rig Wear(params ReadOnlySpan<string> skins)
    {
        var combined = new Skin(string.Join('+', skins));
        foreach (var name in skins)
            combined.Add(Data.Skin(name));
        Skeleton.Skin = combined;
        return this;
    }

    /// <summary>Poses the skeleton from its tracks now, rather than in the next frame.</summary>
    public void Pose()
    {
        Skeleton.Pose(State);
        Skeleton.UpdateWorld();
    }

    /// <summary>Where a bone's pivot is, in the node's units.</summary>
    public Vec2 LocalPosition(Bone bone) => new Vec2(bone.World.M31, -bone.World.M32) / PixelsPerUnit;

    public Vec3 WorldPosition(Bone bone) => Node.ToWorld(LocalPosition(bone));

    /// <summary>A point of the world as a <see cref="Bone.Position"/> for that bone.</summary>
    public Vec2 ToBonePosition(Bone bone, Vec3 world)
    {
        var parent = bone.Parent?.World ?? Matrix3x2.CreateScale(Skeleton.ScaleX, Skeleton.ScaleY);
        var pixels = Node.ToLocal(world).XY * (PixelsPerUnit, -PixelsPerUnit);
        return Matrix3x2.Invert(parent, out var inverse) ? pixels.Transform(inverse) : bone.Position;
    }

    /// <summary>Whether one of the parts that show is drawn at a point of the world.</summary>
    public override bool Covers(Vec2 world) => Alpha > 0 && ToPixels(world) is { } at && Skeleton.Covers(at);

    protected internal override void OnCreate()
    {
        if (Animation is not null && State.Current(0) is null)
            Play(0, Animation, loop: true);
    }

    // It may be drawn before it is next animated.
    protected internal override void OnEnable() => Pose();

    protected internal override void OnAnimate()
    {
        State.Advance(Time.Delta);
        Skeleton.Pose(State);
        UpdateLocal?.Invoke(this);
        Skeleton.UpdateWorld();
        UpdateWorld?.Invoke(this);
        UpdateCompleted?.Invoke(this);
    }

    protected internal override void OnCloned(Component original)
    {
        var source = ((Rig)original).Skeleton;
        (Skeleton.Skin, Skeleton.ScaleX, Skeleton.ScaleY) = (source.Skin, source.ScaleX, source.ScaleY);
    }

    protected internal override void Draw(Painter painter)
    {
        if (Alpha <= 0)
            return;

        // Faded part by part, a character would show its limbs through its body.
        var fades = Alpha < 1;
        if (fades)
            painter.PushFade(Alpha, Skeleton.Bounds);
        foreach (var slot in Data.Slots)
        {
            // A face that changes to one never shown before keeps the last until the new one is ready.
            if (Skeleton.Look(slot) is ({ } picture, var placement, var tint))
                painter.Draw(picture, placement, tint * Color.WithAlpha(1), standIn: Skeleton.Before(slot));
        }
        if (fades)
            painter.Pop();
    }
}
