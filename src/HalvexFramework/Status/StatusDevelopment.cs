using HalvexFramework.Abilities;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Status;

/// <summary>One entry of the statusDevelopments list: how status values grow over a range of levels.</summary>
public class StatusDevelopment : BaseIndexData
{
    public string name = string.Empty;
    public int minLevel = 1;
    public int maxLevel = 10;

    /// <summary>One entry per status value, by ID; consumables have none.</summary>
    [HalvexEditorArray(HalvexDataType.StatusValue)]
    public LearnStatusValue?[] statusValue = [];
    public StatusValueLeaf?[] upgrade = [];

    // One call kept for the next computation; a computation takes it out while it runs, so a formula that
    // asks this development again gets a call of its own.
    private FormulaCall? spareCall;

    public StatusDevelopment()
    {
    }

    /// <summary>A default entry for every status value that is not a consumable.</summary>
    public StatusDevelopment(string name)
    {
        this.name = name;
        StatusValuesSettings? values = Halvex.StatusValues;
        statusValue = new LearnStatusValue?[values?.Count ?? 0];
        for (int i = 0; i < statusValue.Length; i++)
        {
            if (values!.Get(i) is { IsConsumable: false })
            {
                statusValue[i] = new LearnStatusValue();
            }
        }
    }

    /// <summary>Keeps a level within the development's levels.</summary>
    public void AdjustLevel(ref int level)
    {
        if (level < minLevel)
        {
            level = minLevel;
        }
        else if (level > maxLevel)
        {
            level = maxLevel;
        }
    }

    /// <summary>
    /// The value of the status value at the level: a curve's entry (0 outside it), a formula's sum over the levels
    /// from the lowest (or what the user's status recorded for that level), or the initial value. 0 for no entry.
    /// </summary>
    public int GetValueAtLevel(Combatant? user, int statusID, int lvl, bool isBaseLevel)
    {
        if (statusID < 0 || statusID >= statusValue.Length || statusValue[statusID] is not { } learn)
        {
            return 0;
        }
        switch (learn.type)
        {
            case StatDevType.Curve:
                long index = (long)lvl - minLevel;
                return learn.levelValue != null && index >= 0 && index < learn.levelValue.Length ? learn.levelValue[index] : 0;
            case StatDevType.Formula:
                int stored = 0;
                if (user != null && (isBaseLevel
                    ? user.Status.GetBaseDevelopmentAtLevel(ref stored, lvl, statusID)
                    : user.Status.GetClassDevelopmentAtLevel(ref stored, user.Class.ID, lvl, statusID)))
                {
                    return stored;
                }
                long sum = learn.initValue;
                FormulaCall? call = null;
                for (long level = minLevel; level < lvl; level++)
                {
                    sum += Formula(learn, user, ref call);
                }
                Return(call);
                return int.CreateSaturating(sum);
            default:
                return learn.initValue;
        }
    }

    /// <summary>
    /// Adds the gains of the level just reached to the user's values and records them for the level; the joined
    /// status value texts. Experience of the level kind raised restarts from its minimum with <see cref="StatusValueSetting.expFromMinimum"/>.
    /// </summary>
    public string IncreaseStatus(Combatant user, int lvl, bool isBaseLevelUp)
    {
        CombatantStatus status = user.Status;
        int[] gains = new int[status.Count];
        FormulaCall? call = null;
        int previous = lvl == int.MinValue ? lvl : lvl - 1;
        for (int i = 0; i < gains.Length; i++)
        {
            if (status[i] is not { } value)
            {
                continue;
            }
            StatusValueSetting setting = value.Setting;
            if (value.IsNormal)
            {
                LearnStatusValue? learn = i < statusValue.Length ? statusValue[i] : null;
                if (learn?.type == StatDevType.Curve)
                {
                    gains[i] = Difference(GetValueAtLevel(user, i, lvl, isBaseLevelUp), GetValueAtLevel(user, i, previous, isBaseLevelUp));
                }
                else if (learn?.type == StatDevType.Formula)
                {
                    gains[i] = int.CreateSaturating(Formula(learn, user, ref call));
                }
            }
            else if (RaisedKind(value, isBaseLevelUp) && setting.expFromMinimum)
            {
                int spent = GetValueAtLevel(user, i, lvl, isBaseLevelUp);
                value.AddValue(spent == int.MinValue ? int.MaxValue : -spent, isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: true, showFlyingText: false, showConsole: false);
            }
            else if (value.IsNoneLevel && setting.expEarnOnLevelUp)
            {
                int at = GetValueAtLevel(user, i, lvl, isBaseLevelUp);
                gains[i] = Difference(at, setting.expFromMinimum ? setting.minValue : GetValueAtLevel(user, i, previous, isBaseLevelUp));
            }
        }

        Return(call);
        string text = string.Empty;
        TextSystem.LevelUpText? texts = Halvex.BattleEnd?.levelUp;
        for (int i = 0; i < gains.Length; i++)
        {
            if (status[i] is not { } value)
            {
                continue;
            }
            if (gains[i] != 0)
            {
                int oldShown = Shown(value);
                int oldBase = value.IsNormal ? value.GetBaseValue() : oldShown;
                value.AddBaseValue(gains[i]);
                value.AddValue(gains[i], isCritical: false, checkDeath: true, checkLevelUp: false,
                    ignoreBarrier: false, showFlyingText: true, showConsole: true);
                int newShown = Shown(value);
                int newBase = value.IsNormal ? value.GetBaseValue() : newShown;
                string line = texts?.GetStatusValueText(user, i, gains[i], oldShown, newShown, oldBase, newBase) ?? string.Empty;
                if (line.Length > 0)
                {
                    text += line + "\n";
                }
            }
            else if (RaisedKind(value, isBaseLevelUp) && !value.Setting.expFromMinimum)
            {
                gains[i] = GetValueAtLevel(user, i, lvl, isBaseLevelUp);
            }
        }
        if (isBaseLevelUp)
        {
            status.SetBaseDevelopmentAtLevel(lvl, gains);
        }
        else
        {
            status.SetClassDevelopmentAtLevel(user.Class.ID, lvl, gains);
        }
        return text;
    }

    /// <summary>
    /// The upgrade offered for the combatant's status value: the first leaf it can learn, else the first whose
    /// requirements pass, else the first of that value; without one (or maxed while maxed values are hidden) the plain value.
    /// </summary>
    public StatusValueLeafShortcut? GetUpgrade(int statusID, Combatant combatant, bool hideMaxed)
    {
        if (combatant.Status[statusID] is not { } value)
        {
            return null;
        }
        var none = new StatusValueLeafShortcut(null, value, UpgradeDisplayType.NoUpgrade);
        if (hideMaxed && value.GetBaseValue() >= value.GetMaxValue())
        {
            return none;
        }
        StatusValueLeaf? found = null;
        UpgradeDisplayType displayType = UpgradeDisplayType.RequirementsFail;
        foreach (StatusValueLeaf? leaf in upgrade)
        {
            if (leaf == null || leaf.statusID != statusID)
            {
                continue;
            }
            if (leaf.CanLearn(combatant))
            {
                found = leaf;
                displayType = UpgradeDisplayType.Upgradeable;
                break;
            }
            if (displayType == UpgradeDisplayType.RequirementsFail && leaf.CheckRequirements(combatant))
            {
                found = leaf;
                displayType = UpgradeDisplayType.CostsFail;
            }
            else
            {
                found ??= leaf;
            }
        }
        if (found == null)
        {
            return none;
        }
        return found.GetShortcut(combatant, displayType) as StatusValueLeafShortcut;
    }

    /// <summary>Brings every curve to one value per level: surplus values go from the end, missing ones copy the last (0 for an empty curve).</summary>
    public void MaxLevelChanged()
    {
        int size = Math.Max(maxLevel - minLevel + 1, 0);
        foreach (LearnStatusValue? learn in statusValue)
        {
            if (learn is { type: StatDevType.Curve, levelValue: { } curve } && curve.Length != size)
            {
                int[] resized = new int[size];
                int last = curve.Length > 0 ? curve[^1] : 0;
                for (int i = 0; i < size; i++)
                {
                    resized[i] = i < curve.Length ? curve[i] : last;
                }
                learn.levelValue = resized;
            }
        }
    }

    private static bool RaisedKind(StatusValue value, bool isBaseLevelUp) => isBaseLevelUp ? value.IsBaseLevel : value.IsClassLevel;

    private static int Shown(StatusValue value) => value.Setting.realValueCount ? value.GetDisplayValue() : value.GetValue();

    private static int Difference(int a, int b) => int.CreateSaturating(Math.Abs((long)a - b));

    private void Return(FormulaCall? call)
    {
        if (call != null)
        {
            call.user = null;
            call.target = null;
            call.localVariables = null;
            call.selectedData = null;
            spareCall = call;
        }
    }

    // One formula result, truncated; a computation takes one call and reuses it.
    private long Formula(LearnStatusValue learn, Combatant? user, ref FormulaCall? call)
    {
        if (call == null)
        {
            call = spareCall ?? new FormulaCall(learn.initialValueFormula, user, user);
            spareCall = null;
        }
        call.result = learn.initialValueFormula;
        call.user = user;
        call.target = user;
        return int.CreateSaturating(MathF.Truncate(FloatValue.CalculateFormula(learn.formulaID, call)));
    }
}
