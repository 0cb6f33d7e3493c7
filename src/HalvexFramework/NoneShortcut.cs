using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUI;
using HalvexFramework.HUD;
using HalvexFramework.Inventory;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>The battle command of doing nothing as run-time content. It holds no state; every instance stands for the same command.</summary>
public class NoneShortcut : IShortcut, ICastTime
{


    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(IsEqual));

    /// <summary>Commands hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(NoneShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetInfo));

    public int ID => -1;

    public string GetName() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetName));

    public string GetDescription() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetDescription));

    public string GetIconTextCode() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetIconTextCode));

    public Texture? GetIcon() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetIcon));

    public GUIContent GetContent() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetContent));

    /// <summary>Only the class name.</summary>
    public DataObject SaveGame() => ShortcutHelper.NewSave(nameof(NoneShortcut));

    /// <summary>A command has nothing to load.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetPreview));

    public CastTimeSettings? CastTimeSettings => throw Unbuilt.Member(nameof(NoneShortcut), nameof(CastTimeSettings));

    public float GetCastTime(Combatant? user) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(GetCastTime));

    public void PlayCastAudio(Combatant? user) => throw Unbuilt.Member(nameof(NoneShortcut), nameof(PlayCastAudio));

    public bool CanCancelCasting() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(CanCancelCasting));

    public bool CanCastMove() => throw Unbuilt.Member(nameof(NoneShortcut), nameof(CanCastMove));

    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(NoneShortcut), nameof(ShowCastingConsoleText));

    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        throw Unbuilt.Member(nameof(NoneShortcut), nameof(ShowCancelCastingConsoleText));
}
