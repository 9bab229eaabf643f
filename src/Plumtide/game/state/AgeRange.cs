namespace Vantolo.Plumtide;

/// <summary>The child's age range, which selects the content shown. Stored by name.</summary>
public enum AgeRange { From0To4 = 1, From5To6, From7To8, From9To10, From11AndUp }
