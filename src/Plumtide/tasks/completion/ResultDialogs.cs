using Oskary.App.UI;
using Oskary.Timeline;
using Vantolo.Plumtide.Achievements;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Tasks.Completion;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Tasks;

/// <summary>The dialogs that follow a level, and their keys.</summary>
public static class ResultDialogs
{
    public const string Success = "TaskCompletedSuccessfullyDialog";
    public const string Failure = "TaskCompletedUnsuccessfullyDialog";
    public const string MathSuccess = Success + "Math";
    public const string MathFailure = Failure + "Math";
    public const string LabyrinthSuccess = Success + "Labyrinth";
    public const string LabyrinthFailure = Failure + "Labyrinth";
    public const string Coins = "MoneyTaskCompletedSuccessfullyDialog";
    public const string NewAchievement = "NewAchievementDialog";
    public const string ShoppingSuggestion = "ShoppingSuggestionPopupDialog";

    internal static void Register()
    {
        foreach (var (won, lost, view) in new[]
            { (Success, Failure, "meadow"), (MathSuccess, MathFailure, "sums"), (LabyrinthSuccess, LabyrinthFailure, "maze") })
        {
            Assets.RegisterTemplate(won, () => Won(won, view));
            Assets.RegisterTemplate(lost, () => Lost(lost, view));
        }
        Assets.RegisterTemplate(Coins, Treasure);
        Assets.RegisterTemplate(NewAchievement, Sticker);
        Assets.RegisterTemplate(ShoppingSuggestion, Boutique);
    }

    static Node Won(string key, string view)
    {
        var card = new ResultCard(key, view, Palette.Red);
        card.AddFriends(CreatureMoves.Wins);
        card.Animate(card.AddHero(), UnicornMoves.Wins);
        card.AddSpokenTitle(isWon: true);
        card.AddStars();
        card.Celebrate(Sfx.Fanfare);
        card.AddButtons(Home(), Forward(), Replay(Palette.Orange));
        return card.Frame.ToModal();
    }

    static Node Lost(string key, string view)
    {
        var card = new ResultCard(key, view, Palette.Blue);
        card.AddFriends([CreatureMoves.Wave, CreatureMoves.IdleSway]);
        card.Animate(card.AddHero(), [UnicornMoves.LoseShrug, UnicornMoves.Think, UnicornMoves.Wave]);
        card.AddSpokenTitle(isWon: false);
        card.Frame.Show.Timeline.Signal(0.1f, () => Sfx.Lose.Play());
        card.AddButtons(Home(), Replay(Palette.Green, ResultCard.MainButtonSize));
        return card.Frame.ToModal();
    }

    static Node Treasure()
    {
        var card = new ResultCard(Coins, "treasure", Palette.Plum);
        var hero = card.AddHero(x: -190, rig: ResultCard.Folder + "treasure");
        card.AddSpokenTitle(isWon: true);
        card.AddStars();

        var purse = card.Frame.Panel.Add(Kit.Plate((290, 128)), (385, 150));
        var coin = purse.AddImage(KitArt.Coin, (66, 0), (108, 108), Anchors.Left).Node;
        var dialog = card.Frame.Root.Attach(new MoneyTaskCompletedDialog
        {
            CoinsLabel = purse.Spawn(Kit.PlainText("", 88, (140, 110)), (52, 0)),
            UnicornSkeleton = hero,
            ReceiveMoneyAudioSource = card.Frame.Root.Attach(Sfx.Coin.Source()),
            IdleAnimation = "treasure/wonder",
            WinAnimation = "treasure/open",
        });
        card.Frame.Panel.Attach(new CoinFountain { Dialog = dialog, Purse = coin, AfterwardsAnimation = "treasure/dance" });

        card.Celebrate(Sfx.Fanfare);
        card.AddButtons(Home(), Forward(), Replay(Palette.Orange));
        return card.Frame.ToModal();
    }

    static Node Sticker()
    {
        var card = new ResultCard(NewAchievement, "meadow", Palette.Plum);
        var frame = card.Frame;
        card.Animate(card.AddHero(x: -320), [UnicornMoves.WinClap]);
        var page = frame.Panel.AddBox("Page", (440, 440), (170, -10));
        card.AddTitle("completion.new-sticker");
        card.Celebrate(Sfx.Fanfare);

        // The button takes no press until it stands, because only then does the dialog listen.
        var (button, result) = Forward();
        var holder = frame.Panel.AddBox("Buttons", default, (0, ResultCard.ButtonsY));
        var gate = holder.Attach(new CanvasGroup { BlocksPointer = false });
        frame.AddAnswer(holder.Spawn(button), result);
        holder.Scale = 0;

        // Its own sequence shows this dialog, before it is run.
        frame.Show.Timeline.Show(frame.Content);
        frame.Root.Attach(new NewAchievementDialog
        {
            PageContainer = page,
            ShowDialogTimeline = frame.Show,
            ShowButtonTimeline = frame.Root.Attach(new TimelinePlayer
            {
                Timeline = new TimelineAsset().PopIn(holder, 0.3f).Signal(0.3f, () => gate.BlocksPointer = true),
            }),
        });
        frame.Root.Attach(new HideModalDialogUsingTimeline { Timeline = frame.Hide });
        return frame.Root.Attach(new OkCancelModalDialog { Buttons = frame.Answers, ContentObjects = [frame.Content] }).Node;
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
            card.AddUnicorn(Cast.Unicorn().Wear(outfit), x, scale: 0.74f).Play(10, move, loop: true);
        }
        card.Frame.Panel.Spawn(Kit.Twinkle((900, 420)));
        card.AddTitle("completion.dress-up");
        card.Frame.Show.Timeline.Signal(0.1f, () => Sfx.Magic.Play());
        card.AddButtons(
            (Kit.IconButton(Icons.Cross, Palette.Red, ResultCard.ButtonSize).WithSound(Sfx.Close).Named("Close"), DialogResult.Cancel),
            (Kit.IconButton(Icons.Hanger, Palette.Green, ResultCard.MainButtonSize).Named("Shop"), DialogResult.Ok));
        return card.Frame.ToModal();
    }

    static (KitButton, IDialogResult) Home() =>
        (Kit.IconButton(Icons.Map, Palette.Blue, ResultCard.ButtonSize).Named("Home"), new CompletedTaskDialogResult_GoToHome());

    static (KitButton, IDialogResult) Forward() =>
        (Kit.IconButton(Icons.Next, Palette.Green, ResultCard.MainButtonSize).Named("Forward"), new CompletedTaskDialogResult_GoForward());

    static (KitButton, IDialogResult) Replay(Ramp ramp, float size = ResultCard.ButtonSize) =>
        (Kit.IconButton(Icons.Replay, ramp, size).Named("Replay"), new CompletedTaskDialogResult_Restart());
}
