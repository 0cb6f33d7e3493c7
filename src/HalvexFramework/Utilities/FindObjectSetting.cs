/*
 * Collects scene objects by name, tag or component type and can narrow them by distance to a user.
 * Both Find methods end in the ref overload, which scans candidates when several results or a
 * range are wanted and otherwise makes one single-object lookup. With a range, a single result and
 * useNearest, the scan gathers everything in range and KeepNearest then cuts the list to one.
 * SetData loads the settings and lets two further keys override them.
 */
using Engine.Objects;

namespace HalvexFramework.Utilities;

/// <summary>How to find scene objects by name, tag or registered component type, optionally near a user.</summary>
public class FindObjectSetting : BaseData
{
    public FindObjectType type = FindObjectType.Name;
    public bool multiple = false;
    public string name = "";
    public bool useRange = false;
    public float range = 10;
    public bool ignoreHeightDistance = false;
    /// <summary>
    /// Takes effect only with useRange on and multiple off; other combinations ignore it.
    /// </summary>
    public bool useNearest = false;

    public List<GameObject> Find(GameObject? user)
    {
        var list = new List<GameObject>();
        Find(user, ref list);
        return list;
    }

    /// <summary>
    /// Appends to the list without clearing it first. Only the nearest mode shrinks it, and there
    /// entries the caller had already put in compete too.
    /// </summary>
    public void Find(GameObject? user, ref List<GameObject> list)
    {
        if (!Enum.IsDefined(type))
        {
            return;
        }
        Type? componentType = null;
        if (type == FindObjectType.Component)
        {
            // For a component search the name field holds the type's name; an unresolved one
            // leaves the list untouched.
            componentType = ComponentRegistry.Resolve(name);
            if (componentType is null) return;
        }

        if (multiple || useRange)
        {
            if (type == FindObjectType.Tag)
            {
                // With range 10 and objects at 15, 8 and 3, the scan stops at 8; useNearest must
                // see all of them to end up with 3.
                bool stopAtFirst = useRange && !multiple && !useNearest;
                foreach (GameObject obj in GameObject.FindGameObjectsWithTag(name))
                {
                    if (useRange && !InRange(user, obj)) continue;
                    list.Add(obj);
                    if (stopAtFirst) break;
                }
            }
            else
            {
                bool stopAtFirst = !multiple && useRange && !useNearest;
                foreach (GameObject obj in EngineObject.FindObjectsOfType<GameObject>())
                {
                    if (!Matches(obj, componentType) || (useRange && !InRange(user, obj))) continue;
                    list.Add(obj);
                    if (stopAtFirst) break;
                }
            }
        }
        else
        {
            GameObject? found = type switch
            {
                FindObjectType.Name => GameObject.Find(name),
                FindObjectType.Tag => GameObject.FindWithTag(name),
                _ => FirstWithComponent(componentType!),
            };
            if (found is not null) list.Add(found);
        }

        if (!multiple && useRange && useNearest) KeepNearest(user, list);
    }

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        bool isTag = false;
        if (data.Contains<bool>("isTag"))
        {
            data.Get("isTag", ref isTag);
            // Only a true isTag changes the type; false leaves what base.SetData produced.
            if (isTag) type = FindObjectType.Tag;
        }
        if (data.Contains<bool>("ignoreYDistance")) data.Get("ignoreYDistance", ref ignoreHeightDistance);
        if (!Enum.IsDefined(type))
        {
            // The value is kept as loaded; Find returns at its IsDefined test.
            DataLoadWarning.OutOfRange("type", (int)type, "Name 0, Tag 1 or Component 2", "the search finds nothing");
        }
    }

    /// <summary>
    /// Tag searches don't come here. For Component, Find has already returned if the type was
    /// unresolved, so componentType is set.
    /// </summary>
    private bool Matches(GameObject obj, Type? componentType) =>
        type == FindObjectType.Name ? string.Equals(obj.name, name, StringComparison.Ordinal) : obj.GetComponent(componentType!) is not null;

    private static GameObject? FirstWithComponent(Type componentType)
    {
        foreach (GameObject obj in EngineObject.FindObjectsOfType<GameObject>())
            if (obj.GetComponent(componentType) is not null) return obj;
        return null;
    }

    private bool InRange(GameObject? user, GameObject obj) => DistanceTo(user, obj) <= range;

    private float DistanceTo(GameObject? user, GameObject obj)
    {
        // An infinite distance puts objects outside any finite range when there is no user to
        // measure from.
        if (EngineObject.IsMissing(user)) return float.PositiveInfinity;
        HorizontalPlaneType plane = Halvex.GameSettings?.horizontalPlane ?? HorizontalPlaneType.XZ;
        return VectorHelper.Distance(user.transform.position, obj.transform.position, ignoreHeightDistance, plane);
    }

    // Entries destroyed since they were listed are passed over rather than measured.
    private void KeepNearest(GameObject? user, List<GameObject> list)
    {
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        foreach (GameObject obj in list)
        {
            if (EngineObject.IsMissing(obj)) continue;
            float d = DistanceTo(user, obj);
            // The null test accepts the first entry even at infinite distance, which d < best
            // alone would refuse. On a tie the earlier entry stays.
            if (nearest is null || d < best)
            {
                nearest = obj;
                best = d;
            }
        }
        if (nearest is null) return;
        list.Clear();
        list.Add(nearest);
    }
}
