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
}
