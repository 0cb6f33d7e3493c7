/*
 * Tests the battle menu commands that put AI behaviours and rulesets into a combatant's slots.
 * BeginTactics builds a menu with both commands and a command for other members, then gives Aria
 * slots and a stocked collection. A test then opens the menu and walks down by index: command,
 * slot, optionally types, then the behaviour or ruleset. Choosing moves one piece between
 * collection and slot, so the tests check both sides as well as the level the menu returns to.
 */
using HalvexFramework.AI;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using static HalvexFramework.Tests.AI.AIContentProject;

namespace HalvexFramework.Tests.BattleManager.Menu;

// The AI behaviour and ruleset commands: Aria, player-controlled, with two empty behaviour slots and one ruleset slot;
// her collection holds Guard (type Root), Rush (Leaf, below Mid below Root) and Keen (Mid, while ATK is above 4).
public sealed class AIEntryTests : BattleMenuProject
{
    // The project's ability Guard hides the behaviour's name.
    private const int GuardBehaviour = global::HalvexFramework.Tests.AI.AIContentProject.Guard;

    private AIBehaviourBattleMenuItem tactics = null!;

    /// <summary>
    /// Builds the menu with Tactics at index 0, Rules at 1 and the member command at 2, the indexes
    /// the tests accept. The change runs on the item before the menu takes it.
    /// </summary>
    private void BeginTactics(int slots = 2, Action<AIBehaviourBattleMenuItem>? change = null)
    {
        tactics = new AIBehaviourBattleMenuItem { button = [new LanguageInfo("Tactics")], slotContent = [new LanguageContent("Slot % of %")], slotIndexDisplay = 1 };
        change?.Invoke(tactics);
        BeginMenu(m => m.item =
        [
            Command(tactics, BMItemType.AIBehaviour),
            Command(new AIRulesetBattleMenuItem { button = [new LanguageInfo("Rules")], unequipButton = { type = AddButtonType.Last } }, BMItemType.AIRuleset),
            Command(new CommandBattleMenuItem(), BMItemType.Command),
        ], more: [.. Files().Where(f => f.Item1 != "abilities")]);
        // Slots and collection can be filled only now, as Aria exists once the menu's project has
        // begun.
        Aria.AI.AddAIBehaviourSlots([.. Enumerable.Range(0, slots).Select(_ => new AIBehaviourSlotSetting { unequip = true })]);
        Aria.AI.AddAIRulesetSlots([new AIRulesetSlotSetting { unequip = true }]);
        // The order matters, because untyped lists show Guard, Rush, Keen and tests choose by
        // index. One piece of each is added, so equipping one brings its count to 0.
        foreach (int behaviour in new[] { GuardBehaviour, Rush, Keen })
        {
            Aria.Inventory.AICollection.AddAIBehaviour(behaviour, 1, false, false, false);
        }
        Aria.Inventory.AICollection.AddAIRuleset(Careful, 1, false, false, false);
        // Stops the test here if the AI would be choosing for Aria.
        Assert.True(Aria.IsPlayerControlled);
    }

    /// <summary>
    /// Joins title and content as "title:content", or gives the content alone for entries without a
    /// title, such as a back entry.
    /// </summary>
    private string[] Titles() => [.. Menu.Items!.Select(e => (e.content!.Title?.text is { } title ? title + ":" : string.Empty) + e.content.Content.text)];

    /// <summary>
    /// Both % signs take the slot's own number, counted from 1 through slotIndexDisplay. The second
    /// slot therefore reads "Slot 2 of 2", which is not a total.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(2, new[] { "Slot 1 of 1:Empty", "Slot 2 of 2:Empty" })]
    public void TheButtonListsTheOwnersSlotsTitledByTheirNumber(int slots, string[] shown)
    {
        BeginTactics(slots);
        Open();
        Assert.Equal(["Tactics", "Rules"], Shown[..2]);

        Accept(0);

        Assert.Equal(BattleMenuMode.AIBehaviourSlot, Menu.Mode);
        // The filter drops entries that are not slots, so with no slots nothing is left to
        // compare.
        Assert.Equal(shown, Titles().Where(t => t.StartsWith("Slot", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(AddButtonType.None, new[] { "Guard", "Rush", "Keen" })]
    [InlineData(AddButtonType.First, new[] { "Unequip", "Guard", "Rush", "Keen" })]
    [InlineData(AddButtonType.Last, new[] { "Guard", "Rush", "Keen", "Unequip" })]
    public void WithoutTypesASlotListsAllOwnedBehavioursAndTheUnequipEntryWhereAsked(AddButtonType unequip, string[] shown)
    {
        BeginTactics(change: t => t.unequipButton = new AddUnequipButton { type = unequip, useCustomButton = true, customButton = new LanguageInfoButton("Unequip") });
        Open();
        Accept(0);
        Accept(0);

        Assert.Equal(BattleMenuMode.AIBehaviour, Menu.Mode);
        // Type and name filters leave the back entry out of both comparisons, while the unequip
        // entry stays in, being an AIBehaviourBMItem too.
        Assert.Equal(shown, Shown.Where(s => s != "Back"));
        // Keen needs ATK above 4; an unequip entry of an empty slot is inactive too.
        Assert.Equal(shown.Select(s => s is "Guard" or "Rush"), Menu.Items!.OfType<AIBehaviourBMItem>().Select(e => e.content!.Active));
    }

    // Owned: Guard (Root), Keen (Mid) and Rush (Leaf); limited to Mid, Mid itself is listed for Keen.
    [Theory]
    [InlineData(false, new[] { "Root" }, 0, new[] { "Mid" })]
    [InlineData(true, new[] { "Leaf", "Mid" }, 0, new[] { "Rush", "Unequip" })]
    [InlineData(true, new[] { "Leaf", "Mid" }, 1, new[] { "Leaf" })]
    public void WithTypesASlotListsTheOwnedTypesAndOnlyALeafTypeListsBehavioursWithTheUnequipEntry(bool limit, string[] types, int chosen, string[] next)
    {
        // Without the limit the list starts at Root, and choosing it leads on to Mid. Limited to
        // Mid, index 0 is Leaf, which lists Rush, and index 1 is Mid, which leads to another type
        // list.
        BeginTactics(change: t =>
        {
            t.showTypes = true;
            t.limitAIType = limit;
            t.typeID = Mid;
            t.unequipButton = new AddUnequipButton { type = AddButtonType.Last, useCustomButton = true, customButton = new LanguageInfoButton("Unequip") };
        });
        Open();
        Accept(0);
        // The second slot is taken so that the slot index checked at the end is 1 and not the
        // default 0.
        Accept(1);
        Assert.Equal(BattleMenuMode.AIType, Menu.Mode);
        Assert.Equal(types, Shown.Where(s => s != "Back"));
        Assert.DoesNotContain("Unequip", Shown);

        Accept(chosen);

        Assert.Equal(next, Shown.Where(s => s != "Back"));
        // Unequip closes a list of behaviours and is missing from a list of types, so its presence
        // tells which mode to expect.
        Assert.Equal(next[^1] == "Unequip" ? BattleMenuMode.AIBehaviour : BattleMenuMode.AIType, Menu.Mode);
        Assert.All(Menu.Items!.OfType<AIBehaviourBMItem>(), e => Assert.Equal(1, e.SlotIndex));
    }

    [Fact]
    public void TheTypeListIsSortedByName()
    {
        BeginTactics(change: t => t.showTypes = true);
        // As a type of its own, Mid stands beside Root on the first level. Guard, of type Root,
        // was added first, so Mid in front shows sorting rather than the order of ownership.
        Halvex.AITypes!.Get(Mid)!.isSubType = false;
        Open();
        Accept(0);
        Accept(0);

        Assert.Equal(["Mid", "Root"], Shown.Where(s => s != "Back"));
    }

    [Fact]
    public void EquippingTakesTheBehaviourFromTheCollectionAndShowsTheBaseListAgainWithoutAnAction()
    {
        BeginTactics(change: t => t.unequipButton = new AddUnequipButton { type = AddButtonType.Last });
        Open();
        Accept(0);
        // Slot 1, then entry 1, which is Rush because the unequip entry comes last and shifts
        // nothing.
        Accept(1);
        Accept(1);

        Assert.Equal("Rush", Aria.AI.AIBehaviourSlot[1].AIBehaviour!.GetName());
        Assert.Equal(0, Aria.Inventory.AICollection.GetAIBehaviourQuantity(Rush));
        // Back on the base list with no history and Aria still choosing: equipping does not use up
        // her turn.
        Assert.Equal((BattleMenuMode.List, 0, true), (Menu.Mode, Menu.HistoryDepth, Aria.Actions.IsChoosing));
        Assert.Empty(Battle.Actions.Queued);

        Accept(0);
        Assert.Equal("Slot 2 of 2:Rush", Titles()[1]);
        Accept(1);
        // Found by its missing shortcut rather than by a fixed index, because the list changed
        // when Rush left the collection.
        Accept(Menu.Items!.ToList().FindIndex(e => e is AIBehaviourBMItem { Shortcut: null }));
        Assert.False(Aria.AI.AIBehaviourSlot[1].Equipped);
        Assert.Equal(1, Aria.Inventory.AICollection.GetAIBehaviourQuantity(Rush));
    }

    [Fact]
    public void ABehaviourTheCollectionNoLongerHoldsLeavesTheSlotEmptyAndTheOldOneGoesBack()
    {
        BeginTactics();
        Aria.AI.EquipAIBehaviour(GuardBehaviour, 0, true, true, false);
        Open();
        Accept(0);
        Accept(0);
        // Removed after the list was built, so the entry is still shown although the collection no
        // longer holds what it stands for.
        Aria.Inventory.AICollection.RemoveAIBehaviour(Rush, 1, false, false);
        Accept(1);

        Assert.False(Aria.AI.AIBehaviourSlot[0].Equipped);
        // The slot was emptied before the equip failed, so Guard is back in the collection and not
        // lost.
        Assert.Equal(1, Aria.Inventory.AICollection.GetAIBehaviourQuantity(GuardBehaviour));
        Assert.Equal(BattleMenuMode.List, Menu.Mode);
    }

    [Fact]
    public void RulesetsGoIntoTheRulesetSlotsAndACommandedMenuEnds()
    {
        BeginTactics();
        bren.AI.AddAIRulesetSlots([new AIRulesetSlotSetting { unequip = true }]);
        bren.Inventory.AICollection.AddAIRuleset(Still, 1, false, false, false);
        Open();
        // Entry 2 is the member command, and its first entry is Bren.
        Accept(2);
        Accept(0);
        ActiveBattleMenu brens = bren.Battle.BattleMenu!;
        // Accept works on Aria's menu, so Bren's is driven directly with his own box, followed by
        // Finish to let the change of level play out.
        brens.ChoiceSelected(1, brens.Box!);
        Finish();
        Assert.Equal(BattleMenuMode.AIRulesetSlot, brens.Mode);
        brens.ChoiceSelected(0, brens.Box!);
        Finish();
        // The party shares one inventory: Careful, then Still.
        Assert.Equal(BattleMenuMode.AIRuleset, brens.Mode);
        brens.ChoiceSelected(1, brens.Box!);
        Finish();

        Assert.Equal("Still", bren.AI.AIRulesetSlot[0].AIRuleset!.GetName());
        Assert.False(brens.IsOpen);
        // Setting the ruleset ended Bren's menu and brought the commander's back on its base list.
        Assert.Equal((true, BattleMenuMode.List), (Menu.IsOpen, Menu.Mode));
    }

    [Fact]
    public void OlderDataPlacesTheUnequipEntryFromItsTwoFlags()
    {
        // The flags are laid over a complete save. With addUnequip and unequipFirst both true, the
        // loaded button has to stand first.
        DataObject data = new AIBehaviourBattleMenuItem().GetData();
        data.Set("addBackType", true);
        data.Set("addUnequip", true);
        data.Set("unequipFirst", true);
        var read = new AIBehaviourBattleMenuItem();

        read.SetData(data);

        Assert.True(read.unequipButton.UnequipFirst);
    }
}
