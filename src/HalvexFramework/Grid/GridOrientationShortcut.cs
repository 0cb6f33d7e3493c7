using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>The grid orientation command as run-time content: it opens the player's orientation selection or turns the user toward targets.</summary>
public class GridOrientationShortcut : IShortcut
{
    private bool useCenter;

    public GridOrientationShortcut(bool useCenter)
    {
        this.useCenter = useCenter;
    }

    /// <summary>Used on targets, the user turns toward their centre instead of toward the first it can target.</summary>
    public bool UseCenter => useCenter;

    public IShortcut GetCopy(int quantity) => new GridOrientationShortcut(useCenter);

    public bool IsEqual(IShortcut? other) => other is GridOrientationShortcut orientation && orientation.useCenter == useCenter;

    /// <summary>Commands hold no units; a set is ignored.</summary>
    public int Quantity
    {
        get => 0;
        set
        {
        }
    }

    public int BuyPrice(Combatant? user) => 0;

    public int SellPrice(Combatant? user) => 0;

    public ShortcutHUDWrapper GetDrag(Combatant? user) => new(this, user);

    public string GetLevelUpCostString(Combatant? combatant) => string.Empty;

    /// <summary>A battle command: usable in battle only.</summary>
    public bool IsUseable(UseableIn useIn) => useIn == UseableIn.Battle;

    /// <summary>Whether the user can turn now: able to act, free of effects that block actions or movement, and not already in the menu's orientation mode.</summary>
    public bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) =>
        BattleCommandShortcut.IsFreeToAct(combatant) && !combatant.Status.Effects.BlockAllActions && !combatant.Status.Effects.StopMovement
        && combatant.Battle.BattleMenu?.Mode != BattleMenuMode.GridOrientation;

    public bool IsDropable() => false;

    /// <summary>
    /// For a player-controlled user on itself the orientation selection opens through its battle menu; otherwise the
    /// user turns toward the targets' centre, or toward the first it can target. False when nothing started and
    /// there was nobody to face.
    /// </summary>
    public bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
    {
        if (user == null || !CanUse(user, false, false))
        {
            return false;
        }
        if (user.IsPlayerControlled && !user.IsAIControlled && user.Battle.BattleMenu is { } menu && GridCommandChecks.IsUserOnly(user, targets))
        {
            menu.ExternalStoreCurrent(BattleMenuMode.GridOrientation);
            menu.StartGridOrientationSelection(this, menu.IsOpen);
            return GridCommandChecks.Runs(GridSelectionType.Orientation, user);
        }
        if (FacedPosition(user, targets) is not { } position)
        {
            return false;
        }
        bool blockDiagonal = Halvex.BattleSystem?.gridSettings.orientationSelection.blockDiagonalRotation ?? false;
        BattleGridHelper.RotateToPosition(user, position, !blockDiagonal);
        return true;
    }

    private Vector3? FacedPosition(Combatant user, List<Combatant>? targets)
    {
        if (targets is not { Count: > 0 })
        {
            return null;
        }
        if (useCenter)
        {
            return TransformHelper.GetCenterPosition(targets);
        }
        foreach (Combatant target in targets)
        {
            if (CanTarget(user, target))
            {
                return target.GameObject!.transform.position;
            }
        }
        return null;
    }

    public string GetReuseTimeText(Combatant? user, int decimals) => string.Empty;

    public List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => GridCommandChecks.PossibleTargets(this, user, available);

    /// <summary>A combatant in battle on a grid cell, with an object to face.</summary>
    public bool CanTarget(Combatant? user, Combatant? target) =>
        target != null && target.Battle.InBattle && target.Grid.Cell != null && !Engine.Objects.EngineObject.IsMissing(target.GameObject);

    public IPortrait? GetPortrait(int typeID) => null;

    public int TypeID => -1;

    public IContentSimple? GetTypeContent() => null;

    public string GetInfo(Combatant? combatant) => string.Empty;

    public int ID => -1;

    // The name, description and icon in the current language, from the battle texts.
    private static TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridOrientationCommandText);

    public string GetName() => CommandText?.GetName() ?? string.Empty;

    public string GetDescription() => CommandText?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => string.Empty;

    public Texture? GetIcon() => CommandText?.GetIcon();

    public GUIContent GetContent() => CommandText?.GetContent() ?? new GUIContent();

    public DataObject SaveGame()
    {
        DataObject data = ShortcutHelper.NewSave(nameof(GridOrientationShortcut));
        data.Set("useCenter", useCenter);
        return data;
    }

    public void LoadGame(DataObject? data) => data?.Get("useCenter", ref useCenter);

    public StatusPreview? GetPreview(Combatant? combatant, PreviewSelection? selectedPreview) => null;
}
