namespace Plumtide.Driver;

/// <summary>Listens to what the game plays.</summary>
public static class Overhear
{
    /// <summary>A list that grows by the name of every English voice line that starts from now on.</summary>
    public static List<string> Voices()
    {
        List<string> lines = [];
        AudioOutput.Started += clip =>
        {
            if (clip.Key.Contains("/sounds/en/"))
                lines.Add(clip.Name);
        };
        return lines;
    }
}
