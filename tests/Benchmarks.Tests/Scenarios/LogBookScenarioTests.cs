/*
 * Checks a log book's titles, long content and change detection for allocation, and then the list
 * and text that its menu part shows after a refresh.
 */
using Benchmarks.Logs;

namespace Benchmarks.Tests.Scenarios;

public sealed class LogBookScenarioTests : HeadlessFixture
{
    public LogBookScenarioTests()
        : base(startEngine: false)
    {
    }

    [Fact]
    public void TitlesAndIdleChecksMakeNoBytesAndTheLongContentOneString()
    {
        var scenario = new LogBookScenario(SampleProject.Load());
        Assert.Equal("Title 9", scenario.Book.GetLogTitle(0));
        scenario.LongContent();
        // The line has 26 characters, so twenty make 520; at two bytes each plus 32, the
        // allocation limit below is 1072 bytes.
        Assert.Equal(20 * "A line of the log's text. ".Length, scenario.Content.Length);
        // Kept to show afterwards that idle change checks, and reading the content again, raised
        // no change.
        int changes = scenario.Changes;

        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            scenario.Titles();
            scenario.IdleFireChanged();
        }));
        // The content's string and nothing more: its characters, the string's header and length.
        Assert.InRange(SteadyAllocation.Bytes(scenario.LongContent), 1, (scenario.Content.Length * 2) + 32);
        Assert.Equal(changes, scenario.Changes);
    }

    [Fact]
    public void ThePartsRefreshListsEveryLogByTitleAndShowsTheFirstLogsText()
    {
        var scenario = new LogBookScenario(SampleProject.Load());
        scenario.Refresh();
        Assert.Equal(LogBookScenario.Logs + 1, scenario.Part.ContentChoices.Count);
        // The long log's last title, "Title 18", sorts before every other log's "Title 9".
        Assert.Equal(("Title 18", "Title 9"), (scenario.Part.ContentChoices[0].Content.text, scenario.Part.ContentChoices[1].Content.text));
        // Nothing was selected by hand: the refresh itself shows the text of the log sorted first,
        // which is the long one.
        Assert.Equal(("Title 18", 20 * "A line of the log's text. ".Length), (scenario.Part.TextTitle, scenario.Part.TextContent.Length));
    }
}
