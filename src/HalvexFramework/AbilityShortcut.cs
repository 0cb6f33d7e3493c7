/*
 * Keeps the runtime state of a learned ability and looks up its definition by ID whenever it is
 * needed. The constructor, Level and SetUseLevel keep the level at 1 or more and the level in use
 * between 1 and that level. SaveGame and LoadGame carry the lasting fields, and GetCopy runs
 * through the same pair. The temporary mark and the variables are not in that record, so GetCopy
 * moves them separately. A new lasting field therefore has to be added to both save methods, or it
 * is lost in copies as well as in saves.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>
/// A learned ability at run time: the ability, its learned level and the level in use, level points, a new
/// mark and its own variables. Ability levels, use and automatic level-ups come with the abilities.
/// </summary>
public class AbilityShortcut : IShortcut, IMarkNewContent, ITargetRange, ICastTime, IRenameable
{
    private AbilityActionType type = AbilityActionType.Ability;
    /// <summary>
    /// Key into Halvex.Abilities; only the ID is held, so the definition is fetched anew at each
    /// use of Setting.
    /// </summary>
    private int id;
    private int level = 1;
    private int useLevel = 1;
    /// <summary>
    /// Within this class only LoadGame changes it, so it reaches a copy through the save record.
    /// </summary>
    private int lvlPoints;
    /// <summary>
    /// Left out of SaveGame, so a restored ability starts as not temporary.
    /// </summary>
    private bool isTemporary;
    private bool isNewContent;
    private string name = string.Empty;
    /// <summary>
    /// Stays null until Variables is first read, which spares abilities without variables a
    /// handler.
    /// </summary>
    private VariableHandler? variables;

    public AbilityShortcut()
    {
    }

    public AbilityShortcut(int id, int lvl, AbilityActionType type)
    {
        this.id = id;
        this.type = type;
        // Raises a level below 1 to 1, so 0 and -3 both give 1, while 4 stays 4.
        level = Math.Max(1, lvl);
        useLevel = level;
    }

    public int ID => id;

    public AbilityActionType Type => type;

    /// <summary>The definition; entry 0 of the abilities list for an ID outside it.</summary>
    public Ability? Setting => Halvex.Abilities?.Get(id);

    /// <summary>
    /// Gives 0 when there is no definition.
    /// </summary>
    public int TypeID => Setting?.abilityType ?? 0;

    /// <summary>The learned level, at least 1; a new level is also the level in use.</summary>
    public int Level
    {
        get => level;
        set
        {
            // A value below 1 ends up as 1, so setting 0 on a level 5 ability makes both levels 1.
            if (value != level)
            {
                level = Math.Max(1, value);
            }
            // Stands outside the check, so setting the same level again also resets the level in
            // use: learned 5 and used 3 become 5 and 5.
            useLevel = level;
        }
    }

    public int UseLevel => useLevel;

    public int LevelPoints => lvlPoints;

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

    /// <summary>
    /// Tests the field and creates nothing, unlike reading Variables, so use this to ask whether
    /// there are any.
    /// </summary>
    public bool HasVariables => variables != null;

    /// <summary>The instance's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variables ??= new VariableHandler(false);

    /// <summary>The level used from now on, held within 1 and the learned level.</summary>
    public virtual void SetUseLevel(int lvl)
    {
        // With a learned level of 5, asking for 0 gives 1, 3 gives 3 and 7 gives 5. Math.Clamp
        // throws when the upper bound is below the lower one, so the learned level must be at
        // least 1.
        useLevel = Math.Clamp(lvl, 1, level);
    }

    /// <summary>An independent copy through the save form, with a copy of the variables.</summary>
    public virtual AbilityShortcut GetCopy()
    {
        // Creates a plain AbilityShortcut whatever the runtime class, so a subclass that needs its
        // own type in copies has to override this.
        var copy = new AbilityShortcut();
        copy.LoadGame(SaveGame());
        copy.isTemporary = isTemporary;
        // Tests the field, because reading the property would create a handler on the source. On
        // the copy the property is wanted, as it makes the handler that LoadGame then fills.
        if (variables != null)
        {
            copy.Variables.LoadGame(variables.SaveGame());
        }
        return copy;
    }

    /// <summary>Listens to the combatant's experience for automatic level-ups; no ability levels up on its own until the abilities come.</summary>
    public virtual void RegisterStatusChanges(Combatant? combatant)
    {
    }

    public virtual void UnregisterStatusChanges(Combatant? combatant)
    {
    }

    public virtual DataObject SaveGame()
    {
        var data = new DataObject();
        // Saved as a number, so renumbering the members of AbilityActionType would change the
        // meaning of existing saves.
        data.Set("type", (int)type);
        data.Set("id", id);
        data.Set("level", level);
        data.Set("useLevel", useLevel);
        data.Set("lvlPoints", lvlPoints);
        data.Set("isNewContent", isNewContent);
        data.Set("name", name);
        // Uses the runtime class name, so a subclass that inherits this method is recorded under
        // its own name. LoadGame does not read the key.
        data.Set("_type", GetType().Name);
        return data;
    }

    public virtual void LoadGame(DataObject? data)
    {
        // Null data keeps the current state, so a new object stays at level 1.
        if (data == null)
        {
            return;
        }
        // Get needs an int variable to write to, so the enum goes through a local that starts from
        // the current type.
        int kind = (int)type;
        data.Get("type", ref kind);
        type = (AbilityActionType)kind;
        data.Get("id", ref id);
        // Writes the fields directly, because the Level setter would also overwrite the level in
        // use. A save with level 5 and use level 3 comes back as 5 and 3. The numbers are taken as
        // stored, without the limits applied elsewhere.
        data.Get("level", ref level);
        data.Get("useLevel", ref useLevel);
        data.Get("lvlPoints", ref lvlPoints);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
    }

    /// <summary>Abilities hold no units, so the quantity is ignored.</summary>
    public IShortcut GetCopy(int quantity) => GetCopy();

    /// <summary>Uses the ability with targets picked automatically, as from a shortcut slot.</summary>
    public bool AutoUse(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(AutoUse));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsEqual));

    /// <summary>Abilities hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        // Discards the value without an error, as setting a quantity has no meaning for an
        // ability.
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetPortrait));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetInfo));

    public string GetName() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetContent));

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetPreview));

    /// <summary>
    /// The parameter hides the field of the same name, so inside this method id means the argument.
    /// </summary>
    public void UnmarkID(int id) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(UnmarkID));

    public bool IsNoneTarget() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsNoneTarget));

    public bool IsSingleTarget() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsSingleTarget));

    public bool IsGroupTarget() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsGroupTarget));

    public bool ToggleTargetRange() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(ToggleTargetRange));

    /// <summary>
    /// A property that throws on reading, so even a null test on it raises the exception.
    /// </summary>
    public CastTimeSettings? CastTimeSettings => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CastTimeSettings));

    public float GetCastTime(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetCastTime));

    public void PlayCastAudio(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(PlayCastAudio));

    public bool CanCancelCasting() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CanCancelCasting));

    public bool CanCastMove() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CanCastMove));

    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(AbilityShortcut), nameof(ShowCastingConsoleText));

    /// <summary>
    /// Throws before any argument is examined, as ShowCastingConsoleText does, so null users or
    /// targets play no part.
    /// </summary>
    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(AbilityShortcut), nameof(ShowCancelCastingConsoleText));
}
