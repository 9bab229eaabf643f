/*
 * Looks up the difficulty authored for an age range, with NotSupported doubling as the mark for
 * not being offered. Both methods go through the one switch, so an age range that it does not list
 * throws instead of counting as not offered.
 */
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Plumtide;

/// <summary>How hard a section or a town is at ages 0-4, 5-6, 7-8, 9-10, and 11 and up, in that order.</summary>
public sealed record AgeRangeSectionItemConfiguration(
    SectionComplexityPerAgeRange From0To4 = VeryEasy,
    SectionComplexityPerAgeRange From5To6 = VeryEasy,
    SectionComplexityPerAgeRange From7To8 = VeryEasy,
    SectionComplexityPerAgeRange From9To10 = VeryEasy,
    SectionComplexityPerAgeRange From11AndUp = VeryEasy)
{
    public SectionComplexityPerAgeRange SectionComplexityFor(AgeRange ageRange) => ageRange switch
    {
        AgeRange.From0To4 => From0To4,
        AgeRange.From5To6 => From5To6,
        AgeRange.From7To8 => From7To8,
        AgeRange.From9To10 => From9To10,
        AgeRange.From11AndUp => From11AndUp,
        _ => throw new NotSupportedException($"The specified '{ageRange}' age range is not supported"),
    };

    /// <summary>
    /// With only From0To4 set to NotSupported, ages 0-4 give false and ages 5-6, left at VeryEasy,
    /// give true.
    /// </summary>
    public bool IsSupportedBy(AgeRange ageRange) => SectionComplexityFor(ageRange) != NotSupported;
}
