/*
 * Walks the questionnaire from its first page to the page wanted, by tapping answers and "next".
 */
using Vantolo.Plumtide.Questionnaire;

namespace Plumtide.Driver;

sealed class QuestionnaireShots : IShotList
{
    /// <summary>
    /// Each shot opens the questionnaire afresh, so its taps repeat the whole way there; a change
    /// to an early page affects all the later ones.
    /// </summary>
    public IEnumerable<Shot> Shots =>
    [
        Page("age", "5"),
        Page("areas", "5", "next", "Logic", "Memory"),
        Page("goals", "5", "next", "Logic", "next", "LoveMathLearning"),
        Page("name", "5", "next", "Logic", "next", "LoveMathLearning", "next"),
    ];

    static Shot Page(string name, params string[] taps) => new($"questionnaire-{name}", game =>
    {
        game.Show(QuestionnaireScene.Asset);
        game.TapInTurn(taps);
    });
}
