/*
 * Chooses the use range that applies to a combatant from its battle state. Loading takes the
 * ranges from the current fields or, when the old "field" key is present, builds all five
 * replacements from the old distance keys. GetUseRange then picks one by the user's state and the
 * running system, and falls back to the default where a replacement is switched off or missing.
 * OldKeys, Flags, Keys and the arrays in SetData share one order (field, turn-based, active-time,
 * real-time, phase), so a change to one must be made in all.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>A default range, with optional replacements for the field and for each of the four battle systems.</summary>
public class UseRangeSettings : BaseData
{
    public UseRange rangeDefault = new();

    /// <summary>
    /// A replacement counts only with its flag on and its range present; this holds for all five
    /// pairs.
    /// </summary>
    public bool useFieldRange;

    public UseRange? rangeField;

    public bool useTurnBasedRange;

    public UseRange? rangeTurnBased;

    public bool useActiveTimeRange;

    public UseRange? rangeActiveTime;

    public bool useRealTimeRange;

    public UseRange? rangeRealTime;

    public bool usePhaseRange;

    public UseRange? rangePhase;

    // The older layout's keys per system, in the order of the five flags: minimum flag, minimum, maximum flag, maximum.
    private static readonly string[][] OldKeys =
    [
        ["fieldMin", "fieldMinRange", "field", "fieldRange"],
        ["turnBasedMin", "turnBasedMinRange", "turnBased", "turnBasedRange"],
        ["activeTimeMin", "activeTimeMinRange", "activeTime", "activeTimeRange"],
        ["realTimeMin", "realTimeMinRange", "realTime", "realTimeRange"],
        ["phaseMin", "phaseMinRange", "phase", "phaseRange"],
    ];

    private static readonly string[] Flags = ["useFieldRange", "useTurnBasedRange", "useActiveTimeRange", "useRealTimeRange", "usePhaseRange"];

    private static readonly string[] Keys = ["rangeField", "rangeTurnBased", "rangeActiveTime", "rangeRealTime", "rangePhase"];

    /// <summary>Reads the fields; older data with "field" gives five ranges of their own from the old distance keys.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("field"))
        {
            // All five flags go on, even for a system whose old limits were both off. Such a
            // system gets a custom range of its own rather than the default. The check below is
            // not needed then, as Old never returns null.
            useFieldRange = useTurnBasedRange = useActiveTimeRange = useRealTimeRange = usePhaseRange = true;
            rangeField = Old(data, OldKeys[0]);
            rangeTurnBased = Old(data, OldKeys[1]);
            rangeActiveTime = Old(data, OldKeys[2]);
            rangeRealTime = Old(data, OldKeys[3]);
            rangePhase = Old(data, OldKeys[4]);
            return;
        }
        UseRange?[] ranges = [rangeField, rangeTurnBased, rangeActiveTime, rangeRealTime, rangePhase];
        bool[] flags = [useFieldRange, useTurnBasedRange, useActiveTimeRange, useRealTimeRange, usePhaseRange];
        for (int i = 0; i < flags.Length; i++)
        {
            if (flags[i] && ranges[i] == null)
            {
                DataLoadWarning.FlagWithoutRecord(Flags[i], Keys[i], "the default range is used there");
            }
        }
    }

    /// <summary>
    /// A distance is read only when its own flag is on: "fieldMinRange" is ignored while "fieldMin"
    /// is false, whatever it holds.
    /// </summary>
    private static UseRange Old(DataObject data, string[] keys)
    {
        var setting = new BattleRangeSetting();
        data.Get(keys[0], ref setting.useMin);
        if (setting.useMin)
        {
            setting.minRange = ReadRange(data.GetFile(keys[1]));
        }
        data.Get(keys[2], ref setting.useMax);
        if (setting.useMax)
        {
            setting.maxRange = ReadRange(data.GetFile(keys[3]));
        }
        return new UseRange { type = BattleRangeType.Custom, custom = setting };
    }

    /// <summary>
    /// A missing record gives a newly constructed range, so a limit that is switched on always has
    /// a range object.
    /// </summary>
    private static Utilities.Range ReadRange(DataObject? data)
    {
        var range = new Utilities.Range();
        if (data != null)
        {
            range.SetData(data);
        }
        return range;
    }

    /// <summary>The range that applies to the user now: the field's out of battle, the running system's in it, else the default.</summary>
    public UseRange GetUseRange(Combatant? user)
    {
        // The user's own state decides: a combatant outside battle gets the field's range even
        // while others are fighting.
        if (user == null || !user.Battle.InBattle)
        {
            return useFieldRange && rangeField != null ? rangeField : rangeDefault;
        }
        Battle battle = Halvex.Battle;
        // A user in battle while no system is running gets the default, not the field's range.
        if (Halvex.Control.InBattle && battle.IsBattleRunning && battle.RunningSystemType is { } type)
        {
            // A flag that is off fails its guard and ends at null, the same result as a flag that
            // is on without a range.
            UseRange? range = type switch
            {
                BattleSystemType.TurnBased when useTurnBasedRange => rangeTurnBased,
                BattleSystemType.ActiveTime when useActiveTimeRange => rangeActiveTime,
                BattleSystemType.RealTime when useRealTimeRange => rangeRealTime,
                BattleSystemType.Phase when usePhaseRange => rangePhase,
                _ => null,
            };
            if (range != null)
            {
                return range;
            }
        }
        return rangeDefault;
    }
}
