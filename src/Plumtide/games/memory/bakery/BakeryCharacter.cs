using Vantolo.Plumtide.Characters;

namespace Vantolo.Plumtide.Memory;

/// <summary>A client: one of the creatures, in a colour of its own, who waits for a cake and cheers or sulks at it.</summary>
public sealed class BakeryCharacter : Component
{
    /// <summary>Settable, so that a copy keeps the client's colour.</summary>
    public CharacterDudeColor Color { get; set; }

    public required CharacterDude Character { get; init; }
    public string IdleAnimation { get; init; } = CreatureMoves.Idle;
    public string WinAnimation { get; init; } = CreatureMoves.WinCheer;
    public string LoseAnimation { get; init; } = CreatureMoves.Lose;

    /// <summary>Every colour but none, in order.</summary>
    public static IReadOnlyList<CharacterDudeColor> Colors { get; } =
        [CharacterDudeColor.red, CharacterDudeColor.green, CharacterDudeColor.blue, CharacterDudeColor.orange, CharacterDudeColor.yellow];

    public void SetRandomColor() => SetColor(Colors.TakeRandomItem());

    public void SetColor(CharacterDudeColor color)
    {
        Color = color;
        Character.SetSkin(color);
    }

    /// <summary>Idles, looped: with the client's own idle unless another is named.</summary>
    public void SetIdleAnimation(string? name = null) => Character.SetAnimation(name ?? IdleAnimation, 1, isLoop: true);

    public void Win() => Character.SetAnimation(WinAnimation, 1, isLoop: false);

    public void Lose() => Character.SetAnimation(LoseAnimation, 1, isLoop: false);
}

/// <summary>A small picture of the client being served, in the top right corner of the view.</summary>
public sealed class BakeryClientIcon : Component
{
    public required Node ClientContainer { get; init; }
    public string IdleAnimation { get; init; } = CreatureMoves.Wave;

    public void SetClientIcon(BakeryCharacter client)
    {
        ClientContainer.DestroyChildren();
        Node.Active = true;
        Node.Position = Camera.Main.ViewportToWorld((1, 1)).WithZ(Node.Position.Z);
        var copy = ClientContainer.Add(client.Node.Clone(), Vec2.Zero).Require<BakeryCharacter>();
        copy.SetColor(client.Color);
        copy.SetIdleAnimation(IdleAnimation);
    }
}
