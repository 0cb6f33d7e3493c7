using Engine.InputSystem;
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
    public void MCallsThePauseMenuOutsideBattlesWithQuitToMainMenuAndADescription()
    {
        MenuScreen menu = Assert.Single(Halvex.MenuScreens!.data);
        Assert.Equal(("Menu", "Menu", KeyCode.M), (menu.name, Halvex.InputKeys!.GetName(menu.keyID), Halvex.InputKeys.Get(menu.keyID)!.positiveKey));
        Assert.Equal((true, true, true, true, true, true, true), (menu.useKey, menu.closeOn2nd, menu.blockControl, menu.singleScreen, menu.pauseGame, menu.pauseTime, menu.freezePause));

        Assert.True(menu.CheckRequirements());
        Halvex.Control.SetInBattle(1);
        Assert.False(menu.CheckRequirements());

        Assert.Collection(menu.part,
            part =>
            {
                MenuScreenItem quit = Assert.Single(Assert.IsType<ButtonListMenuPart>(part).item)!;
                Assert.Equal((MenuItemType.ExitGame, "Quit to main menu"), (quit.type, quit.button.button[0].name));
                Assert.Equal("Menu", Halvex.GUIBoxes!.GetName(((ButtonListMenuPart)part).guiBoxID));
            },
            part => Assert.Equal("Description", Halvex.GUIBoxes!.GetName(Assert.IsType<DescriptionMenuPart>(part).guiBoxID)));
    }

    [Fact]
    public void TheChestsDialogDescribesItsEntriesInTheDescriptionBox()
    {
        HalvexFramework.InventorySystem.ItemBoxChoice chest = Halvex.InventorySettings!.itemBoxCollection;
        Assert.True(chest.showDescription);
        Assert.Equal("Description", Halvex.GUIBoxes!.GetName(chest.description!.guiBoxID));
    }
}
