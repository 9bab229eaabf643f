namespace Vantolo.Plumtide.UI;

// These work in the world and under a canvas alike, and play whenever their node becomes active.
public static partial class Kit
{
    const int EffectOrder = 600;

    static readonly Color[] Festive =
    [
        Palette.Red.Base, Palette.Orange.Base, Palette.Yellow.Base, Palette.Green.Base,
        Palette.Blue.Base, Palette.Plum.Base, Palette.Pink.Base,
    ];

    static Picture[] Scraps => [KitArt.Confetti, KitArt.Confetti, KitArt.Streamer, KitArt.Dot];

    /// <summary>One burst upwards, as from a party popper.</summary>
    public static Particles Confetti(int count = 90) => Effect("Confetti", new()
    {
        Pictures = Scraps,
        Colors = Festive,
        Burst = count,
        Duration = 0.1f,
        Spread = 110,
        Speed = (700, 2100),
        Drag = 2.4f,
        Gravity = 900,
        Lifetime = (1.8f, 2.8f),
        Size = (0.8f, 1.4f),
        Spin = (-420, 420),
    });

    /// <summary>Falls for some seconds from a line as wide as the screen: put it just above the top edge.</summary>
    public static Particles ConfettiRain(float seconds = 2.5f) => Effect("ConfettiRain", new()
    {
        Pictures = Scraps,
        Colors = Festive,
        Burst = 20,
        Rate = 55,
        Duration = seconds,
        Area = (Screen.Width, 0),
        Direction = -90,
        Spread = 60,
        Speed = (200, 700),
        Drag = 1,
        Gravity = 380,
        Lifetime = (2.8f, 3.6f),
        Size = (0.8f, 1.4f),
        Spin = (-300, 300),
    });

    /// <summary>One ring of sparkles, for a right answer.</summary>
    public static Particles Sparkles(int count = 16, float radius = 170) => Effect("Sparkles", new()
    {
        Pictures = [KitArt.Sparkle],
        Colors = [Color.White, Palette.Yellow.Light, Palette.Yellow.Base],
        Burst = count,
        Duration = 0.1f,
        Speed = (radius * 2.5f, radius * 5),
        Drag = 4.5f,
        Lifetime = (0.5f, 0.9f),
        Size = (0.5f, 1.1f),
        EndScale = 0.3f,
        Spin = (-120, 120),
    });

    /// <summary>Sparkles that come and go over an area for as long as it is shown.</summary>
    public static Particles Twinkle(Vec2 area) => Effect("Twinkle", new()
    {
        Pictures = [KitArt.Sparkle],
        Colors = [Color.White, Palette.Yellow.Light],
        Rate = 5,
        Loop = true,
        Area = area,
        Speed = (10, 30),
        Lifetime = (0.8f, 1.3f),
        Size = (0.4f, 0.9f),
        EndScale = 0.2f,
    });

    /// <summary>A cloud of smoke in which something comes or goes; it is gone after its duration.</summary>
    public static Particles Puff() => Effect("Puff", new()
    {
        Pictures = [KitArt.Puff],
        Burst = 11,
        Duration = 0.8f,
        Area = (60, 60),
        Speed = (150, 480),
        Drag = 4.5f,
        Gravity = -160,
        Lifetime = (0.5f, 0.8f),
        Size = (0.7f, 1.25f),
        EndScale = 0.35f,
        FadeOut = 0.25f,
        Spin = (-50, 50),
    });

    /// <summary>Sparkles left behind by whatever it is put on.</summary>
    public static Particles Trail()
    {
        var trail = Twinkle(area: (30, 30));
        (trail.Trails, trail.Rate, trail.Colors, trail.Lifetime) = (true, 40, Festive, (0.4f, 0.7f));
        return trail;
    }

    /// <summary>Sunbeams that turn slowly behind a prize.</summary>
    public static Sprite Rays(float diameter = 800, Color? color = null)
    {
        var rays = new Box("Rays").Attach(new Sprite { Picture = KitArt.Rays, Color = color ?? Palette.Yellow.Light });
        rays.Node.Scale = diameter / rays.Picture!.Size.X;
        rays.Node.Attach(new Turning());
        return rays;
    }

    /// <summary>A hand whose fingertip taps where it is put or, given a way in its parent's units, drags along it.</summary>
    public static PointingHand Hand(Vec2 drag = default)
    {
        var root = new Box("Hand");
        root.Attach(new SortingGroup { Order = EffectOrder });
        var ring = root.AddSprite(KitArt.Ring);
        return root.Attach(new PointingHand { Ring = ring, Glove = root.AddSprite(KitArt.Hand, order: 1), Drag = drag });
    }

    /// <summary>Plays an effect once at a place under a parent, then removes it.</summary>
    public static void PlayOnce(this Particles effect, Node parent, Vec2 at = default)
    {
        effect.WhenDone = ParticlesEnd.Destroy;
        parent.Spawn(effect, at);
    }

    static Particles Effect(string name, Particles particles)
    {
        particles.Order = EffectOrder;
        return new Box(name).Attach(particles);
    }

    sealed class Turning : Component
    {
        protected override void OnUpdate() => Node.Angle -= 12 * Time.Delta;
    }
}
