using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.Questionnaire;

/// <summary>Turns the pages of the questionnaire, and leaves for the themes list after the last.</summary>
public sealed class Onboarding : Component
{
    int index;

    public required StateMachine Pages { get; init; }

    public bool IsFinished => index >= Pages.States.Count;

    public void GoNextState()
    {
        if (IsFinished)
            return;

        index++;
        if (IsFinished)
            OnAllPagesVisited().Forget();
        else
            Pages.States[index].Set();
    }

    public static Task OnAllPagesVisited() => Game.Instance.Navigation.GoTo(Game.Instance.Scenes.ThemesList);
}
