/*
 * Sets up the bedroom's free play and keeps its music and beds in step with the creatures. OnStart
 * notes the music volumes, then StartGame has SetupLevel make a creature for each bed and starts
 * the loop that asks creatures to idle. From then on events drive it: picking a creature up locks
 * the beds that will not take it, and going into or out of bed changes a count that decides which
 * music is heard. The characters list is shared by all of these, so it must be filled before they
 * run.
 */
using System.Globalization;
using Oskary.Infrastructure.Extensions;
using Vantolo.Plumtide.Memory;

namespace Vantolo.Plumtide.Bedroom;

/// <summary>Builds one creature of a kind, not yet in any scene.</summary>
public sealed record BedroomCharacterTemplate(CharacterDudeType Type, Func<BedroomCharacter> Create);

/// <summary>
/// Free play at bedtime: one creature for each bed, of the bed's shape and colour, to be carried to it.
/// The music slows down once most of them are asleep. Nothing is saved or scored.
/// </summary>
public sealed class BedroomGame : Component
{
    /// <summary>
    /// With six beds, the fifth sleeper brings the slow music and the sixth changes nothing; going
    /// from six to five keeps it, and from five to four brings the fast music back.
    /// </summary>
    public const int MusicTransitionCharacterThreshold = 5;

    readonly List<BedroomCharacter> characters = [];
    int charactersInBed;
    /// <summary>
    /// Names the track being faded to, from the moment the fade starts, not the one that is louder.
    /// </summary>
    AudioSource activeBGMusic = null!;
    CancellationTokenSource? musicTransitionCancellationSource;
    /// <summary>
    /// The volumes set on the sources before play, used as the upper ends of the fades.
    /// </summary>
    float bgSlowInitialVolume, bgFastInitialVolume;

    public required Node CharactersHolder { get; init; }
    /// <summary>
    /// Needs at least as many entries as there are beds, as CharacterActivities does, because both
    /// are indexed by bed.
    /// </summary>
    public required List<Node> SpawnPositions { get; init; }
    public required IReadOnlyList<BedroomCharacterTemplate> CharacterPrefabs { get; init; }
    public required IReadOnlyList<BedroomBed> Beds { get; init; }
    public required IReadOnlyList<BedroomCharacterActivity> CharacterActivities { get; init; }
    public float TabletScale { get; init; } = 0.8f;
    public float IdleInterval { get; init; } = 2.5f;
    public float IdleWaitTime { get; init; } = 4;
    public required AudioSource BgMusicFast { get; init; }
    public required AudioSource BgMusicSlow { get; init; }
    public float TransitionTime { get; init; } = 2;

    public IReadOnlyList<CharacterDudeType> AvailableTypes { get; init; } =
        [CharacterDudeType.Cornflake, CharacterDudeType.Star, CharacterDudeType.Triangle, CharacterDudeType.Ghost];

    public IReadOnlyList<CharacterDudeColor> AvailableColors { get; init; } =
        [CharacterDudeColor.red, CharacterDudeColor.green, CharacterDudeColor.blue, CharacterDudeColor.orange, CharacterDudeColor.yellow];

    /// <summary>The run speed as a development tuning field would show it.</summary>
    public string SpeedText { get; private set; } = "";

    public IReadOnlyList<BedroomCharacter> Characters => characters;
    public int CharactersInBed => charactersInBed;
    public AudioSource ActiveMusic => activeBGMusic;

    protected override void OnStart()
    {
        (bgSlowInitialVolume, bgFastInitialVolume) = (BgMusicSlow.Volume, BgMusicFast.Volume);
        // Must follow the reading of the volumes above, or the slow music would have 0 to fade up
        // to.
        BgMusicSlow.Volume = 0;
        activeBGMusic = BgMusicFast;
        StartGame();
    }

    public void StartGame()
    {
        SetupLevel();
        SetShouldIdleForAvailableCharacter().Forget();
    }

    /// <summary>
    /// Needs at least one bed, because the speed text is read from the first creature.
    /// </summary>
    public void SetupLevel()
    {
        charactersInBed = 0;
        // Only the places are shuffled. Activities go by bed number, so the mix of players and
        // walkers stays as configured while where they start varies.
        ListExtensions.Shuffle(SpawnPositions);
        characters.Clear();
        for (var i = 0; i < Beds.Count; i++)
        {
            // Kind and colour are drawn afresh for each bed, so two beds may come out alike. Each
            // kind that can be drawn needs exactly one template, or Single throws.
            var kind = AvailableTypes.TakeRandomItem();
            var color = AvailableColors.TakeRandomItem();
            var character = CharacterPrefabs.Single(template => template.Type == kind).Create();
            CharactersHolder.Add(character.Node).Position = SpawnPositions[i].Position;
            character.SetColor(color);
            character.Activity = CharacterActivities[i];

            character.OnPutInBed += OnPutInBed;
            character.OnTakeOutOfBed += OnTakeOutOfBed;
            character.DragObject.OnBeginDragEvent += OnCharacterTake;
            character.DragObject.OnAfterDragPositionSetEvent += OnCharacterAfterDragPositionSet;

            characters.Add(character);
            Beds[i].SetShape(kind);
            Beds[i].SetColor(color);
        }

        // A 16:9 screen, about 1.78, keeps full size; 16:10 at 1.6 and 4:3 at 1.33 are scaled
        // down.
        if (Camera.Main.Aspect < 1.7f)
        {
            Beds.ForEach(bed => SetTabletScale(bed.Node));
            characters.ForEach(character => SetTabletScale(character.Node));
        }
        SpeedText = characters[0].GetSpeed().ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// Multiplies the present scale, so at 0.8 a second call on the same node would leave 0.64.
    /// </summary>
    public void SetTabletScale(Node node) => node.LocalScale *= TabletScale;

    /// <summary>Now and then asks a free creature to stop for a moment, so that the room is never all bustle.</summary>
    public async Task SetShouldIdleForAvailableCharacter()
    {
        try
        {
            while (!DestroyToken.IsCancellationRequested)
            {
                await Wait.Seconds(IdleInterval, DestroyToken);
                // Gathered anew each round, since creatures are put to bed and picked up between
                // rounds.
                List<BedroomCharacter> free = [.. characters.Where(character => !character.IsSleeping && !character.IsDragged)];
                if (free.Count == 0)
                    continue;
                var chosen = free.TakeRandomItem();
                // In place before the flag goes up, so that the Idle it leads to completes this
                // round's source.
                var idled = chosen.IdleCompletionSource = new();
                chosen.ShouldIdle = true;
                // Ends at the idle's completion or after IdleWaitTime. The time limit matters for
                // a creature that only plays, whose loop does not look at ShouldIdle, and for one
                // whose move takes longer.
                await Wait.Any(idled.Task, Wait.Seconds(IdleWaitTime, DestroyToken));
                chosen.ShouldIdle = false;
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    /// <summary>
    /// The event does not say who was taken, so the creature is found by its drag flag. If none is
    /// flagged, the locks stay as they were.
    /// </summary>
    Task OnCharacterTake()
    {
        if (characters.FirstOrDefault(character => character.DragObject.IsDragged) is { } dragged)
            Beds.ForEach(bed => bed.SetLocked(!bed.IsAvailableFor(dragged)));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Opens every bed again, whoever was dragged, so that no lock carries over to the next
    /// pick-up.
    /// </summary>
    Task OnCharacterAfterDragPositionSet()
    {
        Beds.ForEach(bed => bed.SetLocked(false));
        return Task.CompletedTask;
    }

    void OnPutInBed()
    {
        charactersInBed++;
        // The second condition keeps a further sleeper from starting the same fade again.
        if (charactersInBed >= MusicTransitionCharacterThreshold && activeBGMusic != BgMusicSlow)
            TransitionMusic(isFast: false);
    }

    void OnTakeOutOfBed()
    {
        charactersInBed--;
        if (charactersInBed < MusicTransitionCharacterThreshold && activeBGMusic != BgMusicFast)
            TransitionMusic(isFast: true);
    }

    /// <summary>
    /// Earlier fades are cancelled first, so that two never pull at one volume. The new ones start
    /// from wherever the volumes stand, and the link to DestroyToken stops them with the game.
    /// </summary>
    public void TransitionMusic(bool isFast)
    {
        musicTransitionCancellationSource?.Cancel();
        activeBGMusic = isFast ? BgMusicFast : BgMusicSlow;
        (float slow, float fast) = isFast ? (0f, bgFastInitialVolume) : (bgSlowInitialVolume, 0f);
        musicTransitionCancellationSource = CancellationTokenSource.CreateLinkedTokenSource(DestroyToken);
        var token = musicTransitionCancellationSource.Token;
        BgMusicSlow.FadeTo(slow, TransitionTime).Ease(Ease.InOutSine).KillOn(token);
        BgMusicFast.FadeTo(fast, TransitionTime).Ease(Ease.InOutSine).KillOn(token);
    }

    /// <summary>A run speed typed in while tuning; the walk is a quarter of it. Anything but a number is ignored.</summary>
    public void OnSpeedChanged(string value)
    {
        // Reads the number as the player's culture writes it, matching how SpeedText is first
        // written: where the decimal sign is a comma, 2,8 is accepted.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.CurrentCulture, out var speed))
            return;
        characters.ForEach(character => character.SetSpeed(speed));
        SpeedText = value;
    }
}
