using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using static Vantolo.Plumtide.SectionComplexityPerAgeRange;

namespace Vantolo.Memory.Apartments;

/// <summary>The house of rooms: its house in the town and its levels.</summary>
public static class ApartmentsHouse
{
    /// <summary>Two or three rooms: a family in one of them, or a neighbour in each.</summary>
    public static readonly ApartmentsLevel[] Neighbours =
    [
        "one-room 2 : star ghost / 1",
        "one-room 3 : donut cornflake triangle / 1",
        "unique 2 : moppy star / 1",
        "unique 2 : ghost unicorn / 2",
        "one-room 3 : yeti sausage / 1",
        "unique 3 : triangle donut jeans / 1",
        "unique 3 : star cornflake ghost unicorn / 2",
        "one-type 2 : moppy / 2",
    ];

    /// <summary>Three or four rooms, and two questions.</summary>
    public static readonly ApartmentsLevel[] Floors =
    [
        "unique 3 : ghost donut moppy / 2",
        "unique 4 : star triangle yeti cornflake / 2",
        "one-type 3 : star / 2",
        "unique 4 : jeans sausage ghost unicorn donut / 2",
        "one-type 3 : ghost / 2",
        "unique 4 : cornflake moppy triangle star / 2",
        "one-type 4 : donut / 2",
        "unique 4 : yeti ghost jeans star / 3",
    ];

    /// <summary>Five or six rooms, some with neighbours of one kind in five colours.</summary>
    public static readonly ApartmentsLevel[] Tower =
    [
        "unique 5 : star ghost donut moppy triangle / 2",
        "one-type 4 : cornflake / 3",
        "unique 6 : jeans sausage yeti unicorn star ghost / 3",
        "one-type 5 : triangle / 2",
        "unique 6 : donut moppy cornflake triangle ghost star / 3",
        "one-type 5 : star / 3",
        "unique 6 : yeti unicorn jeans sausage moppy donut cornflake / 3",
        "one-type 5 : ghost / 3",
    ];

    public static SectionGroupAsset House { get; } = SectionGroupAsset.Of("games/memory/apartments", "MemoryApartments", "apartments.title",
        frame: new() { ClosingSeconds = 0.25f },
        sections:
        [
            SectionAsset.Of(1, new(Easy, VeryEasy, VeryEasy, NotSupported, NotSupported), Neighbours, ApartmentsScene.Build),
            SectionAsset.Of(2, new(Medium, Easy, VeryEasy, VeryEasy, NotSupported), Floors, ApartmentsScene.Build),
            SectionAsset.Of(3, new(NotSupported, Medium, Easy, Easy, VeryEasy), Tower, ApartmentsScene.Build),
        ]);
}
