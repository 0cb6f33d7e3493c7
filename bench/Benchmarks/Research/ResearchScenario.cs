using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.TextSystem;

namespace Benchmarks.Research;

/// <summary>
/// One combatant of the sample project knowing ten research trees of ten timed items each, every item in research
/// and far from done, so each frame's tick moves all hundred; and a frame of owner changes, each recomputing every
/// item's duration.
/// </summary>
public sealed class ResearchScenario
{
    public const int Trees = 10;
    public const int Items = 10;

    public ResearchScenario(HalvexProjectAsset project)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        var trees = new ResearchTreeSetting[Trees];
        for (int t = 0; t < Trees; t++)
        {
            var items = new ResearchItemSetting[Items];
            for (int i = 0; i < Items; i++)
            {
                items[i] = new ResearchItemSetting { duration = ResearchItemDuration.Time, durationValue = new FloatValue(1e9f) };
            }
            trees[t] = new ResearchTreeSetting { languageInfo = [new LanguageInfo("Tree " + t)], limitResearch = false, item = items };
        }
        Halvex.ResearchTrees!.data = trees;
        Halvex.ResearchTrees.SetRealIDs();
        Owner = Halvex.Combatants!.Create(0, new Group())!;
        Owner.Init();
        for (int t = 0; t < Trees; t++)
        {
            Owner.Research.AddTree(t, false, false, false);
        }
        foreach (ResearchItem item in Owner.Research.GetItems(true, false, false, false, false, false))
        {
            item.StartResearch();
        }
        Owner.Research.StateChanged += () => StateChanges++;
        Owner.Research.Changed += _ => Changes++;
    }

    public Combatant Owner { get; }

    public int StateChanges { get; private set; }

    public int Changes { get; private set; }

    public void Tick(float time) => Owner.Research.Tick(time);

    /// <summary>The owner reports a change the given number of times, then the frame's tick.</summary>
    public void OwnerChanges(int count, float time)
    {
        for (int i = 0; i < count; i++)
        {
            Owner.FireChanged();
        }
        Owner.Research.Tick(time);
    }
}
