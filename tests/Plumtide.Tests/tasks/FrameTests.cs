using System.Reflection;
using Vantolo.Plumtide;
using Vantolo.Plumtide.Memory;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.Tasks.Completion;

namespace Plumtide.Tests;

/// <summary>
/// Every house's levels end as its row says, a level left in mid-play reports nothing, and a game's root enabled again, before play
/// and in it, hears each tap once.
/// </summary>
public sealed class FrameTests
{
    /// <summary>The first section of each house in the catalogue.</summary>
    public static TheoryData<string> Houses => [.. ListedSection.All.DistinctBy(section => section.House).Select(section => section.Id)];

    [Theory]
    [MemberData(nameof(Houses))]
    public void A_won_level_ends_as_its_house_declares(string sectionId)
    {
        using var run = new Ear(sectionId);
        var game = run.Game;
        var frame = game.StartLevel(sectionId).Group.Config.Frame;
        game.WinLevel();
        game.Run(3);

        Assert.Equal(["Completed"], run.Reports);
        Assert.NotNull(game.Find(frame.SuccessDialog));
        var pauseOpen = game.Find("pause")!.Require<Button>().Interactable;
        Assert.Equal(frame.PauseLock == PauseLock.Never, pauseOpen);
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void The_end_hides_the_question_button_as_its_house_declares(string sectionId)
    {
        using var run = new Ear(sectionId);
        var game = run.Game;
        var frame = game.StartLevel(sectionId).Group.Config.Frame;
        game.Run(1);
        var root = Scenes.Find<MiniGame>()!;
        if (FrameMember("TaskQuestionButton").GetValue(root) is not QuestionButton button)
            return;

        button.SetActiveState(true);
        End.Invoke(root, [true, CancellationToken.None, null, null]);
        Assert.Equal(!frame.EndHidesQuestionButton, button.Node.ActiveInHierarchy);
        game.WaitForResult();
        Assert.Equal(["Completed"], run.Reports);
    }

    // The frame's own members, which only the game sees.
    static PropertyInfo FrameMember(string name) => typeof(MiniGame).GetProperty(name, BindingFlags.Instance | BindingFlags.NonPublic)!;

    static readonly MethodInfo End = typeof(MiniGame).GetMethod(
        "End",
        BindingFlags.Instance | BindingFlags.NonPublic,
        [typeof(bool), typeof(CancellationToken), typeof(Func<CancellationToken, Task>), typeof(IReadOnlyDictionary<string, string>)])!;

    // The buttons that open play: the memory games' start buttons, and the hints' and the choir's play.
    static readonly string[] IntoPlay = [MemoryScreens.StartButtonName, "play"];

    [Theory]
    [MemberData(nameof(Houses))]
    public void A_root_disabled_and_enabled_again_before_play_and_between_moves_hears_each_tap_once_and_plays_on(string sectionId)
    {
        using var run = new Ear(sectionId);
        var game = run.Game;
        game.StartLevel(sectionId);
        game.Run(6);
        SwitchRoot(game);
        Assert.Empty(TwiceSubscribed(Scenes.Active.Root));

        // Switched again right before each press that opens play, and a second after it once the hint or card it closes is gone;
        // and as the robot reaches for each of its first three moves once play is open (a memory game's ready
        // button is one): in play, and once the game has taken in a move and waits on the child again.
        var deliver = game.Deliver;
        var moves = 0;
        List<string> twice = [];
        List<Task> later = [];
        game.Deliver = happened =>
        {
            if (happened is InputEvent.PointerDown down)
            {
                if (!IsMove(down.Position))
                {
                    Switch();
                    later.Add(SwitchAfter(root => Wait.Seconds(1, root.DestroyToken)));
                }
                else if (++moves <= 3)
                    Switch();
            }
            deliver(happened);
        };
        game.WinLevel();

        Assert.NotEqual(0, moves);
        Assert.Empty(twice);
        Assert.Equal(["Completed"], run.Reports);
        Assert.All(later, switched => Assert.False(switched.IsFaulted, $"{switched.Exception}"));

        void Switch()
        {
            var root = Scenes.Find<MiniGame>()!.Node;
            root.Active = false;
            root.Active = true;
            twice.AddRange(TwiceSubscribed(Scenes.Active.Root));
        }

        // The level may end, and its scene go, before the moment comes.
        async Task SwitchAfter(Func<MiniGame, Task> moment)
        {
            try
            {
                await moment(Scenes.Find<MiniGame>()!);
            }
            catch (OperationCanceledException)
            {
                return;
            }
            Switch();
        }
    }

    // The lighting of the stars and the dancers' last dance run on after a root switched off and on as the level ends.
    [Theory]
    [InlineData("Puzzles.FromBiggerToSmaller.Section1")]
    [InlineData("Memory.MemoryDisco.Section1")]
    public void A_root_switched_as_the_level_ends_still_reports(string sectionId)
    {
        using var run = new Ear(sectionId);
        var game = run.Game;
        game.StartLevel(sectionId);
        var switched = SwitchAsItEnds(Scenes.Find<MiniGame>()!);
        game.WinLevel();

        Assert.True(switched.IsCompletedSuccessfully);
        Assert.Equal(["Completed"], run.Reports);
    }

    static async Task SwitchAsItEnds(MiniGame root)
    {
        await Wait.Until(() => root.IsOver, root.DestroyToken);
        root.Node.Active = false;
        root.Node.Active = true;
    }

    static bool IsMove(Vec2 at) => Input.NodeAt(at)?.GetInParents<Button>() is not { } button || !IntoPlay.Contains(button.Node.Name);

    static void SwitchRoot(GameDriver game)
    {
        var root = Scenes.Find<MiniGame>()!.Node;
        root.Active = false;
        game.Run(0.5f);
        root.Active = true;
        game.Run(0.5f);
    }

    [Theory]
    [MemberData(nameof(Houses))]
    public void Leaving_in_mid_level_reports_nothing_and_counts_nothing(string sectionId)
    {
        // Where the first move ends the level, it is left just before that move instead.
        if (!LeftBeforeMove(sectionId, 2))
            Assert.True(LeftBeforeMove(sectionId, 1), "The robot won before any move at which a child could pause.");
    }

    /// <summary>
    /// Has the robot play up to a move, from the given one on, at which a child could pause instead, and leaves there through the
    /// pause menu; false if the robot won first.
    /// </summary>
    static bool LeftBeforeMove(string sectionId, int move)
    {
        using var run = new Ear(sectionId);
        var game = run.Game;
        var section = game.StartLevel(sectionId);
        var deliver = game.Deliver;
        var moves = 0;
        game.Deliver = happened =>
        {
            if (happened is InputEvent.PointerDown down && IsMove(down.Position) && ++moves >= move && CanPause(game))
                throw new Stopped();
            deliver(happened);
        };
        try
        {
            IRobot.For(section.Group.Config.Id).Win(game);
            return false;
        }
        catch (Stopped)
        {
        }
        finally
        {
            game.Deliver = deliver;
        }

        game.QuitLevel();
        game.Run(5);
        Assert.Empty(run.Reports);
        Assert.Equal(0, section.NumberOfCompletedTasks);
        Assert.Null(Scenes.Find<MiniGame>());
        Assert.Null(Scenes.Find<TaskCompletedDialog>());
        return true;
    }

    static bool CanPause(GameDriver game) =>
        game.Find("pause") is { } pause && pause.Require<Button>().Interactable && Headless.CanReach(pause);

    sealed class Stopped : Exception;

    /// <summary>Each handler that an event of the scene holds more than once, by who holds it.</summary>
    static IEnumerable<string> TwiceSubscribed(Node root) =>
        from component in root.GetAllInChildren<Component>(includeInactive: true)
        from field in EventFields(component.GetType())
        let handler = field.GetValue(component) as Delegate
        where handler is not null
        from twice in handler.GetInvocationList().GroupBy(each => (each.Target, each.Method)).Where(same => same.Count() > 1)
        select $"{component.GetType().Name}.{field.Name}: {twice.Key.Method.Name}";

    static IEnumerable<FieldInfo> EventFields(Type type) =>
        from each in Hierarchy(type)
        from field in each.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
        where typeof(Delegate).IsAssignableFrom(field.FieldType) && each.GetEvent(field.Name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic) is not null
        select field;

    static IEnumerable<Type> Hierarchy(Type? type)
    {
        for (; type is not null && type != typeof(object); type = type.BaseType)
            yield return type;
    }

    /// <summary>The real game at the age a section is offered to, with an ear on the ends of levels that it reports.</summary>
    sealed class Ear : IMobileAnalytics, IDisposable
    {
        public Ear(string sectionId)
        {
            var age = ListedSection.All.Single(section => section.Id == sectionId).UsualAge;
            Game = new(new() { Age = $"{age}", Platform = local => local with { MobileAnalytics = this } });
        }

        public GameDriver Game { get; }
        public List<string> Reports { get; } = [];

        public void LogEvent(string name, IDictionary<string, string> parameters)
        {
            if (name == "TaskCompleted")
                Reports.Add(parameters["status"]);
        }

        public void CreateApp(string jsonConfiguration) { }
        public void EnableCollection() { }
        public void SetUserId(string id) { }
        public void Dispose() => Game.Dispose();
    }
}
