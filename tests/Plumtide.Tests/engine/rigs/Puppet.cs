/*
 * Builds a rig from text held in memory, so that tests need no content files. Data answers the
 * parser's requests for files: the puppet's own file includes the base, which names the art, and
 * the test's lines follow the include. Create puts a rig with that data on a node of its own, and
 * Run then plays it.
 */
namespace Plumtide.Tests;

/// <summary>A small rig for tests: a body with an arm and a hat slot, plus whatever lines a test adds.</summary>
static class Puppet
{
    const string Art = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="-100 -200 200 200">
          <g id="body"><rect x="-20" y="-100" width="40" height="100" fill="#F00"/></g>
          <g id="arm"><rect x="0" y="-105" width="100" height="10" fill="#F00"/></g>
          <g id="fist"><circle cx="100" cy="-100" r="10" fill="#F00"/></g>
          <g id="cap"><rect x="-20" y="-140" width="40" height="20" fill="#0F0"/></g>
          <g id="crown"><rect x="-20" y="-160" width="40" height="40" fill="#FF0"/></g>
        </svg>
        """;

    /// <summary>
    /// Bones are placed in the coordinates of the art, not relative to their parent: the hand lies
    /// 100 to the right of the arm's pivot.
    /// </summary>
    const string Base = """
        art ./art
        mix 0.2
        bone body root 0 0
        bone arm body 0 -100
        bone hand arm 100 -100
        slots body arm hat@body=-
        skin cap hat=cap
        skin crown hat=crown
        skin boxer arm=fist
        skin colors/blue #F00>#00F
        anim up 1
          arm rotate -90
        anim down 1
          arm rotate 90
        anim step 1
          body x 0 100/linear
          event left 0
          event right 0.5
        """;

    public static RigData Data(string lines = "") => RigData.Parse("toys/puppet", file => file switch
    {
        "toys/puppet.rig" => $"include ./base\n{lines}",
        "toys/base.rig" => Base,
        "toys/art.svg" => Art,
        _ => throw new ContentException($"There is no content '{file}'."),
    });

    public static Rig Create(string lines = "") => new Node("Puppet").Attach(new Rig(Data(lines)));

    /// <summary>Plays on without an engine, in steps that add up exactly.</summary>
    public static void Run(this Rig rig, float seconds)
    {
        // 1/64 has an exact binary form, so no rounding builds up; a length that is no multiple of
        // it is rounded up to the next step.
        for (var time = 0f; time < seconds; time += 1 / 64f)
            rig.State.Advance(1 / 64f);
        rig.Pose();
    }
}
