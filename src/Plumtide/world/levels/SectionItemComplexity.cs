/*
 * Holds one state for each of five complexities and sets the one that matches the section.
 * LevelsMapSectionNew calls SetComplexity when it sets up a band that has a badge.
 */
using Vantolo.Ludra.Core.StateManagment;

namespace Vantolo.Plumtide.World;

/// <summary>The badge that tells how hard a section is for the child's age.</summary>
public sealed class SectionItemComplexity : Component
{
    public required State VeryEasy { get; init; }
    public required State EasyState { get; init; }
    public required State MediumState { get; init; }
    public required State HardState { get; init; }
    public required State VeryHard { get; init; }
    public SectionComplexity Complexity { get; private set; }

    /// <summary>
    /// Complexity is assigned before the lookup runs, so it keeps the new value even if GetStateFor
    /// throws for an unsupported one.
    /// </summary>
    public void SetComplexity(SectionComplexity complexity) => GetStateFor(Complexity = complexity).Set();

    public State GetStateFor(SectionComplexity complexity) => complexity switch
    {
        SectionComplexity.VeryEasy => VeryEasy,
        SectionComplexity.Easy => EasyState,
        SectionComplexity.Medium => MediumState,
        SectionComplexity.Hard => HardState,
        SectionComplexity.VeryHard => VeryHard,
        _ => throw new NotSupportedException($"The '{complexity}' value is not supported"),
    };
}
