/*
 * Creates the object that carries a FlyingText and places it at its target. Both CreateObjects
 * overloads end in Create, which finds the anchor, takes an offset from GetPosition and returns
 * the new component. With usePositionOrder, GetPosition also advances the index object it is
 * given, so successive texts sharing that object step through the positions.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.TextSystem;

/// <summary>Where flying texts appear at their target: an anchor child, the candidate offsets and how they are chosen.</summary>
public class FlyingTextPositionSettings : BaseData
{
    public const string ObjectName = "_FlyingText";

    public bool mountText;
    public string posChild = string.Empty;
    public bool localSpace;
    public bool usePositionOrder;
    public bool resetOrder;
    public float resetOrderTime = 0.5f;
    public FlyingTextPosition[] position = [new FlyingTextPosition()];

    // Texts over plain objects share one order per settings object.
    private FlyingTextPositionIndex? objectIndex;

    /// <summary>Reads the fields, then the older form that stored one position inline.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The older form keeps the offset keys beside the other settings, so the same data object
        // fills entry 0, which is created first if absent.
        if (data.ContainsArray<float>("baseOffset"))
        {
            if (position.Length == 0)
            {
                position = [new FlyingTextPosition()];
            }
            position[0] ??= new FlyingTextPosition();
            position[0].SetData(data);
        }
    }

    /// <summary>The next offset: in order (wrapping, restarting after a pause with the reset) or at random.</summary>
    public Vector3 GetPosition(FlyingTextPositionIndex usedIndex)
    {
        if (position.Length == 0)
        {
            return Vector3.zero;
        }
        FlyingTextPosition? chosen;
        if (usePositionOrder)
        {
            float now = Time.realtimeSinceStartup;
            // Wrapping happens here, before the read, so an index left past the end or outside a
            // shortened array is still valid below. With resetOrder and 0.5 seconds, a text at
            // 10.0 sets lastTime to 10.5: one at 10.4 continues the order, one at 10.6 restarts at
            // 0.
            if (usedIndex.index >= position.Length || usedIndex.index < 0 || (resetOrder && usedIndex.lastTime < now))
            {
                usedIndex.index = 0;
            }
            usedIndex.lastTime = now + resetOrderTime;
            chosen = position[usedIndex.index];
            usedIndex.index++;
        }
        else
        {
            chosen = position[EngineWrapper.Range(0, position.Length)];
        }
        return chosen?.Position ?? Vector3.zero;
    }

    public FlyingText CreateObjects(GameObject gameObject) => Create(gameObject, ObjectIndex);

    public FlyingText CreateObjects(Combatant combatant)
    {
        GameObject target = combatant.GameObject!;
        // A random choice never reads the index object, so the settings' own one is passed just to
        // fill the parameter.
        return Create(target, usePositionOrder ? combatant.UI.GetFlyingTextPositionIndex(this) : ObjectIndex);
    }

    private FlyingTextPositionIndex ObjectIndex => objectIndex ??= new FlyingTextPositionIndex();

    private FlyingText Create(GameObject target, FlyingTextPositionIndex index)
    {
        var created = new GameObject(ObjectName);
        Transform anchor = TransformHelper.GetChild(posChild, target.transform) ?? target.transform;
        Vector3 offset = GetPosition(index);
        // In local space the offset turns and scales with the anchor; otherwise it runs along the
        // world axes.
        created.transform.position = localSpace ? anchor.TransformPoint(offset) : anchor.position + offset;
        if (mountText)
        {
            // Passing true keeps the world position set above while the text follows the anchor.
            created.transform.SetParent(anchor, true);
        }
        return created.AddComponent<FlyingText>();
    }
}
