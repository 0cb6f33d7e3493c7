/*
 * Tests the text code scenario: reading codes against a scan by hand, the text listing status
 * value changes, and a mixed text replaced in one go against the same replacement done step by
 * step. Reading codes and replacing plain text must also allocate nothing.
 */
using Benchmarks.Texts;

namespace Benchmarks.Tests.Scenarios;

public sealed class TextScenarioTests : HeadlessFixture
{
    public TextScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TheCodeReaderAgreesWithTheHandScanAndNumberCodesAndPlainTextAllocateNothing()
    {
        var scenario = new TextScenario(SampleProject.Load());
        Assert.Equal(500, scenario.Coded.Length);
        // Seven times the sum 0 + 1 + ... + (CodeCount - 1): ten codes would give 7 x 45 = 315.
        // Both readers must arrive at it.
        int expected = 7 * (TextScenario.CodeCount * (TextScenario.CodeCount - 1) / 2);
        Assert.Equal((expected, expected), (scenario.ReadCodes(), scenario.ScanCodes()));
        // Text without codes comes back as the same instance, not as an equal copy.
        Assert.Same(scenario.Plain, scenario.ReplacePlain());

        Assert.Equal(0, ThreadAllocation.Window(() =>
        {
            for (int i = 0; i < 100; i++)
            {
                scenario.ReadCodes();
                scenario.ReplacePlain();
            }
        }));
    }

    [Fact]
    public void TheChangeTextNamesEverySampleValue()
    {
        var scenario = new TextScenario(SampleProject.Load());

        string[] lines = scenario.ChangeText().Split('\n');

        Assert.Equal(HalvexFramework.Halvex.StatusValues!.Count, lines.Length);
        Assert.Equal(("HP -2", "MP +2 ~ +6"), (lines[0], lines[1]));
    }

    [Fact]
    public void TheMixedTextGivesWhatItsStepByStepReplacementGives()
    {
        var scenario = new TextScenario(SampleProject.Load());

        string replaced = scenario.ReplaceMixed();

        Assert.Equal(500, scenario.Mixed.Length);
        Assert.Equal(scenario.ReplaceStepByStep(), replaced);
        // A '#' left over would mean that some code was not replaced.
        Assert.DoesNotContain("#", replaced, StringComparison.Ordinal);
        Assert.Contains("Aria", replaced, StringComparison.Ordinal);
    }
}
