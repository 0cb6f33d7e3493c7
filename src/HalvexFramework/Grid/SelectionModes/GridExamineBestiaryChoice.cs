using Engine.Content;
using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Grid;

/// <summary>
/// The examine mode's box of a combatant's bestiary entry: whom it is shown for, whether it opens by itself, by its
/// call key or on an accepted cell, and the control it blocks while it is open, taken once and given back once.
/// </summary>
public class GridExamineBestiaryChoice : BestiaryChoice
{
    public bool showForPlayer = true;

    public bool showForAllies = true;

    public bool showForEnemies = true;

    /// <summary>Opens by itself whenever a cell with a combatant is selected.</summary>
    public bool autoShow;

    public bool useCallKey;

    public int callKey;

    /// <summary>The call shows the combatant under the pointer instead of the selected cell's.</summary>
    public bool callCursorOver;

    public bool blockPlayerControl;

    public bool blockCameraControl;

    public AudioClip? openAudio;

    public float openVolume = 1;

    public AudioClip? closeAudio;

    public float closeVolume = 1;

    // What the open box holds; the close and the closed box both give it back, which counts once.
    private Hold held;

    /// <summary>Shows the examining user instead of the examined combatant.</summary>
    public bool useUser;

    /// <summary>Never shown for the user itself, and closed when the battle's selecting combatant is the shown one.</summary>
    public bool hideForUser;

    /// <summary>Whether the call key opens the box this frame.</summary>
    public bool CheckCall() => !autoShow && useCallKey && InputKeysSettings.Key(callKey).GetButton();

    /// <summary>Whether the box is shown for the combatant when <paramref name="user"/> examines.</summary>
    public bool CheckShow(Combatant? user, Combatant? shown)
    {
        if (hideForUser && user == shown)
        {
            return false;
        }
        if (shown is { IsPlayerControlled: true })
        {
            return showForPlayer;
        }
        return Halvex.Game.ActiveGroup.BattleLeader is { } leader && leader.IsEnemy(shown) ? showForEnemies : showForAllies;
    }

    public override void Show(Combatant? combatant, bool isAcceptDialogue, bool canCancel, Action<bool>? callback, Func<bool>? customTick)
    {
        if (combatant != null && !IsOpen)
        {
            held.Release();
            held = Halvex.Control.Hold((blockPlayerControl ? HoldKinds.Player : 0) | (blockCameraControl ? HoldKinds.Camera : 0));
        }
        ControlSound.Play(openAudio, openVolume);
        bool wasOpen = IsOpen;
        base.Show(combatant, isAcceptDialogue, canCancel, callback, customTick);
        // Nothing opened after all (no pages): the blocks taken for it go back.
        if (combatant != null && !wasOpen && !IsOpen)
        {
            held.Release();
        }
    }

    public override void Close()
    {
        if (!IsOpen)
        {
            return;
        }
        held.Release();
        ControlSound.Play(closeAudio, closeVolume);
        base.Close();
    }

    public override void Closed(GUIBox origin)
    {
        if (origin != box)
        {
            return;
        }
        held.Release();
        ControlSound.Play(closeAudio, closeVolume);
        base.Closed(origin);
    }

    public override bool CheckTick(GUIBox origin)
    {
        if (hideForUser && origin == box && combatant != null && Halvex.Battle.SelectingCombatant == combatant)
        {
            canceled = true;
            Close();
            return true;
        }
        return base.CheckTick(origin);
    }

    /// <summary>Adds or takes away the blocks of player and camera control the box is set to hold.</summary>
    public void UseControlBlocks(int change)
    {
        if (blockPlayerControl)
        {
            Halvex.Control.SetBlockPlayer(change, true);
        }
        if (blockCameraControl)
        {
            Halvex.Control.SetBlockCamera(change, true);
        }
    }
}
