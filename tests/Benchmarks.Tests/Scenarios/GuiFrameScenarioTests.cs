/*
 * Drives an immediate-mode GUI frame with a simulated mouse, and draws a long wrapped label in
 * three font cases. Both tests run their frames once before measuring, then read the draw commands
 * left in the shared GUI.Commands.
 */
using Benchmarks.Gui;
using Engine.ImmediateGUI;

namespace Benchmarks.Tests.Scenarios;

public sealed class GuiFrameScenarioTests : HeadlessFixture
{
    public GuiFrameScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheBenchmarkFrameClicksAndAllocatesNothingOnceWarm()
    {
        using var scenario = new GuiFrameScenario(9);
        // The pointer has to be in place before the press. Press and release each get a frame of
        // their own, so the GUI sees the button go down and then up, which makes one click.
        scenario.Device.MoveMouse(20f, 720f - 40f);
        scenario.Device.PressMouseButton(0);
        scenario.RunFrame();
        scenario.Device.ReleaseMouseButton(0);
        scenario.RunFrame();

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 20; i++)
            {
                scenario.RunFrame();
            }
        });

        Assert.Equal(0, allocated);
        // Still 1 after the measured frames, so holding the pointer there without pressing adds no
        // clicks.
        Assert.Equal(1, scenario.Clicks);
        Assert.True(GUI.Commands.Count > 9);
    }

    [Theory]
    [InlineData(GuiFontCase.StandIn)]
    [InlineData(GuiFontCase.RealFontMeasured)]
    [InlineData(GuiFontCase.RealFont)]
    public void EveryFontCaseDrawsTheLongLabelWrappedAndAllocatesNothingOnceWarm(GuiFontCase fontCase)
    {
        // Declared before the scenario because using variables are disposed in reverse order: the
        // fonts must outlive the scenario that draws with them.
        using var fonts = new GuiFonts();
        using var scenario = new GuiFrameScenario(60, fonts.For(fontCase));
        scenario.RunFrame();
        scenario.RunWrappedLabel();

        long allocated = SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 5; i++)
            {
                scenario.RunFrame();
                scenario.RunWrappedLabel();
            }
        });

        Assert.Equal(0, allocated);
        // Pins the text's length, on which the 6 to 40 commands allowed below depend.
        Assert.Equal(420, scenario.LongText.Length);
        // One text command per line of the label, which wraps at 360 pixels.
        Assert.InRange(GUI.Commands.Count, 6, 40);
    }
}
