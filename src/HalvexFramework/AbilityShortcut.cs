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

/// <summary>A learned or temporary ability at run time: its ID, learned and used level, points, name, marks and variables.</summary>
public class AbilityShortcut : IShortcut, IMarkNewContent, ITargetRange, ICastTime, IRenameable
{
    private AbilityActionType type = AbilityActionType.Ability;
    private int id;
    private int level = 1;
    private int useLevel = 1;
    private int lvlPoints;
    private VariableHandler? variableHandler;
    private bool isNewContent;
    private string name = string.Empty;

    /// <summary>An empty shortcut, for loading.</summary>
    public AbilityShortcut()
    {
    }

    /// <summary>The ability at the level, used at that level; its level points and variables come with the abilities.</summary>
    public AbilityShortcut(int id, int lvl, AbilityActionType type)
    {
        this.id = id;
        this.type = type;
        level = lvl;
        useLevel = lvl;
    }

    public AbilityActionType Type => type;

    public int Level => level;

    public int UseLevel => useLevel;

    public bool HasVariables => variableHandler != null;

    /// <summary>The instance's own variables, made empty on first use.</summary>
    public VariableHandler Variables => variableHandler ??= new VariableHandler(false);

    /// <summary>Uses the ability with targets picked automatically, as from a shortcut slot.</summary>
    public bool AutoUse(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(AutoUse));

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsEqual));

    /// <summary>Abilities hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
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

    public int TypeID => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetInfo));

    public int ID => id;

    public string GetName() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetContent));

    public DataObject SaveGame() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(SaveGame));

    /// <summary>Reads the plain keys of the saved ability; its variables come with the ability levels.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data == null)
        {
            return;
        }
        data.Get("type", ref type);
        data.Get("id", ref id);
        data.Get("level", ref level);
        data.Get("useLevel", ref useLevel);
        data.Get("lvlPoints", ref lvlPoints);
        data.Get("isNewContent", ref isNewContent);
        data.Get("name", ref name);
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetPreview));

    public void UnmarkID(int id) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(UnmarkID));

    public bool IsNewContent
    {
        get => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsNewContent));
        set => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsNewContent));
    }

    public bool IsNoneTarget() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsNoneTarget));

    public bool IsSingleTarget() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsSingleTarget));

    public bool IsGroupTarget() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(IsGroupTarget));

    public bool ToggleTargetRange() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(ToggleTargetRange));

    public CastTimeSettings? CastTimeSettings => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CastTimeSettings));

    public float GetCastTime(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(GetCastTime));

    public void PlayCastAudio(Combatant? user) => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(PlayCastAudio));

    public bool CanCancelCasting() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CanCancelCasting));

    public bool CanCastMove() => throw Unbuilt.Member(nameof(AbilityShortcut), nameof(CanCastMove));

    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(AbilityShortcut), nameof(ShowCastingConsoleText));

    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(AbilityShortcut), nameof(ShowCancelCastingConsoleText));
}
