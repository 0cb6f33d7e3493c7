/*
 * Uses the sample's items on Aria, her party and a Slime, and reads the result from HP, status
 * effects, the bestiary and the inventory log. The constructor builds a common starting point: the
 * party joined, Aria unequipped and hurt, and a recording inventory in place of the real one.
 * Tests about poison change the poison's setting first, then apply it through Poisoned, and then
 * use an item. Those changes go into the loaded project settings, not into a copy for one
 * combatant.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.InventorySystem;

// The sample's medicine used on the heroes: healing, curing, scanning, and what their status effects make of it.
public sealed class SampleItemUseTests : HeadlessFixture
{
    /// <summary>
    /// IDs in the sample project's lists: HP is a status value, the next three are items and Poison
    /// is a status effect.
    /// </summary>
    private const int HP = 0;
    private const int Potion = 0;
    private const int Ether = 1;
    private const int Antidote = 2;
    private const int Poison = 0;

    /// <summary>
    /// Stands in for the party's inventory with three units of each medicine. Its log notes
    /// removals as item ID and amount, so "remove 0 x1 notify" is one Potion taken with a
    /// notification.
    /// </summary>
    private readonly RecordingHeldItems held = new() { Units = { [Potion] = 3, [Ether] = 3, [Antidote] = 3 } };

    public SampleItemUseTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
        // Replaces the inventory service after Initialize; a test that needs the party's real
        // items installs CombatantItems over it.
        Use<ICombatantInventory>(held);
        Party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(Party);
        Aria = Party.GetMember(0)!;
        // Without her equipment: the vest's rolled MaxHP would move the values these tests read.
        Aria.Equipment.UnequipAll(null);
        Aria.Status.ResetStatus(false);
        Slime = Halvex.CombatantGroups.Create(1, 1)!.Leader!;
        // Hurts Aria after the reset, so the tests start at 5 of 40 HP and a heal has room to
        // show.
        Aria.Status[HP]!.SetValue(5, false, false, false, true, false, false);
    }

    private Group Party { get; }

    private Combatant Aria { get; }

    private Combatant Slime { get; }

    [Fact]
    public void APotionHealsHurtAriaAndUsesUpOneOfHerPartysPotions()
    {
        var potions = new ItemShortcut(Potion, 3);
        Assert.Equal([(50, Consider.No), (30, Consider.No)], Halvex.Items!.data.Take(2).Select(i => (i.targetChange.consume[0]!.value, i.targetSettings.isDead)));

        Assert.True(potions.Use(Aria, [Aria], false));

        // Her 40 HP at most take 35 of the potion's 50.
        Assert.Equal((40, 40), (Aria.Status[HP]!.GetValue(), Aria.Status[HP]!.GetMaxValue()));
        // Both sides must agree: the shortcut drops from 3 to 2, and the inventory is asked to
        // remove one unit.
        Assert.Equal(2, potions.Quantity);
        Assert.Equal(["remove 0 x1 notify"], held.Log);
        Assert.False(Aria.Status.IsDead);
    }

    [Fact]
    public void APotionFromThePartysOwnInventoryHealsAriaAndLeavesOneFewer()
    {
        // Switches from the recorder to the real inventory, so the count read below is changed by
        // the use itself.
        Use<ICombatantInventory>(new CombatantItems());
        SubInventory items = Aria.Inventory.Items;
        var potions = (ItemShortcut)items.Get(Potion)!;
        int before = items.GetCount(Potion);

        Assert.True(potions.Use(Aria, [Aria], false));

        Assert.Equal(40, Aria.Status[HP]!.GetValue());
        // Compared with the count before the use, so the test does not depend on how many Potions
        // the party starts with.
        Assert.Equal(before - 1, items.GetCount(Potion));
    }

    [Fact]
    public void AnAntidoteTakesPoisonOffAria()
    {
        Poisoned(Aria);
        var antidotes = new ItemShortcut(Antidote, 3);

        Assert.True(antidotes.Use(Aria, [Aria], false));

        Assert.False(Aria.Status.Effects.IsApplied(Poison));
        Assert.Equal(["remove 2 x1 notify"], held.Log);
    }

    [Fact]
    public void AScanningPotionCompletesTheEntryOfAMonsterAriaUsesItOnButNotOfAHero()
    {
        Halvex.GameSettings!.bestiary.useBestiary = true;
        // Emptied first, so the count of 1 below comes from the two uses in this test. The area is
        // set before scanning because the entry records it.
        Halvex.Game.Bestiary.Clear();
        Halvex.Game.SetArea(0, false);
        Item potion = Halvex.Items!.Get(Potion)!;
        potion.scanTarget = true;

        potion.Use(new ItemShortcut(Potion, 1), Aria, [Slime, Party.GetMember(1)!], false, false, null, null);
        // The Slime scanning Aria must add nothing, just as Bren, a fellow target in the first
        // use, must not get an entry.
        potion.Use(new ItemShortcut(Potion, 1), Slime, [Aria], false, false, null, null);

        Assert.True(Halvex.Game.Bestiary.IsComplete(Slime));
        Assert.Equal(1, Halvex.Game.Bestiary.Count);
        Assert.Equal([0], Halvex.Game.Bestiary.GetEntry(Slime)!.areaIDs);
    }

    [Theory]
    [InlineData(false, "default block")]
    [InlineData(true, "")] // her definition shows no blocking texts
    public void APoisonThatBlocksThePotionCountsABlockAndLeavesHerAsSheWas(bool noBlockTexts, string shown)
    {
        var output = new RecordingOutput();
        output.Install();
        NamedText.InstallDefaults();
        // Blocks what the item does to its target, not the use itself, so the call still goes
        // through and is counted as a block.
        Halvex.StatusEffects!.Get(Poison)!.blockItemChanges.item = [Potion];
        Aria.Setting.blockFlyingTextsBlocking = noBlockTexts;
        Poisoned(Aria);
        Combatant bren = Party.GetMember(1)!;
        bren.Status[HP]!.SetValue(5, false, false, false, true, false, false);
        var action = new BaseAction();

        Halvex.Items!.Get(Potion)!.Use(new ItemShortcut(Potion, 3), Aria, [Aria, bren], false, false, action, 1, 1, null, null);

        Assert.Equal((1, 1), (action.Results.block, action.Results.hit));
        // Aria stays at 5 HP while Bren, who is not poisoned, is healed to his maximum by the same
        // use; hence one block and one hit.
        Assert.Equal((5, bren.Status[HP]!.GetMaxValue()), (Aria.Status[HP]!.GetValue(), bren.Status[HP]!.GetValue()));
        // Other output is filtered out. With no matching line the join gives an empty string, the
        // expected value when Aria's setting suppresses the texts.
        Assert.Equal(shown, string.Join(",", output.Lines.Where(l => l.Contains("block", StringComparison.Ordinal))));
    }

    [Theory]
    [InlineData("all items", false, false)]
    [InlineData("the potion", false, true)]
    [InlineData("medicine", false, false)]
    [InlineData("no item", true, true)]
    public void APoisonThatBlocksItemsRefusesTheirUse(string blocked, bool potion, bool ether)
    {
        StatusEffectSetting poison = Halvex.StatusEffects!.Get(Poison)!;
        // "no item" matches no case on purpose: the poison then blocks nothing and serves as the
        // control.
        switch (blocked)
        {
            case "all items":
                poison.blockItems = true;
                break;
            case "the potion":
                poison.blockItemUse.item = [Potion];
                break;
            case "medicine":
                // Blocks by item type. Ether shares the Potion's type, so both are refused
                // although only the Potion is looked up here.
                poison.blockItemUse.itemType = [Halvex.Items!.Get(Potion)!.itemType];
                break;
        }
        Poisoned(Aria);

        Assert.Equal((potion, ether), (new ItemShortcut(Potion, 1).CanUse(Aria, true, true), new ItemShortcut(Ether, 1).CanUse(Aria, true, true)));
    }

    [Theory]
    [InlineData(Potion, false)]
    [InlineData(Ether, true)]
    public void APoisonThatEndsOnThePotionEndsWhenSheTakesIt(int ends, bool stays)
    {
        // Aria always takes a Potion below. When the poison is set to end on Ether instead, it has
        // to stay.
        Halvex.StatusEffects!.Get(Poison)!.endOnItemUse.item = [ends];
        Poisoned(Aria);

        Assert.True(new ItemShortcut(Potion, 3).Use(Aria, [Aria], false));

        Assert.Equal(stays, Aria.Status.Effects.IsApplied(Poison));
    }

    private void Poisoned(Combatant combatant)
    {
        new StatusEffectCast { effectCast = EffectCast.Add, effectID = Poison }.ChangeEffect(Slime, combatant, false, null);
        // Guards the callers: a test expecting the poison to be gone would pass for nothing if it
        // had never taken hold.
        Assert.True(combatant.Status.Effects.IsApplied(Poison));
    }
}
