using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

/// <summary>
/// What an engine object stands for, as the scene components on it tell: its combatant or its content. The helpers
/// here sit below the scene components, which fill it in.
/// </summary>
public interface IObjectContents
{
    /// <summary>
    /// The first combatant component on the object and its descendants, else on its root and the root's descendants:
    /// whether there is one, and its combatant, which may be unset.
    /// </summary>
    bool FindCombatant(GameObject obj, out Combatant? combatant);

    /// <summary>The combatant of the first combatant component under the object's root; none when there is none or it is unset.</summary>
    Combatant? GetRootCombatant(GameObject obj);

    /// <summary>
    /// The first content on the object (or, with <paramref name="inChildren"/>, under its root): the combatant of the
    /// first combatant component, else the first scene object whose conditions hold.
    /// </summary>
    IContent? GetContent(GameObject obj, bool inChildren);
}
