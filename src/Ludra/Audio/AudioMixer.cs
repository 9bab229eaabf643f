namespace Ludra;

/// <summary>A bus of the mixer. What plays on it is scaled by its level.</summary>
public sealed class AudioGroup(string name, float level = 0)
{
    /// <summary>The level at and below which a group is silent.</summary>
    public const float Off = -80;

    internal string Name => name;

    /// <summary>In decibels.</summary>
    public float Level
    {
        get;
        set
        {
            field = value;
            Gain = GainAt(value);
        }
    } = level;

    // Worked out as the level is set rather than for each block the sound thread mixes.
    internal float Gain { get; private set; } = GainAt(level);

    static float GainAt(float level) => level <= Off ? 0 : MathF.Pow(10, level / 20);
}

/// <summary>A set of groups, each of which exposes its level as the parameter "&lt;name&gt;.Volume".</summary>
public sealed class AudioMixer(params AudioGroup[] groups)
{
    readonly Dictionary<string, AudioGroup> parameters = groups.ToDictionary(group => ParameterOf(group.Name));

    public AudioGroup this[string name] => parameters[ParameterOf(name)];

    /// <summary>In decibels; 0 for a parameter that is not exposed.</summary>
    public float GetLevel(string parameter) => parameters.GetValueOrDefault(parameter)?.Level ?? 0;

    /// <summary>Does nothing for a parameter that is not exposed.</summary>
    public void SetLevel(string parameter, float level) => parameters.GetValueOrDefault(parameter)?.Level = level;

    static string ParameterOf(string group) => $"{group}.Volume";
}
