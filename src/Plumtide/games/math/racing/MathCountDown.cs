namespace Vantolo.PT.Maths;

/// <summary>Counts a race in. It has to stay active afterwards, as the problems run on its token.</summary>
public sealed class MathCountDown : ReactiveBaseComponent
{
    public required Label TextMesh { get; init; }

    /// <summary>The first number shown; each takes a second.</summary>
    public required int CountValue { get; init; }

    public required RaceGameBase RaceGame { get; init; }

    /// <summary>Sounds with each number.</summary>
    public AudioSource? Beep { get; init; }

    protected override async Task OnActivate()
    {
        var token = DeactivateCancellationToken;
        RaceGame.PrepareToRace(token);
        TextMesh.Node.Scale = 0;
        for (var count = CountValue; count > 0; count--)
        {
            TextMesh.Text = $"{count}";
            Beep?.Play();
            await TextMesh.Node.ScaleTo(1, 1).Play(token);
            TextMesh.Node.Scale = 0;
        }
        RaceGame.StartRace(token);
    }
}
