namespace Vantolo.Plumtide;

/// <summary>The difficulty badge of a section on the levels map.</summary>
public enum SectionComplexity { VeryEasy, Easy, Medium, Hard, VeryHard }

/// <summary>How hard something is at one age range, or that it is not offered there.</summary>
public enum SectionComplexityPerAgeRange { NotSupported, VeryEasy, Easy, Medium, Hard, VeryHard }

public static class SectionComplexityPerAgeRangeExtensions
{
    public static SectionComplexity ToComplexity(this SectionComplexityPerAgeRange value) =>
        value is >= SectionComplexityPerAgeRange.VeryEasy and <= SectionComplexityPerAgeRange.VeryHard
            ? (SectionComplexity)(value - 1)
            : throw new NotSupportedException($"The specified '{value}' can't be converted to Section Complexity.");
}
