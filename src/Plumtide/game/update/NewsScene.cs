/*
 * Builds a scene with a dancing unicorn and a panel of two pages, which are the states of one
 * state machine. Build calls AddPage for each page and fills the first with the themes' pictures
 * and the second with unicorns in costume. The first page's button moves the machine on, and the
 * second page's button is handed to the component that leaves the scene.
 */
using Vantolo.Ludra.Core.StateManagment;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Navigation;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.SceneComponents;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.World;

namespace Vantolo.Plumtide.Updates;

/// <summary>Two pages on what an update has brought.</summary>
public static class NewsScene
{
    public static SceneAsset Asset { get; } = new("News", Build);

    static void Build(Scene scene)
    {
        Landscape.Fair.Paint(scene.Scenery(), horizon: -1.6f).Add("props/balloons", (8.7f, -3.4f), 1.1f);
        Landscape.Fair.PaintFront(scene.Scenery(SortingLayer.Foreground));
        scene.Spawn(Cast.Unicorn().Dressed(), (-7.2f, -4.4f)).Play(1, UnicornMoves.Dance, loop: true);
        scene.Music(Tunes.Welcome);

        var panel = scene.Ui.Add(Kit.Panel((1240, 760), radius: 72), (170, 10));
        panel.Add(Kit.Banner("news.title", 860), (0, -4), Anchors.Top);
        var pages = panel.Add(Box.Fill("Pages"));
        var (islands, next) = AddPage(pages, "news.islands", Icons.Next);
        // Subtracting 2 centres a row of five: x runs -452, -226, 0, 226, 452, while y alternates
        // between 20 and 100.
        foreach (var (index, theme) in Game.Instance.State.Themes.Index())
            islands.Node.AddSprite(Atlas.Of(theme).Picture, ((index - 2) * 226, index % 2 == 0 ? 20 : 100), scale: 0.54f);

        var (outfits, play) = AddPage(pages, "news.outfits", Icons.Play);
        foreach (var (index, costume) in ((string[])["costumes/pirate", "costumes/royal", "costumes/astronaut"]).Index())
        {
            // The three models stand at x = -340, 0 and 340. The same index picks the idle
            // animation, so Idles needs at least as many entries as there are costumes.
            var model = outfits.Node.AddBox("Model", Vec2.Zero, ((index - 1) * 340, -100));
            model.Scale = 0.72f;
            model.Attach(new Rig(Cast.UnicornRig) { Animation = UnicornMoves.Idles[index] }).Wear(costume);
        }

        var machine = pages.Attach(new StateMachine { InitialState = islands });
        // The window and the machine are both given islands as their start, so they agree on which
        // page comes first.
        next.OnClick(pages.Attach(new UpdateWindow { UpdateWindowStates = machine, StartState = islands }).GoNextState);

        // The navigation never heard of this scene, so its current one is the scene that was replaced.
        play.Node.Attach(new ReloadCurrentSceneButton { Button = play });
    }

    /// <summary>
    /// The text's key doubles as the page's node name. The button is returned unwired, because each
    /// page uses it differently.
    /// </summary>
    static (State Page, Button Button) AddPage(Box pages, LocalizedString text, Picture icon)
    {
        var page = pages.Add(Box.Fill(text.Key));
        page.Spawn(Kit.Text(text, 56, (1080, 150)), (0, -196));
        return (page.Attach(new State()), page.Spawn(Kit.IconButton(icon, Palette.Green, 170), (0, 0), Anchors.Bottom));
    }
}
