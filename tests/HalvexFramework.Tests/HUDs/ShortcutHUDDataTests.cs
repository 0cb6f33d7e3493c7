/*
 * Checks that a HUD file with older shortcut keys still gives the right settings and the right
 * picture on screen. The constructor loads the sample with the OlderSlots folder, joins a
 * combatant to the active group, recreates the HUDs and runs two frames. One test then reads the
 * loaded settings, the other the labels built from them.
 */
using Engine.Mathematics;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// A fixture's HUD file written with the older shortcut keys: the leader's slots 2 to 4 of the sample's first list (Escape,
// Slash and an empty one).
public sealed class ShortcutHUDDataTests : HeadlessFixture
{
    public ShortcutHUDDataTests()
        : base(1920, 1080)
    {
        // The data has to be loaded before the group is joined, and the group joined before the
        // HUDs are recreated, so that the leader's box has someone to show.
        Halvex.Initialize(SampleProject.LoadWith(Path.Combine(AppContext.BaseDirectory, "HUDs", "Fixtures", "OlderSlots")));
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Halvex.GUI.RecreateHUDs();
        Frames(2);
    }

    private static ShortcutHUD Element => ((CombatantHUDSetting)Halvex.HUDs!.Get(0)!.settings).element[0].shortcut!;

    [Fact]
    public void TheOlderKeysGiveNoInnerAssignAClickUseAndTheElementsOwnSlotLooks()
    {
        ShortcutHUD element = Element;
        Assert.Equal((ShortcutInnerAssignType.None, ShortcutHUDClickUseType.Use, true), (element.innerAssign, element.clickUseType, element.ownSlotLayouts));
        Color inactive = new(0.2f, 0.2f, 0.2f, 1);
        Assert.Equal((inactive, inactive), (element.slotLayout.empty.inactiveColor, element.slotLayout.assigned.inactiveColor));
    }

    [Fact]
    public void TheLeadersSlotsShowInTheFilesEmptyAndAssignedLooks()
    {
        CombatantMultiHUDInstance hud = Assert.IsType<CombatantMultiHUDInstance>(Assert.Single(Halvex.GUI.HUDs));
        var content = (CombatantHUDContent)Assert.Single(hud.Boxes).Content!;
        Assert.Equal("Aria", content.Combatant!.GetName());
        ShortcutLabel[] slots = [.. content.Elements[0]!.label!.Cast<ShortcutLabel>()];

        Assert.Equal([2, 3, 4], slots.Select(s => s.origin.Index));
        // An empty slot shows only "-": its index 4 is in its origin but not in its text.
        Assert.Equal(["2 Escape", "3 Slash", "-"], slots.Select(s => string.Concat(s.label!.OfType<TextLabel>().Select(t => t.text))));
    }
}
