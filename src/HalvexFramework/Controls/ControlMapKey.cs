/*
 * Decides whether one key binding fires for a combatant and carries out what it is bound to.
 * ControlMap.Tick asks KeyValid of its keys in array order and calls PerformAction on a valid one;
 * the first that returns true ends the pass, so an earlier key wins over a later one. The axis
 * timeout is the only state kept between ticks, and it belongs to the key, not to the combatant.
 * SetData also turns an older data layout into the current fields.
 */
using Engine.Content;
using Engine.Timing;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.Controls;

/// <summary>One key of a control map: an input key's button, or its axis passing a threshold, and what it makes the combatant do.</summary>
public class ControlMapKey : BaseData
{
    public int key;
    public bool isAxis;

    /// <summary>Axis threshold: a negative value triggers below it, a positive one above it, 0 never.</summary>
    public float triggerAt;

    public float axisTimeout = 0.5f;
    public bool useAG;
    /// <summary>
    /// Read only with useAG, and must then equal the combatant's state: false asks for the ground,
    /// true for the air.
    /// </summary>
    public bool inAir;
    public bool useSpeed;
    public float minSpeed;
    public ControlMapKeyType type = ControlMapKeyType.Action;
    public ActionSelection actionSettings = new();
    public bool blockBattleCamera;
    public int globalEventID;
    public bool showTooltip;
    public bool closeOn2nd = true;
    public bool autoCloseTooltip;
    /// <summary>
    /// Reaches the tooltip only with autoCloseTooltip set; otherwise PerformAction passes -1 in its
    /// place.
    /// </summary>
    public float autoCloseTime = 3;
    public bool onlyCursorOverTarget;
    public bool cursorOverInRange;
    public bool useCursorOverTarget;
    public bool useAutoTarget;
    public bool autoTargetOnly;
    public bool noTargetSelection;
    public bool needTargets;
    public bool enableAutoAttack;
    public bool duringTargetSelection = true;
    public bool useRequirements;
    public SimpleCombatantRequirement requirement = new();
    /// <summary>
    /// When set, ControlMap.Tick plays this key's clip in place of the map's, even if successClip
    /// is null.
    /// </summary>
    public bool ownSuccessClip;
    public AudioClip? successClip;
    public float successVolume = 1;

    // Real time before which an axis trigger cannot fire again.
    private float timeout;

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // The "selection" number marks the older layout; without it the base class has already
        // loaded everything.
        if (!data.Contains<int>("selection"))
        {
            return;
        }
        // Older keys named their action by a selection kind and a type.
        int older = 0;
        data.Get("type", ref older);
        // The older numbers are not those of ControlMapKeyType, so each case sets the type anew; a
        // number without a case leaves it as loaded.
        switch (older)
        {
            case 0:
                type = ControlMapKeyType.Action;
                actionSettings = new ActionSelection();
                int selection = 0;
                data.Get("selection", ref selection);
                // The stored number is cast unchecked, so renumbering ActionSelectType would
                // change what older data selects.
                actionSettings.type = (ActionSelectType)selection;
                if (actionSettings.type == ActionSelectType.Attack)
                {
                    actionSettings.attack = new BaseAttackSelection();
                    actionSettings.attack.SetData(data);
                }
                else if (actionSettings.type == ActionSelectType.Ability)
                {
                    data.Get("useID", ref actionSettings.abilityID);
                }
                else if (actionSettings.type == ActionSelectType.Item)
                {
                    data.Get("useID", ref actionSettings.itemID);
                }
                break;
            case 1:
                type = ControlMapKeyType.Action;
                actionSettings = new ActionSelection { type = ActionSelectType.Shortcut };
                // Older data named the slot by flat keys; they become the action's slot record.
                var slot = new DataObject();
                bool group = false;
                int index = 0;
                data.Get("isGroupShortcut", ref group);
                data.Get("shortcutIndex", ref index);
                slot.Set("isGroupShortcut", group);
                slot.Set("index", index);
                slot.Set("listIndex", -1);
                var wrapper = new DataObject();
                wrapper.Set("type", (int)ActionSelectType.Shortcut);
                wrapper.Set("slot", slot);
                // ActionSelection loads the nested record itself: isGroupShortcut true with
                // shortcutIndex 2 arrives as a slot with index 2 and listIndex -1.
                actionSettings.SetData(wrapper);
                break;
            case 2:
                type = ControlMapKeyType.AutoAttack;
                break;
            case 3:
                type = ControlMapKeyType.GlobalEvent;
                break;
        }
    }

    /// <summary>The key counts for the combatant now: not in its axis timeout, on the ground or in the air as asked, fast enough, pressed.</summary>
    public bool KeyValid(Combatant combatant)
    {
        if (Time.realtimeSinceStartup < timeout)
        {
            return false;
        }
        // Without a combatant component neither the ground nor the speed can be told: both checks fail.
        if ((useAG || useSpeed)
            && (combatant.Object.Component is not { } component
                || (useAG && component.InAir != inAir)
                || (useSpeed && component.HorizontalSpeed < minSpeed)))
        {
            return false;
        }
        // Comes after the ground and speed checks because an accepted axis starts its timeout: a
        // key refused above has not used it up.
        if (!ControlAccepted())
        {
            return false;
        }
        if (Halvex.Battle.IsTargetSelectionActive && !duringTargetSelection)
        {
            return false;
        }
        return !useRequirements || requirement.Check(combatant);
    }

    /// <summary>
    /// Not a pure query: an accepted axis also sets the timeout that KeyValid tests, while a button
    /// leaves it alone.
    /// </summary>
    public bool ControlAccepted()
    {
        InputKey input = InputKeysSettings.Key(key);
        if (!isAxis)
        {
            return input.GetButton();
        }
        float axis = input.GetAxis();
        // Both comparisons are strict: with triggerAt -0.5 an axis at -0.6 fires and one at
        // exactly -0.5 does not.
        if ((triggerAt < 0 && axis < triggerAt) || (triggerAt > 0 && axis > triggerAt))
        {
            // Fired at 10.0 seconds with the default 0.5, the key is refused until 10.5, so a held
            // stick repeats at that pace instead of on each tick.
            timeout = Time.realtimeSinceStartup + axisTimeout;
            return true;
        }
        return false;
    }

    /// <summary>
    /// True makes the map play a success clip and stop; false lets it try its next key and, if none
    /// acts, play the fail clip.
    /// </summary>
    public bool PerformAction(Combatant combatant)
    {
        switch (type)
        {
            case ControlMapKeyType.GlobalEvent:
                Halvex.GlobalEvents?.CallGlobalEvent(globalEventID, combatant);
                return true;
            case ControlMapKeyType.AutoAttack:
                // Sets the state rather than toggling it, so switching on and off takes two keys.
                combatant.Battle.EnableAutoAttack = enableAutoAttack;
                return true;
            default:
                if (showTooltip)
                {
                    return actionSettings.ShowTooltip(combatant, autoCloseTooltip ? autoCloseTime : -1, closeOn2nd);
                }
                bool handled = actionSettings.GetAction(out BaseAction? action, combatant, checkTime: true, checkUseCosts: true,
                    onlyCursorOverTarget, cursorOverInRange, useCursorOverTarget, useAutoTarget, autoTargetOnly, noTargetSelection,
                    needTargets, blockBattleCamera);
                if (action != null)
                {
                    combatant.Actions.Add(action, !combatant.Actions.IsChoosing);
                    return true;
                }
                // No action came back, yet the selection may still report the press as handled,
                // which counts as success for the map.
                return handled;
        }
    }
}
