namespace Vantolo.PT.Maths;

/// <summary>An answer to aim at. A right one bursts when it is hit; a wrong one shows what its operands really give.</summary>
public sealed class Target : ReverseAnswerBase, IPress
{
    const int Track = 10;
    const float ExplosionStepSeconds = 0.5f;

    bool isExploded;

    /// <summary>Half a second after a right one has burst, and at once for a wrong one.</summary>
    public event Action? Exploded;

    public required Node Explosion { get; init; }

    /// <summary>What is seen of the target.</summary>
    public required Node TargetContainer { get; init; }

    public required Label OptionText { get; init; }
    public required Node HitPoint { get; init; }
    public required Rig Skeleton { get; init; }
    public required string FireAnimation { get; init; }

    /// <summary>How long a wrong answer blinks, in milliseconds.</summary>
    public int ShowAnswerDuration { get; init; } = 1200;

    /// <summary>One step of the blinking, in milliseconds.</summary>
    public int ShowAnswerDelay { get; init; } = 200;

    /// <summary>Whether a tap counts.</summary>
    public bool IsEnabled { get; private set; }

    public static string WrongTextColor(string value) => ProblemDisplay.WrongTextColor(value);

    public Vec3 GetTargetPoint() => HitPoint.Position;

    public void ClearExplodedEvent() => Exploded = null;

    public void OnPress()
    {
        if (IsEnabled)
            InvokeClick();
    }

    public override void SetAnswerOption(string option)
    {
        base.SetAnswerOption(option);
        Skeleton.State.Clear(Track);
        (IsEnabled, isExploded, TargetContainer.Active, Explosion.Active) = (true, false, true, false);
        OptionText.Text = option;
    }

    public override void SetEnabled(bool enabled) => IsEnabled = enabled;

    public override async Task OnAnswered(bool isCorrectAnswer, CancellationToken cancellationToken)
    {
        if (isCorrectAnswer)
        {
            await Wait.Until(() => isExploded, cancellationToken);
            return;
        }

        Exploded?.Invoke();
        await Blink.Run(ShowResult, ShowAnswerDuration, ShowAnswerDelay, cancellationToken);
        OptionText.Text = Answer;
    }

    /// <summary>The shot has arrived.</summary>
    public void OnTarget(CancellationToken token) =>
        Skeleton.Play(Track, FireAnimation).Completed += _ => DestroyTarget(token).Forget();

    void ShowResult(bool isLit) => OptionText.Text = isLit ? WrongTextColor($"{Result}") : $"{Result}";

    async Task DestroyTarget(CancellationToken token)
    {
        (TargetContainer.Active, Explosion.Active) = (false, true);
        await Wait.Seconds(ExplosionStepSeconds, token);
        Exploded?.Invoke();
        await Wait.Seconds(ExplosionStepSeconds, token);
        isExploded = true;
    }
}
