using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.Associations;

/// <summary>
/// The robot brings a sample card and a question card; the child drags the answer card that goes with the sample onto the
/// question card. A wrong card loses, except for the youngest, who are shown the robot's dismay and try again.
/// </summary>
public sealed class Associations : MiniGame
{
    Card correctCard = null!;
    bool isVoiceOverEnabled, hasLevelsInSuccession;

    /// <summary>A card has been judged: true when it was right.</summary>
    public event Action<bool>? Judged;

    /// <summary>The identifier of the right answer card.</summary>
    public required int CorrectAnswerId { get; init; }

    /// <summary>The parent of the answer cards; drawn at scale 0 until they are shown.</summary>
    public required Node AnswerCardContainer { get; init; }

    public required IReadOnlyList<Card> AnswerCards { get; init; }
    public required Robot Robot { get; init; }
    public required AssociationsUI AssociationsUI { get; init; }
    public required AudioSource AudioAnswersAppear { get; init; }
    public required VoiceOver VoiceOver { get; init; }

    protected override ITaskVoice Voice => VoiceOver;
    protected override QuestionButton TaskQuestionButton => AssociationsUI.QuestionButton;

    protected override void Prepare()
    {
        isVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
        hasLevelsInSuccession = Game.Instance.State.HasLevelsInSuccession();
        correctCard = SetUpAnswerCards();
        Robot.SetUp(VoiceOver);
        AssociationsUI.SetUp();
    }

    protected override void Listen()
    {
        Bind(() => AssociationsUI.OnQuestionButtonClicked += PlayTip, () => AssociationsUI.OnQuestionButtonClicked -= PlayTip);
        foreach (var card in AnswerCards)
        {
            Bind(() => card.CheckAnswer += CheckAnswer, () => card.CheckAnswer -= CheckAnswer);
            Bind(() => card.OnCollidersEnabled += EnableColliders, () => card.OnCollidersEnabled -= EnableColliders);
            Bind(() => card.OnTaken += AssociationsUI.DisableHandPointer, () => card.OnTaken -= AssociationsUI.DisableHandPointer);
        }
    }

    protected override Task Play()
    {
        StartGame(DestroyToken).Forget();
        return Task.CompletedTask;
    }

    /// <summary>The cards trade places at random among the authored ones; the row stays unseen until it grows.</summary>
    Card SetUpAnswerCards()
    {
        var places = AnswerCards.Select(card => card.Node.Position).ToList();
        places.Shuffle();
        Card? right = null;
        foreach (var (i, card) in AnswerCards.Index())
        {
            card.SetStartPosition(places[i]);
            if (card.CardIndentifier == CorrectAnswerId)
                right = card;
        }
        AnswerCardContainer.LocalScale = Vec3.Zero;
        return right ?? throw new InvalidOperationException($"No answer card is the right one, {CorrectAnswerId}.");
    }

    async Task StartGame(CancellationToken token)
    {
        if (isVoiceOverEnabled && !hasLevelsInSuccession)
        {
            await Robot.Intro(withVoice: true, token);
            VoiceOver.PlayClip(ClipVOType.SecondTask).Forget();
            await AnswerCardContainerAppear(token);
            EnableQuestionButton();
            CreateHandPointer();
        }
        else if (isVoiceOverEnabled)
        {
            await Robot.Intro(withVoice: false, token);
            AnswerCardContainerAppear(token).Forget();
            await PlayIntroClip();
            EnableQuestionButton();
        }
        else
        {
            await Robot.Intro(withVoice: false, token);
            await AnswerCardContainerAppear(token);
            CreateHandPointer();
        }
    }

    Task AnswerCardContainerAppear(CancellationToken token)
    {
        AudioAnswersAppear.Play();
        return AnswerCardContainer.ScaleTo(1, 0.65f).Ease(Ease.InSine).Play(token);
    }

    Task PlayIntroClip() => isVoiceOverEnabled ? VoiceOver.PlayClip(ClipVOType.ShortFirstTask) : Task.CompletedTask;

    void CreateHandPointer() => AssociationsUI.CreateHandPointer(correctCard, AnswerCards);

    void EnableQuestionButton()
    {
        if (!IsOver && isVoiceOverEnabled)
            AssociationsUI.QuestionButton.SetActiveState(true);
    }

    void EnableColliders(bool enabled)
    {
        foreach (var card in AnswerCards)
            card.EnableCollider(enabled);
    }

    void PlayTip() => VoiceOver.PlayClip(ClipVOType.Tip).Forget();

    void CheckAnswer(Card card)
    {
        if (IsOver)
            return;
        var isRight = card.CardIndentifier == CorrectAnswerId;
        Judged?.Invoke(isRight);
        if (isRight)
            CorrectAnswer().Forget();
        else if (ForgivesWrongAnswers)
            WrongAnswerSmallAge(card).Forget();
        else
            WrongAnswerAdultAge().Forget();
    }

    Task CorrectAnswer() => GameOver(won: true, DestroyToken);

    Task WrongAnswerAdultAge() => GameOver(won: false, DestroyToken);

    async Task WrongAnswerSmallAge(Card card)
    {
        var token = DestroyToken;
        EnableQuestionButton();
        VoiceOver.PlayClip(ClipVOType.Error).Forget();
        await Robot.Lose(token);
        card.IncorrectAnswer(token).Forget();
    }

    /// <summary>The robot's win or lose is the closing; the report follows it at once.</summary>
    Task GameOver(bool won, CancellationToken token) => End(won, token, closing: won ? Robot.Win : Robot.Lose);
}
