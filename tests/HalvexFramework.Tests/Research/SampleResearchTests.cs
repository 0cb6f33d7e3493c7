/*
 * Walks one combatant through the sample project's single research tree, with its three items
 * researched in order. The constructor loads the project without starting the engine, so research
 * time passes only where the test calls Tick. The steps share one party member and depend on their
 * order: brewing has to finish before Toughness starts, and each item is driven by its own means,
 * namely time, manual progress or an immediate start.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Research;

// The sample's Herb Lore: brewing Potions over game time for an Antidote, Toughness by events, First Aid at once.
public sealed class SampleResearchTests : HeadlessFixture
{
    private const int Potion = 0;
    private const int Antidote = 2;
    private const int MaxHP = 2;
    private const int EXP = 4;

    public SampleResearchTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void HerbLoreBrewsPotionsOneItemAtATimeRaisesMaxHPAndTeachesHeal()
    {
        Assert.Equal(["Lore"], Halvex.ResearchTypes!.GetNames(false));
        Assert.Equal(["Herb Lore"], Halvex.ResearchTrees!.GetNames(false));
        Assert.Equal(["Brew Potions", "Toughness", "First Aid"], Halvex.ResearchTrees.GetNames(0, false));
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        Combatant aria = party.GetMember(0)!;
        aria.Research.AddTree(0, false, false, false);
        ResearchTree lore = aria.Research.GetTree(0)[0];
        ResearchItem brew = lore.GetItem(0)!;
        // Counts are taken as baselines because the member may already carry items; later asserts
        // compare against them, not against fixed numbers.
        int potions = aria.Inventory.GetCount(new ItemShortcut(Potion, 1));
        aria.Inventory.Add(new ItemShortcut(Antidote, 1), false, false, false);
        int antidotes = aria.Inventory.GetCount(new ItemShortcut(Antidote, 1));

        brew.StartResearch();
        // While the brew is running, the next item reports LimitFail, so only one item of the tree
        // can be in research at once.
        Assert.Equal((ResearchItemState.InResearch, ResearchDisplayType.LimitFail), (brew.State, lore.GetItem(1)!.GetResearchDisplayType()));
        Assert.Equal(antidotes - 1, aria.Inventory.GetCount(new ItemShortcut(Antidote, 1)));
        brew.CancelResearch();
        // The antidote is taken at the start, not at the end, and a cancel gives it back.
        Assert.Equal(antidotes, aria.Inventory.GetCount(new ItemShortcut(Antidote, 1)));
        brew.StartResearch();
        aria.Research.Tick(2.5f);
        aria.Research.Tick(2.5f);
        Assert.Equal((ResearchItemState.Researched, potions + 2), (brew.State, aria.Inventory.GetCount(new ItemShortcut(Potion, 1))));

        int maxHP = aria.Status[MaxHP]!.GetBaseValue();
        ResearchItem toughness = lore.GetItem(1)!;
        toughness.StartResearch();
        // Ten units of time leave Toughness unfinished; only ManualProgress moves it on, and
        // completing it raises the base value by 10.
        aria.Research.Tick(10);
        Assert.Equal(ResearchItemState.InResearch, toughness.State);
        toughness.ManualProgress(3);
        Assert.Equal(maxHP + 10, aria.Status[MaxHP]!.GetBaseValue());

        // First Aid costs all 5 EXP set here, which is why the value ends at 0.
        aria.Status[EXP]!.SetValue(5, false, false, false, true, false, false);
        lore.GetItem(2)!.StartResearch();
        Assert.True(aria.Abilities.HasLearned(2, 1));
        Assert.Equal((ResearchItemState.Complete, 0), (lore.GetItem(2)!.State, aria.Status[EXP]!.GetValue()));
    }
}
