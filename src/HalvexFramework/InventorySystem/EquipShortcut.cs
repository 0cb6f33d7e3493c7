using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.InventorySystem;

/// <summary>
/// A piece of equipment at run time: a weapon or armour stack with its own level, level points, durability, rolled
/// bonuses, learn points, name, mark and variables. While worn it listens to its wearer's status changes: it comes
/// off when its requirements fail, levels up from an experience value and grants the abilities of its level.
/// </summary>
public partial class EquipShortcut : IInventoryShortcut, IRenameable, IStatusChanged
{
    private EquipSet type = EquipSet.None;
    private int id;
    private int level;
    private int quantity;
    private VariableHandler? variableHandler;
    private bool isNewContent;
    private string name = string.Empty;
    private int lvlPoints;
    private EquipBonuses bonuses = new();
    private int[] abilityLearnPoints = [];
    private EquipDurability wear = new();
    private Equipment? equipment;

    // The experience value listened to for automatic level-ups, and the handler made once so it can be removed again.
    private StatusValue? listenedExp;
    private StatusValueChanged? expHandler;

    /// <summary>An empty piece, for loading.</summary>
    public EquipShortcut()
    {
    }

    /// <summary>A new piece of the definition at the level: it rolls its bonuses and sets up its variables and durability.</summary>
    public EquipShortcut(EquipSet type, int id, int level, int quantity)
    {
        this.type = type;
        this.id = id;
        this.level = level;
        this.quantity = quantity;
        bonuses = EquipBonuses.Zero();
        EquipmentLevel? current = GetEquipmentLevel();
        if (current != null)
        {
            lvlPoints = current.lvlPoints;
            abilityLearnPoints = new int[current.equipmentAbility.Length];
        }
        if (Setting is not { } setting || current == null)
        {
            return;
        }
        bonuses.RollNew(setting, current, this.level);
        InitVariables();
        if (current.UsesDurability && current.autoInitDurability && Halvex.Game.ActiveGroup.Leader is { } leader)
        {
            InitDurability(leader);
        }
    }

    // Definition and level data.

    /// <summary>The definition, looked up once: the weapon or armour list's entry (the first for an ID outside it); none for other sets.</summary>
    public Equipment? Setting => equipment ??= type switch
    {
        EquipSet.Weapon => Halvex.Weapons?.Get(id),
        EquipSet.Armor => Halvex.Armors?.Get(id),
        _ => null,
    };

    /// <summary>Whether the ID names an entry of its list, not only the fall-back to the first.</summary>
    public bool InList => Setting != null && id >= 0 && id < (type == EquipSet.Weapon ? Halvex.Weapons?.Count ?? 0 : Halvex.Armors?.Count ?? 0);

    /// <summary>
    /// The current level's data; none without definition or levels. A level past the definition's levels is lowered
    /// to the last, and one below 1 counts as 1.
    /// </summary>
    public EquipmentLevel? GetEquipmentLevel()
    {
        if (Setting is not { } setting || setting.level.Length == 0)
        {
            return null;
        }
        if (level > setting.level.Length)
        {
            level = setting.level.Length;
        }
        else if (level < 1)
        {
            level = 1;
        }
        return setting.level[level - 1];
    }

    /// <summary>The level's own requirements when it has them, else the definition's.</summary>
    public EquipRequirements? GetEquipRequirements()
    {
        EquipmentLevel? current = GetEquipmentLevel();
        return current is { ownEquipRequirements: true, equipRequirements: { } own } ? own : Setting?.equipRequirements;
    }

    public bool IsType(EquipSet set) => type == set;

    public EquipSet Type => type;

    public int Level => level;

    public int LevelPoints => lvlPoints;

    /// <summary>The definition's index; -1 without a definition.</summary>
    public int ID => Setting != null ? id : -1;

    public int TypeID => Setting?.itemType ?? -1;

    public IContentSimple? GetTypeContent() => Setting != null ? Halvex.ItemTypes?.Get(Setting.itemType) : null;

    /// <summary>The rolled status value bonus of the status value; 0 outside the array.</summary>
    public int GetStatusValueBonus(int statusValueID) => bonuses.GetStatusValueBonus(statusValueID);

    /// <summary>The rolled attack attribute bonuses; none until one was drawn.</summary>
    public AttributeChange[]? AttackAttributeBonus => bonuses.AttackAttributeBonus;

    /// <summary>The rolled defence attribute bonuses; none until one was drawn.</summary>
    public AttributeChange[]? DefenceAttributeBonus => bonuses.DefenceAttributeBonus;

    // Level points and level-ups.

    private int LevelCount => Setting?.level.Length ?? 0;

    public bool CanLevelUp() => Setting is { lvlType: not LevelUpType.None } && !IsOutworn && level < LevelCount;

    public int MinLevelPoints => CanLevelUp() ? GetEquipmentLevel()?.lvlPoints ?? 0 : 0;

    public int MaxLevelPoints => CanLevelUp() ? NextLevelPoints : 0;

    private int NextLevelPoints => Setting is { } setting && level >= 0 && level < setting.level.Length ? setting.level[level]?.lvlPoints ?? 0 : 0;

    /// <summary>
    /// Adds the points and gains every level they reach, each with its abilities, variables, console line, bonuses and
    /// change notification; at the last level the points are cut to that level's. Nothing without definition, while
    /// outworn or at the last level.
    /// </summary>
    public void CheckLevelUp(Combatant? combatant, int points)
    {
        if (Setting is not { } setting || IsOutworn || level >= setting.level.Length)
        {
            return;
        }
        lvlPoints = int.CreateSaturating((long)lvlPoints + points);
        while (level < setting.level.Length && lvlPoints >= NextLevelPoints)
        {
            if (combatant != null)
            {
                UnregisterStatusChanges(combatant);
            }
            level++;
            EquipmentLevel current = setting.level[level - 1] ?? new EquipmentLevel();
            abilityLearnPoints = new int[current.equipmentAbility.Length];
            InitVariables();
            if (combatant != null)
            {
                RegisterStatusChanges(combatant);
                combatant.Status.MarkResetStatus();
                if (Halvex.ConsoleSettings is { displayLevelUp: true } console && combatant.IsPlayerControlled)
                {
                    (setting.ownConsoleLevelUp ? setting.consoleLevelUp : type == EquipSet.Weapon ? console.levelUpWeapon : console.levelUpArmor)
                        ?.Print(combatant, this, level);
                }
            }
            bonuses.Roll(current);
            if (level == setting.level.Length)
            {
                lvlPoints = current.lvlPoints;
            }
            combatant?.Equipment.FireChanged();
        }
    }

    /// <summary>Use points: a weapon that levels by use gains them.</summary>
    public void UsesExperience(Combatant? combatant, int points)
    {
        if (Setting is Weapon { lvlType: LevelUpType.Uses })
        {
            CheckLevelUp(combatant, points);
        }
    }

    /// <summary>Whether the combatant's experience value pays the points missing to the next level.</summary>
    public bool CanLevelUpSpend(Combatant? combatant) =>
        combatant != null && Setting is { lvlType: LevelUpType.Spend } setting && !IsOutworn && level < setting.level.Length
        && (combatant.Status[setting.expID]?.GetValue() ?? 0) >= NextLevelPoints - lvlPoints;

    /// <summary>Pays the missing points from the experience value and gains the level.</summary>
    public void SpendExperience(Combatant? combatant)
    {
        if (combatant == null || !CanLevelUpSpend(combatant) || Setting is not { } setting)
        {
            return;
        }
        int difference = NextLevelPoints - lvlPoints;
        CheckLevelUp(combatant, difference);
        combatant.Status[setting.expID]?.AddValue(-difference, isCritical: false, checkDeath: false, checkLevelUp: false,
            ignoreBarrier: false, showFlyingText: false, showConsole: false);
    }

    /// <summary>The cost of the next level in the use-cost display; empty when the piece cannot level up.</summary>
    public string GetLevelUpCostString(Combatant? combatant)
    {
        if (!CanLevelUp() || Halvex.TextDisplaySettings?.useCostDisplay is not { } output)
        {
            return string.Empty;
        }
        var text = new System.Text.StringBuilder();
        output.Add(text, Setting!.lvlType == LevelUpType.Uses ? -1 : Setting.expID, NextLevelPoints - lvlPoints, false);
        return text.ToString();
    }

    // Durability.

    public float Durability => wear.Durability;

    public float MaxDurability => wear.MaxDurability;

    /// <summary>The piece wears out: its durability is 0 or more.</summary>
    public bool UseDurability => wear.UseDurability;

    /// <summary>Not outworn: it does not wear out, or durability is left.</summary>
    public bool IsDurable => wear.IsDurable;

    private bool IsOutworn => !wear.IsDurable;

    /// <summary>Starts or caps the durability at the maximum for the wearer; -1 on a level without durability.</summary>
    public void InitDurability(Combatant? combatant) => wear.Init(GetEquipmentLevel(), combatant, this);

    public float GetMaxDurability(Combatant? combatant) => wear.GetMax(GetEquipmentLevel(), combatant, this);

    public void ResetDurability(Combatant? combatant) => wear.Reset(GetEquipmentLevel(), combatant, this);

    /// <summary>
    /// Changes the durability, shows the change on the console and as a notification, and once outworn shows that
    /// and lets the level's durability type act. Nothing on a level without durability.
    /// </summary>
    public void ChangeDurability(Combatant? combatant, float value, SimpleOperator op)
    {
        if (GetEquipmentLevel() is not { UsesDurability: true } current || Setting is not { } setting
            || !wear.Change(current, setting, combatant, value, op, this) || combatant == null)
        {
            return;
        }
        switch (current.durabilityType)
        {
            case EquipmentDurabilityType.NoBonuses:
                combatant.Abilities.ResetEquipmentAbilities();
                RemoveStartEffects(combatant);
                combatant.Status.MarkResetStatus();
                break;
            case EquipmentDurabilityType.Unequip:
                combatant.Equipment.Unequip(this, combatant.Inventory);
                break;
            case EquipmentDurabilityType.Destroy:
                combatant.Equipment.Unequip(this, null);
                break;
        }
    }

    // Wearing.

    /// <summary>A definition, not outworn unless the durability type keeps it worn, parts and permissions, then the requirements.</summary>
    public bool CanEquip(Combatant? combatant)
    {
        if (combatant == null || Setting is not { } setting)
        {
            return false;
        }
        if (IsOutworn && GetEquipmentLevel() is { durabilityType: not EquipmentDurabilityType.NoBonuses })
        {
            return false;
        }
        return setting.CanEquip(id, combatant) && (GetEquipRequirements()?.Check(combatant) ?? true);
    }

    /// <summary>Put on a part: listens to the wearer, applies the start effects and starts the level's equip event.</summary>
    public void Equipped(Combatant combatant)
    {
        RegisterStatusChanges(combatant);
        SetStartEffects(combatant);
        StartEvent(GetEquipmentLevel()?.equipGameEvent, combatant);
    }

    /// <summary>Taken off: stops listening, removes the start effects and starts the level's unequip event.</summary>
    public void Unequipped(Combatant combatant)
    {
        UnregisterStatusChanges(combatant);
        RemoveStartEffects(combatant);
        StartEvent(GetEquipmentLevel()?.unequipGameEvent, combatant);
    }

    private void StartEvent(HalvexGameEvent? gameEvent, Combatant combatant)
    {
        if (gameEvent != null && Engine.Runtime.Application.isPlaying && Behaviours.GameEventTicker.PersistentCarrier is { } carrier)
        {
            Behaviours.GameEventTicker.Start(carrier, gameEvent, null, combatant, AsSelectedData(), inPause: true);
        }
    }

    public void RegisterStatusChanges(Combatant c)
    {
        if (Setting is not { } setting)
        {
            return;
        }
        if (GetEquipRequirements() is { autoUnequip: true } requirements)
        {
            requirements.RegisterChanges(c, this);
        }
        if (setting.lvlType == LevelUpType.Auto && listenedExp == null && c.Status[setting.expID] is { } exp)
        {
            expHandler ??= StatusValueChanged;
            exp.Changed += expHandler;
            listenedExp = exp;
        }
        if (GetEquipmentLevel() is { } current && !IsOutworn)
        {
            foreach (EquipmentAbility? entry in current.equipmentAbility)
            {
                if (entry != null)
                {
                    StatusRequirement.Register(c, entry.statusRequirement, this);
                }
            }
        }
        CheckAbilities(c);
    }

    public void UnregisterStatusChanges(Combatant c)
    {
        if (Setting == null)
        {
            return;
        }
        if (GetEquipRequirements() is { autoUnequip: true } requirements)
        {
            requirements.UnregisterChanges(c, this);
        }
        if (listenedExp != null)
        {
            listenedExp.Changed -= expHandler;
            listenedExp = null;
        }
        if (GetEquipmentLevel() is { } current)
        {
            foreach (EquipmentAbility? entry in current.equipmentAbility)
            {
                if (entry != null)
                {
                    StatusRequirement.Unregister(c, entry.statusRequirement, this);
                    c.Abilities.RemoveEquipmentAbility(this, entry);
                }
            }
        }
    }

    /// <summary>Comes off into the wearer's inventory once automatic unequipping requirements fail; else checks its abilities.</summary>
    public void CheckStatus(Combatant c)
    {
        if (Setting == null)
        {
            return;
        }
        if (GetEquipRequirements() is { autoUnequip: true } requirements && !requirements.Check(c))
        {
            c.Equipment.Unequip(this, c.Inventory);
            return;
        }
        CheckAbilities(c);
    }

    /// <summary>
    /// Grants the combatant the abilities of the level whose requirements hold and whose learn points are not
    /// complete, and withdraws the others; nothing without level data or while outworn.
    /// </summary>
    public virtual void CheckAbilities(Combatant combatant)
    {
        if (GetEquipmentLevel() is not { } current || IsOutworn)
        {
            return;
        }
        EquipmentAbility?[] abilities = current.equipmentAbility;
        for (int i = 0; i < abilities.Length; i++)
        {
            if (abilities[i] is not { } entry)
            {
                continue;
            }
            if (entry.CanUseSkill(combatant) && (entry.learnType == LevelUpType.None || GetAbilityLearnPoints(i) < entry.learnPoints))
            {
                combatant.Abilities.AddEquipmentAbility(this, entry, i);
            }
            else
            {
                combatant.Abilities.RemoveEquipmentAbility(this, entry);
            }
        }
    }

    /// <summary>The learn points gathered towards the equipment ability at the index; 0 outside the piece's abilities.</summary>
    public virtual int GetAbilityLearnPoints(int index) => index >= 0 && index < abilityLearnPoints.Length ? abilityLearnPoints[index] : 0;

    /// <summary>Adds learn points towards the equipment ability at the index; ignored outside the piece's abilities.</summary>
    public virtual void AddAbilityLearnPoints(int index, int value)
    {
        if (index >= 0 && index < abilityLearnPoints.Length)
        {
            abilityLearnPoints[index] += value;
        }
    }

    public void AttackAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => CheckStatus(combatant);

    public void DefenceAttributeChanged(Combatant combatant, int attributeID, int subID, float change) => CheckStatus(combatant);

    public void DefenceAttributeIDChanged(Combatant combatant, int attributeID, int id) => CheckStatus(combatant);

    /// <summary>Feeds automatic level-ups from the experience value, then checks the status.</summary>
    public void StatusValueChanged(Combatant combatant, int statusID, int change)
    {
        if (Setting is { lvlType: LevelUpType.Auto } setting && statusID == setting.expID)
        {
            CheckLevelUp(combatant, change);
        }
        CheckStatus(combatant);
    }

    public void StatusEffectChanged(Combatant combatant, int effectID) => CheckStatus(combatant);

    public void LevelChanged(Combatant combatant, int level) => CheckStatus(combatant);

    public void ClassLevelChanged(Combatant combatant, int level) => CheckStatus(combatant);

    public void ClassChanged(Combatant combatant, int classID) => CheckStatus(combatant);

    public void AbilitiesChanged(Combatant combatant) => CheckStatus(combatant);

    public void EquipmentChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantGroupChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantInventoryChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantBattleStateChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantActionStateChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantCastingStateChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantChoosingStateChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantTurnStateChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantGridMoveRangeChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantResearchChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantAIChanged(Combatant combatant) => CheckStatus(combatant);

    public void CombatantActionBarChanged(Combatant combatant) => CheckStatus(combatant);

    // What the worn piece gives.

    /// <summary>The rolled bonuses and the level's fixed bonuses; nothing without level data or while outworn.</summary>
    public void GetBonus(StatusPreviewInformation info)
    {
        if (GetEquipmentLevel() is not { } current || IsOutworn)
        {
            return;
        }
        bonuses.AddTo(info);
        current.bonus.GetBonus(info);
    }

    /// <summary>The defence attribute choices the level sets; nothing without level data or while outworn.</summary>
    public void GetDefenceAttributeIDs(int[] ids)
    {
        if (GetEquipmentLevel() is not { } current || IsOutworn)
        {
            return;
        }
        int count = Math.Min(current.setDefenceAttribute.Length, ids.Length);
        for (int i = 0; i < count; i++)
        {
            if (current.setDefenceAttribute[i] is { setAttribute: true } setter)
            {
                ids[i] = setter.attribute;
            }
        }
    }

    public void ChangeStatusValueBonus(int statusValueID, int value, SimpleOperator op) => bonuses.ChangeStatusValueBonus(statusValueID, value, op);

    public void SetStartEffects(Combatant owner)
    {
        if (GetEquipmentLevel() is { } current && !IsOutworn)
        {
            current.autoEffects.ChangeEffects(owner, owner, this);
        }
    }

    public void RemoveStartEffects(Combatant owner) => GetEquipmentLevel()?.autoEffects.RemoveEffects(owner, this);

    public bool CanApplyEffect(Combatant owner, int effectID) =>
        GetEquipmentLevel() is not { } current || IsOutworn || current.autoEffects.CanApplyEffect(owner, effectID);

    public bool CanRemoveEffect(Combatant owner, int effectID) =>
        GetEquipmentLevel() is not { } current || IsOutworn || current.autoEffects.CanRemoveEffect(owner, effectID);

    /// <summary>The auto effects of the level act between the wearer and the target.</summary>
    public void UseAttackEffects(Combatant owner, Combatant target) => GetEquipmentLevel()?.autoEffects.UseAttackEffects(owner, target);

    public void UseDefenceEffects(Combatant owner, Combatant target) => GetEquipmentLevel()?.autoEffects.UseDefenceEffects(owner, target);

    /// <summary>A new base attack of a weapon with its own attacks at the index, when its ability is usable somewhere; else none.</summary>
    public AbilityShortcut? GetCurrentBaseAttack(int index)
    {
        if (Setting is not Weapon { ownAttack: true } weapon || index < 0 || index >= weapon.baseAttack.Length
            || weapon.baseAttack[index] is not { } selection)
        {
            return null;
        }
        AbilityShortcut attack = selection.CreateShortcut(AbilityActionType.BaseAttack);
        return attack.Setting is { useableIn: not UseableIn.None } ? attack : null;
    }

    /// <summary>Appends a new base attack per entry of a weapon with its own attacks; false for any other piece.</summary>
    public bool GetBaseAttacks(List<AbilityShortcut> list)
    {
        if (Setting is not Weapon { ownAttack: true } weapon)
        {
            return false;
        }
        foreach (ActiveAbilitySelection? selection in weapon.baseAttack)
        {
            if (selection != null)
            {
                list.Add(selection.CreateShortcut(AbilityActionType.BaseAttack));
            }
        }
        return true;
    }

    public AbilityShortcut? GetCounterAttack() =>
        Setting is Weapon { ownCounter: true, counterAttack: { } counter } ? counter.CreateShortcut(AbilityActionType.CounterAttack) : null;

    // Texts, images and scene objects.

    /// <summary>The own name with "%" as the level when set, else the definition's name at the level.</summary>
    public string GetName()
    {
        if (Setting is not { } setting)
        {
            return string.Empty;
        }
        return name.Length > 0 ? Equipment.FillLevel(name, level) : setting.GetName(level);
    }

    /// <summary>Gives the piece the text as its name, every "%n" in it replaced by the current name.</summary>
    public void SetName(string name) => this.name = ShortcutHelper.Rename(name, GetName());

    /// <summary>The level's own description or the definition's, "%bonus" as the piece's bonuses, variable codes as its variables when the level says so.</summary>
    public string GetDescription()
    {
        if (Setting is not { } setting)
        {
            return string.Empty;
        }
        EquipmentLevel? current = GetEquipmentLevel();
        string description = current is { ownDescription: true } ? LanguageText(current.description) : setting.GetLanguageDescription();
        if (description.Contains("%bonus", StringComparison.Ordinal))
        {
            var info = new StatusPreviewInformation(null);
            GetBonus(info);
            description = info.GetBonusTexts(description);
        }
        if (current is { useVariableDescription: true })
        {
            TextHelper.ReplaceVariables(ref description, Variables);
        }
        return description;
    }

    private static string LanguageText(string[] texts)
    {
        if (texts.Length == 0)
        {
            return string.Empty;
        }
        int language = Halvex.Game.Language;
        return texts[language >= 0 && language < texts.Length ? language : 0] ?? string.Empty;
    }

    public string GetIconTextCode() => Setting switch
    {
        Weapon => "#weapon.icon" + id.ToString(CultureInfo.InvariantCulture) + "#",
        Armor => "#armor.icon" + id.ToString(CultureInfo.InvariantCulture) + "#",
        _ => string.Empty,
    };

    public Texture? GetIcon() => Setting?.GetIcon();

    public GUIContent GetContent()
    {
        if (Setting is not { } setting)
        {
            return new GUIContent(string.Empty);
        }
        GUIContent content = setting.GetContent(level);
        if (name.Length > 0)
        {
            content.text = Equipment.FillLevel(name, level);
        }
        return content;
    }

    /// <summary>The inventory settings' quantity text for equipment, filled for this piece.</summary>
    public string GetInfo(Combatant? combatant) => Halvex.InventorySettings?.quantityText.GetEquipmentText(this) ?? string.Empty;

    public IPortrait? GetPortrait(int typeID) => Setting?.GetPortrait(typeID, level - 1);

    public GameObject? GetPrefabInstance(out Vector3 offset, bool isPrefabView)
    {
        offset = default;
        return Setting?.GetPrefabInstance(level - 1, out offset, isPrefabView);
    }

    public GameObject? GetViewerPrefabInstance(Transform? parent, bool isPrefabView) => Setting?.GetViewerPrefabInstance(parent, level - 1, isPrefabView);

    public Material? GetViewerMaterial(bool isPrefabView) => Setting?.GetViewerMaterial(level - 1, isPrefabView);

    // Use from menus: using a piece means equipping it.

    public bool IsUseable(UseableIn useIn) => true;

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => CanEquip(combatant);

    public bool CanTarget(Combatant? user, Combatant? target) => CanEquip(target);

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    /// <summary>Of the given combatants, or else the live ones that are not the user's enemies and the player group, those that can wear the piece.</summary>
    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available)
    {
        List<Combatant> candidates = available ?? AllowedCombatants(user);
        var list = new List<Combatant>();
        foreach (Combatant combatant in candidates)
        {
            if (CanEquip(combatant))
            {
                list.Add(combatant);
            }
        }
        return list;
    }

    private static List<Combatant> AllowedCombatants(Combatant? user)
    {
        return Halvex.Game.Combatants?.Get(user, true, null, Consider.No, Consider.Ignore, Consider.Ignore, null) ?? [];
    }

    /// <summary>
    /// Puts the piece on the first target's first fitting part, taking a unit from the user's inventory and putting
    /// what it displaces into the target's; true even when a locked part refuses it.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (targets == null || targets.Count == 0 || targets[0] is not { } target || !CanEquip(target))
        {
            return false;
        }
        target.Equipment.Equip(-1, this, user?.Inventory, target.Inventory, true);
        return true;
    }

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    /// <summary>The combatant's status preview as it would be with the piece on its first fitting part.</summary>
    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) =>
        combatant?.Equipment.GetEquipPreview(-1, this);

    // New-content marks and variables.

    private MarkNewContent? MarkRule => type switch
    {
        EquipSet.Weapon => MarkNewContent.Weapon,
        EquipSet.Armor => MarkNewContent.Armor,
        _ => null,
    };

    public bool MarkFirstAdd() => MarkRule?.MarkFirstAdd(this) ?? false;

    public bool MarkEachAdd() => MarkRule?.MarkEachAdd(this) ?? false;

    public bool MarkEachChange() => MarkRule?.MarkEachChange(this) ?? false;

    public bool UnmarkView(Combatant? owner, int unmarkID) => MarkRule?.UnmarkView(this, unmarkID) ?? false;

    public bool UnmarkSelection(Combatant? owner, int unmarkID) => MarkRule?.UnmarkSelection(this, unmarkID) ?? false;

    public void UnmarkID(int id)
    {
    }

    public bool IsNewContent
    {
        get => isNewContent;
        set => isNewContent = value;
    }

    public bool HasVariables => variableHandler != null;

    /// <summary>The piece's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variableHandler ??= new VariableHandler(false);

    /// <summary>Applies the variable changes of the levels up to the current one (or of the current one only), lowest first.</summary>
    public void InitVariables()
    {
        if (GetEquipmentLevel() is not { } current || Setting is not { } setting)
        {
            return;
        }
        if (current.variableUsePrevious)
        {
            for (int i = 0; i < level; i++)
            {
                if (setting.level[i] is { } data && data.variableChanges.HasChanges())
                {
                    data.variableChanges.SetVariables(Variables, null, AsSelectedData());
                }
            }
        }
        else if (current.variableChanges.HasChanges())
        {
            current.variableChanges.SetVariables(Variables, null, AsSelectedData());
        }
    }

    private SelectedDataHandler? AsSelectedData() => SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this);

    /// <summary>Lets the player choose who equips the piece: the piece's own selection or the menu settings' default selection.</summary>
    public void CallCombatantSelection(BaseMenuPart parent, bool useAction) =>
        FrameworkRun.Current.ShortcutUseSelection.Show(Setting is { ownSelection: true } own ? own.selectionID : Halvex.MenuSettings?.comEquipID ?? 0, this, parent, useAction);
}
