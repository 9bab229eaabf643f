/*
 * Holds the long-lived parts of the game and gives access to them through one shared instance.
 * Load creates the parts in the order written, waiting for each asynchronous one before it starts
 * the next, and assigns the instance last. If a part throws, nothing is assigned and the exception
 * reaches whoever awaits Load.
 */
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.Outfits;
using Vantolo.Plumtide.RemoteSettings;
using Vantolo.Plumtide.Tasks;

namespace Vantolo.Plumtide;

/// <summary>The root of the running game: everything that lives from the boot to the exit.</summary>
public sealed class Game
{
    /// <summary>
    /// Null until Load assigns it, and both Instance and IsLoaded read it. Code that runs while the
    /// parts are being built must not use Instance, which still throws on a first load.
    /// </summary>
    static readonly PerRun<Game?> instance = new(() => null);

    /// <summary>
    /// Private, so that a Game can only be made inside this class, where Load fills in every
    /// required part.
    /// </summary>
    Game() { }

    /// <summary>The one game, once <see cref="Load"/> has finished.</summary>
    public static Game Instance => instance.Value ?? throw new InvalidOperationException("The game has not been loaded yet.");

    /// <summary>
    /// Lets callers test for the game without the exception that Instance throws.
    /// </summary>
    public static bool IsLoaded => instance.Value is not null;

    public required ApplicationAudio Audio { get; init; }
    public required GameLocalizationState Localization { get; init; }
    public required GameState State { get; init; }
    public required NavigationService Navigation { get; init; }
    public required PlayerState Player { get; init; }
    public required Inventory Inventory { get; init; }
    public required AchievementsRegistry Achievements { get; init; }
    public required GameRunningState RunningState { get; init; }
    public required TaskManager TaskManager { get; init; }
    public required SceneRegistry Scenes { get; init; }
    public required RemoteConfigService RemoteConfigService { get; init; }

    /// <summary>
    /// Asks the service on each access and keeps no copy, so it gives whatever Config the service
    /// holds at that moment.
    /// </summary>
    public RemoteConfig RemoteConfig => RemoteConfigService.Config;

    /// <summary>Builds the parts one after another, and publishes the game only when all of them stand.</summary>
    public static async Task Load(SceneRegistry sceneRegistry, RemoteConfigService remoteConfigService) =>
        instance.Value = new Game
        {
            Audio = await ApplicationAudio.Load(),
            Localization = new GameLocalizationState(),
            State = await GameState.Load(),
            Navigation = await NavigationService.Create(),
            Player = PlayerState.Load(),
            Inventory = await Inventory.Load(),
            Achievements = AchievementsRegistry.Load(),
            RunningState = new GameRunningState(),
            TaskManager = new TaskManager(),
            Scenes = sceneRegistry ?? throw new ArgumentNullException(nameof(sceneRegistry)),
            RemoteConfigService = remoteConfigService ?? throw new ArgumentNullException(nameof(remoteConfigService)),
        };
}
