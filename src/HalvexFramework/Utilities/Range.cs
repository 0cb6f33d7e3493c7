using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Utilities;

// A distance limit with hysteresis: in range up to range - threshold, out of range from
// range + threshold, and in between the previous answer holds.
public class Range : BaseData
{
    public float range = 5;
    public float threshold = 0;
    public bool ignoreHeightDistance = true;
    public bool ignoreRadius = false;

    public static readonly Range Infinity = new(float.PositiveInfinity);

    public static Range Battle
    {
        get
        {
            Battles.BattleSettings? settings = Halvex.BattleSettings;
            return settings != null && settings.useBattleRange ? settings.battleRange : Infinity;
        }
    }

    public Range()
    {
    }

    public Range(float range)
    {
        this.range = range;
    }

    public Range(float range, bool ignoreHeightDistance, bool ignoreRadius, float threshold)
    {
        this.range = range;
        this.ignoreHeightDistance = ignoreHeightDistance;
        this.ignoreRadius = ignoreRadius;
        this.threshold = threshold;
    }

    // Older data keep the height setting under its former name, which then wins.
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("ignoreYDistance"))
        {
            data.Get("ignoreYDistance", ref ignoreHeightDistance);
        }
    }

    /// <summary>The in-range limit around the combatant: range less threshold, plus its radius unless radii are ignored.</summary>
    public float GetRange(Combatant combatant) => range - threshold + Radius(combatant);

    /// <summary>
    /// The distance between two combatants' objects less both radii (0 with <paramref name="ignoreRadius"/>);
    /// positive infinity when either is missing or has no object.
    /// </summary>
    public static float Distance(Combatant? user, Combatant? target, bool ignoreHeightDistance, bool ignoreRadius)
    {
        GameObject? a = user?.GameObject;
        GameObject? b = target?.GameObject;
        if (a == null || b == null)
        {
            return float.PositiveInfinity;
        }
        float distance = VectorHelper.Distance(a.transform.position, b.transform.position, ignoreHeightDistance);
        return ignoreRadius ? distance : distance - user!.Object.BoxRadius - target!.Object.BoxRadius;
    }

    // A test with a missing combatant or one without an object answers false: neither in nor out of range.
    public bool InRange(Combatant? combatant, Combatant? target) =>
        Measured(combatant, target, out float distance) && InRange(distance);

    public bool InRange(Vector3 position, Combatant? combatant) =>
        Measured(position, combatant, out float distance) && InRange(distance);

    public bool InRange(Vector3 position, Combatant? combatant, float explicitRange) =>
        Measured(position, combatant, out float distance) && InRange(distance, explicitRange);

    public bool OutOfRange(Combatant? combatant, Combatant? target) =>
        Measured(combatant, target, out float distance) && OutOfRange(distance);

    public bool OutOfRange(Vector3 position, Combatant? combatant) =>
        Measured(position, combatant, out float distance) && OutOfRange(distance);

    public bool OutOfRange(Vector3 position, Combatant? combatant, float explicitRange) =>
        Measured(position, combatant, out float distance) && OutOfRange(distance, explicitRange);

    /// <summary>True in range, false out of range; between the two limits the previous answer holds.</summary>
    public void CheckInRangeStatus(Combatant? combatant, Combatant? target, ref bool inRangeStatus)
    {
        if (InRange(combatant, target))
        {
            inRangeStatus = true;
        }
        else if (OutOfRange(combatant, target))
        {
            inRangeStatus = false;
        }
    }

    /// <summary>
    /// A point at <see cref="GetRange"/> distance around the combatant, at the angle in degrees: about y from
    /// its forward axis on XZ, about z (clockwise) from its up axis on XY, turned by the combatant's own
    /// rotation with <paramref name="localSpace"/>. Zero for a missing combatant or one without an object.
    /// </summary>
    public Vector3 GetAngledPosition(Combatant? combatant, float angle, bool localSpace, HorizontalPlaneType horizontalPlane)
    {
        if (combatant?.GameObject is not { } instance)
        {
            return Vector3.zero;
        }
        Transform transform = instance.transform;
        Vector3 position = transform.position;
        float distance = GetRange(combatant);
        switch (horizontalPlane)
        {
            case HorizontalPlaneType.XZ:
                {
                    Vector3 offset = new(0, 0, distance);
                    if (localSpace)
                    {
                        offset = Quaternion.Euler(0, transform.eulerAngles.y, 0) * offset;
                    }
                    return position + Quaternion.Euler(0, angle, 0) * offset;
                }
            case HorizontalPlaneType.XY:
                {
                    Vector3 offset = new(0, distance, 0);
                    if (localSpace)
                    {
                        offset = Quaternion.Euler(0, 0, transform.eulerAngles.z) * offset;
                    }
                    return position + Quaternion.Euler(0, 0, -angle) * offset;
                }
            default:
                return position;
        }
    }

    public Range GetInRange()
    {
        return new Range(range - threshold, ignoreHeightDistance, ignoreRadius, 0);
    }

    public Range GetOutOfRange()
    {
        return new Range(range + threshold, ignoreHeightDistance, ignoreRadius, 0);
    }

    // The tests on a distance already measured (radii subtracted); both limits count as reached.
    public bool InRange(float distance)
    {
        return distance <= range - threshold;
    }

    public bool OutOfRange(float distance)
    {
        return distance >= range + threshold;
    }

    public bool InRange(float distance, float explicitRange)
    {
        return distance <= explicitRange;
    }

    public bool OutOfRange(float distance, float explicitRange)
    {
        return distance >= threshold + explicitRange;
    }

    public void CheckInRangeStatus(float distance, ref bool inRangeStatus)
    {
        if (InRange(distance))
        {
            inRangeStatus = true;
        }
        else if (OutOfRange(distance))
        {
            inRangeStatus = false;
        }
    }

    private float Radius(Combatant combatant) => ignoreRadius ? 0 : combatant.Object.BoxRadius;

    private bool Measured(Combatant? combatant, Combatant? target, out float distance)
    {
        GameObject? a = combatant?.GameObject;
        GameObject? b = target?.GameObject;
        if (a == null || b == null)
        {
            distance = 0;
            return false;
        }
        distance = VectorHelper.Distance(a.transform.position, b.transform.position, ignoreHeightDistance)
            - Radius(combatant!) - Radius(target!);
        return true;
    }

    private bool Measured(Vector3 position, Combatant? combatant, out float distance)
    {
        if (combatant?.GameObject is not { } instance)
        {
            distance = 0;
            return false;
        }
        distance = VectorHelper.Distance(position, instance.transform.position, ignoreHeightDistance) - Radius(combatant);
        return true;
    }
}
