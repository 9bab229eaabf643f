namespace Vantolo.Plumtide.World;

/// <summary>A house that gives a little under the finger.</summary>
public sealed class HouseOnMap : Component
{
    const float Squeeze = 0.03f;

    Vec3 restingScale;

    public bool Selected { get; private set; }

    public void Select()
    {
        // A press whose release never came must not shrink the house for good.
        Deselect();
        (restingScale, Selected) = (Node.LocalScale, true);
        Node.LocalScale -= Vec3.All(Squeeze);
    }

    public void Deselect()
    {
        if (Selected)
            (Node.LocalScale, Selected) = (restingScale, false);
    }
}

/// <summary>What is played in a house.</summary>
public sealed class SectionGroupItem : Component
{
    public required SectionGroupAsset? SectionGroup { get; init; }
    public SectionGroupDescription? SectionGroupDescription { get; init; }
    public required SceneAsset SectionGroupDetailsScene { get; init; }

    protected override void OnStart()
    {
        if (SectionGroup is not null)
            SectionGroupDescription?.SetUpFor(Whereabouts.Town.GetSectionGroupFor(SectionGroup));
    }
}

/// <summary>The nameplate over a house.</summary>
public sealed class SectionGroupDescription : Component
{
    public required Label Title { get; init; }
    public required Label Progress { get; init; }
    public required Image Bar { get; init; }

    public void SetUpFor(SectionGroup sectionGroup)
    {
        var (done, all) = (sectionGroup.GetNumberOfCompletedTasks(), sectionGroup.GetNumberOfTasks());
        Title.Localized = sectionGroup.Config.Title;
        Progress.Text = $"{done} / {all}";
        Bar.FillAmount = Maths.InverseLerp(0, all, done);
    }
}

/// <summary>The arrow that suggests a house.</summary>
public sealed class SectionGroupMapPointer : Component
{
    public required Image PointerImage { get; init; }
}
