using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Abilities;

/// <summary>
/// The research trees a combatant knows and their items. The trees come with the research subsystem; until
/// then a combatant knows none, so every tree is unknown and nothing is in research.
/// </summary>
public class ResearchHandler
{
    private readonly Combatant owner;

    public ResearchHandler(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>The known trees or the state of their items changed.</summary>
    public event CombatantChanged? Changed;

    public Combatant Owner => owner;

    /// <summary>The number of items in research over all known trees.</summary>
    public virtual int InResearch => 0;

    /// <summary>Whether the tree is known, unknown or complete as asked; any other check is false.</summary>
    public virtual bool CheckTreeState(int treeID, ResearchTreeStateCheck check) => check == ResearchTreeStateCheck.Unknown;

    /// <summary>Whether the known tree holds the item in the state; false for an unknown tree.</summary>
    public virtual bool CheckItemState(int treeID, int itemIndex, ResearchItemState state) => false;

    /// <summary>Whether the known tree's item was researched a number of times that passes the check; false for an unknown tree.</summary>
    public virtual bool CheckItemResearchCount(int treeID, int itemIndex, int count, ValueCheck check) => false;

    public void FireChanged() => Changed?.Invoke(owner);
}
