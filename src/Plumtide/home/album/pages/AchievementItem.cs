/*
 * Shows one achievement's photo as a button that opens a details dialog. SetupFor picks the
 * picture, loads it and only then lets the button be tapped. OnActivate subscribes to the taps,
 * and each tap it handles builds a new dialog, passes it this item and runs it to its end.
 */
using Oskary.App.UI;

namespace Vantolo.Plumtide.Achievements;

/// <summary>A photo in the album. A tap shows it large.</summary>
public sealed class AchievementItem : ReactiveBaseComponent
{
    public const string Key = "AchievementItem";

    public required Button Button { get; init; }
    public required Image Photo { get; init; }
    public required Func<Node> AchievmentDetailsDialog { get; init; }

    public SectionComplexity? Complexity { get; private set; }

    public void SetComplexity(SectionComplexity complexity) => Complexity = complexity;

    public async Task SetupFor(CompletedAchievement achievement, bool isArchivePhoto, CancellationToken cancellationToken)
    {
        // Off until the picture is in: a load that throws or is cancelled leaves it off.
        Button.Interactable = false;
        await Photo.Load(PhotoOf(achievement, achievement.GetSectionGroup(), isArchivePhoto), cancellationToken);
        Button.Interactable = true;
    }

    protected override Task OnActivate()
    {
        Button.Clicked.Subscribe(_ => OpenAchievementDetailsDialog(DeactivateCancellationToken).Forget()).AddTo(Subscriptions);
        return Task.CompletedTask;
    }

    static string PhotoOf(CompletedAchievement achievement, SectionGroup house, bool isArchivePhoto)
    {
        if (!isArchivePhoto)
            return achievement.GetPhotoReference(house) ?? throw new KeyNotFoundException($"{house.ThemeSection} has no photo.");
        if (achievement.ArchivedAchievementType == ArchivedAchievementType.RemovedSectionGroupAchievement)
            return house.Config.AchievementPhoto;
        var photos = house.Config.ArchivedAchievementPhotos;
        // The stored index is held inside the list: of 3 photos, index 5 gives the last, 2, and -1
        // gives the first.
        return photos[Math.Clamp(achievement.PhotoIndex, 0, Math.Max(photos.Count - 1, 0))];
    }

    async Task OpenAchievementDetailsDialog(CancellationToken cancellationToken)
    {
        // A second tap would open a second dialog.
        Button.Interactable = false;
        try
        {
            await Wait.Seconds(0.1f, cancellationToken);
            var dialog = Scenes.Active.Add(AchievmentDetailsDialog());
            dialog.Require<AchievmentDetailsDialog>().SetupFor(this);
            await dialog.Require<IModalDialog>().Run(autoHide: true);
            dialog.Destroy();
        }
        finally
        {
            // Runs on cancellation and failure too, so the photo can be tapped again.
            Button.Interactable = true;
        }
    }
}
