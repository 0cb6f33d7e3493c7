using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.HUDs;

// A target information box's combatant HUD: only a combatant HUD definition with elements gives one, laid out for its
// combatant; the level is placed under the name.
public sealed class CombatantHUDWrapperTests : CombatantHUDProject
{
    public CombatantHUDWrapperTests()
    {
        HUDStatus level = NameElement("Lv %");
        level.bounds.useLastElement = true;
        level.bounds.relativeTo = TextAnchor.LowerLeft;
        Halvex.HUDs!.data =
        [
            new HUDSetting { name = "Names", type = HUDType.Combatant, settings = new CombatantHUDSetting { element = [NameElement(), level] } },
            new HUDSetting { name = "Empty", type = HUDType.Combatant, settings = new CombatantHUDSetting() },
            new HUDSetting { name = "Information", type = HUDType.Information },
        ];
        Halvex.HUDs.SetRealIDs();
    }

    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, 2, false)]
    public void OnlyACombatantHUDWithElementsGivesTheBoxAHUD(bool useHUD, int hudID, bool given)
    {
        HUDWrapper? hud = new TargetInformationChoice().GetHUD(HUDWrapperPlacement.BelowContent, imp, useHUD, hudID, true);

        Assert.Equal(given, hud != null);
        if (hud is CombatantHUDWrapper wrapper)
        {
            Assert.Equal((HUDWrapperPlacement.BelowContent, true, imp), (wrapper.placement, wrapper.IsBestiary, wrapper.Combatant));
            Assert.Equal(2, wrapper.Elements!.Count);
        }
    }

    [Fact]
    public void TheWrapperLaysItsElementsOutOneUnderTheOtherAndGrowsTheRectangleToThem()
    {
        var wrapper = (CombatantHUDWrapper)new TargetInformationChoice().GetHUD(HUDWrapperPlacement.AboveContent, imp, true, 0, false)!;
        var box = new GUIBox(new GUIBoxSetting());
        var bounds = new Rect(10, 20, 200, 0);

        wrapper.CreateHUDContent(box, false, true, ref bounds);

        Assert.Equal(["Imp", "Lv 1"], wrapper.HUDContent.Select(c => Assert.IsType<TextLabel>(Assert.Single(c.label!)).text));
        MultiHUDContent first = wrapper.HUDContent[0], second = wrapper.HUDContent[1];
        Assert.Equal((10f, 20f), (first.bounds.x, first.bounds.y));
        Assert.Equal(first.bounds.yMax, second.bounds.y);
        Assert.Equal(second.bounds.yMax, bounds.yMax);
        Assert.Equal(200, bounds.width);
    }
}
