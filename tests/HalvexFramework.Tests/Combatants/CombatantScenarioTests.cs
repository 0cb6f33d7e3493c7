/*
 * Runs the benchmark scenario on the real sample project and checks that ticking allocates nothing
 * on the calling thread, then that the expected combatants stand in groups of six. The sample
 * folder is searched for on disk, and the shared Halvex state is reset after the test.
 */
using Benchmarks;

namespace HalvexFramework.Tests.Combatants;

public sealed class CombatantScenarioTests : IDisposable
{
    public void Dispose() => Halvex.Reset();

    [Fact]
    public void TheBenchmarkCombatantsAreMadeSixToAGroupAndTickWithoutAllocating()
    {
        var keys = new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2));
        var scenario = new CombatantScenario(new ProjectFolder(SampleFolder(), new SecurityHandler(keys), null).LoadProject(), 12);
        // One tick runs before measuring, so that first-use allocations are not counted in the
        // hundred ticks below.
        scenario.Tick(0.02f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            scenario.Tick(0.02f);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(["Aria", "Bren", "Cato", "Slime", "Goblin", "Wolf"], scenario.Combatants.Take(6).Select(c => c.GetName()));
        Assert.All(scenario.Combatants, c => Assert.True(c.IsInitialized && c.Group.Size == 6));
        // Distinct keeps the order of first appearance, so faction 0 must come before faction 1.
        Assert.Equal([0, 1], scenario.Combatants.Select(c => c.Group.FactionID).Distinct());
    }

    private static string SampleFolder()
    {
        // Climbs from the test's output folder towards the drive root. A folder counts when its
        // sample-project holds a Data folder, and the search throws if none does.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "sample-project");
            if (Directory.Exists(Path.Combine(candidate, "Data")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("sample-project not found above " + AppContext.BaseDirectory);
    }
}
