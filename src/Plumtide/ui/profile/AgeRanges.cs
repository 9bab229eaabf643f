namespace Vantolo.Plumtide.Profile;

/// <summary>How the age ranges are shown to parents: a label, and a plum tree that grows with the child.</summary>
public static class AgeRanges
{
    public static string LabelOf(AgeRange range) => range switch
    {
        AgeRange.From0To4 => "0-4",
        AgeRange.From5To6 => "5-6",
        AgeRange.From7To8 => "7-8",
        AgeRange.From9To10 => "9-10",
        AgeRange.From11AndUp => "10+",
        _ => throw new NotSupportedException($"{nameof(AgeRange)} {range} is not supported!"),
    };

    public static Picture PictureOf(AgeRange range) => $"ui/profile/art/growth-{(int)range}";
}
