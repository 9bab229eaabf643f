using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Attention.Disco.CharacterAccessories;
using static Vantolo.Attention.Disco.CharacterColor;
using static Vantolo.Attention.Disco.CharacterType;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Attention.Disco;

/// <summary>The disco: its house and its levels. Each section dances in a place of its own, by its number.</summary>
public static class DiscoHouse
{
    /// <summary>A few dancers, told apart by one thing: the kind, or the colour.</summary>
    public static readonly DiscoLevel[] PartyHall =
    [
        new(4, [Star, Ghost, Donut], [red], [none]),
        new(4, [Cornflake, Triangle, Star], [blue], [none]),
        new(4, [Star], [red, blue, green], [none]),
        new(5, [Ghost, Donut, Triangle, Star], [yellow], [none]),
        new(5, [Donut], [red, green, blue, orange], [none]),
        new(5, [Star, Ghost], [red, blue], [none]),
        new(6, [Cornflake, Star, Triangle, Ghost, Donut], [green], [none]),
        new(6, [Triangle, Donut, Ghost], [orange, blue], [none]),
    ];

    /// <summary>More dancers, in kinds and colours, and the first hats and glasses.</summary>
    public static readonly DiscoLevel[] Garden =
    [
        new(6, [Star, Ghost], [red, yellow], [none, hat_1]),
        new(7, [Cornflake, Donut, Triangle], [blue, green], [none]),
        new(7, [Ghost], [red, blue, yellow], [none, sunglass_1]),
        new(8, [Star, Triangle], [orange, green], [none, bow_tie_1]),
        new(8, [Donut, Cornflake, Ghost, Star], [red, blue], [none]),
        new(8, [Triangle], [yellow, red, blue, green], [none, horns_1]),
        new(9, [Ghost, Star, Donut], [green, orange, red], [none]),
        new(9, [Cornflake, Triangle], [blue, yellow], [none, moustache_1, hat_1]),
    ];

    /// <summary>A full floor, where many share a kind and a colour and only what they wear tells them apart.</summary>
    public static readonly DiscoLevel[] NightClub =
    [
        new(10, [Star, Ghost], [red, blue], [none, sunglass_1, sunglass_2]),
        new(10, [Donut, Triangle, Cornflake], [yellow, green], [bow_tie_1, bow_tie_2]),
        new(11, [Ghost, Star], [orange, blue, red], [none, hat_1]),
        new(11, [Cornflake, Donut], [red, green], [moustache_1, moustache_2, none]),
        new(12, [Triangle, Star, Ghost], [blue, yellow], [none, horns_1]),
        new(12, [Star, Donut], [red, orange, yellow], [none, sunglass_1]),
        new(12, [Ghost, Cornflake, Triangle, Donut], [green, blue], [bow_tie_1, hat_1]),
        new(12, [Star, Ghost, Donut, Triangle, Cornflake], [red, yellow, blue], [none, sunglass_2, moustache_2]),
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/memory/disco", "MemoryDisco", "disco.title",
        // Right or wrong, the dancers cheer or droop for two seconds before the pause locks and the result shows. A right pair
        // hides the question button; a wrong one leaves it as it was.
        frame: new() { PauseLock = PauseLock.AfterClosing, ClosingSeconds = 2, EndHidesQuestionButton = false },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), PartyHall, DiscoScene.Build),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), Garden, DiscoScene.Build),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, Easy, VeryEasy), NightClub, DiscoScene.Build),
        ]);
}
