/*
 * Checks menu entries that stand for abilities, targets and equipment: which entries a level
 * lists, when an action skips the target list, and how use levels change. The ability tests adjust
 * the loaded project after BeginMenu, while the equipment tests go through BeginEquipment, which
 * adds parts and weapons and then prepares both heroes. Entries are chosen by index, so the order
 * in which a menu's items are set decides what Accept reaches.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.BattleManager.Menu;

public sealed class ShortcutEntryTests : BattleMenuProject
{
    /// <summary>
    /// Indices into the equipmentParts list built in BeginEquipment. The equipPart arrays of
    /// weapons and heroes follow the same order.
    /// </summary>
    private const int Hand = 0;
    private const int Off = 1;
    private const int Secret = 2;

    // Strike reaches 2.5 from Aria (at 0): the Imp at 2, not the Goblin at 3.
    private static void ShortStrike() =>
        Halvex.Abilities!.Get(Strike)!.GetLevel(0)!.active!.targetSettings.useRange = new TargetUseRangeSettings
        {
            ownUseRange = true,
            range = new UseRangeSettings
            {
                rangeDefault = new UseRange { type = BattleRangeType.Custom, custom = new BattleRangeSetting { useMax = true, maxRange = new HalvexFramework.Utilities.Range(2.5f) } },
            },
        };

    /// <summary>
    /// The Imp at 2 lies within 2.5, so the preselected target is used and the menu closes. The
    /// goblin at 3 is out of reach, so the target list opens instead, and it offers only the Imp.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void APreselectedGroupTargetIsUsedAtOnceOnlyWithinTheUseRange(bool goblinSelected, bool addedAtOnce)
    {
        BeginMenu(m => m.useGroupTarget = true);
        ShortStrike();
        // One selection is set up, and its target is the one stored under index 0 in
        // SelectedTargets.
        Halvex.BattleSettings!.groupTargetSelection = [new TargetSelection()];
        Halvex.Game.ActiveGroup.SelectedTargets[0] = goblinSelected ? goblin : Imp;
        Open();

        Accept(0);

        Assert.Equal(addedAtOnce, !Menu.IsOpen);
        if (addedAtOnce)
        {
            BaseAction action = Assert.Single(Battle.Actions.Queued.Concat(Battle.Actions.Active), a => a.User == Aria);
            Assert.Equal([Imp], action.target!);
        }
        else
        {
            Assert.Equal(BattleMenuMode.Target, Menu.Mode);
            Assert.Equal([Imp], Menu.Items!.OfType<TargetBMItem>().SelectMany(e => e.Targets));
        }
    }

    /// <summary>
    /// The list still runs in Target mode and its box exists but is hidden. Since each entry is a
    /// target, leaving the level cannot rely on a Back entry.
    /// </summary>
    [Fact]
    public void WithoutTheTargetMenuTheListHasNoBackEntryAndNoBox()
    {
        BeginMenu(settings: s => s.Set("useTargetMenu", false));
        Open();

        Accept(0);

        Assert.Equal(BattleMenuMode.Target, Menu.Mode);
        Assert.All(Menu.Items!, e => Assert.IsType<TargetBMItem>(e));
        Assert.True(Menu.Box!.hidden);
    }

    /// <summary>
    /// The learned level is 3. Going up from 3 stays at 3 without the loop and wraps to 1 with it;
    /// going down from 1 stays at 1 or wraps to 3. A step inside the range, 3 to 2, needs no loop.
    /// </summary>
    [Theory]
    [InlineData(false, 3, 1, false, 3)]
    [InlineData(true, 3, 1, true, 1)]
    [InlineData(false, 3, -1, true, 2)]
    [InlineData(false, 1, -1, false, 1)]
    [InlineData(true, 1, -1, true, 3)]
    public void UseLevelsStopAtTheLearnedLevelOrWrapWithTheLoop(bool loop, int from, int change, bool changed, int level)
    {
        BeginMenu();
        Halvex.GameControls!.loopAbilityLevels = loop;
        Ability sweep = Halvex.Abilities!.Get(Sweep)!;
        sweep.allowLvlChange = true;
        // The three levels share one object, so the rows differ in the level number and not in
        // what the ability does.
        sweep.level = [sweep.level[0], sweep.level[0], sweep.level[0]];
        var ability = new AbilityShortcut(Sweep, 3, AbilityActionType.Ability);
        // The shortcut starts at use level 3, so a change of from - 3 brings it to the row's
        // start: for 1 that is -2.
        ability.ChangeUseLevel(from - 3, false);
        Open();
        var entry = new AbilityBMItem(ability, new ChoiceContent());
        ChoiceContent before = entry.content!;

        Assert.Equal(changed, entry.ChangeUseLevel(change, Aria));

        Assert.Equal(level, ability.UseLevel);
        // A changed level replaces the entry's content, while a refused change keeps the same
        // object.
        Assert.Equal(changed, !ReferenceEquals(before, entry.content));
    }

    [Fact]
    public void AnAbilityWithoutLevelChangesKeepsItsEntry()
    {
        BeginMenu();
        Open();
        var entry = new AbilityBMItem(Aria.Abilities.Get(Sweep)!, new ChoiceContent());

        Assert.False(entry.ChangeUseLevel(1, Aria));
    }

    /// <summary>
    /// Both kinds add to the same list. An ability Aria does not have adds nothing, so Sweep's
    /// entry remains the single one.
    /// </summary>
    [Fact]
    public void ASingleAbilityKindAddsItsAbilityOrNothing()
    {
        BeginMenu();
        var list = new List<BMItem>();
        var sweep = new AbilityBattleMenuItem { singleAbility = true, abilityID = Sweep };
        var unknown = new AbilityBattleMenuItem { singleAbility = true, abilityID = 9 };

        sweep.AddToMenu(ref list, Aria, Menu.Settings, Command(sweep, BMItemType.Ability));
        unknown.AddToMenu(ref list, Aria, Menu.Settings, Command(unknown, BMItemType.Ability));

        Assert.Same(Aria.Abilities.Get(Sweep), Assert.IsType<AbilityBMItem>(Assert.Single(list)).Ability);
    }

    /// <summary>
    /// Builds a menu with the gear entry at 0 and the command entry at 1. The Sword fits the Hand
    /// alone, the Greatsword takes Hand and Off together, and Secret is a hidden part.
    /// </summary>
    private void BeginEquipment(Action<BattleMenu>? change = null)
    {
        var kind = new EquipmentBattleMenuItem { button = [new LanguageInfo("Gear")] };
        BeginMenu(m =>
        {
            m.item = [Command(kind, BMItemType.Equipment), Command(new CommandBattleMenuItem(), BMItemType.Command)];
            change?.Invoke(m);
        }, more:
        [
            List("equipmentParts", Named(new EquipmentPart(), "Hand"), Named(new EquipmentPart(), "Off"), Named(new EquipmentPart { hidden = true }, "Secret")),
            List("weapons",
                Named(new Weapon { equipPart = [true, false, false] }, "Sword"),
                Named(new Weapon { equipType = EquipType.Multi, equipPart = [true, true, false] }, "Greatsword")),
        ]);
        foreach (Combatant hero in new Combatant[] { Aria, bren })
        {
            hero.Setting.ownEquipment = true;
            hero.Setting.equipment = new AvailableEquipment { equipPart = [true, true, true], weapon = [true, true], armor = [] };
            // The heroes' settings change after the battle has begun, so the available parts must
            // be worked out again before the menu lists them.
            hero.Equipment.CheckAvailableParts(true);
        }
    }

    /// <summary>
    /// Gives each part as "part:piece", such as "Hand:Empty". Entries of other kinds, such as Back,
    /// are left out.
    /// </summary>
    private static string[] Titles(ActiveBattleMenu menu) => [.. menu.Items!.OfType<EquipmentPartBMItem>().Select(e => e.content!.Title!.text + ":" + e.content.Content.text)];

    [Fact]
    public void ThePartListSkipsHiddenPartsShowsEmptyOnesAndAMultiPartPieceOnEachOfItsParts()
    {
        BeginEquipment();
        Aria.Inventory.Add(new EquipShortcut(EquipSet.Weapon, 0, 1, 1), false, false, false);
        Open();
        Accept(0);
        Assert.Equal(BattleMenuMode.EquipmentPart, Menu.Mode);
        Assert.Equal(["Hand:Empty", "Off:Empty"], Titles(Menu));
        // The Sword in the inventory fits the Hand, so that entry is active; nothing Aria holds
        // fits Off, which is shown but inactive.
        Assert.Equal([true, false], Menu.Items!.OfType<EquipmentPartBMItem>().Select(e => e.content!.Active));

        Aria.Equipment.Equip(Hand, new EquipShortcut(EquipSet.Weapon, 1, 1, 1), null, null, false);
        // Going back and entering again makes the menu build the part list anew with the equipped
        // piece.
        Menu.Back();
        Finish();
        Accept(0);

        Assert.Equal(["Hand:Greatsword", "Off:Greatsword"], Titles(Menu));
        Assert.DoesNotContain(Menu.Items!, e => e is EquipmentPartBMItem { PartID: Secret });
    }

    /// <summary>
    /// Equipping is no battle action: nothing is queued and Aria goes on choosing from her base
    /// list. In a commanded menu the same step closes that menu and shows the commander's base list
    /// again.
    /// </summary>
    [Fact]
    public void EquippingShowsTheBaseListAgainAndACommandedMenuEnds()
    {
        BeginEquipment();
        Aria.Inventory.Add(new EquipShortcut(EquipSet.Weapon, 0, 1, 1), false, false, false);
        Open();
        Accept(0);
        Accept(0);
        Assert.Equal(BattleMenuMode.Equipment, Menu.Mode);
        Accept(0);

        Assert.Equal("Sword", Aria.Equipment[Hand].Equipment!.GetName());
        Assert.Equal((BattleMenuMode.List, 0, true), (Menu.Mode, Menu.HistoryDepth, Aria.Actions.IsChoosing));
        Assert.Empty(Battle.Actions.Queued);

        bren.Inventory.Add(new EquipShortcut(EquipSet.Weapon, 0, 1, 1), false, false, false);
        Accept(1);
        Accept(0);
        ActiveBattleMenu brens = bren.Battle.BattleMenu!;
        // Bren's menu is a separate one, so the choices go to it directly: gear, Hand, Sword.
        // Finish runs between them so that each choice is made on the box of the next level.
        brens.ChoiceSelected(0, brens.Box!);
        Finish();
        brens.ChoiceSelected(0, brens.Box!);
        Finish();
        brens.ChoiceSelected(0, brens.Box!);
        Finish();

        Assert.Equal("Sword", bren.Equipment[Hand].Equipment!.GetName());
        Assert.False(brens.IsOpen);
        Assert.Equal((true, BattleMenuMode.List), (Menu.IsOpen, Menu.Mode));
    }
}
