namespace Vantolo.Logic.Cubes;

/// <summary>One piece of the pile, in a colour of its own choosing.</summary>
public sealed class Shape : Component
{
    public required Sprite Sprite { get; init; }
    public required IReadOnlyList<Picture> Colors { get; init; }

    /// <summary>Where it rests.</summary>
    public float OriginY { get; private set; }

    public void SetColor() => Sprite.Picture = Colors.TakeRandomItem();

    public void Lift(float height)
    {
        OriginY = Node.LocalPosition.Y;
        Node.LocalPosition = (Node.LocalPosition.X, OriginY + height);
    }

    public void Land() => Node.PunchScale((0.08f, -0.12f, 0), 0.25f, vibrato: 6);

    protected override void OnStart() => SetColor();
}

/// <summary>The knock of a landing, a little higher each time.</summary>
public sealed class CubesFallSFX : Component
{
    public required AudioSource Source { get; init; }
    public required float CubesFallPitchStep { get; init; }

    public void PlayFallSound(int index)
    {
        Source.Pitch += CubesFallPitchStep * index;
        Source.Play();
    }
}
