/*
 * Binds the keys of the dialogs shown after a level to the methods that build them. Register has
 * to run before CompletedTask or ShoppingSuggestionPopup asks for a dialog by its key. The
 * builders here fill a ResultCard from back to front and return its frame as a modal. Each button
 * carries a result, and the caller acts on the pressed one: CompletedTask picks the next scene
 * from it, ShoppingSuggestionPopup decides whether to open the shop.
 */
using Oskary.App.UI;
using Oskary.Timeline;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks.Completion;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Tasks;

/// <summary>The dialogs that follow a level, and their keys.</summary>
public static class ResultDialogs
{
    public const string Success = "TaskCompletedSuccessfullyDialog";
    public const string Failure = "TaskCompletedUnsuccessfullyDialog";
    /// <summary>
    /// Built from the plain key, so MathSuccess is "TaskCompletedSuccessfullyDialogMath"; renaming
    /// Success or Failure renames the variants too.
    /// </summary>
    public const string MathSuccess = Success + "Math";
    public const string MathFailure = Failure + "Math";
    public const string LabyrinthSuccess = Success + "Labyrinth";
    public const string LabyrinthFailure = Failure + "Labyrinth";
    public const string Coins = "MoneyTaskCompletedSuccessfullyDialog";
    public const string NewAchievement = "NewAchievementDialog";
    public const string ShoppingSuggestion = "ShoppingSuggestionPopupDialog";

    internal static void Register()
    {
        // The loop variables are new in each round, so the lambdas below keep their own key and
        // view although they run later.
        foreach (var (won, lost, view) in new[]
            { (Success, Failure, "meadow"), (MathSuccess, MathFailure, "sums"), (LabyrinthSuccess, LabyrinthFailure, "maze") })
        {
            Assets.RegisterTemplate(won, () => Won(won, view));
            Assets.RegisterTemplate(lost, () => Lost(lost, view));
        }
        Assets.RegisterTemplate(Coins, Treasure);
        Assets.RegisterTemplate(NewAchievement, AlbumDialogs.NewAchievement);
        Assets.RegisterTemplate(ShoppingSuggestion, Boutique);
    }

    static Node Won(string key, string view)
    {
        var card = new ResultCard(key, view, Palette.Red);
        card.AddFriends(CreatureMoves.Wins);
        // Added after the friends, so that the unicorn stands in front of them.
        card.Animate(card.AddHero(), UnicornMoves.Wins);
        card.AddSpokenTitle(isWon: true);
        card.AddStar();
        card.Frame.Celebrate(Sfx.Fanfare);
        AddWaysOn(card);
        return card.Frame.ToModal();
    }

    static Node Lost(string key, string view)
    {
        var card = new ResultCard(key, view, Palette.Blue);
        card.AddFriends([CreatureMoves.Wave, CreatureMoves.IdleSway]);
        card.Animate(card.AddHero(), [UnicornMoves.LoseShrug, UnicornMoves.Think, UnicornMoves.Wave]);
        card.AddSpokenTitle(isWon: false);
        card.Frame.Show.Timeline.Signal(0.1f, () => Sfx.Lose.Play());
        // No way forward after a loss: the answers lead to the map or to the same level again. Two
        // buttons sit at -125 and 125.
        card.AddButtons(
            (Small("Home", Icons.Map, Palette.Blue), new CompletedTaskDialogResult_GoToHome()),
            (Big("Replay", Icons.Replay), new CompletedTaskDialogResult_Restart()));
        return card.Frame.ToModal();
    }

    static Node Treasure()
    {
        var card = new ResultCard(Coins, "treasure", Palette.Plum);
        // Stands left of the middle to leave room for the purse. This rig has to supply the
        // "treasure/" animations, the "coins" event and the "spout" bone that the two components
        // below rely on.
        var hero = card.AddHero(x: -190, rig: ResultCard.Folder + "treasure");
        // A coin level's point shows its coins, not a star: so does its dialog.
        card.AddSpokenTitle(isWon: true);

        var purse = card.Frame.Panel.Add(Kit.Plate((290, 128)), (385, 150));
        var coin = purse.AddImage(KitArt.Coin, (66, 0), (108, 108), Anchors.Left).Node;
        // CompletedTask.OnMoneyLevelCompleted finds this component through the dialog and starts
        // it. The label is empty until Animate writes the old balance into it.
        var dialog = card.Frame.Root.Attach(new MoneyTaskCompletedDialog
        {
            CoinsLabel = purse.Spawn(Kit.PlainText("", 88, (140, 110)), (52, 0)),
            UnicornSkeleton = hero,
            ReceiveMoneyAudioSource = card.Frame.Root.Attach(Sfx.Coin.Source()),
            IdleAnimation = "treasure/wonder",
            WinAnimation = "treasure/open",
        });
        // Takes the coin picture, not the whole plate, as the purse, because the flying coins land
        // on that node's position.
        card.Frame.Panel.Attach(new CoinFountain { Dialog = dialog, Purse = coin, AfterwardsAnimation = "treasure/dance" });

        card.Frame.Celebrate(Sfx.Fanfare);
        AddWaysOn(card);
        return card.Frame.ToModal();
    }

    static Node Boutique()
    {
        var card = new ResultCard(ShoppingSuggestion, "boutique", Palette.Teal);
        foreach (var (x, outfit, move) in new[]
        {
            (-310, "costumes/pirate", UnicornMoves.IdleSway),
            (330, "costumes/wizard", UnicornMoves.IdleLook),
            (10, "costumes/royal", UnicornMoves.Wave),
        })
        {
            // Plays one fixed move per outfit, where ResultCard.Animate would pick one at random.
            // The waving unicorn comes last in the list and so stands in front.
            card.AddUnicorn(Cast.Unicorn().Wear(outfit), x, scale: 0.74f).Play(10, move, loop: true);
        }
        card.Frame.Panel.Spawn(Kit.Twinkle((900, 420)));
        card.AddTitle("completion.dress-up");
        card.Frame.Show.Timeline.Signal(0.1f, () => Sfx.Magic.Play());
        // Ok sends ShowFor on to the shop; Cancel leaves the child on the map, where CompletedTask
        // has already gone.
        card.AddButtons(
            (Small("Close", Icons.Cross, Palette.Red), DialogResult.Cancel),
            (Big("Shop", Icons.Hanger), DialogResult.Ok));
        return card.Frame.ToModal();
    }

    /// <summary>
    /// Forward is offered even after a section's last level, since CompletedTask then turns it into
    /// a return to the map. Three buttons stand at -250, 0 and 250, which puts Forward in the
    /// middle.
    /// </summary>
    static void AddWaysOn(ResultCard card) => card.AddButtons(
        (Small("Home", Icons.Map, Palette.Blue), new CompletedTaskDialogResult_GoToHome()),
        (Big("Forward", Icons.Next), new CompletedTaskDialogResult_GoForward()),
        (Small("Replay", Icons.Replay, Palette.Orange), new CompletedTaskDialogResult_Restart()));

    // Whatever carries on is always the big green one.
    static KitButton Big(string name, Picture icon)
    {
        var button = Kit.IconButton(icon, Palette.Green, 210).Named(name);
        // Sways the button itself, while ResultCard pops in the holder around it, so the two
        // movements do not touch the same node.
        button.Node.Attach(new Sway { Degrees = 4, Seconds = 1.6f });
        return button;
    }

    static KitButton Small(string name, Picture icon, Ramp ramp) => Kit.IconButton(icon, ramp, 160).Named(name);
}
