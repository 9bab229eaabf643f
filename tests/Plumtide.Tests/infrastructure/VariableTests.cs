/*
 * Checks variables and the components that bind them to nodes, toggles and positions. The tests
 * create their own Headless game, and that game's lifetime is the run that global values and
 * singletons belong to. Bindings are attached while the scene is being shown, and the tests then
 * change one side and look at the other.
 */
using Oskary.Infrastructure;
using Oskary.Infrastructure.App.Variables.Bindings;
using Oskary.Infrastructure.Variables;

namespace Plumtide.Tests;

public sealed class VariableTests
{
    [Fact]
    public void Global_variables_and_singletons_outlive_a_scene_but_not_the_run()
    {
        // The variable is made outside the loop and used in two runs. Both end at 4, because a new
        // run puts it back to 3 before the increment; a leftover value would give 5 in the second.
        var visits = new GlobalIntegerVariable { InitialValue = 3 };
        for (var run = 0; run < 2; run++)
        {
            using var game = new Headless();
            visits.Value++;
            var only = Only.Instance;
            game.Show(_ => { });

            Assert.Equal(4, visits.Value);
            Assert.True(only.IsAlive());
            Assert.Same(only, Only.Instance);
        }
    }

    [Fact]
    public void A_binding_rests_while_disabled_and_then_catches_up()
    {
        using var game = new Headless();
        var (shown, target) = (new LocalBoolVariable(), new Node());
        var binding = new BindActiveToLocalBoolVariable { Variable = shown, Target = target };
        game.Show(scene => scene.Spawn(binding));

        binding.Enabled = false;
        shown.Value = true;
        Assert.False(target.Active);
        // Enabling must read the variable's current value, since the change happened while the
        // binding was off and no further one follows.
        binding.Enabled = true;
        Assert.True(target.Active);
    }

    [Fact]
    public void A_toggle_and_its_variable_follow_each_other()
    {
        using var game = new Headless();
        var (variable, toggle) = (new GlobalBoolVariable { InitialValue = true }, new Toggle());
        game.Show(scene => scene.Ui.Spawn(toggle).Node
            .Attach(new BindToggleToVariable { Toggle = toggle, VolumeStateVariable = variable }));

        Assert.True(toggle.IsOn);
        toggle.IsOn = false;
        Assert.False(variable.Value);
        // Reset returns the variable to its InitialValue, true, and the toggle must follow without
        // being touched.
        variable.Reset();
        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void A_world_node_can_stay_under_a_ui_node_while_the_camera_moves()
    {
        using var game = new Headless();
        var (point, follower) = (new GlobalVectorVariable(), new Node());
        var scene = game.Show(scene =>
        {
            var purse = scene.Ui.AddBox("Purse", (10, 10), at: (300, 100));
            scene.Spawn(new SynchronizeUIPositionToVariable { Target = purse, Variable = point });
            scene.Add(follower).Attach(new SynchronizePositionFromVariable { Source = point, Target = follower });
        });

        scene.Camera.Node.Position += new Vec3(2, 0, 0);
        game.Step();

        // The box at (300, 100) corresponds to (3, 1) in the world before the camera moves, and
        // the camera's shift of 2 makes X 5.
        Assert.Equal(new Vec2(5, 1), follower.Position.XY);
    }

    /// <summary>
    /// Private to this class, so no other code can have created its instance beforehand.
    /// </summary>
    sealed class Only : Singleton<Only>;
}
