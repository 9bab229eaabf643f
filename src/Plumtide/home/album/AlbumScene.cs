/*
 * Lays out the album's scene: the table, the book with its invitation, pages and turning leaf, and
 * the buttons at the sides. The AchievementsList attached to the book fills the pages box and
 * decides whether the invitation shows; the scene merely answers its Turned event by swinging the
 * leaf. The cover is given a task runner on the book, which AchievementsList reports to when its
 * pages are ready.
 */
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.SceneComponents;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.World;
using static Vantolo.Plumtide.Achievements.AlbumPages;

namespace Vantolo.Plumtide.Achievements;

/// <summary>The album, open on the kitchen table.</summary>
public static class AlbumScene
{
    public static SceneAsset Asset { get; } = new("Album", Build);

    static void Build(Scene scene)
    {
        scene.Ui.AddSprite(Art + "table");
        var book = scene.Ui.AddBox("Book", Vec2.Zero);
        book.AddSprite(Art + "book");
        var invitation = AddInvitation(book);
        var pages = book.AddBox("Pages", Vec2.Zero);
        // Added after the invitation and the pages so that it swings in front of them; it stays
        // inactive except during a turn.
        var leaf = book.AddSprite(Art + "leaf").Node;
        leaf.Active = false;

        var left = AddTurnButton(scene, "Previous", Icons.Back, -1);
        var right = AddTurnButton(scene, "Next", Icons.Forward, 1);
        scene.Ui.Spawn(Kit.BackButton());

        var album = book.Attach(new AchievementsList
        {
            PagesContainer = pages,
            TurnPageLeftButton = left,
            TurnPageRightButton = right,
            ArchivePageLayout = Archive,
            Settings = Settings,
            Invitation = invitation,
        });
        Tween? turning = null;
        album.Turned += direction =>
        {
            // A quick second turn may come while the leaf still swings. Both tweens would write
            // the same scale, so the earlier one is stopped first.
            turning?.Kill();
            turning = Flip(leaf, from: direction == TurnDirection.Right ? 1 : -1);
        };
        book.Attach(new AchievementsListEventController { TurnPageLeftButton = left, TurnPageRightButton = right });

        scene.Music(Tunes.Stroll);
        SceneCover.Add(scene, book.Attach(new SceneInitializationTaskRunner()));
    }

    static KitButton AddTurnButton(Scene scene, string name, Picture icon, int side)
    {
        // A side of -1 puts the button 830 to the left of the middle, and 1 as far to the right.
        var button = Kit.IconButton(icon, Palette.Green, 160).Named(name).WithSound(Sfx.Page);
        return scene.Ui.Spawn(button, (side * 830, 0));
    }

    /// <summary>Swings a blank leaf over the spine; it comes nearer, and so taller, as it stands up.</summary>
    static Tween Flip(Node leaf, float from)
    {
        // Going forward, from is 1: the leaf's width runs from 1 through 0 to -1, so it leaves the
        // right side and lands on the left. Halfway it has no width and is 1.1 high. Going back,
        // from is -1 and the swing is mirrored.
        leaf.Active = true;
        return Tween
            .Float(leaf, 0, 1, 0.36f, turn => leaf.LocalScale = new(from * float.CosPi(turn), 1 + 0.1f * float.SinPi(turn), 1))
            .OnComplete(() => leaf.Active = false);
    }

    static Box AddInvitation(Box book)
    {
        // The spine is at x 0 and the leaves are centred on -LeafX and LeafX: the greeting unicorn
        // is on the left, and what can be earned is on the right.
        var invitation = book.AddBox("Invitation", Vec2.Zero);
        invitation.AddSprite(Art + "meadow");
        invitation.AddRibbon(Palette.Blue, (-LeafX, 296), scale: 1.2f).Localized = "home.album";
        var unicorn = invitation.Spawn(Cast.Unicorn().Dressed(), (-LeafX + 20, -320));
        unicorn.Play(1, UnicornMoves.Point);
        unicorn.Queue(1, UnicornMoves.IdleSway, loop: true);

        // Two empty places stand 200 to either side of the leaf's middle, and the rosette hangs
        // between them.
        invitation.AddSprite(Art + "slot", (LeafX - 200, 90), scale: 0.62f);
        invitation.AddSprite(Art + "slot", (LeafX + 200, 90), scale: 0.62f);
        invitation.AddSprite(Art + "rosette", (LeafX, 150), scale: 0.95f).Node.Attach(new Sway { Degrees = 8, Rise = 8 });
        invitation.Spawn(Kit.Twinkle((500, 300)), (LeafX, 150));
        AddHowToEarn(invitation.Add(Kit.Plate((640, 300), radius: 50), (LeafX, -160)));
        return invitation;
    }

    /// <summary>What earns a sticker, drawn for a child who cannot read it: every level of a house done, and then the rosette.</summary>
    static void AddHowToEarn(Box plate)
    {
        const float Row = 62;
        // Three finished levels numbered 1 to 3, at steps of 106, followed by an arrow and the
        // rosette they lead to.
        foreach (var (i, x) in new[] { -236f, -130, -24 }.Index())
        {
            plate.AddSprite("world/levels/art/point-done", (x, Row), scale: 0.56f);
            var number = plate.Spawn(Kit.PlainText($"{i + 1}", 44, (70, 60), Color.White), (x, Row + 3));
            (number.Outline, number.OutlineColor) = (3, Palette.Ink.WithAlpha(0.25f));
            plate.AddImage(KitArt.Star, (x, Row + 52), (46, 46));
        }
        plate.AddImage(Icons.Forward, (74, Row), (70, 70)).Color = Palette.Ink.WithAlpha(0.7f);
        plate.AddSprite(Art + "rosette", (196, Row), scale: 0.36f).Node.Attach(new Sway { Degrees = 8, Rise = 4 });
        plate.Spawn(Kit.Text("album.empty", 38, (580, 110)), (0, -88));
    }
}
