namespace Vantolo.Plumtide.Achievements;

/// <summary>Shows a photo of the album large.</summary>
public sealed class AchievmentDetailsDialog : Component
{
    public required Node PhotoContainer { get; init; }

    /// <summary>Is moved onto the photo that was tapped, for the copy to come from and go back to.</summary>
    public required Node InitialPosition { get; init; }

    public void SetupFor(AchievementItem achievementItem)
    {
        var original = achievementItem.Node;
        var copy = PhotoContainer.Add(original.Clone());
        if (achievementItem.Complexity is { } complexity)
            copy.Require<AchievementItem>().SetComplexity(complexity);
        (copy.Euler, copy.LocalPosition) = (Vec3.Zero, Vec3.Zero);
        (InitialPosition.Position, InitialPosition.Rotation) = (original.Position, original.Rotation);
    }
}
