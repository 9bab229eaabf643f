/*
 * Puts together the scene for one level and wires its parts to MemoryPictureTask, which runs the
 * game. The photo hangs under the memorising phase and the empty places of the crowd under the
 * answering phase, so switching phase swaps one for the other. Photo figures and pool templates
 * both come from Character; the task later clones them into the nodes that Places made. Handlers
 * on GameStarted and Finished add the shutter flash and the celebration.
 */
using Oskary.App.UI;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.UI;

namespace Vantolo.Memory.Picture;

/// <summary>Builds the photo studio: the photo to remember in front of the backdrop, then the crowd on the studio floor.</summary>
public static class PictureScene
{
    const string Art = "games/memory/picture/art/";
    /// <summary>
    /// The first scales the photo's picture alone, the second the holders of the characters
    /// standing on it.
    /// </summary>
    const float PhotoScale = 0.85f, OnPhotoScale = 0.7f;
    static readonly Vec2 PhotoAt = (0, -0.3f);

    static readonly SoundEffect Shutter = new("games/memory/picture/sounds/shutter");

    public static void Build(Scene scene, PictureLevel level)
    {
        Paint(scene);
        scene.Music("games/memory/picture/sounds/snapshot", volume: 0.7f);
        scene.BeginTask();

        var phases = MemoryScreens.Phases(scene);
        var photo = AddPhoto(phases.Memorising.Node, level.Photo);
        phases.MemorisingUi.Spawn(Kit.Caption("picture.remember"), (0, -96), Anchors.Top);
        // Starts fully transparent and lets presses through, so it can lie over the phase's screen
        // until the shutter goes.
        var flash = phases.MemorisingUi.Add(Box.Fill("Flash")).Attach(new Image { Color = Color.White, Alpha = 0, BlocksPointer = false });
        var hud = MemoryScreens.Hud(phases.MemorisingUi);
        var countdown = MemoryScreens.Countdown(phases.MemorisingUi);

        var crowd = phases.Answering.Node.Add("Crowd");
        phases.AnsweringUi.Spawn(Kit.Caption("picture.find"), (0, -96), Anchors.Top);

        // Holds the templates that the task clones for the crowd's other characters. The parent is
        // switched off and not each template, so the templates stay unseen without being marked
        // inactive themselves.
        var pool = scene.Add("Pool");
        pool.Active = false;
        // One template for each entry of the pool, marked as not in the photo; its copies keep
        // that mark and so light up as wrong.
        MemoryPictureCharacter[] templates = [.. level.Pool.Select(kind => pool.Add(Character(kind, correct: false).Node).Require<MemoryPictureCharacter>())];

        var ui = scene.Spawn(new MemoryPictureUI { Parts = MemoryScreens.StartScreen(scene, "picture.start", StartPicture()) });
        var game = scene.Root.Attach(new MemoryPictureTask
        {
            CountDown = countdown,
            AnswerState = phases.Answering,
            UI = ui,
            PauseButton = MemoryScreens.PauseButton(scene),
            HUD = hud,
            AnswerOptions = templates,
            PhotoCard = photo,
            OptionPositions = Places(crowd, level.Places),
            MemoryPictureTaskAudio = scene.Spawn(new MemoryPictureTaskAudio
            {
                VoiceOver = scene.Spawn(new VoiceOver()),
                Correct = scene.Spawn(Sfx.Right.Source()),
                Incorrect = scene.Spawn(Sfx.Wrong.Source()),
            }),
        });

        // The camera clicks as the cover lifts, and the studio lights flash once.
        var shutter = scene.Spawn(Shutter.Source());
        // The flash jumps to 0.85 and fades to nothing in 0.45 seconds; the fade is handed back as
        // the handler's task and stops with the token.
        ui.GameStarted += token =>
        {
            shutter.Play();
            flash.Alpha = 0.85f;
            return flash.FadeTo(0, 0.45f).Ease(Ease.OutQuad).Play(token);
        };
        // A lost game adds nothing here. The characters are read when the event comes, because the
        // crowd does not exist yet while the scene is built.
        game.Finished += won =>
        {
            if (!won)
                return;
            Sfx.Cheer.Play();
            Kit.Confetti().PlayOnce(scene.Ui);
            // Correct marks the copies of the photo's characters, so these cheer and the rest of
            // the crowd does not.
            foreach (var found in game.Characters.Where(each => each.Correct))
                found.Dude.SetAnimation(CreatureMoves.WinCheer);
        };
    }

    static void Paint(Scene scene)
    {
        var studio = scene.Scenery();
        studio.Room("room/wall-dots", Color.Hex(0xE6DBFA), y: -2.6f);
        studio.Add("room/plant", (-11.4f, -2.3f));
        studio.Add("room/plant", (11.4f, -2.3f), flip: true);
        studio.Root.AddSprite(Art + "backdrop", (0, -2.9f));
        studio.Root.AddSprite(Art + "softbox", (-8.1f, -2.8f), scale: 0.85f);
        // A negative X scale mirrors the lamp, so the pair faces opposite ways at the same size.
        studio.Root.AddSprite(Art + "softbox", (8.1f, -2.8f)).Node.LocalScale = (-0.85f, 0.85f, 1);
        studio.Root.AddSprite(Art + "camera", (-8.1f, -5.3f), scale: 0.8f);
    }

    static PhotoCard AddPhoto(Node memorising, CharacterDudeType[] kinds)
    {
        var card = memorising.Add("Photo", PhotoAt);
        card.AddSprite(Art + "photo", scale: PhotoScale, order: -10);
        var gap = 1.75f;
        CharacterDude[] characters =
        [
            .. kinds.Index().Select(each =>
            {
                // Centres the row on the card: three characters stand at -1.75, 0 and 1.75, two at
                // -0.875 and 0.875.
                var holder = card.Add($"Place {each.Index + 1}", ((each.Index - (kinds.Length - 1) / 2f) * gap, -1.55f));
                holder.Scale = OnPhotoScale;
                var character = holder.Add(Character(each.Item, correct: true).Node).Require<MemoryPictureCharacter>();
                // In the photo a character is only looked at, so it takes no presses and has no
                // spot on the floor. The task turns both on again in the crowd's copies.
                character.Collider.Enabled = false;
                character.Shadow.Active = false;
                // PhotoCard works with the dudes, and GetPhotoCharacters finds the pickable
                // component again because Character attaches it to the dude's own node.
                return character.Dude;
            }),
        ];
        return card.Attach(new PhotoCard { Characters = characters });
    }

    /// <summary>A character that can be picked, with its mark on the floor and the light that shows a pick.</summary>
    static MemoryPictureCharacter Character(CharacterDudeType kind, bool correct)
    {
        var dude = Cast.Creature(kind);
        var node = dude.Node;
        var shadow = node.AddSprite(Art + "spot", (0, 0.02f), order: 1).Node;
        shadow.Name = "Shadow";
        var light = node.AddSprite(Art + "highlight", (0, 0.02f), order: 2);
        light.Node.Name = "Highlight";
        // Hidden until a press tints it and switches it on.
        light.Node.Active = false;
        // Highlight and HighlightInner are the same light, once as the node to show or hide and
        // once as the sprite to tint. The collider is 2.3 wide and 3.2 high in the character's own
        // units, so it shrinks and grows with the place it stands in.
        return node.Attach(new MemoryPictureCharacter
        {
            Type = kind,
            Correct = correct,
            Shadow = shadow,
            Highlight = light.Node,
            HighlightInner = light,
            HighlightCorrect = Palette.Green.Base,
            HighlightIncorrect = Palette.Red.Base,
            Dude = dude,
            Collider = node.Attach(BoxCollider.Around(Rect.FromCorners((-1.15f, -0.3f), (1.15f, 2.9f)))),
        });
    }

    /// <summary>The crowd's places: up to four in a row, a second row behind for more; the back row first.</summary>
    static Node[] Places(Node crowd, int count)
    {
        // An odd one goes to the front: 4 gives a single row, 5 gives three in front and two
        // behind, 7 gives four and three, 8 gives four and four. Above 8 the front row would pass
        // four.
        var front = count <= 4 ? count : (count + 1) / 2;
        var back = count - front;
        // The back row must come first, since SetupCharactersOrder draws later places over earlier
        // ones. It also stands higher and smaller, which makes it look further away.
        return [.. Row("Back", back, y: -1.55f, gap: 3.1f, scale: 0.82f), .. Row("Front", front, y: -4.55f, gap: 3.3f, scale: 0.95f)];

        IEnumerable<Node> Row(string name, int places, float y, float gap, float scale) =>
            Enumerable.Range(0, places).Select(i =>
            {
                // Spreads the row evenly about the middle: four in front stand at -4.95, -1.65,
                // 1.65 and 4.95. A row of no places adds no nodes.
                var place = crowd.Add($"{name} {i + 1}", ((i - (places - 1) / 2f) * gap, y));
                place.Scale = scale;
                return place;
            });
    }

    static Box StartPicture()
    {
        var picture = new Box("Picture", (900, 420));
        picture.AddImage(Art + "cover", size: (900, 420));
        return picture;
    }
}
