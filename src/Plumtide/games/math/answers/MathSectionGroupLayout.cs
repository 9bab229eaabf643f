using Vantolo.Plumtide;

namespace Vantolo.PT.Maths;

/// <summary>The section that plays a kind of sum.</summary>
public sealed record MathSectionConfiguration(MathSection MathSection, SectionAsset Section);

/// <summary>A house's section for each kind of sum. It names each kind at most once.</summary>
public sealed record MathSectionGroupLayout(IReadOnlyList<MathSectionConfiguration> MathSectionConfigurations);
