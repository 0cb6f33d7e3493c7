using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>A place relative to the arena.</summary>
public class BattleSpot : BaseData
{
    /// <summary>The position in the arena's local space.</summary>
    public Vector3 spot = Vector3.zero;

    public bool addRandom;
    public RandomVector3? random;

    /// <summary>World Euler angles of the spot object's rotation.</summary>
    public bool setRotation;
    public Vector3 rotation = Vector3.zero;

    public bool setScale;
    public Vector3 scale = Vector3.one;

    /// <summary>Places the spot object in the arena's space.</summary>
    public void SetSpot(Transform arena, Transform spotObject)
    {
        Vector3 local = spot;
        if (addRandom && random != null)
        {
            local += random.GetValue();
        }
        Vector3 position = arena.TransformPoint(local);
        if (setRotation)
        {
            spotObject.SetPositionAndRotation(position, Quaternion.Euler(rotation));
        }
        else
        {
            spotObject.position = position;
        }
        if (setScale)
        {
            spotObject.localScale = scale;
        }
    }
}
