/*
 * Carries the grid move command's settings and answers for its display, its saved form and its
 * casting. The texts and icon come from the battle texts' gridMoveCommandText, looked up again on
 * each call. The cast members read the battle settings' gridMoveCastTime in the same way through
 * CastTimeSettings, so the cast rules are shared by all grid move shortcuts, while gridMove
 * belongs to the single shortcut and is the one thing saved. Missing battle settings mean no cast
 * time, no cast sound and no permission to cancel or move while casting.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Grid;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;

namespace HalvexFramework;

/// <summary>The grid move command as run-time content; made only with its move settings, never from saved data.</summary>
public class GridMoveShortcut : IShortcut, ICastTime
{
    /// <summary>
    /// Holds the very object given to the constructor, not a copy, until LoadGame puts a new one in
    /// its place.
    /// </summary>
    public GridMoveSettings gridMove;

    public GridMoveShortcut(GridMoveSettings gridMove)
    {
        this.gridMove = gridMove;
    }

    public IShortcut GetCopy(int quantity) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetCopy));

    public bool IsEqual(IShortcut? other) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(IsEqual));

    /// <summary>Commands hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(BuyPrice));

    public int SellPrice(Combatant? user) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(SellPrice));

    public ShortcutHUDWrapper GetDrag(Combatant? user) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetDrag));

    public string GetLevelUpCostString(Combatant? combatant) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetLevelUpCostString));

    public bool IsUseable(UseableIn useIn) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(IsUseable));

    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(CanUse));

    public bool IsDropable() => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(IsDropable));

    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(Use));

    public string GetReuseTimeText(Combatant? user, int decimals) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetReuseTimeText));

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetPossibleTargets));

    public bool CanTarget(Combatant? user, Combatant? target) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(CanTarget));

    public IPortrait? GetPortrait(int typeID) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetPortrait));

    public int TypeID => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(TypeID));

    public IContentSimple? GetTypeContent() => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetTypeContent));

    public string GetInfo(Combatant? combatant) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetInfo));

    /// <summary>
    /// Shared with the other grid commands, so tell them apart by class or by the saved type name,
    /// not by this value.
    /// </summary>
    public int ID => -1;

    // The name, description and icon in the current language, from the battle texts.
    private static TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridMoveCommandText);

    public string GetName() => CommandText?.GetName() ?? string.Empty;

    public string GetDescription() => CommandText?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => CommandText?.GetIcon();

    public GUIContent GetContent() => CommandText?.GetContent() ?? new GUIContent();

    /// <summary>
    /// Nests the settings' own data under "gridMove" and puts the class name under
    /// DataSerializer.TYPE. LoadGame reads the same "gridMove" key, so the two must change
    /// together.
    /// </summary>
    public DataObject SaveGame()
    {
        var data = new DataObject();
        data.Set("gridMove", gridMove.GetData());
        data.Set(DataSerializer.TYPE, nameof(GridMoveShortcut));
        return data;
    }

    public void LoadGame(DataObject? data)
    {
        // Without data the current settings stay in place.
        if (data == null)
        {
            return;
        }
        // A fresh object is filled instead of the present one, so settings handed to the
        // constructor and perhaps used elsewhere aren't overwritten. Data without a "gridMove"
        // entry therefore leaves the defaults of GridMoveSettings, not the earlier values.
        gridMove = new GridMoveSettings();
        if (data.GetFile("gridMove") is { } settings)
        {
            gridMove.SetData(settings);
        }
    }

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => throw Unbuilt.Member(nameof(GridMoveShortcut), nameof(GetPreview));

    /// <summary>The battle settings' grid move cast time.</summary>
    public CastTimeSettings? CastTimeSettings => Halvex.BattleSettings?.gridMoveCastTime;

    /// <summary>
    /// Gives 0 when there are no cast settings or useCastTime is off. Otherwise the settings work
    /// out the time for the user, with this shortcut passed along as the selected action.
    /// </summary>
    public float GetCastTime(Combatant? user) =>
        CastTimeSettings is { useCastTime: true } cast ? cast.GetCastTime(user, SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, this)) : 0;

    public void PlayCastAudio(Combatant? user) => CastTimeSettings?.PlayCastAudio(user);

    /// <summary>
    /// The property pattern fails on null as well as on false, so missing cast settings count as
    /// "cannot cancel"; CanCastMove works the same way.
    /// </summary>
    public bool CanCancelCasting() => CastTimeSettings is { CanCancelCasting: true };

    public bool CanCastMove() => CastTimeSettings is { CanCastMove: true };

    /// <summary>
    /// Prints through the console settings' general action cast text, with this shortcut passed as
    /// the action; without console settings nothing is printed.
    /// </summary>
    public void ShowCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCast.Print(user, targets, statusChanges, this);

    /// <summary>
    /// The counterpart for a cancelled cast, using actionCastCancel in place of actionCast.
    /// </summary>
    public void ShowCancelCastingConsoleText(Combatant? user, List<Combatant>? targets, Dictionary<Combatant, StatusChangeInformation>? statusChanges) =>
        Halvex.ConsoleSettings?.actionCastCancel.Print(user, targets, statusChanges, this);
}
