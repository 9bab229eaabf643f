namespace Vantolo.PT.Maths;

/// <summary>Counts a race in, for the race to start.</summary>
public sealed class MathCountDown : Component
{
    public required Label TextMesh { get; init; }

    /// <summary>The first number shown; each takes a second.</summary>
    public required int CountValue { get; init; }

    /// <summary>Sounds with each number.</summary>
    public AudioSource? Beep { get; init; }

    public async Task Count(CancellationToken token)
    {
        TextMesh.Node.Scale = 0;
        for (var count = CountValue; count > 0; count--)
        {
            TextMesh.Text = $"{count}";
            Beep?.Play();
            await TextMesh.Node.ScaleTo(1, 1).Play(token);
            TextMesh.Node.Scale = 0;
        }
    }
}
