/*
 * Checks that CheckBars corrects the stage percentages of the value bars a layout's HUD elements
 * show, and leaves other bars alone. An element's type decides which of its settings counts, so
 * the test gives four kinds a bar of their own and one kind a bar it does not use.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.Menus;

public sealed class CombatantChoiceLayoutTests : HeadlessFixture
{
    /// <summary>
    /// The stages rise from 80 to 95, which is the wrong order for CheckBars and so makes a
    /// correction visible.
    /// </summary>
    private static ValueBar Bar() => new() { image = [new ValueBarImage { percent = 80 }, new ValueBarImage { percent = 95 }] };

    private static float[] Stages(ValueBar bar) => [.. bar.image.Select(s => s.percent)];

    [Fact]
    public void CheckBarsOrdersTheStagesOfTheBarsTheOwnElementsShowAndNoOthers()
    {
        StartFramework();
        HUDStatus[] shown =
        [
            new HUDStatus { type = HUDStatusType.StatusValue, status = new StatusValueHUD { bar = Bar() } },
            new HUDStatus { type = HUDStatusType.Timebar, timebar = new TimebarHUD { bar = Bar() } },
            new HUDStatus { type = HUDStatusType.CastTime, castTime = new CastTimeHUD { bar = Bar() } },
            new HUDStatus { type = HUDStatusType.InventorySpace, invSpace = new InventorySpaceHUD { bar = Bar() } },
        ];
        // A bar another kind's settings hold is not drawn by the element, and a kind without its settings is passed over.
        var other = new HUDStatus { type = HUDStatusType.Information, status = new StatusValueHUD { bar = Bar() } };
        var layout = new CombatantChoiceLayout
        {
            informationElement = [.. shown, other, new HUDStatus { type = HUDStatusType.CastTime }, new HUDStatus { type = HUDStatusType.StatusValue, status = new StatusValueHUD() }],
        };

        layout.CheckBars();

        ValueBar?[] bars = [shown[0].status!.bar, shown[1].timebar!.bar, shown[2].castTime!.bar, shown[3].invSpace!.bar];
        // The first stage is raised to 100 and the second keeps its 95, which already lies below
        // it.
        Assert.All(bars, bar => Assert.Equal([100f, 95f], Stages(bar!)));
        Assert.Equal([80f, 95f], Stages(other.status!.bar!));
    }
}
