using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Plumtide.Tests;

public sealed class DrawingTests : IDisposable
{
    static readonly Picture Square = Svg("""<rect width="200" height="200" fill="#FFF"/>""").Part(null);
    static readonly Picture Banded = Svg("""<rect width="200" height="200" fill="#FFF"/><rect width="200" height="1" fill="#F00"/><rect width="1" height="200" fill="#00F"/>""").Part(null);
    static readonly Picture Disc = Svg("""<circle cx="100" cy="100" r="90" fill="#FFF"/>""").Part(null);
    static readonly Picture Halves = Svg("""<rect x="20" y="20" width="80" height="160" fill="#F00"/><rect x="100" y="20" width="80" height="160" fill="#00F"/>""").Part(null);
    static readonly Color Red = Color.Hex(0xFF0000), Blue = Color.Hex(0x0000FF), Green = Color.Hex(0x00FF00);

    readonly Headless game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_sorting_group_moves_as_one_and_a_canvas_lies_over_all()
    {
        var group = Scenes.Active.Spawn(new SortingGroup { Order = 1 });
        group.Node.AddSprite(Square, order: 99).Color = Red;
        Scenes.Active.AddSprite(Square, order: 2).Color = Blue;
        Assert.Equal(Blue.ToSkia(), PixelAt(960, 540));

        group.Order = 3;
        Assert.Equal(Red.ToSkia(), PixelAt(960, 540));

        Scenes.Active.Add(Canvas.Create("over", order: -5)).AddImage(Square);
        Assert.Equal(SKColors.White, PixelAt(960, 540));
    }

    [Fact]
    public void A_mask_clips_its_branch_only()
    {
        var disc = Svg("""<circle cx="100" cy="100" r="50"/>""").Part(null);
        Scenes.Active.Spawn(new Mask { Picture = disc }).Node.AddSprite(Square).Color = Red;
        Scenes.Active.AddSprite(Square, at: (3, 0), order: 1).Color = Blue;
        Assert.Equal([Red.ToSkia(), Camera.Main.Background.ToSkia(), Blue.ToSkia()], [PixelAt(960, 540), PixelAt(1005, 585), PixelAt(1260, 540)]);
    }

    [Fact]
    public void Only_a_change_that_can_be_seen_asks_for_a_new_frame()
    {
        using var stage = new Stage();
        var (seen, unseen) = (Scenes.Active.AddSprite(Square), Scenes.Active.AddSprite(Square, at: (50, 0)));
        Assert.True(stage.Record());
        unseen.Node.Angle = 10;
        Assert.False(stage.Record());
        seen.Alpha = 0.5f;
        Assert.True(stage.Record());
    }

    [Fact]
    public void A_first_frame_with_more_new_pictures_than_are_made_at_once_shows_them_all()
    {
        var colours = Enumerable.Range(0, 19).Select(i => new SKColor((byte)(i * 13), (byte)(250 - i * 13), 128)).ToList();
        for (var i = 0; i < colours.Count; i++)
            Scenes.Active.AddSprite(Svg($"""<rect width="200" height="200" fill="#{colours[i].Red:X2}{colours[i].Green:X2}80"/>""").Part(null), at: (i - 9, 0), scale: 0.5f);

        using var image = Stage.Capture(1920, 1080);
        using var pixels = image.PeekPixels();
        Assert.Equal(colours, colours.Select((_, i) => pixels.GetPixelColor(960 + (i - 9) * 100, 540)));
    }

    [Fact]
    public void A_group_of_an_svg_keeps_its_place_takes_a_recolour_and_gets_its_crescent()
    {
        var document = Svg("""
            <g transform="translate(100 0)" fill="#F00">
              <rect id="part" width="100" height="100" data-shade="#000" data-shade-offset="20"/>
            </g>
            """);
        Scenes.Active.AddSprite(document.Part("part", new Dictionary<Color, Color> { [Red] = Blue }));
        Assert.Equal([Blue.ToSkia(), SKColors.Black], [PixelAt(1070, 550), PixelAt(1150, 630)]);
    }

    [Fact]
    public void Pictures_that_share_a_page_keep_their_tint_their_mirror_and_their_place_among_other_drawing()
    {
        Scenes.Active.AddSprite(Disc, at: (-3, 0)).Color = Red.WithAlpha(0.5f);
        Scenes.Active.AddSprite(Halves, at: (3, 0)).FlipX = true;
        Scenes.Active.AddSprite(Disc, order: 0).Color = Red;
        Scenes.Active.AddSprite(Square, order: 1).Color = Blue;
        Scenes.Active.AddSprite(Disc, order: 2, scale: 0.3f).Color = Green;

        var halfRed = Color.Lerp(Camera.Main.Background, Red, 0.5f).ToSkia();
        using var image = Stage.Capture(1920, 1080);
        using var pixels = image.PeekPixels();
        var tinted = pixels.GetPixelColor(660, 540);
        Assert.InRange(tinted.Red - halfRed.Red + (tinted.Green - halfRed.Green) + (tinted.Blue - halfRed.Blue), -6, 6);
        Assert.Equal(
            [Blue.ToSkia(), Red.ToSkia(), Green.ToSkia(), Blue.ToSkia()],
            [pixels.GetPixelColor(1220, 540), pixels.GetPixelColor(1300, 540), pixels.GetPixelColor(960, 540), pixels.GetPixelColor(1040, 540)]);
    }

    [Fact]
    public void Pictures_that_are_solid_to_their_edge_meet_without_a_seam()
    {
        // Half a pixel off, so that the edge between them falls within a pixel.
        Scenes.Active.AddSprite(Square, at: (0.005f, 0));
        Scenes.Active.AddSprite(Square, at: (2.005f, 0));
        Assert.Equal(SKColors.White, PixelAt(1060, 540));

        // Painted on the pixels directly, too, and with the texels at its edges as they are: a line of red along the top and of blue down the left.
        Scenes.Active.AddSprite(Banded, at: (-4.3f, 2.337f));
        using var window = new Window();
        window.Paint(keeps: true);
        Assert.Equal(SKColors.White, window.PixelsAt((1060, 540))[0]);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void A_picture_solid_to_its_edge_turns_with_a_smooth_edge_and_no_pixel_left_out_where_the_edge_meets_its_middle()
    {
        var card = Svg("""<defs><linearGradient id="g" x2="1" y2="1"><stop offset="0" stop-color="#8CF"/><stop offset="1" stop-color="#FC4"/></linearGradient></defs><rect width="200" height="200" fill="url(#g)"/>""").Part(null);
        // Within one of the bands that a whole frame is painted in: Skia smooths an edge a little otherwise where a band ends.
        var turning = Scenes.Active.AddSprite(card, at: (0.31f, 1.35f), scale: 0.8f);
        using var window = new Window();
        foreach (var angle in (float[])[1.2f, -0.7f, 3.3f, 33, -61])
        {
            turning.Node.Angle = angle;
            turning.Node.Position += (0.0137f, 0.0071f, 0);
            window.Paint(keeps: true);
            AssertLooksAsCaptured(window);
        }
    }

    [Fact]
    public void A_picture_that_is_mostly_clear_blends_only_the_tiles_it_fills_and_looks_just_as_it_would_whole()
    {
        var cross = Svg("""<rect x="94" y="4" width="12" height="192" fill="#F80"/><rect x="4" y="94" width="192" height="12" fill="#08F"/><circle cx="100" cy="100" r="24" fill="#FFF"/>""").Part(null);
        for (var i = 0; i < 6; i++)
            Scenes.Active.AddSprite(Disc, at: (i * 1.5f - 4, 0), scale: 1.2f).Color = i % 2 == 0 ? Red : Blue;
        var sails = Scenes.Active.AddSprite(cross, at: (0.3f, 0.2f), order: 1);
        var upright = Scenes.Active.AddSprite(cross, at: (-3.2f, -1.1f), order: 1);
        upright.Color = Green.WithAlpha(0.7f);
        using var window = new Window();
        foreach (var angle in (float[])[0, 17.5f, 61])
        {
            sails.Node.Angle = angle;
            upright.Node.Position += (0.013f, 0.007f, 0);
            window.Paint(keeps: true);
            AssertLooksAsCaptured(window);
        }
    }

    [Fact]
    public void What_a_new_scene_keeps_of_the_last_one_still_shows()
    {
        using var window = new Window();
        Scenes.Persistent.AddSprite(Disc).Color = Green;
        Scenes.Active.AddSprite(Halves, at: (3, 0));
        window.Paint();

        game.Show(scene => scene.AddSprite(Disc, at: (-3, 0), scale: 0.5f).Color = Blue);
        window.Paint();
        Assert.Equal([Green.ToSkia(), Blue.ToSkia(), Camera.Main.Background.ToSkia()], window.PixelsAt((960, 540), (660, 540), (1220, 540)));
    }

    [Fact]
    public void A_scene_held_back_has_its_pictures_made_ahead_and_its_first_frame_shows_each_at_the_size_it_has_by_then()
    {
        using var window = new Window();
        Scenes.Active.AddSprite(Disc).Color = Green;
        window.Paint();

        Sprite? grows = null;
        var scene = game.Await(Scenes.Prepare(new("Held", scene =>
        {
            scene.AddSprite(Halves, at: (-3, 0));
            grows = scene.AddSprite(Banded, at: (3, 0), scale: 0.5f);
        })));
        window.Paint();
        Assert.Equal(0, window.Stage.Foreseen);
        window.Paint();
        Assert.Equal(2, window.Stage.Foreseen);

        // What was made for the smaller size is let go: the band one texel high shows sharp.
        grows!.Node.Scale = 1;
        Scenes.Activate(scene);
        game.Step();
        window.Paint();
        Assert.Equal((0, 2), (window.Stage.Foreseen, window.Stage.Textures));
        Assert.Equal([Red.ToSkia(), Blue.ToSkia(), SKColors.Red, SKColors.White, Camera.Main.Background.ToSkia()],
            window.PixelsAt((620, 540), (700, 540), (1300, 440), (1300, 442), (960, 540)));
    }

    [Fact]
    public void What_was_made_for_a_scene_held_back_that_never_starts_is_let_go()
    {
        using var window = new Window();
        game.Await(Scenes.Prepare(new("Dropped", scene => scene.AddSprite(Halves))));
        window.Paint();
        window.Paint();
        Assert.Equal(1, window.Stage.Foreseen);

        game.Show(scene => scene.AddSprite(Disc));
        window.Paint();
        Assert.Equal((0, 1), (window.Stage.Foreseen, window.Stage.Textures));
    }

    [Fact]
    public void What_a_new_scene_keeps_on_pages_far_apart_is_moved_onto_fewer_and_still_shows()
    {
        using var window = new Window();
        Scenes.Persistent.AddSprite(Halves, at: (-6, 0), order: -100);
        Scenes.Persistent.AddSprite(Halves, at: (6, 0), order: 100, scale: 0.5f);
        for (var i = 0; i < 40; i++)
            Scenes.Active.AddSprite(Svg($"""<circle cx="100" cy="100" r="90" fill="#{i * 6:X2}8040"/>""").Part(null), at: (i % 8 - 4, i / 8 - 2), scale: 1.9f);
        window.Paint();

        game.Show(scene => scene.AddSprite(Disc, scale: 0.5f).Color = Green);
        window.Paint();
        Assert.Equal(2, window.Stage.Textures);
        Assert.Equal([Red.ToSkia(), Blue.ToSkia(), Red.ToSkia(), Blue.ToSkia(), Green.ToSkia()],
            window.PixelsAt((340, 540), (420, 540), (1540, 540), (1580, 540), (960, 540)));
    }

    [Fact]
    public void A_look_at_a_few_pixels_makes_only_the_textures_that_reach_them_and_paints_them_as_the_whole_frame_does()
    {
        Scenes.Active.AddSprite(Halves, at: (-6, 0));
        Scenes.Active.AddSprite(Disc, at: (6, 0)).Color = Green;
        using var whole = Stage.Capture(1920, 1080);
        using var stage = new Stage();
        using var surface = SKSurface.Create(new SKImageInfo(1920, 1080));

        // Across the edge between the halves, at 360, and past the left edge, at 260.
        var look = SKRectI.Create(250, 500, 130, 80);
        surface.Canvas.Save();
        surface.Canvas.ClipRect(look);
        stage.Record();
        stage.Paint(surface.Canvas, (1920, 1080));
        surface.Canvas.Restore();
        Assert.Equal(1, stage.Textures);
        using (var looked = surface.Snapshot())
        {
            using var expected = whole.PeekPixels();
            using var actual = looked.PeekPixels();
            for (var y = look.Top; y < look.Bottom; y++)
                Assert.Equal(Row(expected, y), Row(actual, y));

            uint[] Row(SKPixmap pixels, int y) => pixels.GetPixelSpan<uint>().Slice(y * 1920 + look.Left, look.Width).ToArray();
        }

        // The frame after a look is painted whole, as nothing else of it was.
        stage.Record();
        stage.Paint(surface.Canvas, (1920, 1080), keeps: true);
        using var after = surface.Snapshot();
        using var pixels = after.PeekPixels();
        Assert.Equal([SKColors.Blue, Green.ToSkia()], [pixels.GetPixelColor(420, 600), pixels.GetPixelColor(1560, 540)]);
        Assert.Equal(2, stage.Textures);
    }

    [Fact]
    public void A_look_at_a_few_pixels_of_a_large_picture_makes_only_that_part_of_it_and_paints_it_as_the_whole_frame_does()
    {
        var scenery = SvgDocument.Parse("test", """
            <svg viewBox="0 0 1600 900"><defs><linearGradient id="sky" x1="0" y1="0" x2="1" y2="1"><stop offset="0" stop-color="#3A7"/><stop offset="1" stop-color="#FC4"/></linearGradient></defs>
            <rect width="1600" height="900" fill="url(#sky)"/><circle cx="800" cy="450" r="300" fill="#A24" fill-opacity="0.6"/></svg>
            """).Part(null);
        Scenes.Active.AddSprite(scenery, scale: 1.1f).Node.Angle = 7;
        Scenes.Active.AddSprite(scenery, at: (2, 1), scale: 0.4f);
        using var whole = Stage.Capture(1920, 1080);
        using var expected = whole.PeekPixels();
        using var stage = new Stage();
        stage.Record();

        // Looks near one another keep to one part; one far off makes another, and a look back finds the first still there.
        foreach (var look in (SKRectI[])[SKRectI.Create(900, 500, 64, 64), SKRectI.Create(940, 530, 64, 64), SKRectI.Create(1500, 300, 90, 40), SKRectI.Create(0, 1040, 64, 40), SKRectI.Create(900, 500, 64, 64)])
        {
            LookAt(look);
            Assert.Equal(0, stage.Textures);
        }

        // A look at all of the small one needs its whole texture, though a part of it was made a look ago.
        LookAt(SKRectI.Create(840, 260, 640, 360));

        void LookAt(SKRectI look)
        {
            using var bitmap = new SKBitmap(1920, 1080);
            using (var canvas = new SKCanvas(bitmap))
            {
                canvas.ClipRect(look);
                stage.Paint(canvas, (1920, 1080));
            }
            for (var y = look.Top; y < look.Bottom; y++)
            {
                for (var x = look.Left; x < look.Right; x++)
                    Assert.Equal(expected.GetPixelColor(x, y), bitmap.GetPixel(x, y));
            }
        }
    }

    [Fact]
    public void Pictures_made_ahead_just_off_the_screen_show_when_they_come_into_view_soon_or_later()
    {
        using var window = new Window();
        var soon = Scenes.Active.AddSprite(Svg("""<rect width="200" height="200" fill="#F00"/>""").Part(null), at: (11, 0));
        var later = Scenes.Active.AddSprite(Svg("""<rect width="200" height="200" fill="#00F"/>""").Part(null), at: (-11, 0));

        // The first frame of a scene makes only what it shows.
        window.Paint();
        window.Paint();
        soon.Node.Position = (-3, 0);
        window.Paint();
        for (var frame = 0; frame < 20; frame++)
        {
            Thread.Sleep(5);
            window.Paint();
        }
        later.Node.Position = (3, 0);
        window.Paint();
        Assert.Equal([Red.ToSkia(), Blue.ToSkia()], window.PixelsAt((660, 540), (1260, 540)));
    }

    [Fact]
    public void Pictures_laid_out_again_in_the_order_they_are_drawn_keep_their_places()
    {
        using var window = new Window();

        // Enough pictures for several pages, then drawn in an order that hops from page to page at every one. Until the
        // last frame they are drawn into one pixel only, which is quicker.
        var colours = Enumerable.Range(0, 40).Select(i => new SKColor((byte)(i * 6), (byte)(250 - i * 6), 0x40)).ToList();
        var sprites = colours.Select((colour, i) => Scenes.Active.AddSprite(
                Svg($"""<circle cx="100" cy="100" r="90" fill="#{colour.Red:X2}{colour.Green:X2}40"/>""").Part(null),
                at: (i % 8 * 2.2f - 8, i / 8 * 2f - 4), scale: 1.9f))
            .ToList();
        window.Surface.Canvas.Save();
        window.Surface.Canvas.ClipRect(new SKRect(0, 0, 1, 1));
        for (var frame = 0; frame < 340; frame++)
        {
            if (frame == 1)
            {
                for (var i = 0; i < sprites.Count; i++)
                    sprites[i].Order = i % 7 * 100 + i;
            }
            window.Paint();
        }
        window.Surface.Canvas.Restore();
        window.Paint();
        Assert.Equal(colours, window.PixelsAt([.. colours.Select((_, i) => (960 + (int)((i % 8 * 2.2f - 8) * 100), 540 - (i / 8 * 2 - 4) * 100))]));
    }

    [Fact]
    public void Pictures_of_many_heights_that_fill_a_page_keep_their_places()
    {
        // Each height wants a shelf of its own, more than one page has room for, so the later ones share shelves too tall for them.
        var heights = Enumerable.Range(0, 24).Select(i => (int)(20 * MathF.Pow(1.35f, i % 10))).ToList();
        var colours = heights.Select((_, i) => new SKColor((byte)(i * 10), (byte)(240 - i * 10), 0x60)).ToList();
        var places = heights.Select((_, i) => (X: i % 8 * 2.2f - 8, Y: (i / 8 - 1) * 3.5f)).ToList();
        for (var i = 0; i < heights.Count; i++)
        {
            var (h, colour) = (heights[i], colours[i]);
            var svg = SvgDocument.Parse("test", $"""<svg viewBox="0 0 60 {h}"><ellipse cx="30" cy="{h / 2f}" rx="28" ry="{h / 2f - 2}" fill="#{colour.Red:X2}{colour.Green:X2}60"/></svg>""");
            Scenes.Active.AddSprite(svg.Part(null), at: places[i]);
        }

        using var window = new Window();
        window.Paint();
        Assert.Equal(colours, window.PixelsAt([.. places.Select(place => (960 + (int)(place.X * 100), 540 - (int)(place.Y * 100)))]));
    }

    [Fact]
    public void A_kept_frame_is_painted_again_only_where_something_changed_enough_to_see()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        for (var i = 0; i < 24; i++)
            Scenes.Active.AddSprite(i % 3 == 0 ? Square : Disc, at: (i % 8 * 2 - 7, i / 8 * 3 - 3), scale: 0.8f).Color = i % 2 == 0 ? Red : Blue;
        var small = Scenes.Active.AddSprite(Square, at: (1, 1.5f), order: 1, scale: 0.2f);
        small.Color = Green;
        var over = Scenes.Active.AddSprite(Square, at: (1.156f, 1.5f), order: 2, scale: 0.2f);
        over.Color = Red;
        using var window = new Window();
        SKRectI whole = new(0, 0, 1920, 1080);
        window.Paint(keeps: true);
        Assert.Equal([whole], window.Painted);

        // 40 pixels square, from 1040 to 1080 across and 370 to 410 down, moved by 10 pixels.
        small.Node.Position += (0.1f, 0, 0);
        window.Paint(keeps: true);
        var part = Assert.Single(window.Painted);
        Assert.True(part.Contains(new SKRectI(1040, 370, 1090, 410)) && part.Width * part.Height < 2 * 50 * 40, $"{part}");
        AssertLooksAsCaptured(window);

        // A fifth of a pixel is not worth a frame until it adds up.
        small.Node.Position += (0.002f, 0, 0);
        window.Paint(keeps: true);
        Assert.Empty(window.Painted);
        small.Node.Position += (0.004f, 0, 0);
        window.Paint(keeps: true);
        Assert.Single(window.Painted);

        // A fraction within a part painted anyway is painted as it is now, and adds up again from there.
        (small.Node.Position, over.Node.Position) = (small.Node.Position + (0.1f, 0, 0), over.Node.Position + (0.003f, 0, 0));
        window.Paint(keeps: true);
        AssertLooksAsCaptured(window);
        over.Node.Position += (0.003f, 0, 0);
        window.Paint(keeps: true);
        Assert.Empty(window.Painted);

        // The camera moves the backdrop that fills the screen.
        Camera.Main.Node.Position += (0.5f, 0, 0);
        window.Paint(keeps: true);
        Assert.Equal([whole], window.Painted);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void A_kept_frame_smooths_a_mask_that_a_changed_part_cuts_as_a_whole_frame_does()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var glass = Scenes.Active.Spawn(new Mask { Picture = Disc });
        (glass.Node.Position, glass.Node.Scale) = ((0, 1.35f, 0), 1.2f);
        glass.Node.AddSprite(Square).Color = Blue;
        var drop = Scenes.Active.AddSprite(Square, at: (1, 2), order: 1, scale: 0.2f);
        drop.Color = Red;
        using var window = new Window();
        window.Paint(keeps: true);

        // The drop runs down beside the rim, 108 pixels out from 960, 405, so that each part painted again ends across it.
        for (var step = 0; step < 6; step++)
        {
            drop.Node.Position += (0.003f, -0.1f, 0);
            window.Paint(keeps: true);
            Assert.NotEmpty(window.Painted);
            AssertLooksAsCaptured(window);
        }
    }

    [Fact]
    public void Many_small_changes_far_apart_are_painted_each_where_it_is_not_merged_into_large_parts()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var flakes = Enumerable.Range(0, 48).Select(i => Scenes.Active.AddSprite(Disc, at: (i % 8 * 2 - 7, i / 8 * 1.6f - 4), scale: 0.1f)).ToList();
        using var window = new Window();
        window.Paint(keeps: true);

        // Each flake, 20 pixels across, falls by 5: about 30 pixels square each, where two merged would take 220 by 30.
        foreach (var flake in flakes)
            flake.Node.Position += (0, -0.05f, 0);
        window.Paint(keeps: true);
        Assert.True(window.Painted.Sum(part => part.Width * part.Height) < flakes.Count * 40 * 40, string.Join(' ', window.Painted));
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void Fills_in_a_round_clip_show_in_each_small_part_they_reach_as_the_whole_frame_does()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var panel = Scenes.Active.Ui.AddBox("panel", (900, 500));
        panel.Attach(new Mask { CornerRadius = 120 });
        var fills = Enumerable.Range(0, 6).Select(i => panel.AddBox($"fill {i}", (460, 120), at: (i % 3 * 300 - 300, i / 3 * 260 - 130))
            .Attach(new Image { Color = i % 2 == 0 ? Red : Blue, CornerRadius = 30 })).ToList();
        var flakes = Enumerable.Range(0, 48).Select(i => Scenes.Active.AddSprite(Disc, at: (i % 8 * 2 - 7, i / 8 * 1.6f - 4), order: 1, scale: 0.1f)).ToList();
        using var window = new Window();
        window.Paint(keeps: true);

        // Flakes fall across the clip's edge, and the fills' edges within it and past it, and one fill changes.
        foreach (var flake in flakes)
            flake.Node.Position += (0, -0.05f, 0);
        fills[4].Color = Green;
        window.Paint(keeps: true);
        Assert.True(window.Painted.Count > 8, string.Join(' ', window.Painted));
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void A_picture_that_turns_is_painted_again_once_its_ink_has_moved_a_pixel_and_only_where_its_ink_reaches()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var sun = Scenes.Active.AddSprite(Disc, at: (3, 0));
        var wheel = Scenes.Active.AddSprite(Halves, at: (-3, 0));
        sun.Node.Angle = wheel.Node.Angle = 45;
        using var window = new Window();
        window.Paint(keeps: true);

        // The corners of its box, 141 pixels out, move by 0.7 of a pixel; the disc's rim, 91 out, by less than half.
        sun.Node.Angle += 0.3f;
        window.Paint(keeps: true);
        Assert.Empty(window.Painted);

        // A pixel at the rim: painted around the disc, 182 pixels across, not around its box turned, 283 across.
        sun.Node.Angle += 0.4f;
        window.Paint(keeps: true);
        var part = Assert.Single(window.Painted);
        Assert.True(part.Width < 200 && part.Height < 200 && part.Contains(new SKRectI(1170, 450, 1350, 630)), $"{part}");
        AssertLooksAsCaptured(window);

        // What turns a little as it moves is painted as soon as its middle has moved by half a pixel, as what only moves is.
        wheel.Node.Angle += 0.05f;
        wheel.Node.LocalPosition += (0.006f, 0, 0);
        window.Paint(keeps: true);
        Assert.Single(window.Painted);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void What_stays_still_is_kept_as_layers_that_go_as_soon_as_a_stroke_in_them_changes()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        List<Sprite> still = [];
        for (var i = 0; i < 24; i++)
        {
            still.Add(Scenes.Active.AddSprite(i % 3 == 0 ? Square : Disc, at: (i % 8 * 2 - 7, i / 8 * 3 - 3), scale: i < 12 ? 0.8f : 1.6f, order: i < 12 ? 0 : 2));
            still[^1].Color = (i % 2 == 0 ? Red : Blue).WithAlpha(0.8f);
        }
        var moving = Scenes.Active.AddSprite(Halves, order: 1, scale: 0.5f);
        using var window = new Window();
        void Frames(int count)
        {
            for (var frame = 0; frame < count; frame++)
            {
                moving.Node.Position += (0.05f, 0.02f, 0);
                window.Paint(keeps: true);
            }
        }

        // The backdrop and the sprites below the moving one, and those above it, once they have stayed for a while.
        Frames(40);
        Assert.Equal(2, window.Stage.Layers);
        AssertLooksAsCaptured(window);

        // What is left of a run around a changed stroke may be laid again at once.
        still[3].Color = Green;
        still[20].Node.Position += (0.3f, 0, 0);
        Frames(1);
        AssertLooksAsCaptured(window);

        Scenes.Active.AddSprite(Square, at: (-2, 0), scale: 0.3f, order: 0).Color = Green;
        Frames(40);
        Assert.NotEqual(0, window.Stage.Layers);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void A_stretch_of_strokes_that_stay_is_laid_where_all_of_them_together_would_take_too_large_a_layer()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var moving = Scenes.Active.AddSprite(Disc, scale: 0.5f);
        var pole = Scenes.Active.AddSprite(Square, at: (-8, 0), order: 1);
        pole.Node.LocalScale = (0.1f, 6, 1);
        var road = Scenes.Active.AddSprite(Square, at: (0, -4), order: 2);
        road.Node.LocalScale = (10, 0.8f, 1);
        road.Color = Blue;
        using var window = new Window();
        for (var frame = 0; frame < 40; frame++)
        {
            moving.Node.Position += (0.05f, 0.02f, 0);
            window.Paint(keeps: true);
        }

        // The backdrop, and the road without the pole that would make its layer as tall as the screen.
        Assert.Equal(2, window.Stage.Layers);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void What_lies_under_something_that_changes_every_frame_is_laid_though_it_is_too_small_to_be_laid_for_its_size()
    {
        // A wave keeps the shore out of the backdrop's layer; the shore alone saves too little for a layer where all of it is
        // painted, but a flower on it that changes every frame has its middle painted again and again.
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var wave = Scenes.Active.AddSprite(Disc, at: (6, -3), scale: 0.5f);
        Scenes.Active.AddSprite(Square, at: (-3, 0), order: 1, scale: 1.5f).Color = Blue;
        var flower = Scenes.Active.AddSprite(Disc, at: (-3, 0), order: 2);
        using var window = new Window();
        for (var frame = 0; frame < 60; frame++)
        {
            wave.Node.Position += (0, 0.05f, 0);
            flower.Color = frame % 2 == 0 ? Green : Red;
            window.Paint(keeps: true);
        }
        Assert.Equal(2, window.Stage.Layers);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void What_changes_now_and_then_must_stay_still_for_longer_each_time_before_it_is_laid()
    {
        // Neither square is worth a layer alone; with the flower between them, they are.
        Scenes.Active.AddSprite(Square, at: (-1.8f, 0), scale: 1.75f).Color = Red;
        var flower = Scenes.Active.AddSprite(Disc, order: 1, scale: 0.4f);
        Scenes.Active.AddSprite(Square, at: (1.8f, 0), order: 2, scale: 1.75f).Color = Blue;
        using var window = new Window();

        // It changes every 40 frames: laid once it has been still for 30, it would take the layer with it 10 frames later.
        var laid = new List<int>();
        for (var frame = 0; frame < 400; frame++)
        {
            if (frame % 40 == 0)
                flower.Color = frame % 80 == 0 ? Green : Color.Hex(0xFFFFFF);
            window.Paint(keeps: true);
            if (frame % 40 == 39)
                laid.Add(window.Stage.Layers);
        }
        Assert.Equal(1, laid[0]);
        Assert.All(laid[2..], layers => Assert.Equal(0, layers));
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void A_run_that_takes_in_layers_once_a_stroke_between_them_is_still_shows_them_as_before()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var late = Scenes.Active.AddSprite(Square, at: (-2, 0), scale: 4);
        for (var i = 0; i < 6; i++)
            Scenes.Active.AddSprite(i % 2 == 0 ? Disc : Square, at: (i - 3, i % 3 - 1), order: 1, scale: 1.5f).Color = (i % 2 == 0 ? Red : Blue).WithAlpha(0.7f);
        var moving = Scenes.Active.AddSprite(Disc, order: 2, scale: 0.5f);
        using var window = new Window();
        for (var frame = 0; frame < 120; frame++)
        {
            if (frame == 10)
                late.Color = Green.WithAlpha(0.6f);
            moving.Node.Position += (0.05f, 0.02f, 0);
            window.Paint(keeps: true);
            if (frame == 50)
                Assert.Equal(2, window.Stage.Layers);
        }

        // The backdrop's layer and the one over the square, copied into the layer that takes them in with the square.
        Assert.Equal(1, window.Stage.Layers);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void What_stays_under_a_cover_that_melts_away_is_laid_within_a_few_frames()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        for (var i = 0; i < 12; i++)
            Scenes.Active.AddSprite(i % 2 == 0 ? Square : Disc, at: (i % 6 * 3 - 7.5f, i / 6 * 4 - 2), scale: 1.2f).Color = i % 3 == 0 ? Red : Blue;
        var cover = Scenes.Active.AddSprite(Square, order: 5, scale: 12);
        using var window = new Window();
        for (var frame = 0; frame < 8; frame++)
        {
            cover.Alpha = 1 - frame / 8f;
            window.Paint(keeps: true);
        }
        Assert.NotEqual(0, window.Stage.Layers);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void What_moves_under_a_layer_shows_wherever_that_layer_is_not_opaque_or_is_clipped_away()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        // A wall with a half-clear disc on its corner, its layer clear in the corners of the disc's box; a wall clipped to a
        // disc, its corners opaque in its layer but not shown; what passes under both, out over the first one's edge, and what
        // passes over them.
        var under = Scenes.Active.AddSprite(Disc, at: (-8, 1.9f), order: 1, scale: 0.6f);
        Scenes.Active.AddSprite(Square, at: (-4, 0), order: 2, scale: 2.5f).Color = Blue;
        Scenes.Active.AddSprite(Disc, at: (-1.5f, 2.5f), order: 3).Color = Red.WithAlpha(0.5f);
        var over = Scenes.Active.AddSprite(Halves, at: (-8, -1), order: 4, scale: 0.5f);
        var clipped = Scenes.Active.Spawn(new Mask { Picture = Svg("""<circle cx="100" cy="100" r="60"/>""").Part(null), Order = 5 }).Node;
        (clipped.Position, clipped.LocalScale) = ((4.5f, 0, 0), (2.5f, 2.5f, 1));
        clipped.AddSprite(Square).Color = Green;
        using var window = new Window();
        for (var frame = 0; frame < 200; frame++)
        {
            // Neither reaches the clipped wall's edge, which Skia smooths otherwise where a part's edge cuts it.
            if (frame < 180)
                under.Node.Position += (0.06f, 0.004f, 0);
            if (frame < 120)
                over.Node.Position += (0.06f, 0, 0);
            window.Paint(keeps: true);
            if (frame >= 40 && frame % 10 == 0)
            {
                Assert.Equal(3, window.Stage.Layers);
                AssertLooksAsCaptured(window);
            }
        }
    }

    [Fact]
    public void What_passes_under_a_layer_opaque_above_and_see_through_below_shows_in_the_rows_it_does_not_fill()
    {
        // A wall opaque in its upper half and half clear in its lower, and what passes under both halves at once.
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var under = Scenes.Active.AddSprite(Disc, at: (-6, 0), order: 1, scale: 0.8f);
        under.Color = Red;
        Scenes.Active.AddSprite(Svg("""<rect width="200" height="100" fill="#FFF"/><rect y="100" width="200" height="100" fill="#FFF" fill-opacity="0.5"/>"""
            ).Part(null), order: 2, scale: 3).Color = Blue;
        using var window = new Window();
        for (var frame = 0; frame < 160; frame++)
        {
            under.Node.Position += (0.07f, 0, 0);
            window.Paint(keeps: true);
            if (frame >= 40 && frame % 10 == 0)
            {
                Assert.Equal(2, window.Stage.Layers);
                AssertLooksAsCaptured(window);
            }
        }
    }

    [Fact]
    public void A_part_across_the_edge_of_an_opaque_layer_over_another_shows_what_lies_under_each_row_it_does_not_fill()
    {
        // The sky with a hill on it, what passes under the sea across its edge, the sea, which has risen by a pixel since it
        // was laid, and what passes over it.
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        Scenes.Active.AddSprite(Disc, at: (-3, -1), order: 0, scale: 2).Color = Green;
        var under = Scenes.Active.AddSprite(Disc, at: (6, -1.5f), order: 1, scale: 0.8f);
        under.Color = Red;
        var sea = Scenes.Active.AddSprite(Square, at: (0, -4), order: 2);
        (sea.Node.LocalScale, sea.Color) = ((10, 2.5f, 1), Blue);
        var over = Scenes.Active.AddSprite(Halves, at: (6, -1.2f), order: 3, scale: 0.5f);
        using var window = new Window();
        window.Stage.LeastMove = 1;
        for (var frame = 0; frame < 160; frame++)
        {
            under.Node.Position -= (0.07f, 0, 0);
            over.Node.Position -= (0.06f, 0, 0);
            if (frame == 50)
                sea.Node.Position += (0, 0.01f, 0);
            window.Paint(keeps: true);
            if (frame >= 40 && frame % 10 == 0)
            {
                Assert.True(window.Stage.Layers >= 2);
                AssertLooksAsCaptured(window);
            }
        }
    }

    [Fact]
    public void A_layer_follows_what_moves_together_by_whole_pixels_and_what_it_held_is_painted_where_it_is_once_it_goes()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var island = Scenes.Active.AddSprite(Disc, scale: 2, order: 1);
        island.Color = Blue.WithAlpha(0.9f);
        var flag = island.Node.AddSprite(Halves, at: (0.5f, 0.3f), order: 2);
        island.Node.AddSprite(Square, at: (-0.5f, -0.3f), scale: 0.4f, order: 3).Color = Red;

        // A sea that reaches past the bottom of the screen, and rises further than the layer holds past it.
        var sea = Scenes.Active.AddSprite(Square, at: (0, -5.6f), scale: 4, order: 4);
        sea.Color = Green.WithAlpha(0.7f);
        using var window = new Window();
        window.Stage.LeastMove = 1;
        void Frames(int count, Vec2 by, float rise = 0)
        {
            for (var frame = 0; frame < count; frame++)
            {
                island.Node.Position += new Vec3(by.X, by.Y, 0);
                sea.Node.Position += new Vec3(0, rise, 0);
                window.Paint(keeps: true);
            }
        }

        // A pixel is a hundredth of a unit here: the backdrop, the island once it has moved as one for a while, and the sea.
        Frames(40, (0.01f, 0.02f));
        Assert.Equal(3, window.Stage.Layers);
        // Once the sea has risen past what its layer holds, it goes, and is not laid again while it has travelled so far.
        Frames(30, (0.01f, 0.02f), rise: 0.01f);
        Assert.Equal(2, window.Stage.Layers);
        AssertLooksAsCaptured(window);

        // By fractions of a pixel it is still one layer, shown to the nearest pixel; once it goes, all it held is painted again,
        // and the disc, which has moved lately, is laid again without the flag.
        Frames(11, (0.014f, -0.006f));
        Assert.Equal(2, window.Stage.Layers);
        flag.Color = Green;
        Frames(1, Vec2.Zero);
        Assert.Equal(2, window.Stage.Layers);
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void A_layer_that_moves_is_painted_again_only_around_its_ink()
    {
        // An island like a tee: its bar and its stem, and none of the clear corners of its box beside the stem.
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var tee = Scenes.Active.AddSprite(Svg("""<rect width="200" height="40" fill="#00F"/><rect x="80" y="40" width="40" height="160" fill="#F00"/>""").Part(null), scale: 2, order: 1);
        using var window = new Window();
        window.Stage.LeastMove = 1;
        Drift(window, tee.Node, (0.01f, 0.01f), frames: 40);
        Assert.Equal(2, window.Stage.Layers);
        var parts = window.Painted;
        var around = parts.Aggregate(SKRectI.Union);
        Assert.DoesNotContain(parts, part => part.Contains(around.Left + 10, around.Bottom - 10) || part.Contains(around.Right - 10, around.Bottom - 10));
        AssertLooksAsCaptured(window);
    }

    [Fact]
    public void Parts_of_a_figure_that_drift_by_fractions_of_a_pixel_keep_together_where_something_under_one_of_them_is_painted_again()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var wave = Scenes.Active.AddSprite(Square, scale: 0.35f);
        var island = Scenes.Active.AddSprite(Disc, scale: 0.5f, order: 1);
        island.Color = Red;
        island.Node.AddSprite(Disc, scale: 0.6f, order: 2).Color = Green;
        using var window = new Window();
        window.Stage.LeastMove = 1;

        // Across the middle row, where the island's left edge and the flag show, how far apart they are: the same to within the
        // rounding of their smoothed edges, less than the fraction by which each would otherwise catch up on its own.
        float Apart()
        {
            var row = window.PixelsAt([.. Enumerable.Range(880, 120).Select(x => (x, 540))]);
            var edge = row.Take(45).Sum(pixel => pixel.Blue / 221f);
            var flag = row.Skip(45).Select((pixel, x) => (Weight: pixel.Green / 255f, At: x)).ToList();
            return flag.Sum(pixel => pixel.Weight * pixel.At) / flag.Sum(pixel => pixel.Weight) - edge;
        }

        // The wave, hidden under the island, has the flag's place painted again in every frame, and none of the island's edge.
        var gaps = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            wave.Node.Position += (frame % 2 == 0 ? 0.03f : -0.03f, 0, 0);
            island.Node.Position += (0.003f, 0, 0);
            window.Paint(keeps: true);
            gaps.Add(Apart());
        }
        Assert.True(gaps.Max() - gaps.Min() < 0.6f, string.Join(" ", gaps));
    }

    [Fact]
    public void A_small_picture_that_drifts_is_carried_by_a_layer_where_one_as_small_that_stays_is_not()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0xFFEEDD);
        var cloud = Scenes.Active.AddSprite(Disc, at: (-4, 2), scale: 0.8f);
        cloud.Color = Blue.WithAlpha(0.9f);
        Scenes.Active.AddSprite(Disc, at: (4, -2), scale: 0.8f, order: 1).Color = Red;
        using var window = new Window();
        window.Stage.LeastMove = 1;

        // A pixel is a hundredth of a unit: the backdrop, and the cloud, about a hundredth of the screen.
        Drift(window, cloud.Node, (0.01f, 0), frames: 40);
        Assert.Equal(2, window.Stage.Layers);
        AssertLooksAsCaptured(window);
    }

    /// <summary>Moves a node by the same step in each of so many frames, each painted on the kept frame.</summary>
    static void Drift(Window window, Node node, Vec2 by, int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            node.Position += new Vec3(by.X, by.Y, 0);
            window.Paint(keeps: true);
        }
    }

    [Fact]
    public void A_title_that_stays_over_the_sky_shows_the_same_pixels_but_for_a_step_of_rounding_when_what_passes_under_it_has_it_painted_again()
    {
        Scenes.Active.AddSprite(Square, order: -1, scale: 12).Color = Color.Hex(0x8877DD);
        var bird = Scenes.Active.AddSprite(Disc, at: (-6, 0), order: 1, scale: 0.5f);
        Scenes.Active.Add("title").Attach(new Label
        {
            Text = "Where shall we play?",
            FontSize = 200,
            AutoSize = false,
            Area = (1800, 300),
            Order = 2,
            Color = Color.Hex(0xFFFFFF).WithAlpha(0.9f),
            Outline = 12,
            OutlineColor = Color.Hex(0x553388),
        });
        using var window = new Window();

        // Laid once it has stayed, its text is blended onto the sky as it was at first, but for rounding at its smoothed rim.
        for (var frame = 0; frame < 60; frame++)
        {
            bird.Node.Position += (0.02f, 0, 0);
            window.Paint(keeps: true);
        }
        using var direct = new Window();
        direct.Paint();
        using var shown = window.Surface.Snapshot();
        using var whole = direct.Surface.Snapshot();
        using var a = shown.PeekPixels();
        using var b = whole.PeekPixels();
        var steps = a.GetPixelSpan<uint>().ToArray().Zip(b.GetPixelSpan<uint>().ToArray())
            .SelectMany(pair => Enumerable.Range(0, 4).Select(channel => Math.Abs((int)(pair.First >> 8 * channel & 0xFF) - (int)(pair.Second >> 8 * channel & 0xFF))));
        Assert.True(steps.Max() <= 1, $"A pixel of the title differs by {steps.Max()} levels.");
    }

    /// <summary>What a kept frame shows may differ from a frame painted whole by a few steps of rounding, where translucent things overlap.</summary>
    static void AssertLooksAsCaptured(Window window)
    {
        using var captured = Stage.Capture(1920, 1080);
        using var shown = window.Surface.Snapshot();
        using var expected = captured.PeekPixels();
        using var actual = shown.PeekPixels();
        var (worst, at) = (0, 0);
        var a = expected.GetPixelSpan<uint>();
        var b = actual.GetPixelSpan<uint>();
        for (var i = 0; i < a.Length; i++)
        {
            for (var shift = 0; shift < 32; shift += 8)
            {
                var step = Math.Abs((int)(a[i] >> shift & 0xFF) - (int)(b[i] >> shift & 0xFF));
                if (step > worst)
                    (worst, at) = (step, i);
            }
        }
        Assert.True(worst <= 3, $"A pixel differs by {worst} at {at % 1920}, {at / 1920}.");
    }

    [Fact]
    public void Soft_art_has_smaller_textures_that_still_fill_its_place()
    {
        var soft = SvgDocument.Parse("soft", """<svg viewBox="0 0 400 200" data-detail="0.25"><rect x="4" y="4" width="392" height="192" rx="40" fill="#00F"/></svg>""").Part(null);
        Assert.Equal(0.25f, soft.Detail);
        Scenes.Active.AddSprite(soft);

        using var window = new Window();
        window.Paint();
        Assert.Equal([SKColors.Blue, SKColors.Blue, Camera.Main.Background.ToSkia()], window.PixelsAt((960, 540), (770, 540), (750, 540)));
        Assert.Throws<ContentException>(() => SvgDocument.Parse("sharp", """<svg viewBox="0 0 9 9" data-detail="2"/>""").Part(null));
    }

    [Theory]
    [InlineData("<text>Hello</text>", "<text>")]
    [InlineData("""<rect width="9" height="9" fill="salmon"/>""", "salmon")]
    [InlineData("""<g filter="url(#blur)"/>""", "filter")]
    [InlineData("""<use href="#nobody"/>""", "nobody")]
    public void What_cannot_be_drawn_is_refused_by_name(string body, string named) =>
        Assert.Contains(named, Assert.Throws<ContentException>(() => Svg(body).Part(null)).Message);

    [Fact]
    public void A_parsed_file_stays_while_a_picture_of_it_is_held_and_is_let_go_after()
    {
        var shown = Scenes.Active.AddSprite("games/logic/painting/art/easel").Picture;
        var dropped = Dropped("games/logic/painting/art/stool");
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.Same(shown, Picture.Load("games/logic/painting/art/easel"));
        Assert.False(dropped.TryGetTarget(out _));
        Assert.Equal("stool", Picture.Load("games/logic/painting/art/stool").Name);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference<SvgDocument> Dropped(string key) => new(SvgDocument.Load(key));

    static SvgDocument Svg(string body) => SvgDocument.Parse("test", $"""<svg viewBox="0 0 200 200">{body}</svg>""");

    static SKColor PixelAt(int x, int y)
    {
        using var image = Stage.Capture(1920, 1080);
        using var pixels = image.PeekPixels();
        return pixels.GetPixelColor(x, y);
    }
}
