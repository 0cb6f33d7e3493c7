/*
 * Runs the sample project's own data through the engine, so a change to that data can break these
 * tests as well as a change to the code. The constructor skips the fixture's usual start and
 * initializes the engine from the sample. Most tests then let combatant group 0 join the active
 * party and take Aria, Bren and Cato by member index 0, 1 and 2. Ability ids follow the order of
 * names that the first test asserts: Slash 0, Fire 1 and Heal 2.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Abilities;

// The sample project's Slash, Fire and Heal, taught by the heroes' classes at level 1: Cato heals Aria and Bren burns a Slime.
public sealed class SampleAbilitiesTests : HeadlessFixture
{
    /// <summary>
    /// Positions of the two values in the sample's status list; they must follow that list if it is
    /// reordered.
    /// </summary>
    private const int HP = 0;
    private const int MP = 1;

    public SampleAbilitiesTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void EachHeroKnowsItsClassAbilityAndTheClericHealsWhileTheMageBurns()
    {
        Assert.Equal(["Slash", "Fire", "Heal", "Attack", "Slime Attack", "Steal"], Halvex.Abilities!.GetNames(false));
        Assert.Equal(["Skill", "Magic"], Halvex.AbilityTypes!.GetNames(false));
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant aria = party.GetMember(0)!;
        Combatant bren = party.GetMember(1)!;
        Combatant cato = party.GetMember(2)!;
        // The enemy is made by hand from definition 3 and placed in a group of its own, so that
        // the heroes' abilities see it as a foe. Create is followed by Init before any of its
        // values are read.
        Combatant slime = Halvex.Combatants!.Create(3, new Group(1))!;
        slime.Init();

        Assert.Equal(["Aria Slash,Steal", "Bren Fire", "Cato Heal"], new[] { aria, bren, cato }.Select(c => c.GetName() + " " + string.Join(",", c.Abilities.GetAbilities().Select(a => a.GetName()))));
        Assert.False(aria.Abilities.HasLearned(1, 1));

        StatusValue ariaHp = aria.Status[HP]!;
        ariaHp.SetValue(10, false, false, false, true, false, false);
        int catoMp = cato.Status[MP]!.GetValue();
        AbilityShortcut heal = cato.Abilities.GetLearned(2)!;
        Assert.True(heal.CanUse(cato, true, true));
        Assert.False(heal.Use(cato, [slime], false)); // an enemy is no ally
        Assert.True(heal.Use(cato, [aria], false));
        // Heal gives back 20 HP, from 10 to 30. Cato is down by a single cost of 4 MP after two
        // calls, so the refused use on the slime took nothing.
        Assert.Equal((30, catoMp - 4), (ariaHp.GetValue(), cato.Status[MP]!.GetValue()));

        int slimeHp = slime.Status[HP]!.GetValue();
        int brenMp = bren.Status[MP]!.GetValue();
        AbilityShortcut fire = bren.Abilities.GetLearned(1)!;
        Assert.True(fire.Use(bren, [slime], false));
        // Fire takes 15 HP, and the expected value stops at 0 in case the Slime has fewer.
        Assert.Equal((Math.Max(0, slimeHp - 15), brenMp - 5), (slime.Status[HP]!.GetValue(), bren.Status[MP]!.GetValue()));
    }

    /// <summary>
    /// A class keeps no abilities at its own levels and points to a development by id instead,
    /// class 0 to development 0 and so on. Changing Aria to class 1 therefore drops both Slash and
    /// Steal and leaves her with the mage's Fire alone.
    /// </summary>
    [Fact]
    public void TheClassesTeachThroughTheDevelopmentsFileAndAClassChangeSwapsTheArts()
    {
        Assert.Equal(["Warrior Arts", "Mage Arts", "Cleric Arts"], Halvex.AbilityDevelopments!.GetNames(false));
        Assert.All(Halvex.Classes!.data, type => Assert.Empty(type.abilityDevelopment.atLevel));
        Assert.Equal([[0], [1], [2]], Halvex.Classes.data.Select(type => type.abilityDevelopment.abilityDevelopmentID));
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant aria = party.GetMember(0)!;

        aria.Class.Change(1, false, true, true, false, false, false, false, false);

        Assert.Equal(["Fire"], aria.Abilities.GetAbilities().Select(a => a.GetName()));
    }

    // A skill dimmed at too little MP does nothing on Enter, so its description is the only place that says why.
    [Fact]
    public void EveryLevelThatCostsMPSaysItIsDimmedWhileMPIsShort()
    {
        var checkedLevels = new List<string>();
        for (int id = 0; id < Halvex.Abilities!.Count; id++)
        {
            Ability ability = Halvex.Abilities.Get(id)!;
            for (int lvl = 0; lvl < ability.level.Length; lvl++)
            {
                // A level without an active part gives null here, and comparing with true skips it
                // together with the levels that cost no MP.
                if (ability.level[lvl].active?.useCost.consume.Any(cost => cost.statusID == MP && cost.value > 0) != true)
                {
                    continue;
                }
                // The array counts levels from 0 and the shortcut from 1.
                string description = new AbilityShortcut(id, lvl + 1, AbilityActionType.Ability).GetDescription();
                checkedLevels.Add(ability.GetName() + " " + (lvl + 1));
                Assert.True(description.Contains("dimmed while MP is short", StringComparison.Ordinal),
                    ability.GetName() + " level " + (lvl + 1) + ": " + description);
            }
        }
        // Guards the loop itself: if the filter stopped matching, no description would be checked
        // and the test would still pass without this list.
        Assert.Equal(["Fire 1", "Fire 2", "Heal 1"], checkedLevels);
    }

    /// <summary>
    /// The party holds 5 Potions and 2 Ethers. Five Potions can be paid, which leaves 0 and 1 and
    /// takes 5 MP; six cannot, and then nothing at all is taken. The Ether is listed first, so
    /// paying item by item would already have removed it before the Potions ran short.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    public void ItemCostsArePaidFromTheSharedInventoryAllOrNone(int potions, bool paid)
    {
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant bren = party.GetMember(1)!;
        Combatant slime = Halvex.Combatants!.Create(3, new Group(1))!;
        slime.Init();
        // Fire asks for the Potions and one Ether besides its MP.
        Halvex.Abilities!.Get(1)!.level[0].active!.itemConsume =
            [new ItemCost { id = 1, quantityValue = new(1) }, new ItemCost { id = 0, quantityValue = new(potions) }];
        int mp = bren.Status[MP]!.GetValue();
        SubInventory items = party.Inventory.Items;

        Assert.Equal(paid, bren.Abilities.GetLearned(1)!.Use(bren, [slime], false));

        Assert.Equal(paid ? (0, 1, mp - 5) : (5, 2, mp), (items.GetCount(0), items.GetCount(1), bren.Status[MP]!.GetValue()));
    }

    [Fact]
    public void AnItemLearnCostIsCheckedTakenAndGivenBackThroughTheSharedInventory()
    {
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant bren = party.GetMember(1)!;
        // The cost is 2 of the party's 5 Potions: Consume leaves 3 and Refund brings back 5.
        // Raised to 6, the same cost fails its check.
        var cost = new LearnCost { type = LearnCostType.Item, item = new ItemCost { id = 0, quantityValue = new(2) } };
        SubInventory items = party.Inventory.Items;

        Assert.True(cost.CheckCosts(bren) && cost.Consume(bren));
        Assert.Equal(3, items.GetCount(0));
        cost.Refund(bren);
        Assert.Equal(5, items.GetCount(0));
        cost.item.quantityValue = new(6);
        Assert.False(cost.CheckCosts(bren));
    }
}
