using System.Globalization;
using System.Text;
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Abilities;

/// <summary>
/// An ability a combatant knows at run time: the ability, its learned level and the level in use, level points,
/// a new mark, its own variables and whether it is only temporary. It is used directly or as a battle action,
/// levels up by experience, spending or use, and previews what a use would do.
/// </summary>
public class AbilityShortcut : IShortcut, IMarkNewContent, ITargetRange, ICastTime, IRenameable
{
    private AbilityActionType type = AbilityActionType.Ability;
    private int id;
    private int level = 1;
    private int useLevel = 1;
    private int lvlPoints;
    private bool isTemporary;
    private bool isNewContent;
    private bool targetRangeToggle;
    private static readonly PreviewSettings DefaultPreview = new();

    private string name = string.Empty;
    private VariableHandler? variables;
    private Combatant? registered;
    private int registeredID;

    public AbilityShortcut()
    {
    }

    /// <summary>The ability at the level, cut to its defined levels, with the points of that level's start; a level below 1 is level 1.</summary>
    /// <summary>The ability of the selection at its level, used as an ability, with no points of its own.</summary>
    protected AbilityShortcut(AbilitySelection selection)
    {
        id = selection.abilityID;
        level = Math.Max(1, selection.level);
        if (Setting is { } ability)
        {
            level = Math.Min(level, Math.Max(1, ability.level.Length));
            useLevel = level;
            InitVariables();
        }
        useLevel = level;
    }

    public AbilityShortcut(int id, int lvl, AbilityActionType type)
    {
        this.id = id;
        this.type = type;
        level = Math.Max(1, lvl);
        if (Setting is { } ability)
        {
            level = Math.Min(level, Math.Max(1, ability.level.Length));
            lvlPoints = ability.GetLevel(level - 1)?.lvlPoints ?? 0;
            useLevel = level;
            InitVariables();
        }
        useLevel = level;
    }

    public int ID => id;

    public AbilityActionType Type => type;

    /// <summary>The definition; entry 0 of the abilities list for an ID outside it.</summary>
    public Ability? Setting => Halvex.Abilities?.Get(id);

    public int TypeID => Setting?.abilityType ?? 0;

    /// <summary>The learned level; a new level is cut to the defined levels, starts at its points and is also the level in use.</summary>
    public int Level
    {
        get => level;
        set
        {
            if (value != level)
            {
                level = Math.Max(1, value);
                if (Setting is { } ability)
                {
                    level = Math.Min(level, Math.Max(1, ability.level.Length));
                    lvlPoints = ability.GetLevel(level - 1)?.lvlPoints ?? 0;
                    InitVariables();
                }
            }
            useLevel = level;
        }
    }

    public int UseLevel => useLevel;

    public virtual int LevelPoints => lvlPoints;

    /// <summary>The learned level's points while the ability can level up, else 0.</summary>
    public virtual int MinLevelPoints => CanLevelUp() ? Setting?.GetLevel(level - 1)?.lvlPoints ?? 0 : 0;

    /// <summary>The next level's points while the ability can level up, else 0.</summary>
    public virtual int MaxLevelPoints => CanLevelUp() ? Setting?.GetLevel(level)?.lvlPoints ?? 0 : 0;

    public bool IsTemporary
    {
        get => isTemporary;
        set => isTemporary = value;
    }

    public bool IsNewContent
    {
        get => isNewContent;
        set => isNewContent = value;
    }

    public bool HasVariables => variables != null;

    /// <summary>The instance's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variables ??= new VariableHandler(false);

    /// <summary>The 0-based index of the level that counts: the learned level for a passive ability, the level in use otherwise.</summary>
    public int GetLevel() => Setting is { useableIn: UseableIn.None } ? level - 1 : useLevel - 1;

    public AbilityLevel? GetLevelSetting() => Setting?.GetLevel(GetLevel());

    public ActiveAbility? GetActiveLevel() => Setting is { useableIn: not UseableIn.None } ability ? ability.GetLevel(GetLevel())?.active : null;

    public PassiveAbility? GetPassive() => Setting is { useableIn: UseableIn.None } ability ? ability.GetLevel(GetLevel())?.passive : null;

    /// <summary>Whether the level that counts has an active part.</summary>
    public bool IsActive => GetActiveLevel() != null;

    /// <summary>The level used from now on, held within 1 and the learned level; only for an active ability that allows picking a level.</summary>
    public virtual void SetUseLevel(int lvl)
    {
        if (AllowsLevelChange)
        {
            useLevel = Math.Clamp(lvl, 1, level);
        }
    }

    /// <summary>Moves the level in use by the change, wrapping round with <paramref name="loop"/>; whether it changed.</summary>
    public bool ChangeUseLevel(int change, bool loop)
    {
        if (!AllowsLevelChange)
        {
            return false;
        }
        int next = useLevel + change;
        if (loop)
        {
            next = next <= 0 ? level : next > level ? 1 : next;
        }
        else
        {
            next = Math.Clamp(next, 1, level);
        }
        bool changed = next != useLevel;
        useLevel = next;
        return changed;
    }

    /// <summary>Uses the highest level the combatant can use now; the learned level when none can be used.</summary>
    public void SetHighestUseLevel(Combatant combatant)
    {
        if (!AllowsLevelChange || Setting is not { } ability)
        {
            return;
        }
        SelectedDataHandler? selected = SelectedData();
        for (int lvl = level; lvl >= 1; lvl--)
        {
            if (ability.CanUse(combatant, true, true, lvl - 1, type, null, selected))
            {
                useLevel = lvl;
                return;
            }
        }
        useLevel = level;
    }

    /// <summary>Applies the level changes of variables: every level up to the learned one, or only the level that counts.</summary>
    public void InitVariables()
    {
        if (Setting is not { } ability || ability.GetLevel(GetLevel()) is not { } counted)
        {
            return;
        }
        if (counted.variableUsePrevious)
        {
            for (int i = 0; i < level && i < ability.level.Length; i++)
            {
                if (ability.level[i].variableChanges.HasChanges())
                {
                    ability.level[i].variableChanges.SetVariables(Variables);
                }
            }
        }
        else if (counted.variableChanges.HasChanges())
        {
            counted.variableChanges.SetVariables(Variables);
        }
    }

    public void SetName(string name) => this.name = InventorySystem.ShortcutHelper.Rename(name, GetName());

    public string GetName()
    {
        string text = name.Length > 0 ? name : Setting?.GetName() ?? string.Empty;
        return text.Replace("%", (GetLevel() + 1).ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public string GetDescription()
    {
        if (Setting is not { } ability)
        {
            return string.Empty;
        }
        AbilityLevel? counted = ability.GetLevel(GetLevel());
        string text = counted is { ownDescription: true } ? LanguageText(counted.description) : ability.GetLanguageDescription();
        if (text.Contains("%bonus", StringComparison.Ordinal))
        {
            var info = new StatusPreviewInformation(null);
            GetPassive()?.bonus.GetBonus(info);
            text = info.GetBonusTexts(text);
        }
        if (counted is { useVariableDescription: true })
        {
            TextHelper.ReplaceVariables(ref text, Variables);
        }
        return text;
    }

    public string GetIconTextCode() => "#ability.icon" + id.ToString(CultureInfo.InvariantCulture) + "#";

    public Texture? GetIcon() => Setting?.GetIcon();

    public GUIContent GetContent()
    {
        if (Setting is not { } ability)
        {
            return new GUIContent(string.Empty);
        }
        GUIContent content = ability.GetContent(GetLevel() + 1);
        if (name.Length > 0)
        {
            content.text = GetName();
        }
        return content;
    }

    public IContentSimple? GetTypeContent() => Halvex.AbilityTypes?.Get(TypeID);

    public IPortrait? GetPortrait(int typeID) => Setting?.GetPortrait(typeID);

    /// <summary>The use-cost text of the active level; empty for a passive one.</summary>
    public string GetInfo(Combatant? combatant) =>
        combatant != null && GetActiveLevel() is { } active ? active.useCost.GetCostString(combatant, null, SelectedData()) : string.Empty;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public void UnmarkID(int id)
    {
    }

    /// <summary>Abilities hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => GetLevelSetting()?.GetBuyPrice(user, null, SelectedData()) ?? 0;

    public int SellPrice(Combatant? user) => 0;

    public bool IsDropable() => false;

    public bool IsUseable(UseableIn useIn) => Setting?.IsUseable(useIn) ?? false;

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) =>
        combatant != null && Setting is { } ability
        && ability.CanUse(combatant, checkTime, checkUseCosts, GetLevel(), type, null, CheckData());

    /// <summary>
    /// Uses the ability on the targets the list keeps: those the ability cannot reach leave the caller's list. With
    /// <paramref name="useAction"/> the use goes to the user's actions; otherwise it is applied at once.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (user == null || targets == null || Setting is not { } ability || GetActiveLevel() is not { } active
            || !ability.CanUse(user, true, true, GetLevel(), type, null, SelectedData()))
        {
            return false;
        }
        targets.RemoveAll(target => !CanTarget(user, target));
        if (targets.Count == 0)
        {
            return false;
        }
        if (useAction)
        {
            return AddAction(user, targets);
        }
        active.Use(user, targets, ability, true, null, type, false, true, 1, 1, null, SelectedData());
        return true;
    }

    /// <summary>Uses the ability with targets picked automatically, as from a shortcut slot; false when no target was found.</summary>
    public bool AutoUse(Combatant? user)
    {
        if (user == null || GetActiveLevel() == null || !CanUse(user, true, true))
        {
            return false;
        }
        return AutoTargetAction(user);
    }

    public string GetReuseTimeText(Combatant? user, int decimals) =>
        user?.Battle.GetReuseTimeText(UseBlockType.Ability, id, decimals) ?? string.Empty;

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        var list = new List<Combatant>();
        if (available != null)
        {
            foreach (Combatant target in available)
            {
                if (CanTarget(user, target))
                {
                    list.Add(target);
                }
            }
        }
        return list;
    }

    /// <summary>Whether the target is within the use range of the level that counts.</summary>
    public bool InRange(Combatant? user, Combatant? target) => Setting?.InRange(user, target, GetLevel()) ?? false;

    /// <summary>Whether any of the available combatants can be targeted; false for a passive level.</summary>
    public bool HasPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        if (available != null)
        {
            foreach (Combatant target in available)
            {
                if (CanTarget(user, target))
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Whether the active level's target settings let the user target the combatant; false for a passive level.</summary>
    public bool CanTarget(Combatant? user, Combatant? target) =>
        user != null && target != null && GetActiveLevel() is { } active && active.targetSettings.CanTarget(user, target);

    public bool IsNoneTarget() => GetActiveLevel()?.targetSettings.IsNoneTarget ?? false;

    public bool IsSingleTarget()
    {
        if (GetActiveLevel() is not { } active)
        {
            return false;
        }
        return active.targetSettings.targetRangeToggle && targetRangeToggle ? active.targetSettings.IsGroupTarget : active.targetSettings.IsSingleTarget;
    }

    public bool IsGroupTarget()
    {
        if (GetActiveLevel() is not { } active)
        {
            return false;
        }
        return active.targetSettings.targetRangeToggle && targetRangeToggle ? active.targetSettings.IsSingleTarget : active.targetSettings.IsGroupTarget;
    }

    public bool ToggleTargetRange()
    {
        if (GetActiveLevel() is not { } active || active.targetSettings.IsNoneTarget || !active.targetSettings.targetRangeToggle)
        {
            return false;
        }
        targetRangeToggle = !targetRangeToggle;
        return true;
    }

    /// <summary>The active level's own cast time, else the battle settings' cast time of abilities; none without an active level.</summary>
    public CastTimeSettings? CastTimeSettings => GetActiveLevel() is { } active
        ? active.ownCastTime ? active.castTime : Halvex.BattleSettings?.abilityCastTime
        : null;

    // Asked every frame while the action waits; the selected data is made only when there is a cast time to work out.
    /// <summary>The cast time for the user as user and target; 0 when no cast time is used.</summary>
    public float GetCastTime(Combatant? user) =>
        CastTimeSettings is { useCastTime: true, castTimeValue: not null } cast ? cast.GetCastTime(user, SelectedData()) : 0;

    public void PlayCastAudio(Combatant? user) => CastTimeSettings?.PlayCastAudio(user);

    public bool CanCancelCasting() => CastTimeSettings is { CanCancelCasting: true };

    public bool CanCastMove() => CastTimeSettings is { CanCastMove: true };

    /// <summary>Prints the ability's own casting line when it has one, else the console settings' one.</summary>
    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        (Setting is { ownConsoleCast: true } ability ? ability.consoleCast : Halvex.ConsoleSettings?.actionCast)?.Print(user, targets, statusChanges, this);

    /// <summary>Prints the ability's own line of a cancelled cast when it has one, else the console settings' one.</summary>
    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        (Setting is { ownConsoleCastCancel: true } ability ? ability.consoleCastCancel : Halvex.ConsoleSettings?.actionCastCancel)?.Print(user, targets, statusChanges, this);

    /// <summary>For a base attack: seconds the next attack of the chain stays available; 0 for none or a passive level.</summary>
    public float GetAvailableTime() => GetActiveLevel()?.availableTime ?? 0;

    /// <summary>The active-time cost of a use: the action border when the level ends the turn, else its time bar use; 0 for a passive level.</summary>
    public float GetTimeUse() => GetActiveLevel() is { } level
        ? level.endTurn ? Halvex.BattleSystem?.activeTime.actionBorder ?? 0 : level.timebarUse
        : 0;

    /// <summary>Whether menus use the ability on the combatant they show instead of asking for one.</summary>
    public bool OnScreenCombatant => Setting is { ownSelection: true, useScreenCombatant: true };

    /// <summary>Whether points can still raise the level: a levelling ability below its top level, never a temporary one.</summary>
    public virtual bool CanLevelUp() =>
        !isTemporary && Setting is { lvlType: not LevelUpType.None } ability && level < ability.level.Length;

    /// <summary>Gathers the points and rises as many levels as they reach; nothing for a temporary shortcut or at the top level.</summary>
    public virtual void CheckLevelUp(Combatant? combatant, int points)
    {
        if (isTemporary || Setting is not { } ability || level >= ability.level.Length)
        {
            return;
        }
        lvlPoints += points;
        while (level < ability.level.Length && lvlPoints >= ability.level[level].lvlPoints)
        {
            level++;
            useLevel = level;
            InitVariables();
            if (combatant != null)
            {
                combatant.Status.MarkResetStatus();
                if (Halvex.ConsoleSettings is { displayLevelUp: true } console)
                {
                    (ability.ownConsoleLevelUp ? ability.consoleLevelUp : console.levelUpAbility)?.Print(combatant, this, level);
                }
            }
            if (level == ability.level.Length)
            {
                lvlPoints = ability.level[level - 1].lvlPoints;
            }
        }
    }

    /// <summary>Whether the combatant's experience value pays for the rest of the next level.</summary>
    public virtual bool CanLevelUpSpend(Combatant? combatant) =>
        combatant != null && !isTemporary && Setting is { lvlType: LevelUpType.Spend } ability && level < ability.level.Length
        && (combatant.Status[ability.expID]?.GetValue() ?? 0) >= ability.level[level].lvlPoints - lvlPoints;

    /// <summary>Pays the rest of the next level from the combatant's experience value and rises a level.</summary>
    public virtual void SpendExperience(Combatant? combatant)
    {
        if (combatant == null || !CanLevelUpSpend(combatant) || Setting is not { } ability)
        {
            return;
        }
        int difference = ability.level[level].lvlPoints - lvlPoints;
        CheckLevelUp(combatant, difference);
        combatant.Status[ability.expID]?.AddValue(-difference, isCritical: false, checkDeath: false, checkLevelUp: false,
            ignoreBarrier: false, showFlyingText: false, showConsole: false);
    }

    /// <summary>Points from using the ability; a temporary one gains none.</summary>
    public virtual void UsesExperience(Combatant? combatant, int points)
    {
        if (!isTemporary && Setting is { lvlType: LevelUpType.Uses })
        {
            CheckLevelUp(combatant, points);
        }
    }

    /// <summary>The missing points of the next level as a cost of the experience value (of no value for levels by use).</summary>
    public virtual string GetLevelUpCostString(Combatant? combatant)
    {
        if (!CanLevelUp() || Setting is not { } ability)
        {
            return string.Empty;
        }
        return LevelUpCostText(ability.lvlType == LevelUpType.Uses ? -1 : ability.expID, MaxLevelPoints - LevelPoints);
    }

    /// <summary>Listens to the combatant's experience value for automatic level-ups; temporary shortcuts never listen.</summary>
    public virtual void RegisterStatusChanges(Combatant? combatant)
    {
        if (!isTemporary && Setting is { lvlType: LevelUpType.Auto } ability)
        {
            Listen(combatant, ability.expID);
        }
    }

    public virtual void UnregisterStatusChanges(Combatant? combatant)
    {
        if (combatant == null || registered != combatant)
        {
            return;
        }
        if (combatant.Status[registeredID] is { } value)
        {
            value.Changed -= OnExperienceChanged;
        }
        registered = null;
    }

    /// <summary>A change of the experience value feeds the level points.</summary>
    public virtual void StatusValueChanged(Combatant? combatant, int statusID, int change)
    {
        if (Setting is { lvlType: LevelUpType.Auto } ability && statusID == ability.expID)
        {
            CheckLevelUp(combatant, change);
        }
    }

    /// <summary>Puts the passive level's automatic effects on the owner.</summary>
    public void SetStartEffects(Combatant owner) => GetPassive()?.autoEffects.ChangeEffects(owner, owner, this);

    public void RemoveStartEffects(Combatant owner) => GetPassive()?.autoEffects.RemoveEffects(owner, this);

    /// <summary>An independent copy through the save form, with a copy of the variables.</summary>
    public virtual AbilityShortcut GetCopy()
    {
        var copy = new AbilityShortcut();
        copy.LoadGame(SaveGame());
        copy.isTemporary = isTemporary;
        if (variables != null)
        {
            copy.variables = new VariableHandler(false);
            copy.variables.LoadGame(variables.SaveGame());
        }
        return copy;
    }

    /// <summary>Abilities hold no units, so the quantity is ignored.</summary>
    public IShortcut GetCopy(int quantity) => GetCopy();

    public bool IsEqual(IShortcut? other)
    {
        if (other is not AbilityShortcut ability || ability.id != id || ability.type != type || ability.level != level
            || ability.useLevel != useLevel || ability.lvlPoints != lvlPoints || ability.isTemporary != isTemporary || ability.name != name)
        {
            return false;
        }
        bool mineEmpty = variables == null || variables.IsEmpty();
        bool otherEmpty = ability.variables == null || ability.variables.IsEmpty();
        if (mineEmpty || otherEmpty)
        {
            return mineEmpty && otherEmpty;
        }
        return variables!.IsEqual(ability.variables!);
    }

    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("type", (int)type);
        data.Set("id", id);
        data.Set("level", level);
        data.Set("useLevel", useLevel);
        data.Set("lvlPoints", lvlPoints);
        data.Set("isNewContent", isNewContent);
        data.Set("name", name);
        data.Set("_type", GetType().Name);
        if (variables != null && GetLevelSetting() is { variableSave: true })
        {
            data.Set("variables", variables.SaveGame());
        }
        return data;
    }

    /// <summary>Reads the save form; saved variables stand unless the level applies its changes again, otherwise the level's changes apply.</summary>
    public virtual void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        int kind = (int)type;
        data.Get("type", ref kind);
        type = (AbilityActionType)kind;
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("useLevel", ref useLevel);
        data.Get("lvlPoints", ref lvlPoints);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
        AbilityLevel? counted = GetLevelSetting();
        if (counted is { variableSave: true } && data.GetFile("variables") is { } saved)
        {
            variables = new VariableHandler(false);
            variables.LoadGame(saved);
            if (!counted.variableUseWhenLoading)
            {
                return;
            }
        }
        InitVariables();
    }

    /// <summary>
    /// What a use would leave of the combatant: as user its costs, action cost and user change, as a valid target
    /// the target change and the chances. A passive ability not yet known previews its bonus on the user. Without
    /// either, the user's values when the selection asks for them.
    /// </summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => GetPreview(combatant, selectedPreview, null);

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview, StatusPreview? kept)
    {
        Combatant? user = selectedPreview?.User;
        if (combatant == null || user == null)
        {
            return null;
        }
        bool isUser = combatant == user;
        if (GetActiveLevel() is { } active)
        {
            bool isTarget = selectedPreview!.ContainsTarget(combatant) && CanTarget(user, combatant);
            return isUser || isTarget ? ActivePreview(active, user, combatant, isUser, isTarget, kept) : null;
        }
        if (isUser && GetPassive() is { } passive && !combatant.Abilities.Has(id, level))
        {
            var sum = new StatusPreviewInformation(combatant);
            passive.bonus.GetBonus(sum);
            combatant.Status.GetStatusChanges(sum);
            if (combatant.Status.GetPreviewChanges(sum) is { } bonusPreview)
            {
                return bonusPreview;
            }
        }
        if (isUser && selectedPreview!.UserValues != null)
        {
            var values = StatusPreview.Fresh(kept, combatant, selectedPreview);
            values.statusValue.CheckValues();
            return values;
        }
        return null;
    }

    private StatusPreview ActivePreview(ActiveAbility active, Combatant user, Combatant combatant, bool isUser, bool isTarget, StatusPreview? kept)
    {
        var preview = StatusPreview.Fresh(kept, combatant, null);
        PreviewSettings shows = Halvex.MenuSettings?.preview ?? DefaultPreview;
        SelectedDataHandler selectedData = SelectedDataHelper.Kept(ref previewData, SelectedDataHelper.Action, this);
        StatusValueChangeInformation values = preview.statusValue;
        if (isUser)
        {
            if (shows.abilityUseCosts)
            {
                active.useCost.GetChangeInfo(values, user, user, null, selectedData);
            }
            if (shows.abilityActionCost)
            {
                preview.usedActionBar += active.GetActionCost(user, null, selectedData);
            }
            bool changes = shows.abilityUserChanges && active.userChange.GetChangeInfo(values, user, user, null, selectedData);
            if (!changes && shows.abilityCriticalChanges && active is { hasCritical: true, userCriticalChange: { } critical })
            {
                critical.GetChangeInfo(values, user, user, null, selectedData);
            }
        }
        if (isTarget)
        {
            if (shows.abilityTargetChanges && !active.targetChange.GetChangeInfo(values, user, combatant, null, selectedData)
                && shows.abilityCriticalChanges && active is { hasCritical: true, targetCriticalChange: { } critical })
            {
                critical.GetChangeInfo(values, user, combatant, null, selectedData);
            }
            preview.isChanceAvailable = true;
            if (active.useHitChance)
            {
                preview.useHitChance = true;
                preview.hitChance = active.hitChance?.GetValue(user, combatant, null, selectedData) ?? 0;
            }
            if (active.hasCritical)
            {
                preview.hasCritical = true;
                preview.criticalChance = active.criticalChance?.GetValue(user, combatant, null, selectedData) ?? 0;
                // A hit that can never land can never be critical either.
                float minimum = Halvex.GameSettings?.minRandomRange ?? 0;
                if (preview.useHitChance && preview.hitChance <= minimum)
                {
                    preview.criticalChance = minimum;
                }
            }
        }
        values.CheckValues();
        return preview;
    }

    /// <summary>Listens to the combatant's status value for automatic level-ups, once.</summary>
    protected void Listen(Combatant? combatant, int statusID)
    {
        if (combatant == null || registered != null || combatant.Status[statusID] is not { } value)
        {
            return;
        }
        registered = combatant;
        registeredID = statusID;
        value.Changed += OnExperienceChanged;
    }

    /// <summary>The use-cost display's text of a cost of the points in the status value.</summary>
    protected static string LevelUpCostText(int statusID, int points)
    {
        if (Halvex.TextDisplaySettings?.useCostDisplay is not { } output)
        {
            return string.Empty;
        }
        var text = new StringBuilder();
        output.Add(text, statusID, points, false);
        return text.ToString();
    }

    private bool AllowsLevelChange => Setting is { allowLvlChange: true, useableIn: not UseableIn.None };

    private SelectedDataHandler? SelectedData() => SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this);

    // Checks only read the shortcut's selected data, so one handler serves them all; a battle menu asks every frame.
    private SelectedDataHandler? checkData;

    private SelectedDataHandler? CheckData() => checkData ??= SelectedData();

    // Previews are made again on every selection move; their formulas may change the data, so it is set back each time.
    private SelectedDataHandler? previewData;

    private static string LanguageText(string[] texts)
    {
        if (texts.Length == 0)
        {
            return string.Empty;
        }
        int language = Halvex.Game.Language;
        return texts[language >= 0 && language < texts.Length ? language : 0] ?? string.Empty;
    }

    private void OnExperienceChanged(Combatant combatant, int statusID, int change) => StatusValueChanged(combatant, statusID, change);

    /// <summary>The user's action of this ability, from the battle's action pool.</summary>
    public AbilityAction CreateAction(Combatant user) => Halvex.Battle.ActionPool.Ability(user, this);

    // The use goes to the user's actions as an ability action aimed at the checked targets.
    private bool AddAction(Combatant user, List<Combatant> targets)
    {
        AbilityAction action = CreateAction(user);
        if (GetActiveLevel() is { } active)
        {
            active.targetSettings.SetTargets(action, user, targets);
        }
        user.Actions.Add(action, false);
        return true;
    }

    // The action picks its own targets among the allies and enemies in battle range; it is added even when it found none.
    private bool AutoTargetAction(Combatant user)
    {
        AbilityAction action = CreateAction(user);
        if (Halvex.Game.Combatants is { } combatants)
        {
            Consider inBattle = user.Battle.InBattle ? Consider.Yes : Consider.Ignore;
            List<Combatant> allies = combatants.Get(user, true, Utilities.Range.Battle, Consider.No, Consider.Ignore, inBattle, null);
            List<Combatant> enemies = combatants.Get(user, true, Utilities.Range.Battle, Consider.Yes, Consider.Ignore, inBattle, null);
            action.AutoTarget(null, allies, enemies);
        }
        user.Actions.Add(action, false);
        return true;
    }

    /// <summary>Lets the player choose who the ability is used on: the ability's own selection or the menu settings' default selection.</summary>
    public void CallCombatantSelection(BaseMenuPart parent, bool useAction) =>
        FrameworkRun.Current.ShortcutUseSelection.Show(Setting is { ownSelection: true } own ? own.selectionID : Halvex.MenuSettings?.comAbilityID ?? 0, this, parent, useAction);
}
