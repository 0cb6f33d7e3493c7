using Engine.InputSystem;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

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
        Assert.Equal(("Menu", "Menu", KeyCode.M), (menu.name, Halvex.InputKeys!.GetName(menu.keyID), Halvex.InputKeys.Get(menu.keyID)!.positiveKey));
        Assert.Equal((true, true, true, true, true, true, true), (menu.useKey, menu.closeOn2nd, menu.blockControl, menu.singleScreen, menu.pauseGame, menu.pauseTime, menu.freezePause));

        Assert.True(menu.CheckRequirements());
        Halvex.Control.SetInBattle(1);
        Assert.False(menu.CheckRequirements());

        Assert.Collection(menu.part,
            part =>
            {
                MenuScreenItem?[] buttons = Assert.IsType<ButtonListMenuPart>(part).item;
                Assert.Equal(["Items", "Log", "Quit to main menu"], buttons.Select(b => b!.button.button[0].name));
                Assert.Equal((MenuItemType.MenuScreen, 1, MenuItemType.MenuScreen, 2, MenuItemType.ExitGame),
                    (buttons[0]!.type, buttons[0]!.screenID, buttons[1]!.type, buttons[1]!.screenID, buttons[2]!.type));
                Assert.Equal("Menu", Halvex.GUIBoxes!.GetName(((ButtonListMenuPart)part).guiBoxID));
            },
            part => Assert.Equal("Description", Halvex.GUIBoxes!.GetName(Assert.IsType<DescriptionMenuPart>(part).guiBoxID)));
    }

    [Fact]
    public void TheLogScreenShowsTypesLogsAndTheChosenLogsTextSideBySide()
    {
        MenuScreen log = Halvex.MenuScreens!.data[2];
        LogMenuPart part = Assert.IsType<LogMenuPart>(Assert.Single(log.part));
        Assert.Equal(("Log", true), (log.name, log.pauseGame));
        Assert.Equal((MenuTypeDisplay.GUIBox, MenuBoxDisplay.Multi, MenuBoxDisplay.Multi, "Menu", "Item List", "Log Text"),
            (part.typeDisplay, part.display, part.displayText, Halvex.GUIBoxes!.GetName(part.guiBoxID), Halvex.GUIBoxes.GetName(part.guiBoxID2),
                Halvex.GUIBoxes.GetName(part.guiBoxID3)));
        Assert.Equal((true, "%n"), (part.useTextTitle, part.textTitle![0]));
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
        Assert.Equal([SubMenuAction.Use, SubMenuAction.Drop, SubMenuAction.AssignShortcut, SubMenuAction.Back], part.subMenu!.item.Select(i => i.type));
        AssignShortcutMenu slots = part.subMenu.item[2].shortcutMenu!;
        Assert.Equal(["Slot 1/1/0", "Slot 2/1/1", "Slot 3/1/2"], slots.item.Select(i => $"{i.button.button[0].name}/{i.slot.listIndex}/{i.slot.index}"));
        Assert.True(part.AcceptCallsSubMenu);

        CombatantSelectionsSettings selections = Halvex.CombatantSelections!;
        Assert.Equal(["Use on", "Menu User"], [selections.GetName(0), selections.GetName(1)]);
        MenuSettings menu = Halvex.MenuSettings!;
        Assert.Equal(("Use on", "Menu User", "Menu User"), (selections.GetName(menu.comItemID), selections.GetName(menu.comUserID), selections.GetName(menu.comGiveID)));
        CombatantSelection useOn = selections.Get(0)!;
        Assert.Equal((true, true, true), (useOn.onlyBattle, useOn.onlyAvailable, useOn.combatantChoice!.addHUDElements));
    }

    [Fact]
    public void TheChestsDialogDescribesItsEntriesInTheDescriptionBox()
    {
        HalvexFramework.InventorySystem.ItemBoxChoice chest = Halvex.InventorySettings!.itemBoxCollection;
        Assert.True(chest.showDescription);
        Assert.Equal("Description", Halvex.GUIBoxes!.GetName(chest.description!.guiBoxID));
    }
}
