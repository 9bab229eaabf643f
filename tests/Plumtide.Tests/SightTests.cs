/*
 * Checks what the robots can see, and that they fail a level that is hidden, covered or wrongly
 * keyed. The first tests put one label in a scene and ask Sight whether it reads. Another compares
 * the pictures that robots tell apart by name or key, so that the difference is one that shows.
 * The breaks hook into GameDriver.Advance and spoil a real level after each step while WinLevel
 * tries to win it. They remember their work in the static keyed, shown and lit, which are not
 * cleared between tests.
 */
using SkiaSharp;
using Vantolo.Logic.Painting;
using Vantolo.Logic.TramStop;
using Vantolo.PT.Maths;

namespace Plumtide.Tests;

public sealed class SightTests
{
    static readonly Color Ink = Color.Hex(0x3B2A5A);

    /// <summary>
    /// Plain white, so that the Color set on a sprite of it becomes the colour of the whole plate.
    /// </summary>
    static readonly Picture Square = SvgDocument.Parse("square", """<svg viewBox="0 0 200 200"><rect width="200" height="200" fill="#FFF"/></svg>""").Part(null);

    // What is done to a label "7" in the middle of the screen, and whether a child could still read it.
    static readonly Dictionary<string, (Action<Label> Change, bool IsRead)> Labels = new()
    {
        ["as it is"] = (_ => { }, true),
        ["drawn transparent"] = (label => label.Alpha = 0, false),
        ["faint in a faded group"] = (label => label.Node.Parent!.Attach(new CanvasGroup { Alpha = 0.3f }), false),
        ["scaled to nothing"] = (label => label.Node.Scale = 0, false),
        ["scaled to a speck"] = (label => label.Node.Scale = 0.05f, false),
        ["outside the camera"] = (label => label.Node.LocalPosition = (25, 0, 0), false),
        ["inactive"] = (label => label.Node.Active = false, false),
        ["under a picture in front"] = (label => Scenes.Active.AddSprite(Square, order: 5), false),
        ["half under a picture"] = (label => Scenes.Active.AddSprite(Square, at: (0.5f, 0), order: 5), false),
        ["under a dialog"] = (label => Scenes.Active.Add(Canvas.Create("Dialog", order: 10)).AddImage(Square, size: (400, 400)), false),
        ["behind glass"] = (label => Scenes.Active.AddSprite(Square, order: 5).Alpha = 0.3f, true),
        ["over a picture"] = (label => Scenes.Active.AddSprite(Square, order: -5), true),
        ["on a plate of its own ink"] = (label => Scenes.Active.AddSprite(Square, order: -5).Color = label.Color, false),
        ["white on a white picture"] = (label => Scenes.Active.AddSprite(Square, order: -5).Color = label.Color = Color.White, false),
        ["white on a plate of the ink"] = (label => (Scenes.Active.AddSprite(Square, order: -5).Color, label.Color) = (label.Color, Color.White), true),
        ["clipped away"] = (label => label.Node.Parent!.Attach(new Mask()), false),
    };

    /// <summary>
    /// Just the names are handed to the test, which looks the change and the expected result up in
    /// Labels.
    /// </summary>
    public static TheoryData<string> Changes => [.. Labels.Keys];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_label_is_read_only_if_a_child_could_read_it(string change)
    {
        using var game = new Headless();
        // The holder gives the label a parent for the cases that attach a group or a mask to it.
        // Its box is tiny, so a mask there leaves next to nothing of the digit.
        var holder = Scenes.Active.Add(new Box("Holder", (0.1f, 0.1f)));
        var label = holder.Add("seven").Attach(new Label { Text = "7", FontSize = 120, Color = Ink });
        // The change is made to a label that has already been through a frame, as it would be in a
        // running game.
        game.Step();
        Labels[change].Change(label);
        // A label must stand for the dwell before it reads. Without this run every case would give
        // null, and the ones that expect null would prove nothing.
        game.Run(Sight.Dwell);
        Assert.Equal(Labels[change].IsRead ? "7" : null, Sight.Text(label));
    }

    [Fact]
    public void A_label_is_read_once_it_has_stood_for_the_dwell_and_again_after_it_jumps_or_changes_or_the_eyes_were_shut()
    {
        using var game = new Headless();
        var label = Scenes.Active.Add("seven").Attach(new Label { Text = "7", FontSize = 120, Color = Ink });
        // The dwell in whole frames, rounded up: a dwell of 0.25 seconds with frames of 0.1 would
        // give 3.
        var dwell = (int)MathF.Ceiling(Sight.Dwell / Headless.FrameSeconds);
        Assert.Null(Sight.Text(label));
        // A new label reads after dwell - 1 steps: one fewer, as here, still gives nothing, and
        // the single step below is enough.
        game.Step(dwell - 2);
        Assert.Null(Sight.Text(label));
        game.Step();
        Assert.Equal("7", Sight.Text(label));

        // A jump starts the wait again, although the text is the same. One step shows that the old
        // reading is dropped, and a full dwell brings it back.
        label.Node.LocalPosition = (3, 0, 0);
        game.Step();
        Assert.Null(Sight.Text(label));
        game.Step(dwell);
        Assert.Equal("7", Sight.Text(label));

        // New text in the same place starts the wait again too, so neither the old 7 nor the new 8
        // is read at once.
        label.Text = "8";
        game.Step();
        Assert.Null(Sight.Text(label));
        game.Step(dwell);
        Assert.Equal("8", Sight.Text(label));

        // What stood while the eyes were shut is not known to have stood.
        game.Watching = false;
        game.Step(dwell);
        game.Watching = true;
        // The steps taken while shut count for nothing: it takes a full dwell from here, so one
        // step short of it still gives null.
        game.Step(dwell - 1);
        Assert.Null(Sight.Text(label));
        game.Step();
        Assert.Equal("8", Sight.Text(label));
    }

    // What the breaks below have already done.
    static readonly HashSet<Component> keyed = [];
    /// <summary>
    /// The picture that AskForAnotherPot last put into the bubble, by which it knows its own work
    /// on the next frame.
    /// </summary>
    static Picture? shown;

    // A level of a house, and what goes wrong with it after each frame.
    static readonly Dictionary<string, (string Section, int Level, Action<GameDriver>? Break)> Broken = new()
    {
        ["nothing"] = ("Mathematics.AdditionTo20Math.Bowling.Section1", 3, null),
        ["a problem drawn invisible"] = ("Mathematics.AdditionTo20Math.Bowling.Section1", 3, HideProblems),
        ["a wrong answer key"] = ("Logic.Cubes.Section1", 3, KeyOneMore),
        ["a covered lever"] = ("Logic.TramStop.Section1", 2, Cover("Lever")),
        ["a tram number shown one higher"] = ("Logic.TramStop.Section1", 2, ShowOneMore),
        ["a bubble showing another pot"] = ("Logic.Painting.Section2", 2, AskForAnotherPot),
        ["another card keyed as the odd one"] = ("Puzzles.WhoIsOdd.Section2", 3, KeyAnotherCard),
        ["a card's picture drawn transparent"] = ("Puzzles.WhoIsOdd.Section1", 2, HideASign),
        ["another button keyed as the weight"] = ("Puzzles.Weighing.Section2", 4, KeyAnotherButton),
        ["a pan's load hidden"] = ("Puzzles.Weighing.Section3", 1, HideALoad),
        ["the lamps' numbers on plates of their ink"] = ("Counting.Cafe.Section1", 2, game => PlateTheNumbers<Vantolo.Plumtide.Cafe.Lamp>()),
        ["the jars' labels on plates of their ink"] = ("Puzzles.PourWater.Section1", 2, game => PlateTheNumbers<Vantolo.Tasks.Pour.Jar>()),
        ["every card's picture painted black"] = ("Puzzles.WhoIsOdd.Section1", 1, PaintTheSignsBlack),
        ["the maze's plan shown one frame in 600"] = ("Memory.MemoryLabyrinth.Section1", 2, FlashThePlan),
        ["the melody shown as one-frame spotlights"] = ("Memory.MemoryChoir.Section1", 2, FlashTheSpotlights),
        ["the play button under a panel that lets taps through"] = ("Memory.MemoryChoir.Section1", 2, CoverPlayButTakeTaps),
        ["a race's problems drawn invisible"] = ("Mathematics.AdditionTo10Math.Race.Section1", 2, HideProblems),
        ["the digit keys drawn blank"] = ("Mathematics.AdditionTo10Math.CarRace.Section1", 2,
            Hide(() => Scenes.FindAll<Oskary.PracticeMode.DigitButton>().Select(key => key.Label))),
        ["the targets' numbers drawn invisible"] = ("Mathematics.AdditionTo10Math.Shooter.Section1", 2,
            Hide(() => Scenes.FindAll<Target>().Select(target => target.OptionText))),
        ["the answer blocks drawn blank"] = ("Mathematics.AdditionTo10Math.Bridges.Section1", 2,
            Hide(() => Scenes.FindAll<Bridge>().SelectMany(bridge => bridge.AnswersHolder.GetAllInChildren<Label>()))),
        ["the mushrooms' equations drawn invisible"] = ("Mathematics.AdditionTo10Math.MushroomJump.Section1", 2,
            Hide(() => Scenes.FindAll<MJPlatform>().Select(platform => platform.ProblemText))),
        ["a star's number drawn invisible"] = ("Puzzles.FromBiggerToSmaller.Section1", 2,
            Hide(() => Scenes.FindAll<Vantolo.Tasks.FromBiggerToSmaller.Star>().Take(1).Select(star => star.StarAnswerText))),
        ["a lamp drawn invisible"] = ("Puzzles.Sokoban.Section1", 2,
            Hide(() => Scenes.FindAll<Vantolo.Tasks.Sokoban.Flashlight>().Take(1).SelectMany(lamp => lamp.Node.GetAllInChildren<Renderer>()))),
        ["a thing to pack drawn invisible"] = ("Puzzles.Packing.Section1", 2,
            Hide(() => Scenes.Active.Root.Find("Items")?.Children.Take(1).SelectMany(thing => thing.GetAllInChildren<Renderer>()) ?? [])),
        ["the figure before the gap drawn invisible"] = ("Logic.Sequence.Section1", 2,
            Hide(() => Scenes.Active.Root.Find("Row")?.GetAllInChildren<Rig>().TakeLast(1) ?? [])),
        ["a line drawn invisible"] = ("Counting.Triangles.Section1", 2, Hide(() => Pictured(name => name == "line").Take(1))),
        ["the toy drawn invisible"] = ("Counting.ShadowTheater.Section1", 2,
            Hide(() => Scenes.Active.Root.Find("Toy")?.GetAllInChildren<Renderer>() ?? [])),
        ["a wanted thing drawn invisible"] = ("Counting.HiddenObjects.Section1", 2, HideAWantedThing),
        ["a dinosaur drawn invisible"] = ("Counting.Dinosaurs.Section1", 2,
            Hide(() => Pictured(name => name.StartsWith("outline-", StringComparison.Ordinal)).Take(1))),
        ["the hole drawn invisible"] = ("Counting.BrokenPictures.Section1", 2,
            Hide(() => Scenes.Active.Root.Find("EmptyFragment")?.GetAllInChildren<Sprite>() ?? [])),
        ["the sample's picture drawn invisible"] = ("Counting.Associations.Section1", 2,
            Hide(() => Scenes.Active.Root.Find("Sample card")?.GetAllInChildren<Sprite>().Where(sprite => sprite.Picture?.Name != "sample") ?? [])),
        ["a cake's layers drawn invisible"] = ("Memory.MemoryBakery.Section1", 2,
            Hide(() => Orders().Take(1).SelectMany(order => order.GetAllInChildren<Sprite>()))),
        ["the disco's start button covered"] = ("Memory.MemoryDisco.Section1", 2, Cover(Vantolo.Plumtide.Memory.MemoryScreens.StartButtonName)),
        ["the start button covered"] = ("Memory.MemoryApartments.Section1", 2, Cover("start")),
        ["the ready button covered"] = ("Memory.MemoryPicture.Section1", 2, Cover("ready")),
    };

    // Draws transparent, after every frame, what is picked out.
    static Action<GameDriver> Hide(Func<IEnumerable<Renderer>> what) => _ =>
    {
        // The things are looked up again on each call, so those that appear later are hidden too,
        // and an alpha that the game has set back is cleared again.
        foreach (var renderer in what())
            renderer.Alpha = 0;
    };

    /// <summary>
    /// Sprites that have no picture are passed over, so the test on the name is not given a null.
    /// </summary>
    static IEnumerable<Sprite> Pictured(Func<string, bool> name) =>
        Scenes.FindAll<Sprite>().Where(sprite => sprite.Picture is { } picture && name(picture.Name));

    static IEnumerable<Node> Orders() => Scenes.Active.Root.Subtree().Where(node => node.Name.StartsWith("Order ", StringComparison.Ordinal));

    /// <summary>
    /// Takes the picture of the first thing in the row and hides every sprite among the things that
    /// has the same name. With several copies in the room all of them vanish, so none is left to
    /// find.
    /// </summary>
    static void HideAWantedThing(GameDriver game)
    {
        // Read from the row itself: a look through the robot's eyes now would be kept for the rest of the frame.
        if (game.Find("Row")?.Children.FirstOrDefault()?.Get<Image>()?.Picture?.Name is { } name)
            Hide(() => (game.Find("Things")?.GetAllInChildren<Sprite>() ?? []).Where(thing => thing.Picture?.Name == name))(game);
    }

    // An opaque panel over a node, laid again after every frame over wherever the node has got to.
    static Action<GameDriver> Cover(string name) => game =>
    {
        // The old panel goes first, so there is one at most, and none while the node is not on the
        // screen.
        game.Find("Cover")?.Destroy();
        // The aim is measured from a corner of the screen and the panel's place from its middle,
        // hence the half taken off: on a screen of 1000 by 600, an aim at (700, 300) becomes (200,
        // 0).
        if (game.Find(name) is { } node)
            Scenes.Active.Ui.AddImage(Square, Headless.Aim(node) - Screen.Size / 2, (300, 300)).Node.Name = "Cover";
    };

    // A plate of the text's own colour, well beyond its box, drawn just behind each number on a game's things.
    static void PlateTheNumbers<T>() where T : Component
    {
        // Runs after every frame, but keyed.Add is true just once for a label, so each gets a
        // single plate and labels that turn up later still get theirs. The plate takes the order
        // below its label's, 2 for a label at 3, and full alpha even if the label is faded.
        foreach (var label in Scenes.FindAll<T>().SelectMany(thing => thing.Node.GetAllInChildren<Label>()).Where(keyed.Add))
            label.Node.AddSprite(Square, order: label.Order - 1, scale: 2).Color = label.Color.WithAlpha(1);
    }

    /// <summary>
    /// The alpha is kept, so a sign that the game fades or hides still does so; just the colours
    /// are lost, and cards that differ by colour alone look the same.
    /// </summary>
    static void PaintTheSignsBlack(GameDriver game) =>
        Scenes.FindAll<Vantolo.Tasks.WhoIsOdd.Card>().ForEach(card => card.Sign.Color = new Color(0, 0, 0, card.Sign.Alpha));

    // Everything on the plan's card fades away but for one frame.
    static void FlashThePlan(GameDriver game)
    {
        if (game.Find("Plan") is not { } plan)
            return;
        // The group is attached on the first call and found again on later ones, so groups do not
        // pile up on the plan.
        var fade = plan.Get<CanvasGroup>() ?? plan.Attach(new CanvasGroup());
        // Shown on frames 600, 1200 and so on, and clear on those between, so the plan is never up
        // for two frames running.
        fade.Alpha = Time.Frame % 600 == 0 ? 1 : 0;
    }

    // Each light shows on the first frame that the game turns it on, and never after.
    static readonly Dictionary<Sprite, long> lit = [];

    static void FlashTheSpotlights(GameDriver game)
    {
        foreach (var spot in Scenes.FindAll<Sprite>().Where(sprite => sprite.Picture?.Name == "spot"))
        {
            // Reads the light's own alpha, which this break leaves alone. The hiding is done
            // through a group, so it does not change the answer on the next frame.
            var on = spot.Alpha >= Sight.Opaque;
            // A light that comes on at frame 40 is stored with 40 and shows. At 41 TryAdd leaves
            // the 40 in place, the two differ and the light is hidden. Once it goes off its entry
            // is dropped, so the next time it comes on it gets one frame again.
            if (!on)
                lit.Remove(spot);
            else
                lit.TryAdd(spot, Time.Frame);
            var fade = spot.Node.Get<CanvasGroup>() ?? spot.Node.Attach(new CanvasGroup());
            fade.Alpha = on && lit[spot] == Time.Frame ? 1 : 0;
        }
    }

    static void CoverPlayButTakeTaps(GameDriver game)
    {
        // Laid once and then left where it is, unlike the panel of Cover, which follows its node.
        if (game.Find("play") is { } play && game.Find("Cover") is null)
        {
            var cover = Scenes.Active.Ui.AddImage(Square, Headless.Aim(play) - Screen.Size / 2, (400, 400));
            (cover.Node.Name, cover.BlocksPointer) = ("Cover", false);
        }
    }

    static void KeyAnotherCard(GameDriver game)
    {
        // The key is changed once for each level object. Without keyed the break would run again
        // on the next frame: with cards A, B and C and A correct, the first run picks B and the
        // second would pick A, the right one again.
        if (Scenes.Find<Vantolo.Tasks.WhoIsOdd.WhoIsOdd>() is { } odd && keyed.Add(odd))
            typeof(Vantolo.Tasks.WhoIsOdd.WhoIsOdd).GetProperty(nameof(odd.CorrectAnswerIdentifier))!
                .SetValue(odd, odd.Cards.First(card => card.Identifier != odd.CorrectAnswerIdentifier).Identifier);
    }

    /// <summary>
    /// Hides the first card's sign after every frame, so a fade-in by the game cannot bring it
    /// back.
    /// </summary>
    static void HideASign(GameDriver game) => Scenes.FindAll<Vantolo.Tasks.WhoIsOdd.Card>().Take(1).ToList().ForEach(card => card.Sign.Alpha = 0);

    static void KeyAnotherButton(GameDriver game)
    {
        // Moves the key on by one within 0 to 3, so 1 becomes 2 and 3 becomes 0. Done once for
        // each level object, as a key that moved after every frame would be right again on every
        // fourth.
        if (Scenes.Find<Vantolo.Tasks.Weighing.Weighing>() is { } weighing && keyed.Add(weighing))
            typeof(Vantolo.Tasks.Weighing.Weighing).GetProperty(nameof(weighing.CorrectAnswer))!.SetValue(weighing, (weighing.CorrectAnswer + 1) % 4);
    }

    static void HideALoad(GameDriver game)
    {
        // Clears what lies on the first child of the given scales. Sprites with "balance" in their
        // key are left, so the scales themselves still show and just the load is missing.
        if (game.Find("Given") is { } given)
            given.Children[0].GetAllInChildren<Sprite>().Where(sprite => sprite.Picture!.Key.Contains("balance") is false).ToList().ForEach(load => load.Alpha = 0);
    }

    static void HideProblems(GameDriver game) => Scenes.FindAll<ProblemDisplay>().ForEach(display => display.ProblemText.Alpha = 0);

    static void KeyOneMore(GameDriver game)
    {
        // Done once for each level object: an answer of 5 becomes 6 and stays 6, where without
        // keyed it would grow after every frame. GetProperty finds public properties, so Answer
        // must stay public for this break to work.
        if (Scenes.Find<Vantolo.Logic.Cubes.Cubes>() is { } cubes && keyed.Add(cubes))
            typeof(Vantolo.Logic.Cubes.Cubes).GetProperty(nameof(cubes.Answer))!.SetValue(cubes, cubes.Answer + 1);
    }

    static void ShowOneMore(GameDriver game)
    {
        // Worked out from the tram's own number and not from the text on it, so repeating it adds
        // nothing: tram 4 shows 5 after every frame. A tram whose number is 0 or less is left
        // alone.
        if (Scenes.Find<Tram>() is { Number: > 0 } tram)
            tram.TramNumber.Text = $"{tram.Number + 1}";
    }

    static void AskForAnotherPot(GameDriver game)
    {
        // Stops when there is no bubble, when it holds no picture, or when the picture is the one
        // put there by an earlier call. Without that last test the swap would be made again on
        // every frame and could come back to the right pot.
        if (Scenes.Find<ColorBubble>() is not { Blot.Picture: { } asked } bubble || asked == shown)
            return;
        // The colour of each pot on the palette picks its blot from the bubble, so the false wish
        // is for a pot that is really there.
        var pots = Scenes.FindAll<PalletteColor>().Select(pot => bubble.Blots[(int)pot.ColorValue]);
        bubble.Blot.Picture = shown = pots.First(pot => pot != asked);
    }

    public static TheoryData<string> Breaks => [.. Broken.Keys];

    // What robots tell apart by a picture's name or key, on a screen of each game where one does: the pictures seen, and what names each.
    static readonly Dictionary<string, (string Section, int Level, bool Started, Func<IEnumerable<Picture>> Seen, Func<Picture, string> By)> Named = new()
    {
        ["the dancers"] = ("Memory.MemoryDisco.Section1", 2, true,
            () => Drawn("Dancers").Where(picture => picture.Name == "body" || picture.Key.Contains("/accessories#", StringComparison.Ordinal)), picture => picture.Key),
        ["the figures of a photo"] = ("Memory.MemoryPicture.Section3", 2, true,
            () => Drawn("Photo").Where(picture => picture.Name == "body"), picture => picture.Key),
        ["the pieces of a garden"] = ("Puzzles.Sokoban.Section1", 2, false,
            () => Drawn(null).Where(picture => picture.Key.StartsWith("games/puzzles/sokoban/art/", StringComparison.Ordinal)), picture => picture.Key),
        ["the things of a room"] = ("Counting.HiddenObjects.Section2", 2, false, () => Drawn("Things"), picture => picture.Name),
        ["the answer cards"] = ("Counting.Associations.Section1", 2, false,
            () => Drawn("Answers").Where(picture => picture.Name != "answer"), picture => picture.Name),
        ["the plan of a maze"] = ("Memory.MemoryLabyrinth.Section1", 2, false, () => Drawn("Plan"), picture => picture.Name),
        ["the figures of a row"] = ("Logic.Sequence.Section1", 2, false,
            () => Drawn(null).Where(picture => picture.Name == "body"), picture => picture.Key),
        ["the layers of the cakes"] = ("Memory.MemoryBakery.Section1", 2, false,
            () => Orders().SelectMany(order => order.GetAllInChildren<Sprite>()).Where(sprite => sprite.Node.Name.StartsWith("Layer", StringComparison.Ordinal))
                .Select(layer => Sight.Of(layer)?.Picture).OfType<Picture>(), picture => picture.Key),
    };

    /// <summary>
    /// The pictures that Sight finds in the first node of that name, or in the whole scene for
    /// null. A renderer that cannot be seen adds nothing, one that is seen adds the picture of each
    /// of its parts, and a missing node gives an empty list.
    /// </summary>
    static IEnumerable<Picture> Drawn(string? under) =>
        from renderer in Scenes.Active.Root.Subtree().FirstOrDefault(node => under is null || node.Name == under)?.GetAllInChildren<Renderer>() ?? []
        let seen = Sight.Of(renderer)
        where seen is not null
        from part in seen.Parts
        select part.Picture;

    public static TheoryData<string> Names => [.. Named.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_name_that_a_robot_tells_things_by_is_drawn_unlike_every_other_on_its_screen(string what)
    {
        var (section, level, started, seen, by) = Named[what];
        using var game = new GameDriver();
        game.StartLevel(section, level);
        // These screens show their things only after the start button, which is tapped once it can
        // be seen.
        if (started)
            MemoryPictureRobot.TapWhenSeen(game, Vantolo.Plumtide.Memory.MemoryScreens.StartButtonName);
        // Waits for two kinds at least, as with fewer there would be no pair to compare and the
        // test would pass without checking anything.
        game.Until(() => seen().DistinctBy(by).Count() > 1, what: $"{what} to be seen");
        // Once all of it has come in.
        game.Run(1);
        // Looked up afresh after the extra second, so late arrivals are in. One picture stands for
        // each name or key.
        Picture[] kinds = [.. seen().DistinctBy(by)];

        var looks = kinds.Select(Raster).ToArray();
        // Each pair is compared once, since b starts after a: three kinds give the pairs 0-1, 0-2
        // and 1-2.
        for (var a = 0; a < kinds.Length; a++)
            for (var b = a + 1; b < kinds.Length; b++)
                Assert.True(Apart(looks[a], looks[b]) > 0.01f, $"'{by(kinds[a])}' and '{by(kinds[b])}' are drawn alike.");

        static byte[] Raster(Picture picture)
        {
            // Every picture is drawn at the same small size, so the arrays have equal length, 32 ×
            // 32 × 4 = 4096 bytes, and can be compared place by place.
            using var image = picture.Rasterise(32, 32);
            using var bitmap = SKBitmap.FromImage(image);
            return [.. bitmap.Pixels.SelectMany(pixel => (byte[])[pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha])];
        }

        // The mean difference of the bytes, from 0 for the same drawing to 1. Against the limit of
        // 0.01, 41 of the 4096 bytes that differ by the full 255 are enough (0.01001), and 40 are
        // not (0.0098).
        static float Apart(byte[] a, byte[] b) => a.Zip(b).Average(pair => MathF.Abs(pair.First - pair.Second)) / 255;
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_robot_fails_a_broken_level_within_its_limit_and_wins_a_whole_one(string fault)
    {
        var (section, level, breakIt) = Broken[fault];
        using var game = new GameDriver();
        // Kept in a local, because the new Advance has to call the old one and would otherwise
        // call itself without end.
        var step = game.Advance;
        game.Advance = seconds =>
        {
            step(seconds);
            // Comes after the step, so the break has the last word over what the game set in that
            // frame. It is in place before the level starts, and so spoils the level's first
            // frames too.
            breakIt?.Invoke(game);
        };
        game.Limit(GameDriver.LevelSeconds);
        // Time stepped before this point is taken off below, so just the level is measured.
        var from = game.Stepped;
        game.StartLevel(section, level);

        var failure = Record.Exception(game.WinLevel);
        if (breakIt is null)
            Assert.Null(failure);
        else
            Assert.False(failure is null or LoggedError, $"{failure}");
        // Holds for won and failed levels alike. The one frame added leaves room for the step that
        // crosses the limit.
        Assert.InRange(game.Stepped - from, 0, GameDriver.LevelSeconds + Headless.FrameSeconds);
    }
}
