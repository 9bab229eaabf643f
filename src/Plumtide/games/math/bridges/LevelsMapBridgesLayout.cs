using Vantolo.Plumtide;
using Vantolo.Plumtide.World;

namespace Vantolo.PT.Maths;

/// <summary>Makes a levels map show just the section that plays the town's kind of sum.</summary>
public sealed class LevelsMapBridgesLayout : ReactiveBaseComponent
{
    public required MathSectionGroupLayout MathSectionGroupLayout { get; init; }
    public required LevelsMapNew LevelsMap { get; init; }
    public required MathLevelLoader MathLevelLoader { get; init; }

    protected override Task OnActivate()
    {
        LevelsMap.OnBeforeSetup += OnBeforeSetup;
        return Task.CompletedTask;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        LevelsMap.OnBeforeSetup -= OnBeforeSetup;
    }

    void OnBeforeSetup()
    {
        MathLevelLoader.GetCurrentLevel();
        var configuration = MathSectionGroupLayout.MathSectionConfigurations.Single(entry => entry.MathSection == MathLevelLoader.Section);
        var group = Game.Instance.State.SelectedSection.Group;

        // The house's own section, if it has one: a second object would leave that one behind with old progress.
        var section = group.AllSections.FirstOrDefault(own => own.Config == configuration.Section) ?? new Section(group, configuration.Section);
        group.SetActiveSections([section]);
        group.SelectSection(section);
    }
}
