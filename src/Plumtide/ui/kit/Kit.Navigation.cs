using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Navigation;

namespace Vantolo.Plumtide.UI;

public static partial class Kit
{
    /// <summary>Where back or pause sits, from the top left of the screen.</summary>
    public static readonly Vec2 Corner = (104, -100);

    /// <summary>The widest a caption may be and stay clear of the buttons in both top corners: narrower on a squarer screen.</summary>
    public static float CaptionWidth => MathF.Min(1240, Screen.Width - 2 * (Corner.X + ButtonSize / 2 + 24));

    /// <summary>The button that goes back. It sits in the top left corner unless moved.</summary>
    public static KitButton BackButton() => InCorner(IconButton(Icons.Back)).GoesBack();

    /// <summary>The pause button of a level, in the top left corner, with the menu that it opens.</summary>
    public static Box Pause()
    {
        var root = Box.Fill("Pause");
        var button = root.Spawn(InCorner(IconButton(Icons.Pause)));
        button.Node.Attach(new PauseGameButton { Button = button });
        root.Add(PauseMenu());
        return root;
    }

    extension(KitButton button)
    {
        public KitButton GoesBack() => button.WithSound(Sfx.Back).With(new NavigateBackButton { Button = button });

        public KitButton LeadsTo(SceneAsset scene) => button.With(new LoadSceneButton { Button = button, SceneToLoad = scene });

        /// <summary>Opens a scene once an adult has passed the parental gate.</summary>
        public KitButton LeadsThroughGateTo(SceneAsset scene, string context) =>
            button.With(new LoadSceneWithParentalControlButton { Button = button, SceneToLoad = scene, Context = context });

        KitButton With(NavigationButton action)
        {
            // They are all locked for a moment at every move, which should not look like being switched off.
            button.Response.LockedMuting = 0;
            button.Node.Attach(action);
            return button;
        }
    }

    static KitButton InCorner(KitButton button)
    {
        (button.Box.Anchors, button.Box.AnchoredPosition) = (Anchors.TopLeft, Corner);
        return button;
    }

    static Box PauseMenu()
    {
        var frame = new DialogFrame("PauseMenu", (1000, 480), "pause.title", order: CanvasOrder.PauseMenu);
        var leave = IconButton(Icons.Map, Palette.Blue, 190).Named("leave").GoesBack();
        var resume = IconButton(Icons.Play, Palette.Green, 270).Named("resume");
        var restart = IconButton(Icons.Replay, Palette.Orange, 190).Named("restart");
        resume.With(new ResumeGameButton { Button = resume });
        restart.With(new ReloadCurrentSceneButton { Button = restart });
        frame.Panel.Add(Row(spacing: 64, leave, resume, restart), at: (0, -24));

        frame.Panel.AnchoredPosition = (0, -150);
        var sleeper = frame.Panel.Spawn(Cast.Unicorn(), at: (0, 298));
        sleeper.Node.Scale = 0.8f;

        // It sleeps in game time, so it holds still: a paused game draws nothing, however long it is left.
        var sleep = sleeper.Play(0, UnicornMoves.Sleep, loop: true);
        (sleep.MixDuration, sleep.TrackTime) = (0, sleep.Duration / 2);

        frame.Root.Attach(new GameRunningStateComponent
        {
            IsEnabledForPausedState = true,
            ShowAnimation = frame.Show,
            HideAnimation = frame.Hide,
        });
        return frame.Root;
    }
}
