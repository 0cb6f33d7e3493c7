using System.Globalization;
using Engine.Collections;
using Engine.Diagnostics;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Status;

/// <summary>
/// A combatant's status part: its base level, its death state, one status value per status value definition,
/// the summed chance bonuses and change modifiers, its attribute values and defence choices, the status
/// preview in force and the records of what its developments gave per level. It is what the status values ask
/// of their combatant.
/// </summary>
public class CombatantStatus : ISaveData, IStatusValueOwner
{
    private readonly Combatant owner;
    private readonly StatusValue?[] values;
    private readonly CombatantEffects effects;
    private readonly CombatantAttributes attributes;
    private readonly StatusDevelopmentRecords developmentRecords = new();
    private readonly StatusPreviewSlot previewSlot = new();
    private float[] chanceBonus = new float[StatusPreviewInformation.ChanceCount];
    private float[] positiveChangeModifier;
    private float[] negativeChangeModifier;
    private StatusDevelopment? currentDevelopment;
    private int currentLevel = 1;
    private CombatantDeathState deathState = CombatantDeathState.Alive;

    // Set by every change of a value or of the death state; cleared by a death check that finds the combatant alive.
    private bool deathCheckDue = true;
    private int markReset;
    private int markBoundsCheck;

    // The sum of the last reset, kept so that a warm reset allocates nothing.
    private StatusPreviewInformation? resetSum;

    public CombatantStatus(Combatant owner)
    {
        this.owner = owner;
        effects = CreateEffects();
        StatusValuesSettings? settings = Halvex.StatusValues;
        values = new StatusValue?[settings?.Count ?? 0];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = settings!.Create(i, this);
        }
        positiveChangeModifier = Hundreds(values.Length);
        negativeChangeModifier = Hundreds(values.Length);
        attributes = new CombatantAttributes(owner);
    }

    /// <summary>The combatant's level changed: (combatant, new level).</summary>
    public event LevelChanged? LevelChanged;

    public Combatant Combatant => owner;

    public CombatantEffects Effects => effects;

    /// <summary>The number of status values.</summary>
    public int Count => values.Length;

    /// <summary>The status value of the ID; none for an ID outside the status values.</summary>
    public StatusValue? this[int statusID] => statusID >= 0 && statusID < values.Length ? values[statusID] : null;

    public int Level => currentLevel;

    /// <summary>The level itself without a status development, else the development's highest level.</summary>
    public int MaxLevel => owner.Setting.noStatusDevelopment || Development == null ? currentLevel : Development.maxLevel;

    public int ClassLevel => owner.Class.Level;

    public int ClassMaxLevel => owner.Class.MaxLevel;

    /// <summary>The combatant's status development, looked up once; none with <see cref="CombatantSetting.noStatusDevelopment"/>.</summary>
    public StatusDevelopment? Development
    {
        get
        {
            if (currentDevelopment == null && !owner.Setting.noStatusDevelopment)
            {
                currentDevelopment = Halvex.StatusDevelopments?.Get(owner.Setting.statusDevelopmentID);
            }
            return currentDevelopment;
        }
    }

    /// <summary>
    /// A saved level above the development's max level, limited to it: a formula development adds a step for
    /// every level, so a damaged level would hold the load for minutes.
    /// </summary>
    internal static int LoadedLevel(StatusDevelopment? development, int level, string key, bool warn)
    {
        if (development == null || level <= development.maxLevel)
        {
            return level;
        }
        if (warn)
        {
            Log.Warning("Saved combatant: \"" + key + "\" " + level.ToString(CultureInfo.InvariantCulture) + " is above the max level "
                + development.maxLevel.ToString(CultureInfo.InvariantCulture) + "; it loads as the max level.");
        }
        return development.maxLevel;
    }

    public CombatantDeathState DeathState
    {
        get => deathState;
        set
        {
            bool dying = value == CombatantDeathState.Dying && deathState != CombatantDeathState.Dying;
            deathState = value;
            deathCheckDue = true;
            if (dying && owner.HasGroup && owner.Group.InFormation)
            {
                owner.Group.GridFormation.CombatantDied(owner);
            }
        }
    }

    /// <summary>Dying counts as dead.</summary>
    public bool IsDead => deathState != CombatantDeathState.Alive;

    /// <summary>The status preview in force; none without one.</summary>
    public StatusPreview? Preview => previewSlot.Current;

    public bool PreviewAvailable => previewSlot.Current != null;

    public bool InPreview => previewSlot.Current != null;


    public bool BlockStatusValueTexts => owner.Setting.blockNotificationsStatusValue;

    public bool BlockBlockingTexts => owner.Setting.blockFlyingTextsBlocking;

    public int AttackAttributeCount => attributes.AttackCount;

    public int DefenceAttributeCount => attributes.DefenceCount;

    public StatusValue? GetStatusValue(int statusID) => this[statusID];

    public AttackAttribute? GetAttackAttribute(int index) => attributes.GetAttack(index);

    public DefenceAttribute? GetDefenceAttribute(int index) => attributes.GetDefence(index);

    /// <summary>The choice object of the defence attribute; none outside the defence attributes.</summary>
    public DefAttrID? GetDefenceAttributeID(int index) => attributes.GetDefenceID(index);

    /// <summary>A new array of every defence attribute's current choice.</summary>
    public int[] GetDefenceAttributeIDs() => GetDefenceAttributeIDs([]);

    /// <summary>The chosen defence attribute IDs written into <paramref name="kept"/> when its size fits, else into a new array.</summary>
    public int[] GetDefenceAttributeIDs(int[] kept) => attributes.GetDefenceIDs(kept);

    /// <summary>
    /// Sets the level and gives every value its initial value from the development (or the definition's start
    /// values), the class development and the current difficulty's multipliers; makes the attribute values and
    /// sets the defence choices. The development values given are recorded for the level.
    /// </summary>
    public virtual void Init(int level)
    {
        currentLevel = level;
        developmentRecords.Clear();
        CombatantSetting setting = owner.Setting;
        StatusDevelopment? classDev = owner.Class.Current?.Development;
        int classLevel = owner.Class.Level;
        DifficultyFaction? multipliers = Halvex.Difficulties?.Get(GameHandler.CurrentDifficulty)?.GetMultipliers(owner.Group.FactionID);
        int[] baseRecord = new int[values.Length];
        int[] classRecord = new int[values.Length];
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is not { IsConsumable: false } value)
            {
                continue;
            }
            StatusValueSetting definition = value.Setting;
            bool toLevel = definition.initExpToLevel && (value.IsNoneLevel || !definition.expFromMinimum);
            int v;
            int w = 0;
            if (classDev != null && (value.IsClassLevel || (value.IsNoneLevel && definition.expNoneClassDev)))
            {
                v = toLevel ? classDev.GetValueAtLevel(owner, i, classLevel, false) : definition.minValue;
            }
            else if (value.IsNormal)
            {
                v = setting.noStatusDevelopment ? StartValue(i) : GetValueAtLevel(i, level);
                w = classDev?.GetValueAtLevel(owner, i, classLevel, false) ?? 0;
            }
            else
            {
                v = setting.noStatusDevelopment ? StartValue(i) : toLevel ? GetValueAtLevel(i, level) : definition.minValue;
            }
            v = Scaled(v, multipliers, i);
            w = Scaled(w, multipliers, i);
            value.InitValue(int.CreateSaturating((long)v + w));
            baseRecord[i] = v;
            classRecord[i] = w;
        }
        SetBaseDevelopmentAtLevel(level, baseRecord);
        if (classDev != null)
        {
            SetClassDevelopmentAtLevel(owner.Class.ID, classLevel, classRecord);
        }
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is { IsConsumable: true } value)
            {
                int maxID = value.Setting.maxStatusID;
                long start = setting.noStatusDevelopment ? StartValue(maxID) : GetValueAtLevel(maxID, level);
                start += classDev?.GetValueAtLevel(owner, maxID, classLevel, false) ?? 0;
                value.InitValue(Scaled(int.CreateSaturating(start), multipliers, maxID));
            }
        }
        attributes.Init(multipliers);
    }

    /// <summary>With <see cref="CombatantSetting.noStatusDevelopment"/> the start value at every level, else the development's value at the base level.</summary>
    public int GetValueAtLevel(int statusID, int level) =>
        owner.Setting.noStatusDevelopment ? StartValue(statusID) : Development?.GetValueAtLevel(owner, statusID, level, true) ?? 0;

    /// <summary>The current class's development value at the class level; false when the class has no development.</summary>
    public bool GetClassValueAtLevel(int statusID, int classLevel, out int value)
    {
        if (owner.Class.Current?.Development is { } development)
        {
            value = development.GetValueAtLevel(owner, statusID, classLevel, false);
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>Stores what the development gave at a base level; the first record of a level stays.</summary>
    public void SetBaseDevelopmentAtLevel(int level, int[] gains) => developmentRecords.SetBase(level, gains);

    /// <summary>The entry of exactly that base level; false when nothing long enough is recorded.</summary>
    public bool GetBaseDevelopmentAtLevel(ref int value, int level, int statusID) => developmentRecords.GetBase(ref value, level, statusID);

    /// <summary>Adds the entries of every recorded base level up to the level; false when nothing is recorded.</summary>
    public bool GetBaseDevelopmentBonus(ref int value, int level, int statusID) => developmentRecords.GetBaseBonus(ref value, level, statusID);

    /// <summary>Stores what the class gave at a class level; the first record of a level stays.</summary>
    public void SetClassDevelopmentAtLevel(int classID, int level, int[] gains) => developmentRecords.SetClass(classID, level, gains);

    /// <summary>The entry of exactly that class level; false when nothing long enough is recorded.</summary>
    public bool GetClassDevelopmentAtLevel(ref int value, int classID, int level, int statusID) =>
        developmentRecords.GetClass(ref value, classID, level, statusID);

    /// <summary>Adds the entries of every recorded class level up to the level; false when nothing is recorded for the class.</summary>
    public bool GetClassDevelopmentBonus(ref int value, int classID, int level, int statusID) =>
        developmentRecords.GetClassBonus(ref value, classID, level, statusID);

    /// <summary>A new sum of every bonus the combatant has.</summary>
    public StatusPreviewInformation GetStatusChanges()
    {
        var sum = new StatusPreviewInformation(owner);
        GetStatusChanges(sum);
        return sum;
    }

    /// <summary>
    /// Adds the bonuses of definition, class, abilities, equipment and effects to the sum, then turns each percent
    /// bonus of a normal value that is not combined into flat points of its base and flat bonus.
    /// </summary>
    public void GetStatusChanges(StatusPreviewInformation sum) => GetStatusChanges(sum, null);

    /// <summary>The same with the equipment as the slots give it (a preview's copies); none for what the combatant wears.</summary>
    public void GetStatusChanges(StatusPreviewInformation sum, InventorySystem.EquipPartSlot[]? equipment)
    {
        owner.Setting.bonus.GetBonus(sum);
        owner.Class.Current?.bonus.GetBonus(sum);
        owner.Abilities.GetStatusChanges(sum);
        if (equipment != null)
        {
            CombatantEquipment.GetStatusChanges(sum, equipment);
        }
        else
        {
            owner.Equipment.GetStatusChanges(sum);
        }
        effects.GetStatusChanges(sum);
        int count = Math.Min(values.Length, sum.statusValue.Length);
        for (int i = 0; i < count; i++)
        {
            if (values[i] is { IsNormal: true } value && !value.Setting.combined && sum.statusValuePercent[i] != 0)
            {
                long flat = sum.statusValue[i];
                flat += long.CreateSaturating(MathF.Truncate((float)((value.GetBaseValue() + flat) * (double)sum.statusValuePercent[i] / 100)));
                sum.statusValue[i] = int.CreateSaturating(flat);
            }
        }
    }

    /// <summary>
    /// Recalculates every value from its base value and the sum of bonuses, takes over the chances, change
    /// modifiers (each within 0..100), attribute bonuses and defence choices, checks the bounds and sends the
    /// change notices.
    /// </summary>
    public virtual void ResetStatus(bool checkDeath)
    {
        StatusPreviewInformation sum = resetSum ??= new StatusPreviewInformation(owner);
        if (sum.statusValue.Length != values.Length)
        {
            sum = resetSum = new StatusPreviewInformation(owner);
        }
        else
        {
            sum.Clear(owner);
        }
        // Bases first: the percent bonuses and the current values are worked out from them.
        foreach (StatusValue? value in values)
        {
            if (value is { IsNormal: true })
            {
                value.LimitBaseValue();
            }
        }
        GetStatusChanges(sum);

        Array.Copy(sum.chanceBonus, chanceBonus, StatusPreviewInformation.ChanceCount);
        for (int i = 0; i < values.Length; i++)
        {
            positiveChangeModifier[i] = Math.Clamp(sum.positiveChange[i], 0, 100);
            negativeChangeModifier[i] = Math.Clamp(sum.negativeChange[i], 0, 100);
        }
        attributes.Reset(sum);
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is { IsNormal: true } value)
            {
                value.ResetValue(sum.statusValue[i], false);
            }
        }
        effects.ResetChange();
        for (int i = 0; i < values.Length; i++)
        {
            values[i]?.FinalValue(sum.statusValuePercent[i]);
        }
        foreach (StatusValue? value in values)
        {
            value?.CheckBounds(checkDeath, false);
        }
        owner.Animations.UpdateAnimations();
        owner.Object.UpdateMoveSpeed();
        owner.UI.MarkChange();
        owner.Equipment.CheckAvailableParts(true);
        UpdatePreview();
    }

    /// <summary>Each consumable starts at its definition's start value, as a value or in percent of its bounds.</summary>
    public virtual void SetConsumableStartValues()
    {
        foreach (StatusValue? value in values)
        {
            if (value is not { IsConsumable: true })
            {
                continue;
            }
            StatusValueSetting definition = value.Setting;
            if (definition.startSetIn == ValueSetter.Value)
            {
                value.InitValue(definition.startValue);
            }
            else
            {
                int min = value.GetMinValue();
                int max = value.GetMaxValue();
                value.InitValue(int.CreateSaturating(min + ((long)max - min) * (definition.startValue / 100f)));
            }
            value.CheckBounds(true, false);
        }
    }

    /// <summary>Runs the marked bounds check, then the marked reset, once each; then the values count their displays.</summary>
    public virtual void Tick(float delta)
    {
        if (markBoundsCheck > 0)
        {
            markBoundsCheck = 0;
            CheckStatusBounds();
        }
        if (markReset > 0)
        {
            markReset = 0;
            ResetStatus(true);
        }
        foreach (StatusValue? value in values)
        {
            value?.Tick(delta);
        }
    }

    public virtual void CheckStatusBounds()
    {
        foreach (StatusValue? value in values)
        {
            value?.CheckBounds(false, false);
        }
        CheckDeath();
        CheckLevelUp();
    }

    public void MarkResetStatus() => markReset++;

    /// <summary>The status resets marked since the last tick ran them.</summary>
    internal int ResetMarks => markReset;

    public void MarkStatusBoundsCheck() => markBoundsCheck++;

    void IStatusValueOwner.CheckLevelUp() => CheckLevelUp();

    /// <summary>Levels up while an experience value has reached the next level; whether a level was gained.</summary>
    public bool CheckLevelUp()
    {
        string text = string.Empty;
        return CheckLevelUp(ref text);
    }

    /// <summary>
    /// Levels the combatant up while a base-level experience value has reached the next level, and the class
    /// while a class-level one has; each level-up text is added to the text, separated by a new page or the
    /// combined level-up separator. Whether any level was gained.
    /// </summary>
    public bool CheckLevelUp(ref string text)
    {
        bool gained = false;
        StatusDevelopment? development = owner.Setting.noStatusDevelopment ? null : Development;
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is not { } value)
            {
                continue;
            }
            if (development != null && value.IsBaseLevel)
            {
                while (currentLevel < development.maxLevel && value.GetValue() >= GetValueAtLevel(i, currentLevel + 1))
                {
                    Append(ref text, LevelUp());
                    gained = true;
                }
            }
            else if (value.IsClassLevel && owner.Class.Current?.Development is { } classDev)
            {
                while (owner.Class.Level < classDev.maxLevel
                    && value.GetValue() >= classDev.GetValueAtLevel(owner, i, owner.Class.Level + 1, false))
                {
                    Append(ref text, owner.Class.LevelUp());
                    gained = true;
                }
            }
        }
        return gained;
    }

    /// <summary>One base level up with its gains, texts, console line and level-up bonus; the level-up text, empty at the highest level.</summary>
    public virtual string LevelUp()
    {
        StatusDevelopment? development = Development;
        if (development == null || currentLevel >= development.maxLevel)
        {
            return string.Empty;
        }
        currentLevel++;
        CombatantSetting setting = owner.Setting;
        if (!setting.blockFlyingTextsLevelUp)
        {
            Halvex.BattleTexts?.ShowLevelUpFlyingText(currentLevel.ToString(CultureInfo.InvariantCulture), owner);
        }
        TextSystem.LevelUpText? texts = Halvex.BattleEnd?.levelUp;
        string levelText = texts?.GetLevelUpText(owner, currentLevel) ?? string.Empty;
        string statusText = development.IncreaseStatus(owner, currentLevel, true);
        string abilityText = owner.Abilities.LearnDevelopment(setting.abilityDevelopment);
        Class? currentClass = owner.Class.Current;
        if (currentClass is { useClassLevel: false })
        {
            abilityText += owner.Abilities.LearnDevelopment(currentClass.abilityDevelopment);
        }
        string result = texts?.GetLevelText(owner, levelText, statusText, abilityText) ?? string.Empty;
        if (Halvex.ConsoleSettings is { displayLevelUp: true } console && (setting.ownConsoleLevelUp ? setting.consoleLevelUp : console.levelUp) is { } line)
        {
            line.Print(owner, currentClass, currentLevel);
        }
        LevelUpBonus(setting.ownLvlUp ? setting.lvlUp : Halvex.BattleSettings?.lvlUp);
        LevelChanged?.Invoke(owner, currentLevel);
        owner.FireChanged();
        return result;
    }

    /// <summary>Sets every base-level experience value to what the next level needs, then levels up once.</summary>
    public virtual string ForceLevelUp()
    {
        if (Development == null)
        {
            return string.Empty;
        }
        int next = currentLevel == int.MaxValue ? currentLevel : currentLevel + 1;
        for (int i = 0; i < values.Length; i++)
        {
            if (values[i] is { IsBaseLevel: true } value)
            {
                value.SetValue(GetValueAtLevel(i, next), isCritical: false, checkDeath: true, checkLevelUp: false,
                    ignoreBarrier: false, showFlyingText: false, showConsole: false);
            }
        }
        return LevelUp();
    }

    /// <summary>The status gains of a new class level and their texts.</summary>
    public virtual string IncreaseClassStatus(StatusDevelopment development, int classLevel) => development.IncreaseStatus(owner, classLevel, false);

    /// <summary>Runs a level-up bonus for the combatant.</summary>
    public virtual void LevelUpBonus(LevelUpBonus? bonus) => bonus?.LevelUp(owner);

    /// <summary>Gives (or with false takes away) the attack attribute start values under the current class.</summary>
    public virtual void AddAttackAttributeStartValues(bool add) => attributes.AddAttackStartValues(add);

    /// <summary>Gives (or with false takes away) the defence attribute start values under the current class.</summary>
    public virtual void AddDefenceAttributeStartValues(bool add) => attributes.AddDefenceStartValues(add);

    /// <summary>Whether dying started now: at the first dead status value, while alive.</summary>
    public bool CheckDeath() => CheckDeath(null);

    void IStatusValueOwner.CheckDeath() => CheckDeath(null);

    void IStatusValueOwner.MarkDeathCheck() => deathCheckDue = true;

    /// <summary>Whether a value or the death state changed since the last death check that found the combatant alive; until then a check finds nothing new.</summary>
    public bool DeathCheckDue => deathCheckDue;

    /// <summary>As <see cref="CheckDeath()"/>, recording the killer first.</summary>
    public bool CheckDeath(Combatant? killedBy)
    {
        if (deathState != CombatantDeathState.Alive)
        {
            return false;
        }
        foreach (StatusValue? value in values)
        {
            if (value != null && value.IsDead())
            {
                if (killedBy != null)
                {
                    owner.Battle.KilledBy = killedBy;
                }
                Death();
                return true;
            }
        }
        deathCheckDue = false;
        return false;
    }

    /// <summary>Starts dying: the battle menu closes, actions and effects that end on death go, and the death action runs.</summary>
    public virtual void Death()
    {
        if (deathState != CombatantDeathState.Alive)
        {
            return;
        }
        owner.Battle.EndBattleMenu(true);
        DeathState = CombatantDeathState.Dying;
        owner.Abilities.LastAbilityID = -1;
        owner.Battle.Death();
        owner.Actions.ClearFinishedChoosing();
        owner.Actions.Clear(false);
        effects.CheckEndDeath();
        IBattleDeath battle = FrameworkRun.Current.BattleDeath;
        battle.RemoveChoosingCombatant(owner);
        // Outside a battle the death action has nothing to wait for; without a battle flow it ends at once.
        if (owner.Battle.InBattle)
        {
            battle.StartDeathAction(owner);
        }
        else
        {
            HasDied();
        }
    }

    /// <summary>Ends dying: the combatant is dead, and its group, battle and spawner take the consequences.</summary>
    public virtual void HasDied()
    {
        deathState = CombatantDeathState.Dead;
        deathCheckDue = true;
        owner.Actions.SetAvailable();
        owner.Animations.StopAll();
        IBattleDeath battle = FrameworkRun.Current.BattleDeath;
        battle.RemoveChoosingCombatant(owner);
        Group group = owner.Group;
        group.Spawner?.SetVariables();
        CombatantSetting setting = owner.Setting;
        if (group.IsPlayerControlled)
        {
            if (owner.Battle.InBattle)
            {
                if (setting.leaveOnDeath)
                {
                    battle.RemoveCombatant(owner);
                    Leave(group);
                }
                battle.CheckBattleEnd(owner);
            }
            else
            {
                if (setting.leaveOnDeath)
                {
                    Leave(group);
                }
                battle.CheckGameOver();
            }
        }
        else
        {
            if (battle.IsEnemyOfPlayer(owner) && owner.Battle.CheckAttackedByFaction(Halvex.Game.ActiveGroup.FactionID))
            {
                battle.EnemyDefeated(owner);
            }
            else
            {
                battle.RemoveCombatant(owner);
            }
            battle.CheckSpawner(group);
            if (setting.leaveOnDeath)
            {
                Leave(group);
            }
        }
        owner.Battle.ClearAttackedBy();
        owner.FireChanged();
    }

    /// <summary>Fills every consumable that regenerates; a dead combatant only with <paramref name="revive"/>, and then it lives again, unless its definition forbids revival.</summary>
    public void Regenerate(bool revive)
    {
        if (deathState != CombatantDeathState.Alive && (!revive || owner.Setting.noRevive))
        {
            return;
        }
        foreach (StatusValue? value in values)
        {
            if (value is { IsConsumable: true } && !value.Setting.noRegeneration)
            {
                value.SetValue(value.GetMaxValue(), isCritical: false, checkDeath: false, checkLevelUp: false,
                    ignoreBarrier: true, showFlyingText: false, showConsole: false);
            }
        }
        if (revive)
        {
            deathState = CombatantDeathState.Alive;
            deathCheckDue = true;
        }
    }

    public bool CanChangeStatusValue(int statusID, int change) => effects.CanChangeStatusValue(statusID, change);

    public void FireChanged() => owner.FireChanged();

    public void MarkUIChange() => owner.UI.MarkChange();

    public void StartUIFade(FadeColorSettings fade) => owner.UI.StartFade(fade, false);

    // Chance bonuses and previews.

    public float GetHitBonus() => chanceBonus[0];

    public float GetCounterBonus() => chanceBonus[1];

    public float GetCriticalBonus() => chanceBonus[2];

    public float GetBlockBonus() => chanceBonus[3];

    public float GetEscapeBonus() => chanceBonus[4];

    public float GetWalkBonus() => chanceBonus[5];

    public float GetRunBonus() => chanceBonus[6];

    public float GetSprintBonus() => chanceBonus[7];

    public float GetItemStealBonus() => chanceBonus[8];

    public float GetMoneyStealBonus() => chanceBonus[9];

    public float GetItemLimitBonus() => chanceBonus[10];

    public float GetRandomBattleBonus() => chanceBonus[11];

    public float GetExperienceFactorBonus() => chanceBonus[12];

    public float GetGridMoveRangeBonus() => chanceBonus[13];

    /// <summary>The definition's own counter chance or the battle settings', for the combatant against the target, plus the bonus.</summary>
    public float GetCounterChance(Combatant? target) =>
        Chance(owner.Setting.ownCounterChance, owner.Setting.counterChance, Halvex.BattleSettings?.counterChance, owner, target) + chanceBonus[1];

    /// <summary>The block chance against the user, plus the bonus.</summary>
    public float GetBlockChance(Combatant? user) =>
        Chance(owner.Setting.ownBlockChance, owner.Setting.blockChance, Halvex.BattleSettings?.blockChance, user, owner) + chanceBonus[3];

    public float GetEscapeChance() =>
        Chance(owner.Setting.ownEscapeChance, owner.Setting.escapeChance, Halvex.BattleSettings?.escapeChance, owner, owner) + chanceBonus[4];

    /// <summary>The experience factor plus its bonus; never below 0.</summary>
    public float ExperienceFactor => Math.Max(0,
        Chance(owner.Setting.ownExperienceFactor, owner.Setting.experienceFactor, Halvex.BattleSettings?.experienceFactor, owner, owner) + chanceBonus[12]);

    /// <summary>The percent applied to increases of the status value; 100 for an ID outside the status values.</summary>
    public float GetPositiveChangeModifier(int statusID) =>
        statusID >= 0 && statusID < positiveChangeModifier.Length ? positiveChangeModifier[statusID] : 100;

    public float GetNegativeChangeModifier(int statusID) =>
        statusID >= 0 && statusID < negativeChangeModifier.Length ? negativeChangeModifier[statusID] : 100;

    /// <summary>Rebuilds the status preview from the preview in force, while there is one.</summary>
    public virtual void UpdatePreview()
    {
        if (previewSlot.Current != null && Halvex.GUI is { } gui)
        {
            SelectedShortcutChanged(gui.Tooltip.Preview);
        }
    }

    /// <summary>The preview of the selection's content, or of its user values for its user; otherwise none.</summary>
    public virtual void SelectedShortcutChanged(GUISystem.PreviewSelection? selection)
    {
        previewSlot.Select(owner, selection);
    }

    /// <summary>Sets the preview in force; none clears it.</summary>
    public void SetPreview(StatusPreview? value) => previewSlot.Current = value;

    /// <summary>
    /// What the sum of bonuses would make of the combatant: attribute values and, per status value, the outcome
    /// within its bounds. The sum itself is left as it was.
    /// </summary>
    public StatusPreview? GetPreviewChanges(StatusPreviewInformation? sum)
    {
        if (sum == null)
        {
            return null;
        }
        var result = new StatusPreview(sum);
        StatusPreview? previous = previewSlot.Current;
        previewSlot.Current = result;
        try
        {
            attributes.AddBases(result);
            int[] outcome = result.statusValue.minValue;
            for (int i = 0; i < values.Length && i < outcome.Length && i < sum.statusValue.Length; i++)
            {
                if (values[i] is not { } value)
                {
                    continue;
                }
                outcome[i] = int.CreateSaturating((long)sum.statusValue[i] + (value.IsNormal ? value.GetBaseValue() : value.GetValue()));
                value.FinalPreviewValue(sum.statusValuePercent[i]);
                outcome[i] = Math.Clamp(outcome[i], value.GetMinValue(), Math.Max(value.GetMinValue(), value.GetMaxValue()));
                result.statusValue.maxValue[i] = outcome[i];
            }
        }
        finally
        {
            previewSlot.Current = previous;
        }
        return result;
    }

    public int GetPreviewValueMin(int statusID) => previewSlot.ValueMin(statusID, this[statusID]);

    public int GetPreviewValueMax(int statusID) => previewSlot.ValueMax(statusID, this[statusID]);

    public void SetPreviewValueMin(int statusID, int value) => previewSlot.SetValueMin(statusID, value);

    /// <summary>The "status" sub-tree: level, death state, values, development records, attributes, choices and effects.</summary>
    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("currentLevel", currentLevel);
        data.Set("deathState", (int)deathState);
        data.Set("value", Array.ConvertAll(values, value => value?.SaveGame()));
        developmentRecords.SaveGame(data);
        attributes.SaveGame(data);
        data.Set("effects", effects.SaveGame());
        return data;
    }

    /// <summary>
    /// Reads the "status" sub-tree. A saved value goes into the slot its "realID" names (its place in the array
    /// when it names none); one naming no slot is skipped, so a project that gained status values still loads
    /// each value into its own slot.
    /// </summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("currentLevel", ref currentLevel);
        currentLevel = LoadedLevel(Development, currentLevel, "currentLevel", false);
        if (data.Contains<int>("deathState"))
        {
            int state = (int)deathState;
            data.Get("deathState", ref state);
            DeathState = (CombatantDeathState)state;
        }
        if (data.GetFileArray("value") is { } saved)
        {
            for (int k = 0; k < saved.Length; k++)
            {
                if (saved[k] is not { } entry)
                {
                    continue;
                }
                int id = k;
                entry.Get("realID", ref id);
                this[id]?.LoadGame(entry);
            }
        }
        developmentRecords.LoadGame(data);
        attributes.LoadGame(data);
        if (data.GetFileArray("effect") is { } older)
        {
            // Older saves kept the effects in the status itself.
            var effectData = new DataObject();
            effectData.Set("effect", older);
            effects.LoadGame(effectData);
        }
        else
        {
            effects.LoadGame(data.GetFile("effects"));
        }
    }

    protected virtual CombatantEffects CreateEffects() => new(owner);

    private void Append(ref string text, string add)
    {
        if (add.Length == 0)
        {
            return;
        }
        if (text.Length > 0)
        {
            text += Halvex.BattleEnd?.levelUp.GetLevelUpJoin(owner) ?? TextSystem.TextCode.NextPage;
        }
        text += add;
    }

    private void Leave(Group group) => group.Remove(owner, true, !owner.Setting.deathKeepPrefab, true, true);

    private int StartValue(int statusID)
    {
        int[]? start = owner.Setting.startValue;
        return start != null && statusID >= 0 && statusID < start.Length ? start[statusID] : 0;
    }

    private static float Chance(bool own, FloatValue? ownValue, FloatValue? standard, Combatant? user, Combatant? target) =>
        (own ? ownValue : standard)?.GetValue(user, target) ?? 0;

    private static float[] Hundreds(int count)
    {
        float[] filled = new float[count];
        ArrayFill.All(filled, 100f);
        return filled;
    }

    private static int Scaled(int value, DifficultyFaction? multipliers, int statusID) =>
        multipliers == null ? value : int.CreateSaturating(MathF.Truncate(value * multipliers.GetStatusMultiplier(statusID)));
}
