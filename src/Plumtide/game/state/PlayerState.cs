/*
 * Holds the coins, the ids of bought items and the sections that have paid out, and writes them
 * together as one record. Load reads that record with IsSound as its check, and the constructor
 * copies it into private observable fields, of which callers get read-only views. The methods that
 * change anything end in SaveChanges, directly or by way of SetCoins.
 */
using System.Collections.ObjectModel;
using Oskary.Infrastructure.Extensions;
using Vantolo.Ludra.Storage;

namespace Vantolo.Plumtide;

/// <summary>Something that is bought with coins.</summary>
public interface IPurchasableItem
{
    string Id { get; }
    int Price { get; }
}

/// <summary>A section whose coin level has paid out.</summary>
public sealed record PlayerCollectedCoins(string SectionId, int Coins);

/// <summary>The child's purse and what they have bought. Every change is saved at once.</summary>
public sealed class PlayerState
{
    readonly ReactiveProperty<int> coins;
    readonly ObservableCollection<string> items;
    readonly ObservableCollection<PlayerCollectedCoins> collectedCoins;

    public PlayerState(State state)
    {
        ArgumentNullException.ThrowIfNull(state);
        coins = state.Coins.ToReactiveProperty();
        // The inner assignment makes a private copy and the outer call wraps it, so the view
        // follows later changes to items while the loaded state's list stays as it was.
        Items = new(items = [.. state.Items]);
        CollectedCoins = new(collectedCoins = [.. state.CollectedCoins]);
    }

    public ReadOnlyReactiveProperty<int> Coins => coins;

    /// <summary>The ids of the items bought.</summary>
    public ReadOnlyObservableCollection<string> Items { get; }

    public ReadOnlyObservableCollection<PlayerCollectedCoins> CollectedCoins { get; }

    public static PlayerState Load() =>
        new(PlayerPreferencesState.Load<State>(State.Key, isSound: State.IsSound));

    /// <summary>
    /// The amount must not be negative, because a record with fewer than 0 coins fails IsSound on
    /// the next load.
    /// </summary>
    public void SetCoins(int amount)
    {
        coins.Value = amount;
        SaveChanges();
    }

    public void AddCoins(int amount) => SetCoins(coins.Value + amount);

    public void CollectLevelCoins(Section section)
    {
        var amount = section.Config.CoinsAmount;
        AddCoins(amount);
        collectedCoins.Add(new PlayerCollectedCoins(section.Id.ToString(), amount));
        // Needed although AddCoins has saved already: the section's entry was added after that
        // save.
        SaveChanges();
    }

    /// <summary>
    /// Compares the text form of the id, which is what CollectLevelCoins stores.
    /// </summary>
    public bool IsCoinsCollectedFor(Section section) =>
        collectedCoins.Select(entry => entry.SectionId).Contains(section.Id.ToString());

    public bool CanPurchase(IPurchasableItem item) => coins.Value >= item.Price;

    public bool IsItemAvailable(IPurchasableItem item) => items.Contains(item.Id);

    public void PurchaseItem(IPurchasableItem item)
    {
        if (!CanPurchase(item))
            throw new ArgumentOutOfRangeException(nameof(item), "Not enough gold to pay for item.");
        // Added before the coins are taken, because AddCoins does the saving and so writes both
        // changes in one record. With 50 coins, a price of 30 leaves 20, and a price of 50 is
        // still allowed and leaves 0.
        items.Add(item.Id);
        AddCoins(-item.Price);
    }

    public void SaveChanges()
    {
        PlayerPreferencesState.Save(
            State.Key, new State { Coins = coins.Value, Items = [.. items], CollectedCoins = [.. collectedCoins] });
        Prefs.Save();
    }

    /// <summary>The saved record.</summary>
    public sealed class State
    {
        public const string Key = "App.Player.State";

        public int Coins { get; init; }
        public List<string> Items { get; init; } = [];
        public List<PlayerCollectedCoins> CollectedCoins { get; init; } = [];

        /// <summary>Coins are never negative.</summary>
        public static bool IsSound(State state) =>
            state.Coins >= 0 && state.Items.All(id => id is not null)
            && state.CollectedCoins.All(entry => entry is { SectionId: not null, Coins: >= 0 });
    }
}
