using Vantolo.Plumtide.Memory;

namespace Vantolo.Memory.Picture;

/// <summary>The photo to remember: each of its characters in a colour of its own, posing for the camera.</summary>
public sealed class PhotoCard : Component
{
    public required IReadOnlyList<CharacterDude> Characters { get; init; }
    public string CharacterPose { get; init; } = "poses/tv";

    protected override void OnStart() => SetupCharacters();

    void SetupCharacters()
    {
        var colors = Colors();
        foreach (var (i, character) in Characters.Index())
        {
            var color = colors.TakeAndRemoveRandomItem();
            character.SetupCharater(30 + 10 * i, CharacterPose, CharacterOrientation.DEFAULT);
            character.SetSkin(color);
        }
    }

    public List<MemoryPictureCharacter> GetPhotoCharacters() => [.. Characters.Select(character => character.Node.Require<MemoryPictureCharacter>())];

    /// <summary>Every colour a character can be given, in order.</summary>
    public static List<CharacterDudeColor> Colors() => [.. Enum.GetValues<CharacterDudeColor>().Where(color => color != CharacterDudeColor.undefined)];
}
