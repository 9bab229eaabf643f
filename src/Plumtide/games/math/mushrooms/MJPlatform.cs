namespace Vantolo.PT.Maths;

public enum MJPlatformType { MUSHROOM, BOX, TURTLE }

/// <summary>Something to jump onto, with an equation on it while its pair is being asked.</summary>
public sealed class MJPlatform : ReactiveBaseComponent, IPress
{
    const float FadeSeconds = 0.75f, ContainerAlpha = 0.75f;

    public event Action<MJPlatform, CancellationToken>? Clicked;

    public required Node JumpPosition { get; init; }
    public required Sprite ProblemContainer { get; init; }
    public required Label ProblemText { get; init; }

    /// <summary>Its children are stems, of which one is shown.</summary>
    public Node? LegContainer { get; init; }

    public required MJPlatformType PlatformType { get; init; }
    public MJWorm? Worm { get; init; }
    public MJTurtle? Turtle { get; init; }
    public required Color MainProblemColor { get; init; }
    public required Color CorrectProblemColor { get; init; }
    public required Color WrongProblemColor { get; init; }

    /// <summary>Whether the equation on it is the true one.</summary>
    public bool Correct { get; private set; }

    /// <summary>Whether it takes taps: from the end of its fade-in to the first tap on its pair.</summary>
    public bool IsEnabled { get; private set; }

    /// <summary>The dip of a landing, which the platform and the player take together.</summary>
    public static void Bounce(Node node) => node.PunchPosition(new Vec3(0, -0.7f, 0), 0.5f, vibrato: 1, elasticity: 0);

    public async Task AwakeMushroom(string problem, bool correct, CancellationToken token)
    {
        (Correct, ProblemText.Text, ProblemText.Color) = (correct, problem, MainProblemColor.WithAlpha(ProblemText.Alpha));
        await SetProblemVisibility(true, token);
        IsEnabled = true;
    }

    public void SleepMushroom(CancellationToken token, bool withInhabitantWake)
    {
        (IsEnabled, ProblemText.Text) = (false, "");
        SetProblemVisibility(false, token).Forget();
        if (!withInhabitantWake || !Correct)
            return;

        WakeWorm(token).Forget();
        WakeTurtle(token).Forget();
    }

    public Task SetProblemVisibility(bool isVisible, CancellationToken token)
    {
        ProblemText.FadeTo(isVisible ? 1 : 0, FadeSeconds);
        return ProblemContainer.FadeTo(isVisible ? ContainerAlpha : 0, FadeSeconds).Play(token);
    }

    public void OnProblemAnswered()
    {
        IsEnabled = false;
        HighlightProblemText();
    }

    public void OnPress()
    {
        if (!IsEnabled)
            return;

        OnClickHighlight();
        Clicked?.Invoke(this, DeactivateCancellationToken);
    }

    public void Bounce() => Bounce(Node);

    /// <summary>Sinks out of sight. It stays active, because the jumps that follow a tap on it run on its token.</summary>
    public void Drown() => Node.MoveYTo(Node.Position.Y - 12, 0.5f).Ease(Ease.InQuad);

    public void SetRandomLeg()
    {
        if (LegContainer?.Children is not { } legs)
            return;

        legs.DisableAll();
        legs.TakeRandomItem().Active = true;
    }

    void HighlightProblemText() => ProblemText.ColorTo(Correct ? CorrectProblemColor : WrongProblemColor, 0.25f);

    void OnClickHighlight() => ProblemContainer.Node.PunchScale(new Vec3(0.05f, 0.05f, 0), 0.5f, vibrato: 1, elasticity: 0);

    Task WakeWorm(CancellationToken token) => Wake(Worm, 0.75f, token);

    Task WakeTurtle(CancellationToken token) => Wake(Turtle, 0.5f, token);

    static async Task Wake(MJInhabitant? inhabitant, float delay, CancellationToken token)
    {
        if (inhabitant is not { Node.Active: true })
            return;

        await Wait.Seconds(delay, token);
        inhabitant.Wake();
    }
}
