using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.Grid;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's raycast aiming: the action whose target point the player aims, with no box, its
/// raycast started and stopped, the cancel key that goes back, and the aimed point that adds the action.
/// </summary>
internal sealed class BattleMenuAiming(ActiveBattleMenu menu)
{
    private BaseAction? action;

    public BaseAction? Action => action;

    /// <summary>Starts aiming the action; none stops nothing and starts nothing.</summary>
    public void Start(BaseAction? value)
    {
        action = value;
        if (value == null)
        {
            return;
        }
        Combatant owner = menu.Owner;
        menu.SetMode(BattleMenuMode.Target);
        if (!menu.IsOpen)
        {
            menu.IsOpen = true;
        }
        if (Halvex.Battle.Grid != null)
        {
            // A grid selection still running would take the same input as the aim.
            BattleGridSettings.Current?.CloseSelections(owner);
            BattleGridSettings.Current?.CloseAlwaysActiveExamineTarget();
        }
        owner.Shortcuts.Active = value.Shortcut;
        TargetSettings.Get(value)?.targetRaycast?.Start(menu.Owner);
    }

    /// <summary>Stops a running aim and hands back its action; its blocks are released and nothing fires later.</summary>
    public BaseAction? Stop()
    {
        BaseAction? stopped = action;
        if (stopped != null)
        {
            action = null;
            TargetSettings.Get(stopped)?.targetRaycast?.Stop(menu.Owner);
        }
        return stopped;
    }

    public void SetPoint(Vector3 point)
    {
        if (Stop() is not { } aimed)
        {
            return;
        }
        aimed.rayTargetSet = true;
        aimed.rayPoint = point;
        menu.AddAction(aimed);
    }

    public void Tick(GUIBox? origin)
    {
        GUIBox? shown = origin ?? menu.Box;
        MenuControls? controls = shown != null ? shown.Controls : Halvex.GameControls?.menuControls;
        if (controls != null && controls.CancelKey.GetButton())
        {
            if (shown != null)
            {
                shown.Audio.PlayCancel();
            }
            else
            {
                Halvex.GUI.Settings.audio.Play(GUIBoxAudioType.Cancel);
            }
            Stop();
            menu.Back();
            return;
        }
        TargetSettings.Get(action)?.targetRaycast?.Tick(menu.Owner);
    }
}
