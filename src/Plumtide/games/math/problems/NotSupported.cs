namespace Vantolo.PT.Maths;

public sealed class LevelNotSupportedException : Exception
{
    public LevelNotSupportedException() { }
    public LevelNotSupportedException(int levelId) : base($"Level Id {levelId} is not supported") { }
}

public sealed class MathTaskNotSupportedException : Exception
{
    public MathTaskNotSupportedException() { }
    public MathTaskNotSupportedException(MathTask mathTask) : base(Unsupported.Text(mathTask)) { }
}

/// <summary>The error for a member of an enumeration that a table has no row for.</summary>
static class Unsupported
{
    public static NotSupportedException Value<T>(T value) where T : Enum => new(Text(value));

    public static string Text<T>(T value) where T : Enum => $"{typeof(T).Name} {value} is not supported";
}
