using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Attributes;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// The definition of one status value, an entry of "statusValues": its kind, bounds, death and level
/// rules, barriers, display counting and the texts its changes show.
/// </summary>
public class StatusValueSetting : BaseLanguageData, IContentSimple
{
    [HalvexEditorInfo(HalvexDataType.StatusType)]
    public int statusTypeID;
    public bool hidden;
    public StatusValueType type = StatusValueType.Normal;

    // Bounds of normal values.
    public bool useOtherMinMax;
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int otherMinID;
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int otherMaxID;
    public int minValue;
    public int maxValue = int.MaxValue;

    public bool combined;
    [HalvexEditorInfo(HalvexDataType.Formula)]
    public int combinedFormulaID;
    public float initialValueCombined;

    // Consumable values.
    [HalvexEditorInfo(HalvexDataType.StatusValue)]
    public int maxStatusID;
    public StatusValueDeathType deathOn = StatusValueDeathType.None;
    public int startValue = 100;
    public ValueSetter startSetIn = ValueSetter.Percent;
    public bool noRegeneration;

    // Experience values.
    public ExperienceType expType = ExperienceType.None;
    public NoneExperienceMaxType expNoneMaxType = NoneExperienceMaxType.NextLevel;
    public bool expEarnOnLevelUp;
    public bool expNoneClassDev;
    public bool expFromMinimum;
    public bool initExpToLevel = true;
    public bool useLevelDifference;
    public bool lvlDiffClass;
    public LevelDifferenceFactor[]? expLevelFactor;

    public BarrierStatusValue[]? barrier;

    // Display.
    public bool countToValue;
    public EaseType countInterpolate = EaseType.Linear;
    public float countTime = 0.5f;
    public bool realValueCount;
    public ValueBar bar = new();
    public FlyingTextGroup<StatusValueFlyingTextSettings>[] flyingText = [];

    public bool previewOwnNoChangeValueText;
    public bool previewUseNoChangeValueText;
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? previewNoChangeValueText;
    public bool previewOwnNoChangeChangeText;
    public bool previewUseNoChangeChangeText;
    [HalvexEditorArray(HalvexDataType.Language)]
    public string[]? previewNoChangeChangeText;

    // Console.
    public bool consoleIgnoreZeroDamage;
    public bool ownConsoleIncrease;
    public ConsoleTextStatusValue? consoleIncrease;
    public bool ownConsoleDecrease;
    public ConsoleTextStatusValue? consoleDecrease;
    public bool ownConsoleSet;
    public ConsoleTextStatusValue? consoleSet;

    public StatusValueSetting()
    {
    }

    public StatusValueSetting(string name)
        : base(name)
    {
    }

    public bool IsNormal => type == StatusValueType.Normal;

    public bool IsConsumable => type == StatusValueType.Consumable;

    public bool IsExperience => type == StatusValueType.Experience;

    /// <summary>Experience that drives the base level.</summary>
    public bool IsBaseLevel => type == StatusValueType.Experience && expType == ExperienceType.Level;

    /// <summary>Experience that drives the level of the current class.</summary>
    public bool IsClassLevel => type == StatusValueType.Experience && expType == ExperienceType.ClassLevel;

    /// <summary>Experience that drives no level.</summary>
    public bool IsNoneLevel => type == StatusValueType.Experience && expType == ExperienceType.None;

    public int TypeID => statusTypeID;

    /// <summary>The status type; entry 0 of the types for a bad type ID.</summary>
    public StatusType? GetTypeContent() => Halvex.StatusTypes?.Get(statusTypeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public int ID => realID;

    /// <summary>The value's icon code, made once for its place in the list: every printed change names it.</summary>
    public string GetIconTextCode()
    {
        if (iconTextCode == null || iconTextCodeID != realID)
        {
            iconTextCode = "#statusvalue.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";
            iconTextCodeID = realID;
        }
        return iconTextCode;
    }

    private string? iconTextCode;
    private int iconTextCodeID;

    public GUIContent GetContent() => new(GetName(), GetIcon());

    /// <summary>Reads the current keys, then the keys of older data.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);

        if (IsSet(data, "killChar"))
        {
            deathOn = StatusValueDeathType.OnMinimum;
        }
        if (IsSet(data, "levelUp"))
        {
            expType = ExperienceType.Level;
        }
        if (IsSet(data, "levelUpClass"))
        {
            expType = ExperienceType.ClassLevel;
        }

        // Older data held one set of flying texts for every side, in the definition itself.
        bool notification = data.Contains<bool>("useAddNotification");
        if (notification || data.Contains<bool>("useAddFlyingText"))
        {
            var settings = new StatusValueFlyingTextSettings();
            settings.SetData(data);
            if (notification)
            {
                data.Get("useAddNotification", ref settings.useAddFlyingText);
                data.Get("useCritAddNotification", ref settings.useCritAddFlyingText);
                data.Get("useSubNotification", ref settings.useSubFlyingText);
                data.Get("useCritSubNotification", ref settings.useCritSubFlyingText);
                data.Get("ownBlockNotification", ref settings.ownBlockFlyingText);
                data.Get("useBlockNotification", ref settings.useBlockFlyingText);
            }
            flyingText = [new FlyingTextGroup<StatusValueFlyingTextSettings>(settings)];
        }
    }

    /// <summary>
    /// Earned experience scaled by the factor nearest to the level difference (the class difference with
    /// <see cref="lvlDiffClass"/>); the earlier factor wins a tie. Unchanged without level differences or factors.
    /// </summary>
    public int GetExperience(int exp, int baseDifference, int classDifference)
    {
        if (!useLevelDifference || expLevelFactor == null)
        {
            return exp;
        }
        long difference = lvlDiffClass ? classDifference : baseDifference;
        LevelDifferenceFactor? nearest = null;
        long distance = long.MaxValue;
        foreach (LevelDifferenceFactor? factor in expLevelFactor)
        {
            if (factor != null && Math.Abs(factor.levelDifference - difference) < distance)
            {
                nearest = factor;
                distance = Math.Abs(factor.levelDifference - difference);
            }
        }
        return nearest?.GetExperience(exp) ?? exp;
    }

    /// <summary>Shows the change with the first flying-text entry that serves the owner's side; a change of 0 that was asked as an increase shows as one.</summary>
    public void ShowFlyingText(IStatusValueOwner? owner, int change, bool isCritical, bool increase = false)
    {
        if (owner == null || owner.BlockStatusValueTexts)
        {
            return;
        }
        int group = FlyingTextGroup<StatusValueFlyingTextSettings>.GetGroup(owner.Combatant);
        foreach (FlyingTextGroup<StatusValueFlyingTextSettings>? entry in flyingText)
        {
            if (entry != null && entry.CheckCombatant(group))
            {
                entry.settings?.ShowFlyingText(owner, change, isCritical, increase);
                return;
            }
        }
    }

    /// <summary>Shows the text of a refused change: the first entry of the owner's side that handles it, else the battle texts' default.</summary>
    public void ShowBlockFlyingText(IStatusValueOwner? owner)
    {
        if (owner == null || owner.BlockBlockingTexts)
        {
            return;
        }
        int group = FlyingTextGroup<StatusValueFlyingTextSettings>.GetGroup(owner.Combatant);
        foreach (FlyingTextGroup<StatusValueFlyingTextSettings>? entry in flyingText)
        {
            if (entry != null && entry.CheckCombatant(group) && entry.settings != null && entry.settings.ShowBlockFlyingText(owner))
            {
                return;
            }
        }
        Halvex.BattleTexts?.ShowBlockFlyingText(string.Empty, owner.Combatant);
    }

    private static bool IsSet(DataObject data, string key)
    {
        bool value = false;
        data.Get(key, ref value);
        return value;
    }
}
