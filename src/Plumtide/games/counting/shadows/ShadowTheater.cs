using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Tasks.ShadowTheater;

/// <summary>
/// A toy rises onto the stand, the lamp comes on, and its shadow is among others on the screen: the child taps the one that fits.
/// The first tap decides, at every age.
/// </summary>
public sealed class ShadowTheater : MiniGame
{
    bool isVoiceOverEnabled, choosing, enableQuestionAfterTask = true;

    /// <summary>A shadow has been tapped: true when it was the toy's.</summary>
    public event Action<bool>? Judged;

    public required IReadOnlyList<Shadow> AnswerButtons { get; init; }

    /// <summary>Faded in together, from the alpha they were built with: the lamp's beam, the lit screen and the shadows.</summary>
    public required IReadOnlyList<Renderer> LightAndShadows { get; init; }

    /// <summary>The <see cref="Shadow.Identifier"/> of the toy's own shadow.</summary>
    public required int CorrectAnswer { get; init; }

    public float LightSpeed { get; init; } = 3;
    public required Toy Toy { get; init; }
    public required ShadowTheaterUI ShadowTheaterUI { get; init; }
    public required ShadowTheaterAudio ShadowTheaterAudio { get; init; }

    protected override ITaskVoice Voice => ShadowTheaterAudio.VoiceOver;
    protected override QuestionButton TaskQuestionButton => ShadowTheaterUI.QuestionButton;

    protected override void Prepare()
    {
        isVoiceOverEnabled = Game.Instance.State.IsVoiceOverEnabled;
        ShadowTheaterUI.SetUpUI();
    }

    protected override void Listen()
    {
        Bind(() => ShadowTheaterAudio.OnInroCompleted += TryToEnableQuestionButton, () => ShadowTheaterAudio.OnInroCompleted -= TryToEnableQuestionButton);
        Bind(() => ShadowTheaterUI.OnQuestionButtonClicked += ShadowTheaterAudio.PlayTip, () => ShadowTheaterUI.OnQuestionButtonClicked -= ShadowTheaterAudio.PlayTip);
        if (choosing)
            ListenToShadows();
    }

    protected override Task Play() => StartGame(DestroyToken);

    async Task StartGame(CancellationToken token)
    {
        ShuffleShadows();
        await Toy.Show(token);
        ShadowTheaterAudio.PlayIntroClip(isVoiceOverEnabled, token).Forget();
        await Task.WhenAll(LightAndShadows.Select(light => light.FadeTo(1, LightSpeed).Play(token)));
        choosing = true;
        ListenToShadows();
    }

    // Taps before the lights are up find nobody listening.
    void ListenToShadows()
    {
        foreach (var shadow in AnswerButtons)
            Bind(() => shadow.AnswerChoice += ChoiceCheck, () => shadow.AnswerChoice -= ChoiceCheck);
    }

    void TryToEnableQuestionButton()
    {
        if (enableQuestionAfterTask && isVoiceOverEnabled)
            ShadowTheaterUI.QuestionButton.SetActiveState(true);
    }

    /// <summary>Swaps each holder's place with a random one's, itself included.</summary>
    void ShuffleShadows()
    {
        for (var i = 0; i < AnswerButtons.Count; i++)
        {
            var j = Rng.Shared.Range(0, AnswerButtons.Count);
            var (a, b) = (AnswerButtons[i].Parent, AnswerButtons[j].Parent);
            (a.Position, b.Position) = (b.Position, a.Position);
        }
    }

    void ChoiceCheck(Shadow shadow)
    {
        if (IsOver)
            return;

        enableQuestionAfterTask = false;
        foreach (var each in AnswerButtons)
            each.EnableCollider(false);
        var isCorrect = CorrectAnswer == shadow.Identifier;
        if (isCorrect)
            ShadowTheaterAudio.PlayCorrectSound();
        else
            ShadowTheaterAudio.PlayIncorrectSound();
        shadow.Highlight(isCorrect, DeactivateCancellationToken);
        Judged?.Invoke(isCorrect);
        GameOver(isCorrect, DeactivateCancellationToken).Forget();
    }

    Task GameOver(bool isCorrect, CancellationToken token) => End(isCorrect, token);
}
