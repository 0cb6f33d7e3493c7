using HalvexFramework.Status;

namespace HalvexFramework.Abilities;

/// <summary>The project's list of <see cref="AbilityTree"/> entries, "abilityTrees".</summary>
public class AbilityTreesSettings : LanguageDataListSettings<AbilityTree>
{
    public AbilityTreesSettings(HalvexProjectAsset project)
    {
        data = [new AbilityTree("Default Tree")];
        Load(project);
    }

    public override string FILENAME => "abilityTrees";

    protected override string EntryWord => "AbilityTree";

    /// <summary>
    /// Upkeep after status value <paramref name="index"/> changed its kind, whatever the new kind: no leaf of any
    /// tree keeps a cost paid from it. Item costs pay with no status value, so they stay whatever their unused ID.
    /// </summary>
    public void SetStatusValueType(int index, StatusValueType type)
    {
        foreach (AbilityTree? tree in data)
        {
            if (tree == null)
            {
                continue;
            }
            foreach (AbilityLeaf? leaf in tree.ability)
            {
                if (leaf != null)
                {
                    leaf.learnCost = Array.FindAll(leaf.learnCost,
                        cost => cost == null || cost.type != LearnCostType.Experience || cost.statusID != index);
                }
            }
        }
    }

    protected override AbilityTree CreateEntry() => new("New");
}
