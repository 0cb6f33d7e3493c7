/*
 * Resolves usedObject to game objects and stores those that pass the variable filter under
 * selectedKey, as a list with all set or as a single object otherwise. Execute skips Select when
 * CombatantScopes.Cleared returns true, and finishes the step in both cases. Passes decides on
 * each object and uses the components field as its buffer.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events.Steps;

/// <summary>Stores the chosen objects (or the first one) under a key, filtered by the variables of their object-variables components.</summary>
[HalvexEventStep(typeof(BaseEvent))]
public class SelectGameObjectStep : BaseEventStep
{
    public StringValue selectedKey = new();
    public ListChangeType changeType = ListChangeType.Set;
    public bool all;
    public EventObjectSetting usedObject = new();
    public bool useFilter;
    public VariableCondition? condition;

    /// <summary>
    /// Buffer reused for each object tested; Passes empties it before and after use, so nothing
    /// carries over from one object to the next.
    /// </summary>
    private readonly List<ObjectVariablesComponent> components = [];

    public override void Execute(BaseEvent baseEvent)
    {
        if (!CombatantScopes.Cleared(baseEvent, selectedKey, changeType))
        {
            Select(baseEvent);
        }
        baseEvent.StepFinished(next);
    }

    private void Select(BaseEvent baseEvent)
    {
        if (useFilter && condition == null)
        {
            ReportMissing("condition", baseEvent, "the objects are not filtered");
        }
        VariableCondition? filter = useFilter ? condition : null;
        List<GameObject> objects = usedObject.GetObject(baseEvent);
        if (all)
        {
            // The filtered list is written even when every object was removed, unlike the single
            // case below, which then writes nothing.
            objects.RemoveAll(obj => !Passes(obj, filter));
            CombatantScopes.Write(baseEvent, selectedKey, objects, changeType);
            return;
        }
        // Takes the first object that passes, not simply the first found: if the first of three
        // fails and the second passes, the second is stored and the third is never tested.
        foreach (GameObject obj in objects)
        {
            if (Passes(obj, filter))
            {
                CombatantScopes.Write(baseEvent, selectedKey, obj, changeType);
                return;
            }
        }
    }

    private bool Passes(GameObject? obj, VariableCondition? filter)
    {
        // Missing objects are refused even without a filter, so they cannot end up under the key.
        if (obj == null || EngineObject.IsMissing(obj))
        {
            return false;
        }
        if (filter == null)
        {
            return true;
        }
        components.Clear();
        obj.GetComponentsInChildren(false, components);
        bool passes = false;
        // One matching component is enough. With a filter set, an object for which no component is
        // found fails.
        foreach (ObjectVariablesComponent component in components)
        {
            if (!EngineObject.IsMissing(component) && filter.CheckVariables(component.GetHandler()))
            {
                passes = true;
                break;
            }
        }
        components.Clear();
        return passes;
    }

    public override string GetNodeDetails() => CombatantScopes.Details(selectedKey, changeType, () =>
        usedObject.GetInfoText() + (all ? " (all)" : string.Empty));
}
