using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Menu.Parts;

/// <summary>What the item entries of a research part ask of the part, when they are built and when their live texts renew.</summary>
public interface IResearchItemsOwner
{
    Combatant? User { get; }

    /// <summary>The research whose state changes renew the shown texts; none while the part listens to no user.</summary>
    ResearchHandler? Listened { get; }

    /// <summary>Whether the state flags list the items in the state, and the state's own layouts (none where it uses the standard ones).</summary>
    (bool listed, ContentLayout? own, ContentLayout? ownNew) StateLayouts(ResearchDisplayType state);
}
