using Engine.InputSystem;
using Engine.Objects;
using Game.Components;

namespace Benchmarks.Tests.Scenarios;

public sealed class PlayThroughScenarioTests : HeadlessFixture
{
    public PlayThroughScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void WalkingInTheVillageTheCornerLineFollowsAriaAndAFrameAllocatesNothing()
    {
        using var scenario = new PlayThroughScenario();
        scenario.PlayTo("village");
        FieldOverlay overlay = GameObject.Find("Field Overlay")!.GetComponent<FieldOverlay>()!;
        string before = overlay.PositionLine;
        scenario.Backend.ScriptedInput.Press(KeyCode.RightArrow);

        long bytes = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 30; i++)
            {
                scenario.Frame();
            }
        });
        string walked = overlay.PositionLine;
        scenario.Frame();

        Assert.Equal(0, bytes);
        // The line is the walked position, each number to the hundredth, and a line handed out keeps its text.
        Assert.Matches(@"^Aria at -?\d+\.\d\d, -?\d+\.\d\d, -?\d+\.\d\d$", walked);
        Assert.NotEqual(before, walked);
        Assert.NotEqual(walked, overlay.PositionLine);
    }
}
