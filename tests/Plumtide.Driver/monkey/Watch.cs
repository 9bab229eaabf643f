using System.Runtime.InteropServices;
using Vantolo.Ludra.Core;
using Vantolo.Plumtide;

namespace Plumtide.Driver;

/// <summary>
/// What must hold however the game is played: every screen has a way out, a level reports its end once for each start,
/// and the purse and the progress change only as the child earns, spends and wins. It outlives relaunches of the game.
/// </summary>
public sealed class Watch
{
    /// <summary>How long, and for how many inputs, a screen may offer nothing that leads away from it.</summary>
    public const float Stuck = 45;
    public const int StuckInputs = 40;

    static readonly string[] Ids = ["cityId", "sectionId", "subSectionId", "levelId"];

    readonly List<string> faults = [];
    readonly Dictionary<string, int> completed = [], wins = [];
    string? started;
    int reports;
    Purse? purse;
    Scene? scene;
    TimeSpan wayOutSeen;
    int inputsSince;

    /// <summary>The game's analytics, overheard on their way out, so that starts and ends are seen as they are sent.</summary>
    public Func<Platform, Platform> Overhear =>
        platform => platform with { MobileAnalytics = new Listener(this, platform.MobileAnalytics) };

    /// <summary>The faults seen since the last call, which comes after each input.</summary>
    public List<string> Check(TimeSpan now, bool thorough = true)
    {
        CheckWayOut(now);
        CheckPurse();
        if (thorough || completed.Count == 0)
            CheckProgress();
        var found = faults.ToList();
        faults.Clear();
        return found;
    }

    /// <summary>
    /// Closes the game and opens it again, as <paramref name="relaunch"/> does: it must open on what it held as it closed, with
    /// what the input that closed it paid or spent.
    /// </summary>
    public void Relaunch(TimeSpan now, Action relaunch)
    {
        CheckPurse();
        var closed = purse;
        relaunch();
        (started, scene, wayOutSeen, inputsSince) = (null, null, now, 0);
        if (closed is { } before && Purse.Now() != before)
            faults.Add($"The purse was {before} as the game was closed and {Purse.Now()} when it opened again.");
        CheckProgress();
    }

    /// <summary>The run itself has changed the progress, as it marks levels played up to where it starts: taken as it is now.</summary>
    public void Arranged()
    {
        foreach (var section in Game.Instance.State.Themes.SelectMany(theme => theme.AllSections))
            completed[$"{section.Id}"] = section.NumberOfCompletedTasks;
    }

    /// <summary>A way back or forward that can be pressed now, if there is one.</summary>
    public static Button? WayOut() => Scenes.FindAll<Button>().FirstOrDefault(button =>
        button.AcceptsInput && Headless.CanReach(button.Node)
        && (button.Node.Get<Vantolo.Plumtide.Navigation.NavigationButton>() is not null
            || button.Node.GetInParents<Oskary.App.UI.ModalDialog>() is not null
            || button.Node.Name is "next" or "close"));

    void CheckWayOut(TimeSpan now)
    {
        // A child who has wandered off has not yet chosen what would let them go on.
        if (Scenes.Active != scene || WayOut() is not null)
            (scene, wayOutSeen, inputsSince) = (Scenes.Active, now, 0);
        else if (++inputsSince > StuckInputs && (now - wayOutSeen).TotalSeconds > Stuck)
        {
            var seconds = (now - wayOutSeen).TotalSeconds;
            faults.Add($"'{Scenes.Active.Name}' has had no way out for {seconds:0} s and {inputsSince} inputs.");
            (wayOutSeen, inputsSince) = (now, 0);
        }
    }

    void CheckPurse()
    {
        var now = Purse.Now();
        if (purse is { } before && now != before)
        {
            var player = Game.Instance.Player;
            var paid = player.CollectedCoins.Skip(before.Payouts).Sum(entry => entry.Coins);
            var prices = player.Items.Skip(before.Items).Select(PriceOf).ToList();
            var rise = now.Coins - before.Coins;
            if (now.Coins < 0)
                faults.Add($"The purse holds {now.Coins} coins.");
            if (rise > paid)
                faults.Add($"Coins rose from {before.Coins} to {now.Coins}, {rise - paid} more than was won.");
            if (rise < paid && prices is [])
                faults.Add($"Coins fell from {before.Coins + paid} to {now.Coins} with nothing bought.");
            if (prices is [_, ..] && prices.All(price => price is not null) && rise != paid - prices.Sum())
                faults.Add($"Coins went from {before.Coins} to {now.Coins} on winning {paid} and spending {prices.Sum()}.");
            if (now.Items < before.Items || now.Payouts < before.Payouts)
                faults.Add($"The purse went from {before} to {now}.");
        }
        var payouts = Game.Instance.Player.CollectedCoins.CountBy(entry => entry.SectionId);
        if (payouts.FirstOrDefault(pair => pair.Value > 1) is { Key: { } twice })
            faults.Add($"The coins of {twice} were paid more than once.");
        purse = now;
    }

    // Only the outfits are known here; anything else may cost what it likes.
    static int? PriceOf(string item) => Game.Instance.Inventory.Categories
        .SelectMany(category => category.Config.Items).FirstOrDefault(outfit => outfit.Id == item)?.Price;

    void CheckProgress()
    {
        foreach (var section in Game.Instance.State.Themes.SelectMany(theme => theme.AllSections))
        {
            var id = $"{section.Id}";
            var count = section.NumberOfCompletedTasks;
            var known = completed.TryGetValue(id, out var before);
            if (known && count < before)
                faults.Add($"{id} went back from {before} completed levels to {count}.");
            if (known && count > before + wins.GetValueOrDefault(id))
                faults.Add($"{id} went from {before} completed levels to {count} on {wins.GetValueOrDefault(id)} wins.");
            completed[id] = Math.Max(count, before);
        }
        wins.Clear();
    }

    void Heard(string name, IDictionary<string, string> parameters)
    {
        var level = string.Join('/', Ids.Select(key => parameters.TryGetValue(key, out var value) ? value : ""));
        if (name == "TaskCompleted" && parameters["status"] == $"{LevelCompletionStatus.Completed}")
            CollectionsMarshal.GetValueRefOrAddDefault(wins, $"{Game.Instance.State.SelectedSection.Id}", out _)++;

        if (name == "TaskStarted")
            (started, reports) = (level, 0);
        else if (name == "TaskCompleted" && level != started)
            faults.Add($"Level {level} reported its end ({parameters["status"]}) with no start.");
        else if (name == "TaskCompleted" && ++reports == 2)
            faults.Add($"Level {level} reported its end twice for one start ({parameters["status"]} the second time).");
    }

    /// <summary>The coins, the number of things bought and the number of sections that have paid.</summary>
    readonly record struct Purse(int Coins, int Items, int Payouts)
    {
        public static Purse Now()
        {
            var player = Game.Instance.Player;
            return new(player.Coins.CurrentValue, player.Items.Count, player.CollectedCoins.Count);
        }
    }

    sealed class Listener(Watch watch, IMobileAnalytics service) : IMobileAnalytics
    {
        public void CreateApp(string jsonConfiguration) => service.CreateApp(jsonConfiguration);
        public void EnableCollection() => service.EnableCollection();
        public void SetUserId(string id) => service.SetUserId(id);

        public void LogEvent(string name, IDictionary<string, string> parameters)
        {
            watch.Heard(name, parameters);
            service.LogEvent(name, parameters);
        }
    }
}
