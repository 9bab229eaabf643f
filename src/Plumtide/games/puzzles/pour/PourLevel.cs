using System.Globalization;

namespace Vantolo.Tasks.Pour;

/// <summary>One jar as a level sets it out.</summary>
public readonly record struct JarFill(int MaxAmount, int StartAmount);

/// <summary>
/// A level, written as its jars from left to right, each its capacity with ":" and a start amount when it is not empty, then
/// "=" and the amount to reach, with "x2" when two jars must hold it: "8:8 5 3 = 4 x2".
/// </summary>
public sealed record PourLevel(string Plan)
{
    public IReadOnlyList<JarFill> Jars { get; } = [.. Plan.Split('=')[0].Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Jar)];

    public int CorrectAnswer { get; } = Number(Plan.Split('=')[1].Trim().Split(' ')[0]);

    public int NumberCorrectJars { get; } = Plan.Split('=')[1].Trim().Split(' ') is [_, var times] ? Number(times.TrimStart('x')) : 1;

    public static implicit operator PourLevel(string plan) => new(plan);

    static JarFill Jar(string jar) => jar.Split(':') is [var max, var start] ? new(Number(max), Number(start)) : new(Number(jar), 0);

    static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
