/*
 * Checks the menu screens, their parts and the Chest's dialog as the sample project's data sets
 * them up. The constructor loads the project into the Halvex statics, and the tests read screens
 * from there, mostly by index, so reordering the screens in the data breaks them. Ids of boxes,
 * keys and selections are turned into names before comparing, which makes a failure readable and
 * catches an id that points to the wrong entry. No frames are run; a few tests call live objects
 * directly, such as the sub menu, the battle state and a hero's status effects.
 */
using Engine.InputSystem;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Menus;

// The sample's pause menu and the Chest's description as the data files give them.
public sealed class SampleMenuTests : HeadlessFixture
{
    public SampleMenuTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void MCallsThePauseMenuOutsideBattlesWithItemsQuitToMainMenuAndADescription()
    {
        MenuScreen menu = Halvex.MenuScreens!.data[0];
        // The key is checked by its name and by the physical key behind it, both found through the
        // screen's keyID.
        Assert.Equal(("Menu", "Menu", KeyCode.M), (menu.name, Halvex.InputKeys!.GetName(menu.keyID), Halvex.InputKeys.Get(menu.keyID)!.positiveKey));
        Assert.Equal((true, true, true, true, true, true, true), (menu.useKey, menu.closeOn2nd, menu.blockControl, menu.singleScreen, menu.pauseGame, menu.pauseTime, menu.freezePause));

        // The pair of checks shows that the battle alone blocks the menu: the requirements hold
        // first, then fail once the control counts one battle.
        Assert.True(menu.CheckRequirements());
        Halvex.Control.SetInBattle(1);
        Assert.False(menu.CheckRequirements());

        // Assert.Collection wants exactly one part for each check, in this order, so adding or
        // moving a part of the pause menu fails here.
        Assert.Collection(menu.part,
            part =>
            {
                MenuScreenItem?[] buttons = Assert.IsType<ButtonListMenuPart>(part).item;
                Assert.Equal(["Items", "Equipment", "Abilities", "Tactics", "Research", "Status", "Crafting", "Party", "Quests", "Monster Book", "Log", "Options",
                    "Quit to main menu"], buttons.Select(b => b!.button.button[0].name));
                // A screenID is an index into the menu screens, so 1 is the Items screen. The last
                // entry leaves the game and opens no screen.
                Assert.Equal((MenuItemType.MenuScreen, 1, MenuItemType.ExitGame), (buttons[0]!.type, buttons[0]!.screenID, buttons[^1]!.type));
                // Abilities and Tactics ask whose first; the others are the leader's.
                Assert.Equal(["Equipment/False", "Abilities/True", "Tactics/True", "Research/False", "Status/False", "Crafting/False", "Party/False", "Quests/False",
                    "Monster Book/False", "Log/False", "Options/False"],
                    buttons[1..^1].Select(b => $"{Halvex.MenuScreens!.data[b!.screenID].name}/{b.selectCom}"));
                Assert.Equal("Menu", Halvex.GUIBoxes!.GetName(((ButtonListMenuPart)part).guiBoxID));
            },
            part => Assert.Equal("Description", Halvex.GUIBoxes!.GetName(Assert.IsType<DescriptionMenuPart>(part).guiBoxID)),
            part => Assert.Equal("Menu Info", Halvex.GUIBoxes!.GetName(Assert.IsType<InformationMenuPart>(part).infoDisplay.guiBoxID)));
    }

    [Fact]
    public void TheLogScreenShowsTypesLogsAndTheChosenLogsTextSideBySide()
    {
        MenuScreen log = Halvex.MenuScreens!.data[5];
        LogMenuPart part = Assert.IsType<LogMenuPart>(log.part[0]);
        Assert.Equal(("Log", true), (log.name, log.pauseGame));
        // Multi on both links is what keeps the three boxes open beside each other, and each has a
        // box setting of its own.
        Assert.Equal((MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "Menu", "Item List", "Log Text"),
            (part.typeDisplay, part.display, part.displayText, Halvex.GUIBoxes!.GetName(part.guiBoxID), Halvex.GUIBoxes.GetName(part.guiBoxID2),
                Halvex.GUIBoxes.GetName(part.guiBoxID3)));
        Assert.Equal((true, "%n"), (part.useTextTitle, part.textTitle![0]));
    }

    // Each screen that starts empty says, in the menu's information box, what will fill it.
    [Theory]
    [InlineData("Research", "Research trees a hero has learned show here;")]
    [InlineData("Quests", "Quests you take on show here,")]
    [InlineData("Monster Book", "Monsters you meet in battle show")]
    [InlineData("Log", "Logs you learn show here: talk")]
    public void AScreenThatStartsEmptySaysWhatWillFillIt(string screen, string line)
    {
        // Single throws if the name is missing or used twice. The hint has to be the screen's last
        // part.
        MenuScreen shown = Halvex.MenuScreens!.data.Single(s => s.name == screen);
        InformationMenuPart hint = Assert.IsType<InformationMenuPart>(shown.part[^1]);
        Assert.Equal("Menu Info", Halvex.GUIBoxes!.GetName(hint.infoDisplay.guiBoxID));
        // Only the first element of the one page is compared, and in full, which is why the
        // expected texts stop in the middle of a sentence.
        Assert.Equal(line, LanguageTexts.Text(Assert.Single(hint.infoDisplay.page).informationElement![0].text));
    }

    [Fact]
    public void TheItemsScreenDrillsIntoTypesAndOffersUseDropAndThreeSlotsAndTheMenuNamesItsSelections()
    {
        MenuScreen items = Halvex.MenuScreens!.data[1];
        Assert.Equal("Items", items.name);
        InventoryMenuPart part = Assert.IsType<InventoryMenuPart>(items.part[0]);
        Assert.Equal((MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, "Menu", "Item List"),
            (part.typeDisplay, part.display, Halvex.GUIBoxes!.GetName(part.guiBoxID), Halvex.GUIBoxes.GetName(part.guiBoxID2)));
        Assert.True(part.useSubMenu);
        // The order counts twice: it is what the player reads, and the shortcut menu below is
        // taken from index 2.
        Assert.Equal([SubMenuAction.Use, SubMenuAction.Drop, SubMenuAction.AssignShortcut, SubMenuAction.Back], part.subMenu!.item.Select(i => i.type));
        AssignShortcutMenu slots = part.subMenu.item[2].shortcutMenu!;
        // Each slot is written as label, list index and index. Labels count from 1 and indexes
        // from 0, so "Slot 2/1/1" is list 1, index 1.
        Assert.Equal(["Slot 1/1/0", "Slot 2/1/1", "Slot 3/1/2"], slots.item.Select(i => $"{i.button.button[0].name}/{i.slot.listIndex}/{i.slot.index}"));
        // Assigning has no default button: its entry shows the sub menu item's own text.
        Assert.True(part.subMenu.Show(new ItemShortcut(0, 1), part, true));
        Assert.Equal(["Use", "Drop", "Assign", "Back"], part.subMenu.Choices.Select(c => c.Content.text));
        Assert.True(part.AcceptCallsSubMenu);

        CombatantSelectionsSettings selections = Halvex.CombatantSelections!;
        Assert.Equal(["Use on", "Menu User"], [selections.GetName(0), selections.GetName(1)]);
        MenuSettings menu = Halvex.MenuSettings!;
        // Using an item has its own selection, while choosing the menu's user and giving share
        // one, so a change to "Menu User" reaches both.
        Assert.Equal(("Use on", "Menu User", "Menu User"), (selections.GetName(menu.comItemID), selections.GetName(menu.comUserID), selections.GetName(menu.comGiveID)));
        CombatantSelection useOn = selections.Get(0)!;
        Assert.Equal((true, true, true), (useOn.onlyBattle, useOn.onlyAvailable, useOn.combatantChoice!.addHUDElements));
    }

    // Choosing whom an item is for, each hero's entry shows the effects on her, so the Antidote's is seen to cure her.
    [Fact]
    public void TheUseOnEntriesNameTheHerosStatusEffects()
    {
        HalvexFramework.Combatants.Group party = Halvex.Game.ActiveGroup;
        // The group must join before GetMember(0) can give a hero.
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        HalvexFramework.Combatants.Combatant aria = party.GetMember(0)!;
        var box = new GUIBox(Halvex.GUIBoxes!.Get(14)!);
        // Builds the labels afresh on each call, so the same function reads the entry before and
        // after the effect is added. The box only serves the layout and is never shown.
        string[] Shown()
        {
            var texts = new List<string>();
            foreach (HalvexFramework.HUD.HUDStatus element in Halvex.CombatantSelections!.Get(0)!.combatantChoice!.GetStatusElements()!)
            {
                // An element with nothing to show may leave the list null, which counts as no
                // texts.
                List<HalvexFramework.UI.BaseLabel>? labels = null;
                element.CreateLabels(box, ref labels, aria, new Engine.Mathematics.Rect(0, 0, 250, 24));
                texts.AddRange(labels?.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text) ?? []);
            }
            return [.. texts];
        }

        // The name must be absent first, or finding it later would prove nothing about the added
        // effect.
        Assert.DoesNotContain("Poison", Shown());
        aria.Status.Effects.Add(0, aria, null, true, false, null);
        // Ties effect id 0, added above, to the name looked for below.
        Assert.Equal("Poison", Halvex.StatusEffects!.GetName(0));
        Assert.Contains("Poison", Shown());
    }

    [Fact]
    public void EquipmentListsWeaponAndBodyBesideTheirPiecesWithBackFirstAndUnequipLast()
    {
        MenuScreen equipment = Halvex.MenuScreens!.data[2];
        EquipmentMenuPart part = Assert.IsType<EquipmentMenuPart>(equipment.part[0]);
        Assert.Equal(["Weapon", "Body"], [Halvex.EquipmentParts!.GetName(0), Halvex.EquipmentParts.GetName(1)]);
        // Back and unequip frame the pieces at the two ends of the list. The screen's second part
        // must be the description.
        Assert.Equal((MenuBoxDisplay.Multi, "Menu", "Item List", AddButtonType.First, AddButtonType.Last),
            (part.display, Halvex.GUIBoxes!.GetName(part.guiBoxID), Halvex.GUIBoxes.GetName(part.guiBoxID2), part.backButton.type, part.unequipButton.type));
        Assert.IsType<DescriptionMenuPart>(equipment.part[1]);
    }

    [Fact]
    public void AbilitiesListSkillAndMagicByTypeAndUseThroughUseOn()
    {
        MenuScreen abilities = Halvex.MenuScreens!.data[3];
        AbilityMenuPart part = Assert.IsType<AbilityMenuPart>(abilities.part[0]);
        Assert.Equal(("Abilities", MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, SubMenuAction.Use), (abilities.name, part.typeDisplay, part.display, part.defaultAction));
        Assert.Equal(["Skill", "Magic"], [Halvex.AbilityTypes!.GetName(0), Halvex.AbilityTypes.GetName(1)]);
        // This is the selection name that items use as well, so changing "Use on" affects both
        // screens.
        Assert.Equal("Use on", Halvex.CombatantSelections!.GetName(Halvex.MenuSettings!.comAbilityID));
    }

    [Fact]
    public void TacticsShowsTheBehaviourSlotsAndBelowThemTheRulesetSlotsWithCarefulInBrens()
    {
        MenuScreen tactics = Halvex.MenuScreens!.data[4];
        Assert.Equal(("Tactics", true), (tactics.name, tactics.allowPartChange));
        // The behaviour slots show last, so they have the focus at the start; Tab moves to the rulesets below them.
        AIRulesetMenuPart rulesets = Assert.IsType<AIRulesetMenuPart>(tactics.part[0]);
        AIBehaviourMenuPart behaviours = Assert.IsType<AIBehaviourMenuPart>(tactics.part[1]);
        // The two parts have separate slot boxes but share "Item List" for what can be put into a
        // slot.
        Assert.Equal(("Menu", "AI Slots", "Item List", "Item List"), (Halvex.GUIBoxes!.GetName(behaviours.slotBoxID), Halvex.GUIBoxes.GetName(rulesets.slotBoxID),
            Halvex.GUIBoxes.GetName(behaviours.behaviourBoxID), Halvex.GUIBoxes.GetName(rulesets.rulesetBoxID)));
        Assert.Equal((MenuBoxDisplay.Sequence, AddButtonType.Last), (behaviours.displayType, rulesets.unequipButton.type));
        // Goes from combatant 1, Bren, through the first ruleset slot to the ruleset's id, and
        // from there to its name.
        Assert.Equal("Careful", Halvex.AIRulesets!.GetName(Halvex.Combatants!.data[1].aiRulesetSlot[0].aiRulesetID));
    }

    [Fact]
    public void TheChestsDialogDescribesItsEntriesInTheDescriptionBox()
    {
        HalvexFramework.InventorySystem.ItemBoxChoice chest = Halvex.InventorySettings!.itemBoxCollection;
        Assert.True(chest.showDescription);
        // The Chest uses the same box setting as the pause menu's description, so restyling that
        // box changes both.
        Assert.Equal("Description", Halvex.GUIBoxes!.GetName(chest.description!.guiBoxID));
    }
}
