/*
 * Lifts the pile, drops it shape by shape and then opens one of two ways to answer: the panel of
 * choices if wrong answers are forgiven, otherwise the button that calls up the keypad. Listen
 * subscribes AnswerSelected to the same one of the two, so both places must test
 * ForgivesWrongAnswers alike. A right answer ends the round; a wrong one ends it too, unless it is
 * forgiven and the child may try again.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Logic.Cubes;

/// <summary>A pile falls into place and the child says how many cubes it has: the youngest by choosing, the others by typing.</summary>
public sealed class Cubes : MiniGame
{
    const float FallHeight = 14;

    bool differentShapes;

    public required int Answer { get; init; }
    public required int HiddenShapesAmount { get; init; }
    public required Unicorn Unicorn { get; init; }

    /// <summary>The parent of the shapes, which fall in the order of its children.</summary>
    public required Node Shapes { get; init; }

    public required CubesTaskPanel CubesTaskPanel { get; init; }
    public required AnswersPanel AnswersPanel { get; init; }
    public required CubesFallSFX CubesFallSFX { get; init; }
    public required VoiceOver VoiceOver { get; init; }
    public required Hint Hint { get; init; }
    public required QuestionButton QuestionButton { get; init; }

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => QuestionButton;

    static bool IsVoiceOverEnabled => Game.Instance.State.IsVoiceOverEnabled;

    public void AnswerSelected(int answer)
    {
        if (IsOver)
            return;
        if (answer == Answer)
            CorrectAnswer();
        else if (ForgivesWrongAnswers)
            WrongAnswerSmallAge();
        else
            GameOver(isCorrect: false, DeactivateCancellationToken).Forget();
    }

    protected override void Listen()
    {
        QuestionButton.Button.Clicked.Subscribe(_ =>
        {
            Hint.EnableHint();
            VoiceOver.PlayClip(ClipVOType.Tip).Forget();
        }).AddTo(Subscriptions);
        (ForgivesWrongAnswers ? AnswersPanel.AnswerSelected : CubesTaskPanel.AnswerSelected).Subscribe(AnswerSelected).AddTo(Subscriptions);
    }

    protected override void Prepare()
    {
        Hint.AddInObjectsToHide(QuestionButton.Node);
        QuestionButton.SetActiveState(false);
        CubesTaskPanel.EnableButton(false);
        // Pile names each node after its solid, so a name without "Cube" means a ball, a cone or a
        // drum. Other names would change which line is spoken at a wrong answer.
        differentShapes = Shapes.GetAllInChildren<Shape>().Any(shape => !shape.Node.Name.Contains("Cube"));
    }

    protected override Task Play() => ShowCubes(DestroyToken);

    /// <summary>
    /// With four shapes the falls begin at 0, 0.12, 0.24 and 0.36 s, the intro at 0.48 and the
    /// answers at 1.03, which is 0.17 s after the last landing at 0.86.
    /// </summary>
    async Task ShowCubes(CancellationToken token)
    {
        var shapes = Shapes.GetAllInChildren<Shape>();
        // Lift also stores the resting height that FallCube aims for, so it must come before the
        // fall, and just once: a second Lift would store the raised height.
        foreach (var shape in shapes)
            shape.Lift(FallHeight);
        foreach (var (index, shape) in shapes.Index())
        {
            FallCube(shape, index, token).Forget();
            await Wait.Seconds(0.12f, token);
        }

        PlayIntroClip().Forget();
        await Wait.Seconds(0.55f, token);
        // The children include balls, cones and drums: "2c 1 / 1 b" gives six shapes for an answer
        // of four.
        if (ForgivesWrongAnswers)
            AnswersPanel.SetAnswers(Answer, Shapes.Children.Count, HiddenShapesAmount, DestroyToken);
        else
            CubesTaskPanel.EnableButton(true);
    }

    async Task FallCube(Shape shape, int index, CancellationToken token)
    {
        await shape.Node.LocalMoveYTo(shape.OriginY, 0.5f).Ease(Ease.InExpo).Play(token);
        CubesFallSFX.PlayFallSound(index);
        shape.Land();
    }

    async Task PlayIntroClip()
    {
        if (!IsVoiceOverEnabled)
            return;

        await VoiceOver.PlayClip(ClipVOType.Intro);
        // The child can answer while the clip is still playing, and the button must not appear
        // after the end.
        if (!IsOver)
            QuestionButton.SetActiveState(true);
    }

    void CorrectAnswer() => GameOver(isCorrect: true, DeactivateCancellationToken).Forget();

    void WrongAnswerSmallAge()
    {
        VoiceOver.PlayClip(differentShapes ? ClipVOType.ErrorShapes : ClipVOType.ErrorCubes).Forget();
        if (IsVoiceOverEnabled)
            QuestionButton.SetActiveState(true);
        Unicorn.SetAnimation(correct: false).Forget();
    }

    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token, closing: _ => Unicorn.SetAnimation(isCorrect));
}
