/*
 * Opens ten boxes on either UI path and checks that a frame finds the pointer over one, draws all
 * ten labels and allocates nothing once warm.
 */
using Benchmarks.UI;
using Engine.Runtime;

namespace Benchmarks.Tests.Scenarios;

public sealed class GuiBoxesScenarioTests : HeadlessFixture
{
    public GuiBoxesScenarioTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameWithTenOpenBoxesFindsThePointerOverOneDrawsThemAndAllocatesNothingOnceWarm(bool newUI)
    {
        using var scenario = new GuiBoxesScenario(10, newUI);
        // This frame doubles as the warm-up for the window.
        Assert.True(scenario.Frame());
        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.Frame();
            }
        });
        Assert.Equal(0, allocated);
        Assert.Equal(10, scenario.GUI.GetBoxes(0).Count);
        Assert.NotNull(scenario.GUI.Focus);
        // Confirms which path ran, since the label count reads that path's list. Exactly ten
        // labels after more than 100 frames also shows that commands don't pile up from frame to
        // frame.
        Assert.Equal(newUI, scenario.GUI.IsNewUI);
        // Each box's label reaches the path's own command list.
        Assert.Equal(10, (newUI ? EngineHost.UICommands : EngineHost.GUICommands).AsSpan().ToArray().Count(c => c.text == "Box"));
    }
}
