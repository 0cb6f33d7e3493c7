/*
 * Asks a LookAtActionBlock whether it passes over a given action. A ProbeAction stands in for the
 * action and answers only which kinds it is and which shortcut it carries. Flags decide by kind,
 * while the lists in blockItemUse decide by item id or item type.
 */
using HalvexFramework.Battles;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.InventorySystem;

namespace HalvexFramework.Tests.Cameras;

/// <summary>Which actions a look passes over: by kind, the first kind counting, and by item type on the type tree.</summary>
public sealed class LookAtActionBlockTests : HeadlessFixture
{
    /// <summary>
    /// The item cases look ids up in the project, so it has to be started before IsBlocked is
    /// called.
    /// </summary>
    public LookAtActionBlockTests() => ItemProject.Start();

    [Fact]
    public void CounterAttacksAreBlockedByTheirFlagAndABaseAttackThatIsAnAbilityCountsAsABaseAttack()
    {
        var block = new LookAtActionBlock { blockCounterAttack = true, blockAbilities = true };
        Assert.True(block.IsBlocked(new ProbeAction(ActionType.CounterAttack)));
        // This action answers to both Attack and Ability. Attack counts first and its flag is off,
        // so the ability flag is not reached.
        Assert.False(block.IsBlocked(new ProbeAction(ActionType.Attack, alsoKind: ActionType.Ability)));
        Assert.True(block.IsBlocked(new ProbeAction(ActionType.Ability)));
        Assert.False(block.IsBlocked(new ProbeAction(ActionType.Defend)));
    }

    /// <summary>
    /// Ether is blocked through Drinks but not through Tonics, and Stone is not under Drinks: the
    /// search goes from the item's type up to its parents.
    /// </summary>
    [Theory]
    [InlineData(ItemProject.Goods, ItemProject.Potion, true)]
    [InlineData(ItemProject.Drinks, ItemProject.Ether, true)]
    [InlineData(ItemProject.Tonics, ItemProject.Ether, false)]
    [InlineData(ItemProject.Drinks, ItemProject.Stone, false)]
    public void AnItemWhoseTypeOrParentTypeIsListedIsBlocked(int listedType, int item, bool blocked)
    {
        var block = new LookAtActionBlock();
        block.blockItemUse.abilityType = [listedType];
        Assert.Equal(blocked, block.IsBlocked(new ProbeAction(ActionType.Item, new ItemShortcut(item, 1))));
    }

    [Fact]
    public void AListedItemIdIsBlockedWhateverItsType()
    {
        var block = new LookAtActionBlock();
        // For items the ability list holds item ids; no type is listed, so only the id can match.
        block.blockItemUse.ability = [ItemProject.Stone];
        Assert.True(block.IsBlocked(new ProbeAction(ActionType.Item, new ItemShortcut(ItemProject.Stone, 1))));
    }
}
