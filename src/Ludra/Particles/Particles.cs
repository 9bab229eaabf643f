using System.Numerics;
using System.Runtime.InteropServices;

namespace Ludra;

/// <summary>
/// An effect of many small pictures. Its distances are pixels of art, so that it looks the same in the world and on a canvas.
/// </summary>
public sealed class Particles : Renderer
{
    const float GrowingShare = 0.12f;

    readonly List<Particle> live = [];
    readonly List<Particle> entered = [];
    float cycleTime;
    float owed;
    bool emitting;
    bool burstIsDue;
    Vec3 lastPosition;

    /// <summary>Each particle gets one of these at random.</summary>
    public required IReadOnlyList<Picture> Pictures { get; init; }

    public IReadOnlyList<Color> Colors { get; set; } = [Color.White];

    /// <summary>How many appear at the start of each cycle.</summary>
    public int Burst { get; set; }

    /// <summary>How many more appear in each second of a cycle.</summary>
    public float Rate { get; set; }

    /// <summary>The seconds of one cycle.</summary>
    public float Duration { get; set; } = 1;

    /// <summary>Switching it off lets the current cycle finish.</summary>
    public bool Loop { get; set; }

    public bool PlayOnEnable { get; set; } = true;
    public ParticlesEnd WhenDone { get; set; }

    /// <summary>Leaves particles behind when the node moves, as a trail does.</summary>
    public bool Trails { get; set; }

    /// <summary>The size of the rectangle around the node in which particles appear.</summary>
    public Vec2 Area { get; set; }

    /// <summary>Degrees counter-clockwise from the x axis.</summary>
    public float Direction { get; set; } = 90;

    /// <summary>The width of the fan around <see cref="Direction"/>, in degrees.</summary>
    public float Spread { get; set; } = 360;

    public Between Lifetime { get; set; } = 1;
    public Between Speed { get; set; }

    /// <summary>The scale of the picture.</summary>
    public Between Size { get; set; } = 1;

    /// <summary>Degrees a second. Particles that spin also start at a random angle.</summary>
    public Between Spin { get; set; }

    /// <summary>Downward, in pixels a second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>How quickly speed is lost: after one second, all but 1 / e to this power.</summary>
    public float Drag { get; set; }

    /// <summary>What the size is multiplied by at the end of a particle's life.</summary>
    public float EndScale { get; set; } = 1;

    /// <summary>The last part of its life, from 0 to 1, in which a particle fades away.</summary>
    public float FadeOut { get; set; } = 0.35f;

    /// <summary>A rectangle of the world whose visitors <see cref="Entered"/> reports.</summary>
    public Rect? TriggerZone { get; set; }

    /// <summary>From <see cref="Play"/> until the last particle is gone.</summary>
    public bool IsPlaying { get; private set; }

    public IReadOnlyList<Particle> Live => live;

    /// <summary>The particles that came into the trigger zone in this frame. The list is reused.</summary>
    public event Action<IReadOnlyList<Particle>>? Entered;

    /// <summary>Starts a new cycle; particles that are alive go on.</summary>
    public void Play() => (IsPlaying, emitting, burstIsDue, cycleTime, owed) = (true, true, true, 0, 0);

    /// <summary>Puts it under a parent, asleep until <see cref="PlayAgain"/>, and asleep again when it is done: an effect made once for many plays.</summary>
    public Particles Keep(Node parent, Vec2? at = null)
    {
        parent.Spawn(this, at);
        (WhenDone, Node.Active) = (ParticlesEnd.Deactivate, false);
        return this;
    }

    /// <summary>Plays a kept effect, waking it if it sleeps.</summary>
    public void PlayAgain()
    {
        if (Node.Active)
            Play();
        else
            Node.Active = true;
    }

    protected internal override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected internal override void OnDisable()
    {
        (IsPlaying, emitting) = (false, false);
        live.Clear();
    }

    protected internal override void OnAnimate()
    {
        var seconds = Time.Delta;
        if (!IsPlaying || seconds == 0) return;

        Move(seconds);
        if (emitting) Emit(seconds);
        if (TriggerZone is { } zone) Watch(zone);
        if (emitting || live.Count > 0) return;

        IsPlaying = false;
        if (WhenDone == ParticlesEnd.Deactivate) Node.Active = false;
        else if (WhenDone == ParticlesEnd.Destroy) Node.Destroy();
    }

    protected internal override void Draw(Painter painter)
    {
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(live))
        {
            var life = particle.Age / particle.Lifetime;
            var grown = Ease.OutQuad.At(particle.Age / (MathF.Min(particle.Lifetime, 1) * GrowingShare));
            var matrix = Matrix3x2.CreateScale(particle.Size * grown * float.Lerp(1, EndScale, life))
                * Matrix3x2.CreateRotation(float.DegreesToRadians(-particle.Angle));
            matrix.Translation = new(particle.Position.X, -particle.Position.Y);

            var tint = particle.Color * Color;
            painter.Draw(particle.Picture, matrix, 1 - life < FadeOut ? tint.WithAlpha(tint.A * (1 - life) / FadeOut) : tint);
        }
    }

    void Move(float seconds)
    {
        var leftBehind = Trails ? Node.ToLocal(lastPosition).XY * PixelsPerUnit : Vec2.Zero;
        var kept = MathF.Exp(-Drag * seconds);
        lastPosition = Node.Position;
        foreach (ref var particle in CollectionsMarshal.AsSpan(live))
        {
            particle.Velocity = particle.Velocity * kept + Vec2.Down * (Gravity * seconds);
            particle.Position += particle.Velocity * seconds + leftBehind;
            particle.Angle += particle.Spin * seconds;
            particle.Age += seconds;
        }

        live.RemoveAll(static particle => particle.Age >= particle.Lifetime);
    }

    void Emit(float seconds)
    {
        owed += Rate * MathF.Min(seconds, Duration - cycleTime) + (burstIsDue ? Burst : 0);
        for (; owed >= 1; owed--) live.Add(NewParticle());

        cycleTime += seconds;
        burstIsDue = cycleTime >= Duration;
        if (burstIsDue) (cycleTime, emitting) = (0, Loop);
    }

    Particle NewParticle()
    {
        var rng = Rng.Shared;
        return new(rng.Pick(Pictures), rng.Pick(Colors), Size.Draw(), Lifetime.Draw(), Spin.Draw())
        {
            Position = Area * (rng.Value - 0.5f, rng.Value - 0.5f),
            Velocity = Vec2.FromAngle(Direction + Spread * (rng.Value - 0.5f)) * Speed.Draw(),
            Angle = Spin == default ? 0 : rng.Range(0f, 360f),
        };
    }

    void Watch(Rect zone)
    {
        var pixelsPerUnit = PixelsPerUnit;
        entered.Clear();
        foreach (ref var particle in CollectionsMarshal.AsSpan(live))
        {
            var inZone = zone.Contains(Node.ToWorld(particle.Position / pixelsPerUnit).XY);
            if (inZone && !particle.InZone) entered.Add(particle);
            particle.InZone = inZone;
        }

        if (entered.Count > 0) Entered?.Invoke(entered);
    }
}
