/*
 * Checks a combatant wrapped as a shortcut, on a project the constructor starts anew with errors
 * expected. Each test makes its own hero from setting 0 and compares object identity as well as
 * values, because a copy must share the name and ID but not the combatant. The last test leaves
 * the wrapper and works on the hero's own active shortcut.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

// A combatant as content: its copy holds a new combatant, quantities, equality and what it cannot do.
public sealed class CombatantShortcutTests : HeadlessFixture
{
    public CombatantShortcutTests()
        : base(startEngine: false)
    {
        ExpectErrors();
        CombatantProject.Start();
    }

    [Theory]
    [InlineData(-1, -1)]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    public void ACopyHoldsANewCombatantInAGroupOfItsOwnAndTakesAQuantityOfZeroOrMore(int asked, int carried)
    {
        Combatant hero = CombatantProject.Made(0);
        // With -1 in the source, asking for -1 ends at -1, while the row asking for 0 shows that
        // zero does replace it.
        var shop = new CombatantShortcut(hero, -1);

        var copy = (CombatantShortcut)shop.GetCopy(asked);

        Assert.Equal(carried, copy.Quantity);
        Assert.NotSame(hero, copy.Combatant);
        Assert.NotSame(hero.Group, copy.Combatant!.Group);
        Assert.Equal((hero.GetName(), hero.ID), (copy.Combatant.GetName(), copy.ID));
        Assert.False(copy.IsEqual(shop));
        // Quantity plays no part in equality: 1 against -1 over the same hero is equal.
        Assert.True(new CombatantShortcut(hero, 1).IsEqual(shop));
    }

    [Fact]
    public void ItIsNeverUsedAndWithoutACombatantCostsNothing()
    {
        Combatant hero = CombatantProject.Made(0);
        var shortcut = new CombatantShortcut(hero, 1);

        Assert.False(shortcut.IsUseable(UseableIn.Both) || shortcut.CanUse(hero, false, false) || shortcut.Use(hero, [hero], true)
            || shortcut.IsDropable() || shortcut.CanTarget(hero, hero));
        Assert.Empty(shortcut.GetPossibleTargets(hero, [hero]));
        Assert.Equal(("Hero", 0), (shortcut.GetName(), shortcut.SellPrice(hero)));
        Assert.Equal(0, new CombatantShortcut(null, 1).BuyPrice(hero));
        string type = string.Empty;
        shortcut.SaveGame().Get(DataSerializer.TYPE, ref type);
        Assert.Equal("CombatantShortcut", type);
    }

    [Fact]
    public void DisablingTheActiveShortcutClearsIt()
    {
        Combatant hero = CombatantProject.Made(0);
        hero.Shortcuts.Active = hero.Shortcuts.DefendShortcut;

        hero.Shortcuts.DisableActive();
        // The second call finds nothing active and must leave it so without throwing.
        hero.Shortcuts.DisableActive();

        Assert.Null(hero.Shortcuts.Active);
    }
}
