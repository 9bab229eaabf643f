namespace Vantolo.Logic.Sequence;

/// <summary>Stands the row along the route of its length, and the answers on their places in a random order.</summary>
public sealed class Spawner : Component
{
    public const int AnswerPlaces = 5, ShortestRoute = 7;

    public required Node TaskCharactersParent { get; init; }
    public required Node AnswerCharactersParent { get; init; }

    /// <summary>The whole row, with the places that are to be filled.</summary>
    public required IReadOnlyList<Func<Character>> TaskCharacters { get; init; }

    public required List<Func<Character>> AnswerCharacters { get; init; }
    public required Node AnswerCharactersRoute { get; init; }
    public Vec3 AnswerCharactersSize { get; init; } = (0.75f, 0.75f, 1);

    /// <summary>The children of a route are its places; each route has one more than the last.</summary>
    public required IReadOnlyList<Node> Routes { get; init; }

    public int AnswerCharacterOrder { get; init; } = 90;

    public Node TaskCharactersRoute => Routes[Math.Max(0, TaskCharacters.Count - ShortestRoute)];

    public void Spawn()
    {
        SpawnAnswerCharacters();
        SpawnTaskCharacters();
    }

    void SpawnAnswerCharacters()
    {
        AnswerCharacters.Shuffle();
        for (var i = 0; i < AnswerPlaces; i++)
        {
            var (character, place) = (AnswerCharacters[i](), AnswerCharactersRoute.Children[i].Position);
            character.SetUpCharacter(AnswerCharactersSize, AnswerCharactersParent, place, top: false, AnswerCharacterOrder + i);
        }
    }

    void SpawnTaskCharacters()
    {
        Character? previous = null;
        foreach (var (index, template) in TaskCharacters.Index())
        {
            var (character, place) = (template(), TaskCharactersRoute.Children[index]);
            character.SetUpCharacter(place.LocalScale, TaskCharactersParent, place.Position, top: true, layer: 0);
            if (previous is not null)
                ChangeOrder(character, previous);
            previous = character;
        }
    }

    // Whoever stands lower is nearer, and is drawn in front.
    static void ChangeOrder(Character character, Character previous)
    {
        var isLower = character.Node.LocalPosition.Y < previous.Node.LocalPosition.Y;
        character.ChangeLayer(previous.GetOrderInLayer() + (isLower ? 1 : -1));
    }
}

/// <summary>The question mark on the place that is asked.</summary>
public sealed class Question : Component
{
    Node questionShadow = null!;

    public required Func<Node> QuestionShadowTemplate { get; init; }

    /// <summary>How many seconds it takes to grow or shrink.</summary>
    public float QuestionSpeed { get; init; } = 0.3f;

    public void CreateQuestionShadow(Node correctAnswer, CancellationToken token)
    {
        questionShadow = Node.Add(QuestionShadowTemplate());
        questionShadow.Scale = 0;
        ScaleQuestion(1, token, correctAnswer);
    }

    /// <summary>Grows to 1 on <paramref name="correctAnswer"/>, or goes to any other size where it stands.</summary>
    public void ScaleQuestion(float endScale, CancellationToken token, Node? correctAnswer = null)
    {
        if (endScale == 1 && correctAnswer is not null)
            questionShadow.Position = correctAnswer.Position;
        questionShadow.ScaleTo(endScale, QuestionSpeed).KillOn(token);
    }
}
