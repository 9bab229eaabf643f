/*
 * Runs one round of the odd-one-out game, from dealing the pictures to judging the taps. Prepare
 * puts the pictures on the cards, Listen binds the events, and Play starts ShowCards, which opens
 * the cards to taps when they have come in. A tap reaches ChoiceCheck, which closes the cards and
 * takes one of three paths: a right answer and an unforgiven wrong one end the game, while a
 * forgiven one opens the cards again. The colliders and the question button are the state these
 * paths share, so a path that goes on must restore both.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.WhoIsOdd;

/// <summary>
/// Four cards spin in and the child taps the one that does not belong. A wrong tap loses, except for the youngest, who see it
/// flash and try again.
/// </summary>
public sealed class WhoIsOdd : MiniGame
{
    /// <summary>
    /// The second flag is true until the first tap and is not set again. It keeps an intro that
    /// ends late from switching the question button on while a wrong answer is still being shown.
    /// </summary>
    bool isVoiceOverEnabled, enableQuestionAfterTask = true;

    public required IReadOnlyList<Sign> Answers { get; init; }
    /// <summary>The identifier of the odd card.</summary>
    public required int CorrectAnswerIdentifier { get; init; }
    public required IReadOnlyList<Card> Cards { get; init; }
    public required Unicorn Unicorn { get; init; }
    public required WhoIsOddAudio WhoIsOddAudio { get; init; }
    public required WhoIsOddUI WhoIsOddUI { get; init; }

    /// <summary>On the first level, a hand over the card to tap, made once taps are taken.</summary>
    public Func<Card, Node>? FirstMoveHand { get; init; }

    /// <summary>Raised when a tap has been judged: true for the odd card.</summary>
    public event Action<Card, bool>? Answered;

    protected override ITaskVoice Voice => WhoIsOddAudio.VoiceOver;
    protected override QuestionButton TaskQuestionButton => WhoIsOddUI.QuestionButton;

    /// <summary>
    /// Pictures are paired with cards by position, so both lists need at least WhoIsOddLevel.Cards
    /// entries. The identifiers were fixed when the cards were made and must follow the same order.
    /// </summary>
    protected override void Prepare()
    {
        isVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
        WhoIsOddUI.SetUp();
        for (var i = 0; i < WhoIsOddLevel.Cards; i++)
            Cards[i].SetAnswer(Answers[i]);
    }

    protected override void Listen()
    {
        Bind(() => WhoIsOddUI.OnQuestionButtonClicked += WhoIsOddAudio.PlayTip, () => WhoIsOddUI.OnQuestionButtonClicked -= WhoIsOddAudio.PlayTip);
        Bind(() => WhoIsOddAudio.OnIntroCompleted += TryToEnableQuestionButton, () => WhoIsOddAudio.OnIntroCompleted -= TryToEnableQuestionButton);
        foreach (var card in Cards)
            Bind(() => card.CardChoice += ChoiceCheck, () => card.CardChoice -= ChoiceCheck);
    }

    protected override Task Play()
    {
        WhoIsOddAudio.PlaySpinSound();
        ShowCards(DestroyToken).Forget();
        return Task.CompletedTask;
    }

    /// <summary>
    /// With four cards the waits add up to 0.5 + 4 * 0.15 + 1 = 2.1 seconds before taps are taken.
    /// The last card starts at 0.95 and spins for 1.7, so it is still slowing down then.
    /// </summary>
    async Task ShowCards(CancellationToken token)
    {
        CardsEnableColliders(false);
        await Wait.Seconds(0.5f, token);
        WhoIsOddAudio.PlayIntroClip(isVoiceOverEnabled, token).Forget();
        foreach (var card in Cards)
        {
            card.ShowCard(token).Forget();
            await Wait.Seconds(0.15f, token);
        }

        await Wait.Seconds(1, token);
        CardsEnableColliders(true);
        // The hand is made only now, because before this a tap on the card it points at would be
        // dropped.
        if (IsFirstLevel && FirstMoveHand is not null && !IsOver)
            ShowFirstMove(FirstMoveHand(Cards.First(card => card.Identifier == CorrectAnswerIdentifier)));
    }

    void ShowFirstMove(Node hand)
    {
        foreach (var card in Cards)
            card.Node.Attach(new DestroyHandPointer { HandPointer = hand });
    }

    void CardsEnableColliders(bool enabled)
    {
        foreach (var card in Cards)
            card.EnableCollider(enabled);
    }

    /// <summary>
    /// Closing the colliders before the answer is judged makes Card drop further taps while the
    /// animations run, so one tap is judged at a time.
    /// </summary>
    void ChoiceCheck(Card card)
    {
        enableQuestionAfterTask = false;
        WhoIsOddUI.EnableQuestionButton(isVoiceOverEnabled, true);
        CardsEnableColliders(false);
        var token = DeactivateCancellationToken;
        if (CorrectAnswerIdentifier == card.Identifier)
            CorrectAnswer(card, token);
        else if (ForgivesWrongAnswers)
            WrongAnswerSmallAge(card, token).Forget();
        else
            WrongAnswerAdultAge(card, token);
    }

    void CorrectAnswer(Card card, CancellationToken token)
    {
        card.HighlightCard(HighlightType.Correct, token).Forget();
        Unicorn.SetWinAnimation();
        WhoIsOddAudio.PlayCorrectSound();
        Answered?.Invoke(card, true);
        GameOver(isCorrect: true, token);
    }

    void WrongAnswerAdultAge(Card card, CancellationToken token)
    {
        card.HighlightCard(HighlightType.Wrong, token).Forget();
        Unicorn.SetLoseAnimation(token).Forget();
        WhoIsOddAudio.PlayInCorrectSound();
        Answered?.Invoke(card, false);
        GameOver(isCorrect: false, token);
    }

    /// <summary>
    /// This path does not call GameOver, so Answered can be raised several times in one game. The
    /// steps are awaited in turn: the card keeps its wrong colour until the unicorn has finished,
    /// and taps come back last.
    /// </summary>
    async Task WrongAnswerSmallAge(Card card, CancellationToken token)
    {
        // ChoiceCheck has just switched the button on; it goes off again until the card is back to
        // its default colour.
        WhoIsOddUI.EnableQuestionButton(isVoiceOverEnabled, false);
        WhoIsOddAudio.PlayInCorrectSound();
        WhoIsOddAudio.VoiceOver.PlayClip(ClipVOType.Error).Forget();
        Answered?.Invoke(card, false);
        await card.HighlightCard(HighlightType.Wrong, token);
        await Unicorn.SetLoseAnimation(token);
        await card.HighlightCard(HighlightType.Default, token);
        WhoIsOddUI.EnableQuestionButton(isVoiceOverEnabled, true);
        CardsEnableColliders(true);
    }

    /// <summary>
    /// The cheer is started but not awaited, so the closing callback returns at once. The cheer
    /// times itself by Frame.ClosingSeconds, and a wrong answer gets none.
    /// </summary>
    void GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token, closing: closing =>
    {
        if (isCorrect)
            CheerAtTheClose(closing).Forget();
        return Task.CompletedTask;
    }).Forget();

    // The cheer comes as the closing delay ends, with the result.
    async Task CheerAtTheClose(CancellationToken token)
    {
        await Wait.Seconds(Frame.ClosingSeconds, token);
        WhoIsOddAudio.PlayCrowdFinishSound();
    }

    void TryToEnableQuestionButton()
    {
        if (enableQuestionAfterTask)
            WhoIsOddUI.EnableQuestionButton(isVoiceOverEnabled, true);
    }
}
