/*
 * Loads the sample project and checks its grid cell types as they come out of the settings. The
 * names are checked first, in order, and the later arrays are read by that same order, so position
 * 2 is Mud and position 5 is Spring throughout. Adding, removing or moving a cell type in the
 * sample means changing each of these lists together.
 */
using HalvexFramework.Grid;

namespace HalvexFramework.Tests.Grid;

// The sample's cell types: Ground, Rock (blocked), Mud (move cost 2), Camp (Player), Den (Enemy), Spring (a Camp whose
// turn start gives Regen), each with a flat tile; and the arena's monster group.
public sealed class SampleCellTypesTests : HeadlessFixture
{
    public SampleCellTypesTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheSampleTypesCarryTheirBlockingCostsDeploymentTilesAndTheSpringsRegen()
    {
        BattleGridCellTypesSettings types = Halvex.BattleGridCellTypes!;
        Assert.Equal(["Ground", "Rock", "Mud", "Camp", "Den", "Spring"], types.GetNames(false));
        BattleGridCellTypeSingle[] single = [.. types.data.Select(t => t.singleCellType!)];

        Assert.Equal([false, true, false, false, false, false], single.Select(s => s.blocked));
        // The cost is asked without a combatant, so these are the types' own values.
        Assert.Equal([1f, 1f, 2f, 1f, 1f, 1f], single.Select(s => s.GetMoveCost(null)));
        Assert.Equal([GridDeploymentType.None, GridDeploymentType.None, GridDeploymentType.None, GridDeploymentType.Player, GridDeploymentType.Enemy, GridDeploymentType.Player],
            single.Select(s => s.deployment.type));
        Assert.Equal(["GroundTile", "RockTile", "MudTile", "CampTile", "DenTile", "SpringTile"], single.Select(s => s.prefab.prefab!.name));
        // Fails on no event as well as on two, so Spring must have exactly one. The effect is then
        // compared by name, looked up from its ID.
        GridCellEvent regen = Assert.Single(single[5].cellEvent);
        Assert.Equal((GridCellEventType.StatusEffect, GridCellEventStartType.StartTurn, "Regen"),
            (regen.type, regen.startType, Halvex.StatusEffects!.GetName(regen.statusEffect!.effectID)));
        Assert.Equal("Deep mud. Entering costs 2.", types.GetDescription(2));
        Assert.Equal("Arena Monsters", Halvex.CombatantGroups!.GetName(3));
    }
}
