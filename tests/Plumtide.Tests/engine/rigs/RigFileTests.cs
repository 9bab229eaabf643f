/*
 * Checks how the text of a rig file is read: keys, copied animations, bones and the messages for
 * mistakes. Each test adds its lines to the puppet's base file, then either poses the rig and
 * reads a bone, looks at the parsed data, or expects a ContentException.
 */
namespace Plumtide.Tests;

public class RigFileTests
{
    /// <summary>
    /// The animation lasts two seconds. Keys without a time spread evenly between their neighbours:
    /// in "0 10 50%:20 0" the 20 is at 1 and so the 10 at 0.5. A wave swings once per animation, so
    /// "5~8" peaks at 0.5 with 13; "x2" doubles the swings and "+25%" delays them by a quarter.
    /// </summary>
    [Theory]
    [InlineData("arm rotate 10 20 40", 1, 20)]
    [InlineData("arm rotate 0 0.5:40/linear 0", 0.25f, 20)]
    [InlineData("arm rotate 0 10 50%:20 0", 0.5f, 10)]
    [InlineData("arm rotate 1:30 60", 0.2f, 30)]
    [InlineData("arm rotate 0 30 30 0", 1, 30)]
    [InlineData("arm rotate 0 1:50/step", 0.99f, 0)]
    [InlineData("arm rotate 5~8", 0.5f, 13)]
    [InlineData("arm rotate ~8 x2", 0.75f, -8)]
    [InlineData("arm rotate ~8 +25%", 1, 8)]
    [InlineData("body,arm rotate 0 80/linear # a comment", 5, 80)]
    [InlineData("arm rotate 0 80/linear\nanim a 4 like a", 1, 20)]
    [InlineData("arm rotate 0 80/linear\nanim a like a*2", 3, 40)]
    [InlineData("arm rotate 7\nanim a like a\narm rotate 9", 1, 9)]
    [InlineData("arm rotate 7\npose arm rotate 30", 1, 37)]
    public void KeysMeanWhatTheGuideSays(string lines, float time, float angle)
    {
        var rig = Puppet.Create($"anim a 2\n{lines}");
        rig.Play(0, "a").TrackTime = time;
        rig.Pose();
        Assert.Equal(angle, rig.Skeleton.Bone("arm").Rotation, 0.01f);
    }

    /// <summary>
    /// Two passes of the one-second animation fill four seconds, so each is stretched to two and
    /// "right" moves from 0.5 to 1 and 3. The added event is sorted in among them.
    /// </summary>
    [Fact]
    public void AnExtendedAnimationKeepsItsEventsInStep() =>
        Assert.Equal(
            [new("left", 0), new("right", 1), new("left", 2), new("extra", 2.5f), new("right", 3)],
            Puppet.Data("anim long 4 like step*2\nevent extra 2.5").Animation("long").Events);

    [Fact]
    public void BonesCarryTheirChildrenAboutPivotsThatAnIncludingFileMayMove()
    {
        // Moving the pivot to 50 leaves the hand 50 away from it. Turned up, the hand is at (50,
        // -150) in the art; the scale of -2 makes that -100 across, which is (-1, 1.5) in units of
        // 100 with y upwards.
        var rig = Puppet.Create("bone arm 50 -100");
        rig.Play(0, "up");
        rig.Skeleton.ScaleX = -2;
        rig.Pose();
        var hand = rig.Skeleton.Bone("hand");
        Assert.Equal((new Vec2(-1, 1.5f), 90f), (rig.LocalPosition(hand), hand.WorldAngle));
    }

    /// <summary>
    /// Blank lines count, hence the (4). A missing include is reported at the line that asks for
    /// it, in the including file.
    /// </summary>
    [Theory]
    [InlineData("bone leg hip 0 0", "(2): there is no bone \"hip\"")]
    [InlineData("bone leg body 0 down", "(2): \"down\" is not a number")]
    [InlineData("slots cape@body", "(2): the art of \"toys/puppet\" has no group \"cape\"")]
    [InlineData("skin x hat=bonnet", "no group \"bonnet\"")]
    [InlineData("include ../other/file", "(2): There is no content 'other/file.rig'")]
    [InlineData("arm rotate 5", "(2): \"arm\" means nothing outside an animation")]
    [InlineData("anim a like run", "no animation \"run\"")]
    [InlineData("anim a 0", "must take some time")]
    [InlineData("anim a 1\n\narm spin 5", "(4): there is no channel \"spin\"")]
    [InlineData("anim a 1\narm move 5", "\"5\" is not a value for move")]
    [InlineData("anim a 1\narm rotate 2:5", "the time 2 lies outside")]
    [InlineData("anim a 1\narm rotate 0.6:5 0.4:0", "not in the order")]
    public void AMistakeNamesItsFileAndLine(string lines, string message)
    {
        var error = Assert.Throws<ContentException>(() => Puppet.Data(lines));
        Assert.StartsWith("toys/puppet.rig(", error.Message);
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public void WhatIsMissingIsNamed()
    {
        // Unknown names throw at the call itself, before anything is advanced or posed.
        var rig = Puppet.Create();
        Assert.Contains("\"fly\"", Assert.Throws<ContentException>(() => rig.Queue(0, "fly")).Message);
        Assert.Contains("\"wig\"", Assert.Throws<ContentException>(() => rig.Wear("wig")).Message);
    }
}
