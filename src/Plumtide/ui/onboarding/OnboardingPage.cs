namespace Vantolo.Plumtide.Questionnaire;

/// <summary>A page of the questionnaire: Next stores its answer and turns it.</summary>
public abstract class OnboardingPage : ReactiveBaseComponent
{
    public required Button NextButton { get; init; }
    public required Onboarding Onboarding { get; init; }

    protected static GameState GameState => Game.Instance.State;

    protected sealed override Task OnActivate()
    {
        Open();
        NextButton.Clicked.Where(_ => !Onboarding.IsFinished).Subscribe(_ =>
        {
            StoreAnswer();
            Onboarding.GoNextState();
        }).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    /// <summary>Shows what was answered before, if anything.</summary>
    protected virtual void Open()
    {
    }

    protected virtual void StoreAnswer()
    {
    }
}
