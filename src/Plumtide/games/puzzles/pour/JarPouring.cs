namespace Vantolo.Tasks.Pour;

/// <summary>
/// The water of a jar: how much it holds, the level that shows it, the stream that leaves it, and the transfer from another jar.
/// </summary>
public sealed class JarPouring : Component
{
    /// <summary>How far below the mouth a stream ends inside the jar it falls into.</summary>
    const float StreamDepth = 0.35f;

    Jar jar = null!;

    /// <summary>Seconds that a change of the whole capacity takes.</summary>
    public required float PouringSpeed { get; init; }

    public required int MaxAmount { get; init; }

    /// <summary>What it holds; as built, the start amount.</summary>
    public required int CurrentAmount { get; set; }

    /// <summary>The stream shown while this jar pours out; its x scale points it to one side.</summary>
    public required Node Jet { get; init; }

    /// <summary>The falling water inside <see cref="Jet"/>, one unit long as drawn.</summary>
    public required Node Stream { get; init; }

    /// <summary>The body of water, inside the jar's mask: its position is the level, its angle tilts the surface.</summary>
    public required Node Water { get; init; }

    public required Vec3 WaterPosFull { get; init; }

    /// <summary>Lifts any amount above 0 clear of the jar's rounded floor.</summary>
    public required Vec3 WaterOffset { get; init; }

    /// <summary>Runs while the crane fills this jar.</summary>
    public required AudioSource AudioPouring { get; init; }

    /// <summary>Runs while another jar fills this one, and while this one empties into the hatch.</summary>
    public required AudioSource AudioPouringOut { get; init; }

    public bool IsFull => MaxAmount == CurrentAmount;
    public bool HasWater => CurrentAmount > 0;

    public void StartPour(int jetX)
    {
        Jet.LocalScale = (jetX, 1, 1);
        Jet.Active = true;
        Water.LocalEuler = (0, 0, -30 * Maths.Clamp01(1 - CurrentAmount / (float)MaxAmount));
    }

    /// <summary>Lets the stream fall straight down from the mouth, where the jar now stands, to a height of the world.</summary>
    public void AimJet(float landingY)
    {
        Stream.Euler = Vec3.Zero;
        Stream.LocalScale = (1, MathF.Max(0.2f, Stream.Position.Y - landingY), 1);
    }

    /// <summary>Where a stream into this jar ends.</summary>
    public float StreamLanding => Node.Position.Y + jar.Height - StreamDepth;

    public void ResetWater()
    {
        Water.LocalEuler = Vec3.Zero;
        Jet.Active = false;
        Node.Euler = Vec3.Zero;
    }

    public async Task Pour(Vec3 endPos, float duration, float endWaterAmount, CancellationToken token)
    {
        var count = Tween.Count(this, CurrentAmount, (int)endWaterAmount, duration, amount =>
        {
            CurrentAmount = amount;
            ShowAmount();
        }).Ease(Ease.Linear);
        var rise = Water.LocalMoveTo(endPos, duration).Ease(Ease.Linear);
        await Wait.All(count.Play(token), rise.Play(token));
    }

    public async Task CranePour(CancellationToken token)
    {
        AudioPouring.Play();
        await Pour(WaterPosFull + WaterOffset, PouringSpeed * (MaxAmount - CurrentAmount) / MaxAmount, MaxAmount, token);
        AudioPouring.Stop();
    }

    public async Task FillJarByPour(int waterAmount, CancellationToken token)
    {
        AudioPouringOut.Play();
        await Pour(LevelFor(waterAmount), PouringSpeed * (waterAmount - CurrentAmount) / MaxAmount, waterAmount, token);
        AudioPouringOut.Stop();
    }

    public async Task PourOut(CancellationToken token)
    {
        AudioPouringOut.Play();
        await Tween.Count(this, CurrentAmount, 0, PouringSpeed * CurrentAmount / MaxAmount, amount =>
        {
            CurrentAmount = amount;
            ShowAmount();
        }).Ease(Ease.Linear).Play(token);
        Water.LocalPosition = Vec3.Zero;
        AudioPouringOut.Stop();
    }

    public void FillJar(int waterAmountCurrentJar)
    {
        Water.LocalPosition = LevelFor(waterAmountCurrentJar);
        CurrentAmount = waterAmountCurrentJar;
        ShowAmount();
    }

    /// <summary>Pours from <paramref name="jarFrom"/> into this jar as much as it has room for.</summary>
    public async Task CalculateWaterAmount(JarPouring jarFrom, CancellationToken token)
    {
        var free = MaxAmount - CurrentAmount;
        var (end, kept) = free < jarFrom.CurrentAmount
            ? (MaxAmount, jarFrom.CurrentAmount + CurrentAmount - MaxAmount)
            : (jarFrom.CurrentAmount + CurrentAmount, 0);
        await FillJarByPour(end, token);
        jarFrom.FillJar(kept);
    }

    protected override void OnStart()
    {
        jar = Node.Require<Jar>();
        ShowAmount();
        Water.LocalPosition = WaterPosFull * Maths.Clamp01(CurrentAmount / (float)MaxAmount);
    }

    Vec3 LevelFor(int amount) => AddOffset(WaterPosFull * Maths.Clamp01(amount / (float)MaxAmount), amount);

    Vec3 AddOffset(Vec3 waterPos, int waterAmount) => waterAmount == 0 ? waterPos : waterPos + WaterOffset;

    void ShowAmount() => jar.WaterText(CurrentAmount, MaxAmount);
}
