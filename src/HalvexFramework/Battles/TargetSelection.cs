/*
 * Keeps one selected-target slot filled, emptied or changed as its settings and the player's input
 * say. Tick drives it once a frame: it drops a held target that no longer counts, lets Click and
 * then one key or the aiming ray write the slot, and last fills an empty slot with the nearest
 * candidate when autoSelect is on. The slot itself lives in the SelectedTargets passed in, while
 * the cursor object, the ray's timers and the removal block live here. SetData has to run before
 * the settings are used, as it converts older layouts. Other code asks it who may use the slot's
 * target through CanUseAbility, CanUseItem and UseAutoAttackTarget.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Timing;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Battles;

/// <summary>
/// The rules of one selected-target slot of the group or of each combatant: keys, clicks, an aiming ray or the
/// automatic choice of the nearest candidate, which candidates count, and who may use the slot's target.
/// </summary>
public class TargetSelection : BaseData
{
    public bool noActionOnly;

    public bool inMenus;

    /// <summary>
    /// Also turns removeKey off, since an emptied slot would be filled again in the same Tick.
    /// </summary>
    public bool autoSelect;

    public bool onlyInBattleRange = true;

    /// <summary>
    /// Read only with onlyInBattleRange off; CandidateRange falls back to the battle range while
    /// this is null.
    /// </summary>
    public Utilities.Range? range;

    public Consider selectEnemies = Consider.Yes;

    public Consider selectDead = Consider.No;

    public bool onlyVisible;

    /// <summary>
    /// Lets the slot work outside battle, and also widens the candidate filter in
    /// GetConsiderBattle.
    /// </summary>
    public bool field;

    public BattleSystemCheck battleSystemCheck = new();

    public int nextKey;

    public int previousKey;

    public int nearestKey;

    public int removeKey;

    public bool distanceSortOffset;

    public MouseTouchControl clickControl = new();

    public bool allowClickRemove;

    /// <summary>
    /// Length of the click's ray. Clicks are bounded by this and not by CandidateRange, which only
    /// the keys and the automatic choice use.
    /// </summary>
    public float clickRaycastDistance = 100;

    public int clickLayerMask = -1;

    public bool useRaycastTargeting;

    /// <summary>
    /// Seconds the ray must stay on one combatant; zero or less selects it in the first frame.
    /// </summary>
    public float raycastTargetingSelectAfter;

    public bool raycastTargetingRemove;

    public float raycastTargetingRemoveAfter;

    /// <summary>
    /// After a pick by key or click, the ray may not empty the slot until it meets another valid
    /// combatant.
    /// </summary>
    public bool raycastTargetingRemoveBlockedByInput;

    public RaycastUseSettings? raycastTargeting;

    public RaycastLOS lineOfSight = new();

    public bool useTargetCursor;

    public GameObject? cursorPrefab;

    public MountSettings cursorMount = new();

    public bool autoAttackTarget;

    public bool aaPlayerOnly;

    public bool limitAbilityUse;

    public LimitAbility? limitAbility;

    public bool limitItemUse;

    public LimitItem? limitItem;

    public bool useTargetRequirements;

    public SimpleCombatantRequirement? targetRequirement;

    // Run-time state, shared by every owner of this slot index.
    private GameObject? cursorInstance;
    /// <summary>
    /// What the ray met in the last aiming frame. Null makes the select delay start anew; non-null
    /// on leaving starts the remove delay.
    /// </summary>
    private Combatant? lastRaycastTarget;
    /// <summary>
    /// Both timeouts are points on the realtimeSinceStartup clock, not remaining seconds.
    /// </summary>
    private float raycastSelectTimeout;
    private float raycastRemoveTimeout;
    private bool raycastRemoveBlocked;
    /// <summary>
    /// Built once and reused, so the key and nearest searches do not create a delegate each frame.
    /// It takes the user as an argument and so serves any owner of the slot.
    /// </summary>
    private CombatantCheck2? candidateCheck;

    /// <summary>The cursor object on the slot's target, when one is shown.</summary>
    public GameObject? CursorInstance => EngineObject.IsMissing(cursorInstance) ? null : cursorInstance;

    /// <summary>Reads the fields and the older layouts; a sub-record switched on without its data counts as off, with a warning.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older layout: the battle system flags lie directly in this record, so the check reads
        // them from the same data object.
        if (data.Contains<bool>("turnBased"))
        {
            battleSystemCheck = new BattleSystemCheck();
            battleSystemCheck.SetData(data);
        }
        // Either old array is enough to rebuild the limit, which then replaces whatever the base
        // call read.
        if (limitAbilityUse && (data.ContainsArray<int>("useAbilityType") || data.ContainsArray<int>("useAbility")))
        {
            limitAbility = new LimitAbility();
            limitAbility.UpdateData(data, "useAbilityType", "useAbility");
        }
        if (limitItemUse && (data.ContainsArray<int>("useItemType") || data.ContainsArray<int>("useItem")))
        {
            limitItem = new LimitItem();
            limitItem.UpdateData(data, "useItemType", "useItem");
        }
        // The warnings come after the conversions, so older data that was just converted does not
        // raise them.
        if (!onlyInBattleRange && range == null)
        {
            DataLoadWarning.MissingRecord("a target selection outside the battle range", "range", "candidates lie within the battle range");
        }
        if (useRaycastTargeting && raycastTargeting == null)
        {
            DataLoadWarning.FlagWithoutRecord("useRaycastTargeting", "raycastTargeting", "the slot does not aim");
        }
        if (limitAbilityUse && limitAbility == null)
        {
            DataLoadWarning.FlagWithoutRecord("limitAbilityUse", "limitAbility", "every ability uses the slot");
        }
        if (limitItemUse && limitItem == null)
        {
            DataLoadWarning.FlagWithoutRecord("limitItemUse", "limitItem", "every item uses the slot");
        }
        if (useTargetRequirements && targetRequirement == null)
        {
            DataLoadWarning.FlagWithoutRecord("useTargetRequirements", "targetRequirement", "every target meets it");
        }
    }

    private Utilities.Range CandidateRange => !onlyInBattleRange && range != null ? range : Utilities.Range.Battle;

    private CombatantCheck2 CandidateCheck => candidateCheck ??= (user, candidate) => user != null && CheckTarget(user, candidate);

    /// <summary>Whether the slot works now: in the field when it may and control is free, in a running battle of a system it allows.</summary>
    public bool CheckSystem(Combatant? user)
    {
        if (user == null)
        {
            return false;
        }
        ControlHandler control = Halvex.Control;
        // Outside battle only field and free control count; battleSystemCheck is not asked.
        if (!user.Battle.InBattle)
        {
            return field && !control.Blocked;
        }
        return control.InBattle && Halvex.Battle.IsBattleRunning && battleSystemCheck.Check();
    }

    /// <summary>The in-battle filter of candidates: only combatants in battle, only those out of it, or either.</summary>
    public Consider GetConsiderBattle()
    {
        if (!field)
        {
            return Consider.Yes;
        }
        // With field on and turnBased set, the slot serves both situations, so the filter is
        // Ignore. With field on and all four flags off it is No, leaving only combatants out of
        // battle.
        bool anySystem = battleSystemCheck.turnBased || battleSystemCheck.activeTime || battleSystemCheck.realTime || battleSystemCheck.phase;
        return anySystem ? Consider.Ignore : Consider.No;
    }

    /// <summary>Visibility, requirement and line of sight a target must pass.</summary>
    public bool CheckTarget(Combatant user, Combatant target)
    {
        // Side and death are not tested here: Click and Aim test them first, and the handler's
        // searches get them as arguments.
        if (onlyVisible && !target.Object.IsVisible)
        {
            return false;
        }
        if (useTargetRequirements && targetRequirement != null && !targetRequirement.Check(target))
        {
            return false;
        }
        return lineOfSight.Check(user.GameObject, target.GameObject);
    }

    /// <summary>Moves the cursor object to the target: the old one goes, a new one is mounted when a cursor is used.</summary>
    public void AddCursor(Combatant? target)
    {
        // The old cursor goes first, so at most one exists for the slot; a null target therefore
        // just removes it.
        if (cursorInstance != null)
        {
            EngineWrapper.Destroy(cursorInstance);
            cursorInstance = null;
        }
        if (useTargetCursor && cursorPrefab != null && target?.GameObject is { } targetObject)
        {
            cursorInstance = EngineWrapper.Instantiate(cursorPrefab);
            cursorMount.MountTo(targetObject.transform, cursorInstance.transform);
        }
    }

    /// <summary>
    /// A null user fails in CheckSystem, before the comparison with the leader.
    /// </summary>
    public bool UseAutoAttackTarget(Combatant? user) =>
        CheckSystem(user) && autoAttackTarget && (!aaPlayerOnly || user == Halvex.Game.ActiveGroup.Leader);

    /// <summary>
    /// With the limit off or its record missing, any ability passes, as the load warning says.
    /// </summary>
    public bool CanUseAbility(int abilityID, int typeID) => !limitAbilityUse || limitAbility == null || limitAbility.Contains(abilityID, typeID);

    public bool CanUseItem(int itemID, int typeID) => !limitItemUse || limitItem == null || limitItem.Contains(itemID, typeID);

    private bool Matches(Combatant user, Combatant combatant) => selectEnemies switch
    {
        Consider.Yes => user.IsEnemy(combatant),
        Consider.No => !user.IsEnemy(combatant),
        _ => true,
    };

    private static bool Pressed(int key) => InputKeysSettings.Key(key).GetButton();

    /// <summary>One frame of selection for slot <paramref name="index"/> of the selected targets.</summary>
    public void Tick(Combatant? user, bool inMenu, int index, SelectedTargets selectedTargets)
    {
        if (user == null || !CheckSystem(user) || (noActionOnly && !user.Actions.CanChoose))
        {
            return;
        }
        // Only a lost scene object or the death filter drops a held target; range, visibility and
        // side are not tested again. With selectDead at No, a target that dies leaves here, and
        // autoSelect can replace it in the same call.
        if (selectedTargets[index] is { } held && (held.GameObject == null || !TargetHelper.CheckDeath(held, selectDead)))
        {
            selectedTargets[index] = null;
        }
        CombatantHandler? combatants = Halvex.Game.Combatants;
        // Menus hold back only clicks, keys and the ray; the clean-up above and the automatic
        // choice below still run.
        if (!inMenu || inMenus)
        {
            // Clicks come before the key chain, so a next key pressed in the same frame steps on
            // from the combatant just clicked.
            if (clickControl.Interacted(out Vector3 point))
            {
                Click(user, index, selectedTargets, point);
            }
            if (combatants != null && Pressed(nextKey))
            {
                selectedTargets[index] = combatants.GetOffset(selectedTargets[index], 1, distanceSortOffset, user, true, CandidateRange, selectEnemies,
                    selectDead, GetConsiderBattle(), CandidateCheck);
                KeySelected();
            }
            else if (combatants != null && Pressed(previousKey))
            {
                selectedTargets[index] = combatants.GetOffset(selectedTargets[index], -1, distanceSortOffset, user, true, CandidateRange, selectEnemies,
                    selectDead, GetConsiderBattle(), CandidateCheck);
                KeySelected();
            }
            else if (combatants != null && Pressed(nearestKey))
            {
                selectedTargets[index] = combatants.GetNearest(user, true, CandidateRange, selectEnemies, selectDead, GetConsiderBattle(), CandidateCheck);
                KeySelected();
            }
            else if (!autoSelect && Pressed(removeKey))
            {
                selectedTargets[index] = null;
                // Forgetting the ray's last combatant makes it wait out the full select delay
                // before the ray can pick it again.
                lastRaycastTarget = null;
            }
            else if (useRaycastTargeting && raycastTargeting != null)
            {
                // Last in the chain, so in a frame with a handled key the ray cannot overwrite the
                // key's choice.
                Aim(user, index, selectedTargets);
            }
        }
        if (autoSelect && combatants != null && selectedTargets[index] == null)
        {
            selectedTargets[index] = combatants.GetNearest(user, false, CandidateRange, selectEnemies, selectDead, GetConsiderBattle(), CandidateCheck);
        }
    }

    private void KeySelected()
    {
        raycastRemoveBlocked = raycastTargetingRemoveBlockedByInput;
        lastRaycastTarget = null;
    }

    private void Click(Combatant user, int index, SelectedTargets selectedTargets, Vector3 point)
    {
        Combatant? clicked = null;
        if (Halvex.Game.Camera is { } camera)
        {
            Ray ray = camera.ScreenPointToRay(point);
            if (RaycastHelper.Raycast(ray.origin, ray.direction, out RaycastOutput hit, clickRaycastDistance, clickLayerMask)
                && hit.transform is { } hitTransform)
            {
                // Looks the combatant up from the root of the hit tree, so a hit on a child
                // collider still leads to it.
                clicked = ComponentHelper.GetCombatant(hitTransform.root.gameObject);
            }
        }
        if (clicked != null && Matches(user, clicked) && TargetHelper.CheckDeath(clicked, selectDead) && CheckTarget(user, clicked))
        {
            selectedTargets[index] = clicked;
            raycastRemoveBlocked = raycastTargetingRemoveBlockedByInput;
        }
        else if (allowClickRemove)
        {
            // Reached by a miss, a missing camera, a hit without a combatant, or a combatant the
            // filters refuse.
            selectedTargets[index] = null;
        }
        lastRaycastTarget = null;
    }

    // The aiming ray: a combatant it stays on is selected after the delay; leaving valid targets empties the slot after its delay.
    private void Aim(Combatant user, int index, SelectedTargets selectedTargets)
    {
        // Without a ray result the slot, the timers and the block all stay as they are.
        if (!raycastTargeting!.Raycast(user.GameObject, Halvex.Game.Camera, out RaycastOutput hit))
        {
            return;
        }
        Combatant? aimed = hit.transform != null ? ComponentHelper.GetCombatant(hit.transform.gameObject) : null;
        // Also true when the ray meets no combatant and the slot is empty. Remembering the held
        // target here is what lets the remove delay start once the ray leaves it.
        if (aimed == selectedTargets[index])
        {
            lastRaycastTarget = aimed;
            return;
        }
        float now = Time.realtimeSinceStartup;
        if (aimed != null && Matches(user, aimed) && TargetHelper.CheckDeath(aimed, selectDead) && CheckTarget(user, aimed))
        {
            raycastRemoveBlocked = false;
            if (raycastTargetingSelectAfter <= 0)
            {
                selectedTargets[index] = aimed;
            }
            else if (aimed == lastRaycastTarget)
            {
                if (now > raycastSelectTimeout)
                {
                    selectedTargets[index] = aimed;
                }
            }
            else
            {
                // First frame on this combatant. With a delay of 0.5 at time 10.0 the timeout is
                // 10.5, and the first later frame past 10.5 still on it selects it; meeting
                // another combatant in between starts over.
                raycastSelectTimeout = now + raycastTargetingSelectAfter;
            }
            lastRaycastTarget = aimed;
            return;
        }
        // Reached when the ray meets nothing valid; the block set by a key or click keeps the slot
        // filled.
        if (raycastRemoveBlocked)
        {
            lastRaycastTarget = aimed;
            return;
        }
        if (raycastTargetingRemove)
        {
            if (raycastTargetingRemoveAfter <= 0)
            {
                selectedTargets[index] = null;
            }
            else if (lastRaycastTarget != null)
            {
                // The frame the ray leaves a combatant. With a delay of 1 at time 20 the timeout
                // is 21; the reset below sends later frames to the next branch, which empties the
                // slot once the time is past 21.
                raycastRemoveTimeout = now + raycastTargetingRemoveAfter;
            }
            else if (now > raycastRemoveTimeout)
            {
                selectedTargets[index] = null;
            }
        }
        lastRaycastTarget = null;
    }
}
