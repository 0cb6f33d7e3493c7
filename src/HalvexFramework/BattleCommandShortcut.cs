/*
 * Lets a battle command be used wherever a shortcut with a cast time is expected. A subclass
 * supplies ClassName, CommandText and, if it can cast, CastTimeSettings; the name, description,
 * icon, cast time and cast audio are worked out from those on each call, with nothing kept here.
 * The casting console lines come from the shared console settings instead and receive this object
 * as their content. Saving writes the class name, and loading leaves the object as it is. Several
 * members throw an exception naming the concrete command, so callers have to stay with those that
 * return a value.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>A battle command as run-time content. It holds no state; every instance stands for the same command.</summary>
public abstract class BattleCommandShortcut : IShortcut, ICastTime
{
    /// <summary>The command's class name, as saved and as named when a member is not built.</summary>
    protected abstract string ClassName { get; }

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(ClassName, nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(ClassName, nameof(IsEqual));

    /// <summary>Commands hold no units; a set is ignored.</summary>
    public int Quantity
    {
        // The getter is constant: after setting Quantity to 5 it still reads 0.
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(ClassName, nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(ClassName, nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(ClassName, nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(ClassName, nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(ClassName, nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(ClassName, nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(ClassName, nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(ClassName, nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(ClassName, nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(ClassName, nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(ClassName, nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(ClassName, nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(ClassName, nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(ClassName, nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(ClassName, nameof(GetInfo));

    /// <summary>
    /// Shared by all commands, so an ID comparison cannot tell two of them apart.
    /// </summary>
    public int ID => -1;

    /// <summary>The command's name, description and icon in the current language, from the battle texts.</summary>
    protected abstract TextSystem.LanguageInfo? CommandText { get; }

    /// <summary>
    /// Empty both when the command has no texts and when its texts give no name, so callers need no
    /// null check.
    /// </summary>
    public string GetName() => CommandText?.GetName() ?? string.Empty;

    public string GetDescription() => CommandText?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    /// <summary>
    /// Unlike the name and the content, the icon has no fallback: without texts the caller gets
    /// null.
    /// </summary>
    public Texture? GetIcon() => CommandText?.GetIcon();

    /// <summary>
    /// Without texts a new empty content is made on each call, so the result is never null.
    /// </summary>
    public GUIContent GetContent() => CommandText?.GetContent() ?? new GUIContent();

    /// <summary>Only the class name.</summary>
    public DataObject SaveGame() => ShortcutHelper.NewSave(ClassName);

    /// <summary>A command has nothing to load.</summary>
    public void LoadGame(DataObject? data)
    {
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(ClassName, nameof(GetPreview));

    /// <summary>The battle settings' cast time of this command; none for a command that never casts.</summary>
    public virtual CastTimeSettings? CastTimeSettings => null;

    /// <summary>
    /// The pattern requires settings, the cast time switched on and a value to evaluate; if one is
    /// missing the result is 0, meaning no casting. Otherwise the value is evaluated for the user,
    /// with this command wrapped as selected data under the Action key so that it can refer to the
    /// command.
    /// </summary>
    public float GetCastTime(Combatant? user) =>
        CastTimeSettings is { useCastTime: true, castTimeValue: not null } cast ? cast.GetCastTime(user, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this)) : 0;

    /// <summary>
    /// Depends on the settings alone; useCastTime is not looked at here.
    /// </summary>
    public void PlayCastAudio(Combatant? user) => CastTimeSettings?.PlayCastAudio(user);

    /// <summary>
    /// A null settings object does not match the pattern, so a command that never casts answers
    /// false.
    /// </summary>
    public bool CanCancelCasting() => CastTimeSettings is { CanCancelCasting: true };

    public bool CanCastMove() => CastTimeSettings is { CanCastMove: true };

    /// <summary>
    /// Prints nothing while no console settings are loaded.
    /// </summary>
    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCast.Print(user, targets, statusChanges, this);

    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCastCancel.Print(user, targets, statusChanges, this);
}
