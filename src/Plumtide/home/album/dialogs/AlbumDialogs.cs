/*
 * Builds the node trees of two dialogs: the celebration of a new achievement and the enlarged view
 * of a photo. Both start from BareFrame, add their own content and movements to the frame's Show
 * and Hide timelines, and attach the component that fills them later. In the first, a page is
 * shown before a button pops in to end the dialog; in the second, the photo flies between its
 * place in the album and the middle of the screen.
 */
using Oskary.App.UI;
using Oskary.Timeline;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.Characters;
using Vantolo.Plumtide.Places;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Achievements;

/// <summary>The templates of the two dialogs that show a piece of the album.</summary>
static class AlbumDialogs
{
    public static Node NewAchievement()
    {
        var frame = BareFrame(ResultDialogs.NewAchievement, (1700, 900));
        frame.Root.Attach(new TaskCompletedDialog());
        frame.Celebrate(Sfx.Prize);

        var book = frame.Panel.AddBox("Book", Vec2.Zero, (150, 80));
        book.Scale = 0.86f;
        book.AddSprite(AlbumPages.Art + "book");
        var page = book.AddBox("Page", Vec2.Zero);
        page.Attach(new CanvasGroup { BlocksPointer = false });

        var unicorn = frame.Panel.Spawn(Cast.Unicorn().Dressed(), (-690, -440));
        unicorn.Node.Scale = 1.1f;
        unicorn.Play(1, UnicornMoves.WinClap, loop: true);

        // The button takes no press until it stands, because only then does the dialog listen.
        var holder = frame.Panel.AddBox("Buttons", Vec2.Zero, (150, -390));
        var gate = holder.Attach(new CanvasGroup { BlocksPointer = false });
        var forward = holder.Spawn(Kit.IconButton(Icons.Next, Palette.Green, 210).Named("Forward"));
        forward.Node.Attach(new Sway { Degrees = 4, Seconds = 1.6f });
        frame.AddAnswer(forward, new CompletedTaskDialogResult_GoForward());
        // When this timeline starts, the unicorn changes from clapping to dancing. The signal at
        // 0.3 comes as the button's pop ends, and only then does the gate let presses through.
        var showButton = new TimelineAsset().Show(holder).PopIn(holder, 0.3f)
            .Signal(0, () => unicorn.Play(1, UnicornMoves.WinDance, loop: true))
            .Signal(0.3f, () => gate.BlocksPointer = true);

        // The page is shown before the modal part runs, so only the button is that part's content.
        frame.Content.Active = false;
        frame.Show.Timeline.Show(frame.Content);
        // The duration is read here, so that the content disappears at the very end of the hiding.
        // Movements added to the timeline later would not push this moment back.
        frame.Hide.Timeline.Hide(frame.Content, at: (float)frame.Hide.Timeline.Duration);
        frame.Root.Attach(new NewAchievementDialog
        {
            Settings = AlbumPages.Settings,
            PageContainer = page,
            ShowDialogTimeline = frame.Show,
            ShowButtonTimeline = frame.Root.Attach(new TimelinePlayer { Timeline = showButton }),
        });
        frame.Root.Attach(new HideModalDialogUsingTimeline { Timeline = frame.Hide });
        return frame.Root.Attach(new OkCancelModalDialog { Buttons = frame.Answers, ContentObjects = [holder] }).Node;
    }

    public static Node Details()
    {
        const float zoom = 1.9f;
        var frame = BareFrame("AchievmentDetailsDialog", AlbumPages.PhotoSize * zoom);
        // AchievmentDetailsDialog moves this box onto the tapped photo. Lift reads it at every
        // step, so the template needs no position of its own.
        var origin = frame.Content.AddBox("InitialPosition", Vec2.Zero);
        var photo = frame.Content.AddBox("Enlarged", Vec2.Zero);
        // Takes the panel's place in the order, so that the panel and its twinkles come after the
        // photo and are drawn over it.
        photo.SiblingIndex = frame.Panel.SiblingIndex;
        photo.Attach(new CanvasGroup { BlocksPointer = false });
        // The share overshoots to 1.04, a scale of 1.936, before it settles at 1 and 1.9. Hiding
        // runs it straight back to 0.
        frame.Show.Timeline.Keys(Lift, Curve.Smooth((0, 0), (0.26f, 1.04f), (0.36f, 1)));
        frame.Hide.Timeline.Keys(Lift, Curve.Smooth((0, 1), (0.24f, 0)));

        frame.Panel.Spawn(Kit.Twinkle(frame.Panel.Size));
        frame.AddClose();
        frame.Root.Attach(new AchievmentDetailsDialog { PhotoContainer = photo, InitialPosition = origin });
        return frame.ToModal();

        // A share of 0 is the photo's own place, tilt and size. At 0.5 it is halfway there with
        // half the tilt and a scale of 1.45, and at 1 it is centred, upright and 1.9 times as
        // large.
        void Lift(float share) => (photo.LocalPosition, photo.Angle, photo.Scale) =
            (origin.LocalPosition * (1 - share), origin.Angle * (1 - share), 1 + (zoom - 1) * share);
    }

    /// <summary>A frame whose panel is not drawn: the book or the photo takes its place.</summary>
    static DialogFrame BareFrame(string name, Vec2 size)
    {
        var frame = new DialogFrame(name, size);
        // Just the drawing is switched off; the panel keeps its size and still carries its
        // children.
        frame.Panel.Require<Slab>().Enabled = false;
        return frame;
    }
}
