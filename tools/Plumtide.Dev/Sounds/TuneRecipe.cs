/*
 * Plays a whole ABC file and folds what rings on past its last bar back over the start, so the
 * loop lasts exactly its bars.
 */
namespace Plumtide.Dev.Sounds;

/// <summary>An ABC file, rendered as a seamless loop.</summary>
sealed class TuneRecipe(string path, string abc) : Recipe(Path.ChangeExtension(path, ".ogg"), abc)
{
    readonly string abc = abc;

    protected override float Loudness => -20;
    protected override int Quality => 2;
    protected override bool Loops => true;

    protected override Pcm Perform(Studio studio)
    {
        var (sound, seconds) = studio.Play(abc, reverb: 0.7f);
        return sound.Wrapped(seconds);
    }
}
