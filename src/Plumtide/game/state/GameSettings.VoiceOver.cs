namespace Vantolo.Plumtide;

public static partial class GameSettings
{
    /// <summary>For whom there are spoken prompts.</summary>
    public static class VoiceOver
    {
        /// <summary>How long a task waits before its first prompt, in milliseconds.</summary>
        public const int VoiceOverLoadingTime = 500;

        public static IReadOnlySet<LocaleIdentifier> SupportedLanguages { get; } =
            new HashSet<LocaleIdentifier> { new("en-GB"), new("en"), new("ru") };

        public static IReadOnlySet<AgeRange> SupportedAges { get; } =
            new HashSet<AgeRange> { AgeRange.From0To4, AgeRange.From5To6 };

        public static bool IsLocalizedFor(Locale locale) => SupportedLanguages.Contains(locale.Identifier);

        public static bool IsSupportedBy(AgeRange ageRange) => SupportedAges.Contains(ageRange);
    }
}
