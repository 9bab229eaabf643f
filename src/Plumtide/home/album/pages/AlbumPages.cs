/*
 * Builds the album's pages in code and registers them as templates under keys. Settings names the
 * same keys as layouts, so both go through KeyOf. Page puts one photo on the left leaf and the
 * sticker places on the right; ArchivePage has a photo on each leaf and no stickers. A page's
 * entrance timeline starts empty and is extended by the Add methods as they place parts, while
 * each sticker place also has a timeline from FlyIn for a newly earned sticker.
 */
using Oskary.Timeline;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;
using Vantolo.Plumtide.World;

namespace Vantolo.Plumtide.Achievements;

/// <summary>The templates of the album's pages. Each covers the open book, with its origin on the spine.</summary>
static class AlbumPages
{
    public const string Art = "home/album/art/";
    public const string Archive = "AlbumPage.keepsakes";

    /// <summary>From the spine to the middle of a leaf.</summary>
    public const float LeafX = 376;

    public static readonly Vec2 PhotoSize = (520, 440);
    static readonly Vec2 StickerSize = (292, 296);
    static readonly SoundEffect Stick = new("home/album/sounds/stick"), Shutter = new("home/album/sounds/shutter");

    /// <summary>A part for each theme of this run.</summary>
    public static AchievementListSettings Settings => AchievementListSettings.For(
        Game.Instance.State.Themes.Select(theme => theme.Config),
        townLayouts: [KeyOf("party"), KeyOf("sea"), KeyOf("space"), KeyOf("meadow")],
        houseLayouts: [KeyOf("meadow"), KeyOf("space"), KeyOf("party"), KeyOf("sea")]);

    /// <summary>Enough for the largest town and the largest house, so that no sticker is ever left out.</summary>
    static int StickerPlaces => Game.Instance.State.Themes.SelectMany(theme => theme.AllThemeSections)
        .SelectMany(town => town.AllSectionGroups.Select(house => house.AllSections.Count).Append(town.AllSectionGroups.Count))
        .Max();

    /// <summary>
    /// Must run before a page or photo is instantiated by key. The factories run later, so
    /// StickerPlaces is counted from the game state at the time a page is built.
    /// </summary>
    public static void Register()
    {
        foreach (var (paper, ribbon, tilt) in new[]
            { ("meadow", Palette.Green, 4), ("sea", Palette.Blue, -3), ("space", Palette.Orange, 3), ("party", Palette.Red, -4) })
        {
            Assets.RegisterTemplate(KeyOf(paper), () => Page(paper, ribbon, tilt));
        }
        Assets.RegisterTemplate(Archive, ArchivePage);
        Assets.RegisterTemplate(AchievementItem.Key, Photo);
    }

    static string KeyOf(string paper) => $"AlbumPage.{paper}";

    static Box Page(string paper, Ramp ribbon, float tilt)
    {
        var page = Paper(paper, out var entrance);
        var photo = AddPhotoPlace(page, (-LeafX, -30), tilt, entrance);
        var title = page.AddRibbon(ribbon, (-LeafX, 296), scale: 1.2f);
        var spread = page.AddBox("Stickers", (630, 660), (LeafX, 0));
        spread.Attach(new StickerSpread { Pitch = 310 });
        return page.Attach(new AchievementPageLayout
        {
            SectionTitle = title,
            NewAchievementTitle = "completion.new-sticker",
            PhotoPlaceholders = [photo],
            StickerPlaceholders = [.. Enumerable.Range(0, StickerPlaces).Select(index => AddStickerPlace(spread, index, entrance))],
        }).Box;
    }

    static Box ArchivePage()
    {
        var page = Paper("keepsakes", out var entrance);
        // The title is fixed here and SectionTitle stays null, so Setup does not overwrite it.
        page.AddRibbon(Palette.Plum, (-LeafX, 296), scale: 1.2f).Localized = "album.memories";
        return page.Attach(new AchievementPageLayout
        {
            NewAchievementTitle = "completion.new-sticker",
            PhotoPlaceholders = [AddPhotoPlace(page, (-LeafX, -40), 3, entrance), AddPhotoPlace(page, (LeafX, 10), -4, entrance)],
            StickerPlaceholders = [],
        }).Box;
    }

    /// <summary>A blank page, and the timeline that plays whenever it is turned to.</summary>
    static Box Paper(string name, out TimelineAsset entrance)
    {
        var page = new Box(name);
        page.AddSprite(Art + name);
        return page.Attach(new TimelinePlayer { Timeline = entrance = new(), PlayOnEnable = true }).Box;
    }

    static AchievementPlaceholder AddPhotoPlace(Box page, Vec2 at, float tilt, TimelineAsset entrance)
    {
        var place = page.AddBox("PhotoPlace", Vec2.Zero, at);
        // The photo gets a box apart from the tape, because AchievementPlaceholder counts and
        // releases all children of Content.
        var content = place.AddBox("Content", Vec2.Zero);
        place.Angle = tilt;
        // Tape at two opposite corners: for a photo of 520 by 440 the strips sit at (-239.2, -198)
        // and (239.2, 198).
        foreach (var side in new[] { -1, 1 })
            place.AddSprite(Art + "tape", PhotoSize * (side * 0.46f, side * 0.45f)).Node.Angle = -40;
        entrance.PopIn(place, 0.35f, at: 0.2f, from: 0.85f);
        return place.Attach(new AchievementPlaceholder { Content = content });
    }

    static Node Photo()
    {
        var button = MapHud.BareButton("Photo", PhotoSize).WithSound(Shutter);
        button.Face.Node.AddSprite(Art + "photo", (0, 12));
        // The picture does not block the pointer, so a tap on it reaches the button.
        var photo = button.Face.Node.AddBox("Picture", (464, 348), (0, 18));
        return button.Node.Attach(new AchievementItem
        {
            Button = button,
            Photo = photo.Attach(new Image { PreserveAspect = true, BlocksPointer = false }),
            AchievmentDetailsDialog = AlbumDialogs.Details,
        }).Node;
    }

    static AchievementStickerPlaceholder AddStickerPlace(Box spread, int index, TimelineAsset entrance)
    {
        var place = spread.AddBox("StickerPlace", Vec2.Zero);
        // Animate needs this canvas on the place's own node and switches it on only for the
        // flight.
        place.Attach(new Canvas { Enabled = false });
        place.AddSprite(Art + "slot");

        // Two nested boxes keep the timelines apart: the entrance pops the holder, while FlyIn
        // moves, turns and scales the item inside it.
        var holder = place.AddBox("Holder", Vec2.Zero);
        // Each place starts 0.07 after the one before: the first at 0.3, the sixth at 0.65.
        entrance.PopIn(holder, 0.3f, at: 0.3f + index * 0.07f);
        var item = holder.AddBox("Item", Vec2.Zero);
        item.Active = false;
        var rays = item.Spawn(Kit.Rays(560)).Node;
        rays.Active = false;
        var sticker = item.AddBox("Sticker", StickerSize).Attach(new Image { PreserveAspect = true, BlocksPointer = false });

        // As crooked as a child would stick them.
        sticker.Node.Angle = index * 7 % 19 - 8;
        return place.Attach(new AchievementStickerPlaceholder
        {
            AchievementItem = item.Attach(
                new AchievementStickerItem { Sticker = sticker, DefaultStickerReference = Art + "rosette" }),
            Timeline = place.Attach(new TimelinePlayer { Timeline = FlyIn(spread.Parent!, place, item, rays) }),
        });
    }

    /// <summary>The sticker spins up large over the spine, shows itself, and is patted into its place.</summary>
    static TimelineAsset FlyIn(Node page, Node place, Node item, Node rays)
    {
        // The times at which the sticker leaves the spine and lands, and its scale on the page
        // before it leaves.
        const float leaves = 1.2f, lands = 1.6f, large = 2.1f;
        // Two tracks drive position and size through Move; each passes the other's last value,
        // kept here, so that neither undoes the other.
        var (flown, size) = (0f, 0f);
        return new TimelineAsset()
            .Keys(share => Move(share, size), Curve.Smooth((0, 0), (leaves, 0), (lands, 1)))
            .Keys(share => Move(flown, share), Curve.Smooth((0, 0), (0.45f, 1.1f), (0.6f, 1), (lands, 1), (1.7f, 0.86f), (1.9f, 1)))
            .Keys(angle => item.Angle = angle, Curve.Smooth((0, 360), (0.55f, -8), (leaves, 8), (lands, 0)))
            .Show(rays).Hide(rays, leaves)
            .Signal(0, () => Sfx.Magic.Play())
            .Signal(leaves, () => Sfx.Whoosh.Play())
            .Signal(lands, () =>
            {
                Stick.Play();
                Kit.Sparkles(28, 300).PlayOnce(place);
                place.Spawn(Kit.Twinkle(StickerSize));
            });

        void Move(float newFlown, float newSize)
        {
            (flown, size) = (newFlown, newSize);
            // With flown at 0 the item lies at the page's origin, on the spine; at 1 the offset is
            // zero and it lies in its place.
            item.LocalPosition = place.ToLocal(page.Position) * (1 - flown);
            // Dividing by the place's scale cancels it: in a place scaled 0.5 the item gets 4.2,
            // which shows as 2.1. On landing the factor is 1, so the sticker takes the place's own
            // scale.
            item.Scale = size * Maths.Lerp(large / place.Scale, 1, flown);
        }
    }
}
