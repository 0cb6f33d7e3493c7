using System.Globalization;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Events;

/// <summary>The objects a step works on, named through its event: an actor, a waypoint, spawned, found or global objects, or selected data.</summary>
public class EventObjectSetting : BaseData
{
    public StepObjectType type = StepObjectType.Actor;

    public int aID;

    public int wID;

    public int pID;

    /// <summary>The spawned object within the template slot; -1 for all of them.</summary>
    public int pID2 = -1;

    public StringValue objectKey = new();

    /// <summary>When set, each object is replaced by its child at this path.</summary>
    public string childName = string.Empty;

    /// <summary>A new list of the objects, which belongs to the caller.</summary>
    public List<GameObject> GetObject(BaseEvent baseEvent) => WithChildren(GetOwnObjects(baseEvent));

    /// <summary>
    /// Appends the objects to the caller's list; an actor of a battle event and found objects need no list of their
    /// own, so a step that keeps its list makes none.
    /// </summary>
    public void GetObject(BaseEvent baseEvent, List<GameObject> into)
    {
        int start = into.Count;
        switch (type)
        {
            case StepObjectType.Actor:
                baseEvent.GetActorObject(aID, into);
                break;
            case StepObjectType.FoundObjects:
                baseEvent.GetFoundObjects(objectKey.GetValue(), into);
                break;
            default:
                into.AddRange(GetOwnObjects(baseEvent));
                break;
        }
        for (int i = into.Count - 1; i >= start; i--)
        {
            if (EngineObject.IsMissing(into[i]))
            {
                into.RemoveAt(i);
            }
        }
        WithChildren(into, start);
    }

    public GameObject? GetFirstObject(BaseEvent baseEvent)
    {
        List<GameObject> list = GetObject(baseEvent);
        return list.Count > 0 ? list[0] : null;
    }

    /// <summary>A new list of the combatants, which belongs to the caller.</summary>
    public List<Combatant> GetCombatant(BaseEvent baseEvent)
    {
        List<Combatant> result = [];
        GetCombatant(baseEvent, result);
        return result;
    }

    /// <summary>Appends the combatants to the caller's list; a battle event's actors need no list of their own.</summary>
    public void GetCombatant(BaseEvent baseEvent, List<Combatant> result)
    {
        int start = result.Count;
        switch (type)
        {
            case StepObjectType.Actor:
                baseEvent.GetActorCombatant(aID, result);
                break;
            case StepObjectType.SelectedData:
                SelectedDataHelper.AddCombatants(baseEvent.SelectedData.Get(objectKey.GetValue()), result);
                break;
            case StepObjectType.Waypoint:
            case StepObjectType.Prefab:
            case StepObjectType.FoundObjects:
            case StepObjectType.GlobalObjects:
                foreach (Combatant? combatant in ComponentHelper.GetCombatants(GetOwnObjects(baseEvent)))
                {
                    if (combatant != null)
                    {
                        result.Add(combatant);
                    }
                }
                break;
        }
        for (int i = result.Count - 1; i >= start; i--)
        {
            if (result[i] is null)
            {
                result.RemoveAt(i);
            }
        }
    }

    public Combatant? GetFirstCombatant(BaseEvent baseEvent)
    {
        List<Combatant> list = GetCombatant(baseEvent);
        return list.Count > 0 ? list[0] : null;
    }

    public string GetInfoText() => type switch
    {
        StepObjectType.Actor => "Actor " + aID.ToString(CultureInfo.InvariantCulture),
        StepObjectType.Waypoint => "Waypoint " + wID.ToString(CultureInfo.InvariantCulture),
        StepObjectType.Prefab => "Prefab " + pID.ToString(CultureInfo.InvariantCulture),
        _ => type + " " + objectKey.GetInfoText(),
    } + (childName.Length > 0 ? " > " + childName : string.Empty);

    // The objects before the child rule.
    private List<GameObject> GetOwnObjects(BaseEvent baseEvent)
    {
        List<GameObject> list;
        switch (type)
        {
            case StepObjectType.Actor:
                list = baseEvent.GetActorObject(aID);
                break;
            case StepObjectType.Waypoint:
                list = baseEvent.GetWaypoint(wID);
                break;
            case StepObjectType.Prefab:
                list = baseEvent.GetSpawnedPrefab(pID, pID2);
                break;
            case StepObjectType.FoundObjects:
                list = baseEvent.GetFoundObjects(objectKey.GetValue());
                break;
            case StepObjectType.GlobalObjects:
                list = Halvex.Game.GetGlobalObjects(objectKey.GetValue());
                break;
            case StepObjectType.SelectedData:
                return SelectedDataHelper.GetGameObjects(baseEvent.SelectedData.Get(objectKey.GetValue()));
            default:
                return [];
        }
        list.RemoveAll(static o => EngineObject.IsMissing(o));
        return list;
    }

    // Each object from the start on replaced by its child at the path, where it has one.
    private List<GameObject> WithChildren(List<GameObject> list, int start = 0)
    {
        if (childName.Length == 0)
        {
            return list;
        }
        for (int i = start; i < list.Count; i++)
        {
            list[i] = TransformHelper.GetChildObject(childName, list[i]) ?? list[i];
        }
        return list;
    }
}
