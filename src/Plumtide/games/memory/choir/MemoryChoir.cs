/*
 * Runs the round on events from the UI and the singers. The play button starts PlayMelodySequence,
 * which draws a melody of singer indexes, has it sung and only then opens the singers to taps.
 * From then on correctNotesCount is the place reached in the melody, and the singer at that place
 * carries IsCorrect, which it hands back when its song ends.
 */
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide.Memory;

/// <summary>
/// The choir sings a melody, one singer after another and never the same one twice running; the child then taps the singers in
/// that order. The first wrong singer loses, the whole melody wins.
/// </summary>
public sealed class MemoryChoir : MiniGame
{
    int[] melody = [];
    int correctNotesCount;

    public required AudioSource Music { get; init; }

    /// <summary>At least two: a note is an index into them.</summary>
    public required IReadOnlyList<ChoirSinger> Singers { get; init; }

    public int MelodyLength { get; init; } = 5;
    public required MemoryChoirUI UI { get; init; }

    protected override void Listen()
    {
        Bind(() => UI.PlayStarted += OnPlayMelodyStarted, () => UI.PlayStarted -= OnPlayMelodyStarted);
        foreach (var singer in Singers)
        {
            Bind(() => singer.SongStarted += OnSongStarted, () => singer.SongStarted -= OnSongStarted);
            Bind(() => singer.SongFinished += OnSongFinished, () => singer.SongFinished -= OnSongFinished);
        }
    }

    // Nothing happens before the play button.
    protected override Task Play() => Task.CompletedTask;

    void OnPlayMelodyStarted(CancellationToken token) => PlayMelodySequence(token).Forget();

    async Task PlayMelodySequence(CancellationToken token)
    {
        Music.Play();
        PrepareSingers();
        GenerateMelody();
        await Wait.Seconds(0.5f, DestroyToken);
        await PlayMelody(token);
        if (token.IsCancellationRequested)
            return;

        UI.ChangeStateText(token).Forget();
        EnableSingersControl(true);
    }

    void PrepareSingers()
    {
        foreach (var singer in Singers)
            singer.InitSinger();
    }

    /// <summary>
    /// Each note after the first excludes the one before it, which is why two singers are the
    /// minimum. MelodyLength must be at least 1 for the first note to have a place.
    /// </summary>
    void GenerateMelody()
    {
        melody = new int[MelodyLength];
        melody[0] = Randomizer.Current.Range(0, Singers.Count);
        for (var k = 1; k < MelodyLength; k++)
            melody[k] = RandomExtensions.RangeWithExceptions(0, Singers.Count, melody[k - 1]);
    }

    async Task PlayMelody(CancellationToken token)
    {
        for (var i = 0; i < MelodyLength && !token.IsCancellationRequested; i++)
            await Singers[melody[i]].Sing(isPlayerSinging: false, token);
        correctNotesCount = 0;
        Singers[melody[0]].IsCorrect = true;
    }

    void EnableSingersControl(bool isEnabled)
    {
        foreach (var singer in Singers)
            singer.EnableSinger(isEnabled);
    }

    /// <summary>
    /// The whole choir locks from the tap until its song ends, so a second tap cannot be judged
    /// against the same note.
    /// </summary>
    void OnSongStarted() => EnableSingersControl(false);

    void OnSongFinished(bool isCorrect, CancellationToken token)
    {
        if (IsOver)
            return;

        EnableSingersControl(true);
        if (!isCorrect)
        {
            CheckAnswer(false, token).Forget();
            return;
        }

        // With the melody 0, 2, 0, a right tap on singer 0 moves the flag to singer 2 and the
        // count to 1; the third right tap brings the count to 3, equal to MelodyLength, and wins.
        Singers[melody[correctNotesCount]].IsCorrect = false;
        if (++correctNotesCount < MelodyLength)
            Singers[melody[correctNotesCount]].IsCorrect = true;
        else
            CheckAnswer(true, token).Forget();
    }

    Task CheckAnswer(bool isCorrect, CancellationToken token)
    {
        // End's task is handed back without being awaited, so the singers that OnSongFinished has
        // just unlocked lock again without waiting for the ending to finish.
        var end = End(isCorrect, token);
        EnableSingersControl(false);
        return end;
    }
}
