/*
 * Plays the arrival of a new sticker as a chain of awaited steps: the dialog's timeline, the
 * picture's flight, then the button's timeline. SetupFor finds the picture through the house of
 * the earned section, and FlyIn adds it to the page. Cancelling the token passed to SetupFor is
 * meant to end whichever step is running.
 */
using Oskary.Infrastructure.Extensions;
using Vantolo.Plumtide.Audio;
using Vantolo.Plumtide.UI;

namespace Vantolo.Plumtide.Achievements;

/// <summary>Presents the sticker that a finished section has earned.</summary>
public sealed class NewAchievementDialog : Component
{
    public required Box PageContainer { get; init; }
    public required TimelinePlayer ShowDialogTimeline { get; init; }
    public required TimelinePlayer ShowButtonTimeline { get; init; }

    /// <summary>Shows the dialog, lets the sticker fly in and reveals the button. The caller then runs the modal part.</summary>
    public async Task SetupFor(CompletedAchievement newAchievement, CancellationToken cancellationToken)
    {
        // Single throws unless exactly one section in the loaded themes has the id.
        var house = Game.Instance.State.Themes
            .SelectMany(theme => theme.AllSections)
            .Single(section => section.Id == newAchievement.SectionId).Group;

        await Wait.NextFrame(cancellationToken);
        await ShowDialogTimeline.PlayAsync(cancellationToken);
        // Without a picture the flight is skipped, and the button still appears.
        if (newAchievement.GetPhotoReference(house) is { } sticker)
            await FlyIn(sticker, cancellationToken);
        await ShowButtonTimeline.PlayAsync(cancellationToken);
    }

    async Task FlyIn(Picture picture, CancellationToken cancellationToken)
    {
        var sticker = PageContainer.AddImage(picture, size: PageContainer.Size);
        (sticker.PreserveAspect, sticker.Node.Scale) = (true, 0);
        sticker.Node.RotateBy(354, 0.8f).Ease(Ease.OutCubic);
        // Only the scaling is awaited, so the sound and sparkles start once the sticker has grown
        // from 0 to full size.
        await sticker.Node.ScaleTo(1, 0.8f).Ease(Ease.OutBack).Play(cancellationToken);

        Sfx.Prize.Play();
        Kit.Sparkles(28, 320).PlayOnce(PageContainer);
        PageContainer.Spawn(Kit.Twinkle(PageContainer.Size));
    }
}
