using Vantolo.Ludra.Core.Analytics;
using Vantolo.Plumtide.Analytics;

namespace Vantolo.Plumtide.Tasks;

/// <summary>Every level's scene has one: it starts the task clock and reports the start.</summary>
public sealed class TaskStartedEvent : Component
{
    protected override void OnCreate()
    {
        Game.Instance.TaskManager.OnTaskStarted();
        var section = Game.Instance.State.SelectedSection;
        GameHost.Instance.Analytics().TaskStarted(section.Id, section.SelectedLevel.LevelId);
    }
}
