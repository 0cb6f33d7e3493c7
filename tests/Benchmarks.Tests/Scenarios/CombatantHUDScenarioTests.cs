/*
 * Covers combatant HUDs in both UI modes: what is displayed after setup, what steady frames
 * allocate, and whether a rebuild lays the leader's elements out again. Each test makes its own
 * scenario and disposes it at the end.
 */
using Benchmarks.HUDs;
using HalvexFramework.HUD;

namespace Benchmarks.Tests.Scenarios;

public sealed class CombatantHUDScenarioTests : HeadlessFixture
{
    public CombatantHUDScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryCombatantShowsItsTwoHUDsThePartyItsBoxesAndASteadyFrameAllocatesNothing(bool newUI)
    {
        using var scenario = new CombatantHUDScenario(newUI, 12);
        Assert.Equal(newUI, HalvexFramework.Halvex.GUI.IsNewUI);
        Assert.Equal(3, scenario.PartyHUD.Boxes.Count);
        // Only HUDs that are displaying count toward the two, so an instance that exists but is
        // hidden fails the check.
        Assert.All(HalvexFramework.Halvex.Game.Combatants!.Combatants, c => Assert.Equal(2, c.UI.HUDs.OfType<HalvexFramework.HUD.CombatantSingleHUDInstance>().Count(hud => hud.Displaying)));
        Assert.Equal(CombatantHUDScenario.PartyElements, scenario.LeaderContent.Elements.Count(e => e?.label != null));

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.Frame();
            }
        }));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ARebuildLaysTheLeadersTenElementsOutAgain(bool newUI)
    {
        using var scenario = new CombatantHUDScenario(newUI, 12);
        MultiHUDContent first = scenario.LeaderContent.Elements[0]!;
        List<HalvexFramework.UI.BaseLabel> labels = first.label!;
        int count = labels.Count;
        // With an empty list here, the count compared at the end would be 0 on both sides and pass
        // without any layout.
        Assert.NotEqual(0, count);
        // The element may refill the list it showed: emptied here, only a layout that ran again fills it.
        labels.Clear();

        scenario.FrameRebuildingLeader();

        // Read through the element again rather than the kept list, so a layout may either refill
        // the old list or put a new one in its place.
        Assert.Equal(count, first.label!.Count);
        Assert.Equal(CombatantHUDScenario.PartyElements, scenario.LeaderContent.Elements.Count(e => e?.label != null));
    }
}
