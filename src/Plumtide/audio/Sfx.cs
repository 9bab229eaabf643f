/*
 * Names the shared sound effects and ties each to a mixer group. An entry holds just a key and a
 * group, so creating the whole table loads no audio; SoundEffect asks for the clip when it is
 * played or given a source. The group sets the level through Mix and decides whether the sound
 * ignores a pause, so moving an entry to another group changes both how it is mixed and when it
 * can be heard.
 */
namespace Vantolo.Plumtide.Audio;

/// <summary>The effects that every screen shares: <c>Sfx.Tap.Play()</c>.</summary>
public static class Sfx
{
    /// <summary>
    /// Effects in the UI group ignore a pause, so the pause menu can use them. Mix sets this group
    /// at -2, a little below the other effects, which are at 0.
    /// </summary>
    public static SoundEffect Tap { get; } = new("audio/sounds/tap", MixerGroup.UI);
    public static SoundEffect Back { get; } = new("audio/sounds/back", MixerGroup.UI);
    public static SoundEffect Toggle { get; } = new("audio/sounds/toggle", MixerGroup.UI);
    /// <summary>
    /// This is the effect itself. The path is the record's own property, so Sfx.Key.Key is
    /// "audio/sounds/key".
    /// </summary>
    public static SoundEffect Key { get; } = new("audio/sounds/key", MixerGroup.UI);
    public static SoundEffect Page { get; } = new("audio/sounds/page", MixerGroup.UI);
    public static SoundEffect Open { get; } = new("audio/sounds/open", MixerGroup.UI);
    public static SoundEffect Close { get; } = new("audio/sounds/close", MixerGroup.UI);
    public static SoundEffect Locked { get; } = new("audio/sounds/locked", MixerGroup.UI);
    public static SoundEffect Tick { get; } = new("audio/sounds/tick", MixerGroup.UI);

    /// <summary>
    /// Effects from here on do not ignore a pause. Actions is also the group that SoundEffect takes
    /// by default, though it is written out here.
    /// </summary>
    public static SoundEffect PickUp { get; } = new("audio/sounds/pick-up", MixerGroup.Actions);
    public static SoundEffect Drop { get; } = new("audio/sounds/drop", MixerGroup.Actions);
    public static SoundEffect Snap { get; } = new("audio/sounds/snap", MixerGroup.Actions);
    public static SoundEffect Pop { get; } = new("audio/sounds/pop", MixerGroup.Actions);
    public static SoundEffect Thud { get; } = new("audio/sounds/thud", MixerGroup.Actions);
    public static SoundEffect Whoosh { get; } = new("audio/sounds/whoosh", MixerGroup.Actions);
    public static SoundEffect Slide { get; } = new("audio/sounds/slide", MixerGroup.Actions);
    public static SoundEffect Jump { get; } = new("audio/sounds/jump", MixerGroup.Actions);
    public static SoundEffect Boing { get; } = new("audio/sounds/boing", MixerGroup.Actions);
    public static SoundEffect Fall { get; } = new("audio/sounds/fall", MixerGroup.Actions);
    public static SoundEffect Poof { get; } = new("audio/sounds/poof", MixerGroup.Actions);
    public static SoundEffect Splash { get; } = new("audio/sounds/splash", MixerGroup.Actions);
    public static SoundEffect Bubbles { get; } = new("audio/sounds/bubbles", MixerGroup.Actions);
    /// <summary>
    /// Steps have a group of their own. It has the same level as Actions today, but Mix can change
    /// it without touching the other movements.
    /// </summary>
    public static SoundEffect Step { get; } = new("audio/sounds/step", MixerGroup.FootSteps);
    public static SoundEffect Door { get; } = new("audio/sounds/door", MixerGroup.Actions);
    public static SoundEffect Bell { get; } = new("audio/sounds/bell", MixerGroup.Actions);

    /// <summary>
    /// These answer what the player achieved or missed. They share the level of Actions but can be
    /// balanced apart from it.
    /// </summary>
    public static SoundEffect Right { get; } = new("audio/sounds/right", MixerGroup.Emotions);
    public static SoundEffect Wrong { get; } = new("audio/sounds/wrong", MixerGroup.Emotions);
    public static SoundEffect Hint { get; } = new("audio/sounds/hint", MixerGroup.Emotions);
    public static SoundEffect Count { get; } = new("audio/sounds/count", MixerGroup.Emotions);
    public static SoundEffect Coin { get; } = new("audio/sounds/coin", MixerGroup.Emotions);
    public static SoundEffect Star { get; } = new("audio/sounds/star", MixerGroup.Emotions);
    public static SoundEffect Sparkle { get; } = new("audio/sounds/sparkle", MixerGroup.Emotions);
    public static SoundEffect Magic { get; } = new("audio/sounds/magic", MixerGroup.Emotions);
    public static SoundEffect Unlock { get; } = new("audio/sounds/unlock", MixerGroup.Emotions);
    public static SoundEffect Cheer { get; } = new("audio/sounds/cheer", MixerGroup.Emotions);
    public static SoundEffect Applause { get; } = new("audio/sounds/applause", MixerGroup.Emotions);
    public static SoundEffect Fanfare { get; } = new("audio/sounds/fanfare", MixerGroup.Emotions);
    public static SoundEffect Prize { get; } = new("audio/sounds/prize", MixerGroup.Emotions);
    public static SoundEffect Lose { get; } = new("audio/sounds/lose", MixerGroup.Emotions);
    public static SoundEffect Ready { get; } = new("audio/sounds/ready", MixerGroup.Emotions);
    public static SoundEffect Go { get; } = new("audio/sounds/go", MixerGroup.Emotions);

    /// <summary>
    /// Play sounds these once, to the end. For a lasting background, take Source(loop: true), which
    /// gives a source that can also be stopped.
    /// </summary>
    public static SoundEffect Birds { get; } = new("audio/sounds/birds", MixerGroup.Environment);
    public static SoundEffect Water { get; } = new("audio/sounds/water", MixerGroup.Environment);
    public static SoundEffect Engine { get; } = new("audio/sounds/engine", MixerGroup.Environment);
}
