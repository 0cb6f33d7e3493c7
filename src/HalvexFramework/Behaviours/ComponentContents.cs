/*
 * Resolves an engine object to a combatant or other content by searching for components on the
 * object, below it or from its hierarchy root.
 */
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>An engine object stands for the combatant of its combatant component, else for its scene object.</summary>
internal sealed class ComponentContents : IObjectContents
{
    /// <summary>
    /// Tries the object and its children before the whole hierarchy. The result tells that a
    /// component was found, so it can be true while the combatant is null.
    /// </summary>
    public bool FindCombatant(GameObject obj, out Combatant? combatant)
    {
        CombatantComponent? component = obj.GetComponentInChildren<CombatantComponent>()
            ?? obj.transform.root.gameObject.GetComponentInChildren<CombatantComponent>();
        combatant = component?.combatant;
        return component is not null;
    }

    public Combatant? GetRootCombatant(GameObject obj) => obj.transform.root.gameObject.GetComponentInChildren<CombatantComponent>()?.combatant;

    public IContent? GetContent(GameObject obj, bool inChildren)
    {
        // With inChildren the search starts at the root, so parents and siblings count too;
        // otherwise only components on the object itself do.
        GameObject from = inChildren ? obj.transform.root.gameObject : obj;
        CombatantComponent? component = inChildren ? from.GetComponentInChildren<CombatantComponent>() : from.GetComponent<CombatantComponent>();
        if (component?.combatant is { } combatant) return combatant;
        SceneObjectComponent? sceneObject = inChildren ? from.GetComponentInChildren<SceneObjectComponent>() : from.GetComponent<SceneObjectComponent>();
        return sceneObject?.GetSceneObject() ?? (IContent?)component?.combatant;
    }
}
