using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Grid;

/// <summary>The grid orientation command as run-time content: it opens the player's orientation selection or turns the user toward targets.</summary>
public class GridOrientationShortcut : CommandShortcut
{
    private bool useCenter;

    public GridOrientationShortcut(bool useCenter)
    {
        this.useCenter = useCenter;
    }

    /// <summary>Used on targets, the user turns toward their centre instead of toward the first it can target.</summary>
    public bool UseCenter => useCenter;

    public override IShortcut GetCopy(int quantity) => new GridOrientationShortcut(useCenter);

    public override bool IsEqual(IShortcut? other) => other is GridOrientationShortcut orientation && orientation.useCenter == useCenter;

    /// <summary>Whether the user can turn now: able to act, free of effects that block actions or movement, and not already in the menu's orientation mode.</summary>
    public override bool CanUse(Combatant? combatant, bool checkTime, bool checkUseCosts) =>
        BattleCommandShortcut.IsFreeToAct(combatant) && !combatant.Status.Effects.BlockAllActions && !combatant.Status.Effects.StopMovement
        && combatant.Battle.BattleMenu?.Mode != BattleMenuMode.GridOrientation;

    /// <summary>
    /// For a player-controlled user on itself the orientation selection opens through its battle menu; otherwise the
    /// user turns toward the targets' centre, or toward the first it can target. False when nothing started and
    /// there was nobody to face.
    /// </summary>
    public override bool Use(Combatant? user, List<Combatant>? targets, bool useAction)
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

    public override List<Combatant> GetPossibleTargets(Combatant? user, List<Combatant>? available) => GridCommandChecks.PossibleTargets(this, user, available);

    /// <summary>A combatant in battle on a grid cell, with an object to face.</summary>
    public override bool CanTarget(Combatant? user, Combatant? target) =>
        target != null && target.Battle.InBattle && target.Grid.Cell != null && !Engine.Objects.EngineObject.IsMissing(target.GameObject);

    protected override TextSystem.LanguageInfo? CommandText => TextSystem.LanguageTexts.Current(Halvex.BattleTexts?.gridOrientationCommandText);

    public override DataObject SaveGame()
    {
        DataObject data = ShortcutHelper.NewSave(nameof(GridOrientationShortcut));
        data.Set("useCenter", useCenter);
        return data;
    }

    public override void LoadGame(DataObject? data) => data?.Get("useCenter", ref useCenter);
}
