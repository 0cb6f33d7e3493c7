using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Status;
using static HalvexFramework.Tests.BattleManager.GainsProject;

namespace HalvexFramework.Tests.BattleManager;

// A group template's money and item drops go into the loot of the group it joins, rolled at the join.
public sealed class GroupTemplateLootTests : HeadlessFixture
{
    [Theory]
    [InlineData(0, new int[0], new float[0], 1, new string[0])]
    [InlineData(5, new int[0], new float[0], 1, new[] { "Money:0:5" })]
    [InlineData(5, new[] { Potion, Ether }, new[] { 50f, 50f }, 1, new[] { "Money:0:5", "ItemShortcut:0:1" })]
    [InlineData(0, new[] { Antidote }, new[] { 20f }, 1, new[] { "ItemShortcut:2:2" })]
    [InlineData(3, new[] { Ether }, new[] { 20f, 50f }, 2, new[] { "Money:0:3", "ItemShortcut:1:1", "Money:0:3" })]
    public void MoneyAboveZeroAndTheDropsWhoseChancePassesJoinTheGroupsLoot(int gold, int[] items, float[] draws, int joins, string[] expected)
    {
        Start();
        var random = ChangeDraws.Install();
        foreach (float draw in draws)
        {
            random.Floats.Enqueue(draw);
        }
        // Potion always drops, Ether at 30 in 100, Antidote two at a time.
        ItemGain[] drops = [.. items.Select(item => item switch
        {
            Ether => Drop(Ether, chance: 30),
            Antidote => Drop(Antidote, 2),
            _ => Drop(item),
        })];
        var template = new CombatantGroup("Chest guards") { member = [], money = [gold], itemDrop = drops };
        var group = new Group(1);

        for (int i = 0; i < joins; i++)
        {
            template.Join(group);
        }

        Assert.Equal(expected, Entries(group.Loot).ConvertAll(e => e.Kind + ":" + e.ID + ":" + e.Quantity));
        // Every roll was made at the join.
        Assert.Empty(random.Floats);
        Assert.Empty(group.GetGroup());
    }
}
