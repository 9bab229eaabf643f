namespace Vantolo.Tasks.Dinosaurs;

/// <summary>The dinosaurs of the picture, in the order in which they flash.</summary>
public sealed class Figures : ReactiveBaseComponent
{
    // A member may not share its class's name, so the list of figures is named for what it holds.
    public List<Dinosaur> Dinosaurs { get; init; } = [];
    public required Color NormalColor { get; init; }
    public required Color WrongColor { get; init; }

    /// <summary>Stomps as each one lights up, a step higher each time.</summary>
    public required AudioSource StompAudio { get; init; }

    public int CorrectAnswer => Dinosaurs.Count;

    public async Task HighlightDinosaurs()
    {
        foreach (var (index, dinosaur) in Dinosaurs.Index())
        {
            StompAudio.Pitch = MathF.Pow(2, MathF.Min(index, 12) / 12f);
            StompAudio.Play();
            await dinosaur.Pulse(NormalColor, WrongColor, DestroyToken);
        }
    }
}
