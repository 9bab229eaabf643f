/*
 * Makes one house asset for each kind of sum, all with the same levels map scene. That scene gets
 * a table from each kind to the first section of its house, by which LevelsMapBridgesLayout picks
 * the section to show.
 */
using Vantolo.Plumtide;
using Vantolo.Plumtide.Tasks;
using Vantolo.Plumtide.World;

namespace Vantolo.PT.Maths;

/// <summary>The bridges' house in each town, and the levels map inside it.</summary>
public static class Bridges
{
    /// <summary>
    /// Stands before Houses, because static fields are set in textual order and the houses take
    /// this value.
    /// </summary>
    static readonly SceneAsset LevelsMap = new("BridgesLevelsMap", BuildLevelsMap);

    static readonly Dictionary<MathSection, SectionGroupAsset> Houses = Enum.GetValues<MathSection>().ToDictionary(
        sums => sums,
        sums => MathHouse.For(
            sums, "Bridges", "bridges.title", "games/math/bridges", BridgesScene.Build, levelsMap: LevelsMap,
            frame: MathHouse.Frame with { CanLose = false }));

    public static SectionGroupAsset House(MathSection sums) => Houses[sums];

    static void BuildLevelsMap(Scene scene) => scene.Spawn(new LevelsMapBridgesLayout
    {
        LevelsMap = LevelsMapScene.Build(scene),
        MathLevelLoader = scene.Spawn(new MathLevelLoader()),
        MathSectionGroupLayout = new([.. Houses.Select(house => new MathSectionConfiguration(house.Key, house.Value.Sections[0]))]),
    });
}
