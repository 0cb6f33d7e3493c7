/*
 * Drives target slots with scripted keys, clicks and aiming rays, and checks what abilities,
 * attacks and selections read from them. Most tests begin with Slot, which starts a battle, adds
 * Goblin and Bea, installs one group slot and turns battle control on. Input takes effect when
 * Frames runs the ticks, so a test sets up its input, lets frames pass and then looks at the
 * slots. Tests that called Slot end by taking the battle count of the shared control handler back.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Game;
using HalvexFramework.Status;
using HalvexFramework.Tests.BattleManager.Actions;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Targeting;

// The group's target slots ticked by the control handler's late tick from scripted input, and what uses their targets.
public sealed class SelectedTargetsTests : ActionProject
{
    /// <summary>
    /// These four numbers are positions in the key list that Slot builds, where position 0 holds an
    /// empty key.
    /// </summary>
    private const int Next = 1;
    private const int Previous = 2;
    private const int Nearest = 3;
    private const int Remove = 4;

    /// <summary>
    /// Set by Slot, so it is null until a test has called that.
    /// </summary>
    private Fighter Goblin { get; set; } = null!;

    private Fighter Bea { get; set; } = null!;

    private ScriptedInputSource Device => Backend.ScriptedInput;

    /// <summary>
    /// Looked up from the active group at each use, so it follows the group that Slot's battle set
    /// up.
    /// </summary>
    private SelectedTargets Slots => Halvex.Game.ActiveGroup.SelectedTargets;

    /// <summary>
    /// Builds the common scene and returns the installed slot, so a test can still change its
    /// options later. On the x axis Aria is at 0, Bea at 1, Imp at 2 and Goblin at 5, which the
    /// tests for the nearest target rely on.
    /// </summary>
    private TargetSelection Slot(Action<TargetSelection>? set = null)
    {
        Begin(BattleSystemType.RealTime);
        Goblin = Fighter("Goblin", Enemies, 5);
        Bea = Fighter("Bea", Halvex.Game.ActiveGroup, 1);
        Battle.Join(Goblin);
        Battle.Join(Bea);
        // The order must match the constants above: Tab is 1, Q is 2, N is 3 and R is 4.
        Halvex.InputKeys!.data =
        [
            new InputKey(),
            Key(KeyCode.Tab),
            Key(KeyCode.Q),
            Key(KeyCode.N),
            Key(KeyCode.R),
        ];
        Halvex.InputKeys.SetRealIDs();
        var selection = new TargetSelection { nextKey = Next, previousKey = Previous, nearestKey = Nearest, removeKey = Remove };
        // The test's own options are applied before the slot is installed and before the first
        // tick can read it.
        set?.Invoke(selection);
        Halvex.BattleSettings!.groupTargetSelection = [selection];
        // Adds one to the battle count of the control handler. The test has to give it back with
        // -1 at its end.
        Halvex.Control.SetInBattle(1);
        Halvex.Game.Running = true;
        return selection;
    }

    /// <summary>
    /// The key acts when it goes down, so holding it over several frames does not step through
    /// several targets.
    /// </summary>
    private static InputKey Key(KeyCode code) => new("Key", InputKeyType.KeyCode, code, KeyCode.None, InputHandling.Down);

    /// <summary>
    /// Takes two frames, one with the key down and one after its release, so the slots tick twice
    /// and a repeated tap counts as a new press.
    /// </summary>
    private void Tap(KeyCode key)
    {
        Device.Press(key);
        Frames(1);
        Device.Release(key);
        Frames(1);
    }

    [Fact]
    public void NextAndPreviousWrapThroughTheEnemiesNearestPicksTheClosestAndRemoveEmpties()
    {
        Slot();
        Frames(1);
        // Without automatic selection a slot stays empty until some input fills it.
        Assert.Null(Slots[0]);

        Tap(KeyCode.Tab);
        Assert.Same(Imp, Slots[0]);
        Tap(KeyCode.Tab);
        Assert.Same(Goblin, Slots[0]);
        Tap(KeyCode.Tab);
        // With two enemies the third step wraps back to the first. Bea is passed over because she
        // is an ally.
        Assert.Same(Imp, Slots[0]);
        Tap(KeyCode.Q);
        // Stepping back from the first enemy wraps to the last one.
        Assert.Same(Goblin, Slots[0]);
        Tap(KeyCode.R);
        Assert.Null(Slots[0]);
        // Puts Goblin at 1, closer to Aria than Imp at 2, so the nearest key has to measure the
        // current positions and not follow the join order.
        Goblin.GameObject!.transform.position = new Vector3(1, 0, 0);
        Tap(KeyCode.N);
        Assert.Same(Goblin, Slots[0]);

        // A target that falls is dropped on the next tick; without candidates next finds nobody.
        Goblin.Status.DeathState = CombatantDeathState.Dead;
        Imp.Status.DeathState = CombatantDeathState.Dead;
        // One tick without any key is enough to drop the fallen target.
        Frames(1);
        Assert.Null(Slots[0]);
        Tap(KeyCode.Tab);
        Assert.Null(Slots[0]);
        Halvex.Control.SetInBattle(-1);
    }

    [Fact]
    public void AutoSelectFillsAnEmptySlotWithTheNearestEnemyAndIgnoresTheRemoveKey()
    {
        Slot(s => s.autoSelect = true);
        Frames(1);
        Assert.Same(Imp, Slots[0]);
        Tap(KeyCode.R);
        // With automatic selection on, pressing the remove key leaves the slot filled.
        Assert.Same(Imp, Slots[0]);

        // Allies too: never the active group's own members, while the nearest key may pick them.
        TargetSelection both = Halvex.BattleSettings!.groupTargetSelection[0];
        // Ignoring the enemy condition makes allies possible targets as well.
        both.selectEnemies = Consider.Ignore;
        Slots[0] = null;
        Frames(1);
        // Bea at 1 is closer than Imp at 2, yet Imp is chosen, as automatic selection leaves out
        // the active group's members.
        Assert.Same(Imp, Slots[0]);
        // Switched off so that the next change of target can come from the nearest key alone.
        both.autoSelect = false;
        Tap(KeyCode.N);
        // The key may pick group members, so the closer Bea wins over Imp.
        Assert.Same(Bea, Slots[0]);
        Halvex.Control.SetInBattle(-1);
    }

    [Fact]
    public void AClickOnAnEnemySelectsItAndAClickOnAnAllyEmptiesOnlyWithClickRemove()
    {
        TargetSelection slot = Slot(s => s.clickControl = new MouseTouchControl { useClick = true });
        // The camera hangs above Imp's place at x = 2 and looks straight down, so the click ray
        // comes down on Imp.
        var camera = new GameObject("Camera") { tag = "MainCamera", transform = { position = new Vector3(2, 10, 0), rotation = Quaternion.Euler(90, 0, 0) } };
        camera.AddComponent<Camera>();
        // The click finds its target by a physics ray, which needs a collider; the transforms are
        // synchronised afterwards so the ray meets it at its current place.
        Imp.GameObject!.AddComponent<BoxCollider>().size = new Vector3(1, 2, 1);
        Physics.SyncTransforms();
        // The pointer stays here for all three clicks, so the differing results come from the
        // slot's options.
        Device.MousePosition = new Vector2(400, 300);

        Device.ClickMouseButton(0);
        Frames(1);
        Assert.Same(Imp, Slots[0]);

        // Clicks far enough apart not to count as one double click.
        slot.selectEnemies = Consider.No;
        Frames(3);
        Device.ClickMouseButton(0);
        Frames(1);
        // Imp is no longer a permitted target, but a click that selects nobody leaves the slot as
        // it was.
        Assert.Same(Imp, Slots[0]);
        // With this option the same click on a combatant that is not permitted empties the slot.
        slot.allowClickRemove = true;
        Frames(3);
        Device.ClickMouseButton(0);
        Frames(1);
        Assert.Null(Slots[0]);
        Halvex.Control.SetInBattle(-1);
    }

    [Fact]
    public void TheAimingRaySelectsAfterItsDelayAndRemovesAfterItsOwn()
    {
        Slot(s =>
        {
            s.useRaycastTargeting = true;
            // The ray starts at Aria, so her own objects must not count as its first hit.
            s.raycastTargeting = new RaycastUseSettings { ignoreUser = true };
            s.raycastTargetingSelectAfter = 0.25f;
            s.raycastTargetingRemove = true;
            s.raycastTargetingRemoveAfter = 0.25f;
        });
        Imp.GameObject!.AddComponent<BoxCollider>();
        // The wall stands behind Aria at z = -3. It is no combatant, so aiming at it is what asks
        // for the removal.
        var wall = new GameObject("Wall") { transform = { position = new Vector3(0, 0, -3) } };
        wall.AddComponent<BoxCollider>();
        Physics.SyncTransforms();
        Transform aria = Aria.GameObject!.transform;
        // A turn of 90 degrees faces +x, where Imp stands.
        aria.rotation = Quaternion.Euler(0, 90, 0);

        // Frames last 0.1 s: the ray arrives, stays 0.1 and 0.2 s, and is past the delay at 0.3 s.
        Frames(3);
        Assert.Null(Slots[0]);
        Frames(1);
        Assert.Same(Imp, Slots[0]);

        // Turned to the wall: the removal waits its delay, and a ray that hits nothing changes nothing.
        aria.rotation = Quaternion.Euler(0, 180, 0);
        // The ray reaches the wall in the first frame and has stayed 0.1 s in the second, which is
        // below the 0.25 s delay.
        Frames(2);
        Assert.Same(Imp, Slots[0]);
        // Facing +z the ray meets nothing. Three such frames outlast the delay, yet the target
        // stays.
        aria.rotation = Quaternion.Euler(0, 0, 0);
        Frames(3);
        Assert.Same(Imp, Slots[0]);
        aria.rotation = Quaternion.Euler(0, 180, 0);
        // One frame on the wall is enough now. The wait was neither restarted nor paused while the
        // ray hit nothing, since two counted steps of 0.1 s would still be below 0.25 s.
        Frames(1);
        Assert.Null(Slots[0]);
        Halvex.Control.SetInBattle(-1);
    }

    [Fact]
    public void AbilitiesTakeTheFirstSlotTheyCanTargetAndAutoAttacksTheFirstMeantForThem()
    {
        Slot();
        // This slot serves no ability but Sweep, so its target is passed over for others.
        var limited = new TargetSelection { limitAbilityUse = true, limitAbility = new LimitAbility { ability = [Sweep] } };
        var forAttacks = new TargetSelection { autoAttackTarget = true };
        Halvex.BattleSettings!.groupTargetSelection = [new TargetSelection(), limited, forAttacks];
        // Called after the slot list was replaced and before the slots are filled, as it would
        // otherwise take the three targets away again.
        Halvex.Game.ActiveGroup.ClearTargets();
        Slots[0] = Bea;
        Slots[1] = Goblin;
        Slots[2] = Imp;
        var strike = new AbilityShortcut(Strike, 1, AbilityActionType.BaseAttack);

        // Bea is an ally, Goblin's slot is for Sweep only.
        Assert.Same(Imp, Slots.GetAbilityTarget(Aria, strike));
        // Slot 0 holds an ally that Sweep cannot target, so slot 1 is next, and it admits Sweep.
        // The search stops there, ahead of Imp in slot 2.
        Assert.Same(Goblin, Slots.GetAbilityTarget(Aria, new AbilityShortcut(Sweep, 1, AbilityActionType.Ability)));
        // Slot 2 is the one marked for auto attacks, so its target is taken although two filled
        // slots come before it.
        Assert.Same(Imp, Slots.GetAutoAttackTarget(Aria));
        // Without a shortcut there is nothing to match against the slots, and the answer is null.
        Assert.Null(Slots.GetShortcutTarget(Aria, null));

        var attack = new AbilityAction(Aria, strike);
        Assert.True(attack.SetGroupTarget());
        Assert.Equal([Imp], attack.target);
        // Aria's individual slots have no target yet, so the call reports false.
        Assert.False(attack.SetIndividualTarget());
        Aria.SelectedTargets.Clear();
        Halvex.BattleSettings.individualTargetSelection = [new TargetSelection()];
        Aria.SelectedTargets[0] = Goblin;
        Assert.True(attack.SetIndividualTarget());
        // The individual target replaces the group target in the action and is not added to it.
        Assert.Equal([Goblin], attack.target);

        Aria.Setting.autoAttack = new AutoAttack { targetType = AutoAttackTargetType.GroupTargets };
        Aria.Battle.ActionBar = 1;
        Aria.BaseAttack = strike;
        // The attack built for group targets gets Imp from the slot marked for auto attacks.
        Assert.Equal([Imp], Aria.Setting.autoAttack.GetAction(Aria)!.target);
        Aria.Setting.autoAttack.targetType = AutoAttackTargetType.IndividualTargets;
        // The individual slot holds Goblin but is not marked for auto attacks. Without a target no
        // action is made.
        Assert.Null(Aria.Setting.autoAttack.GetAction(Aria));
        Halvex.Control.SetInBattle(-1);
    }

    [Fact]
    public void StoredListsAddOnceRemoveIntoAnEmptyListAndTestTheirEntries()
    {
        Slot();
        SelectedTargets slots = Slots;

        // The repeated Imp and the null entry are dropped, and the order of the rest is kept.
        slots.ChangeStoredTargets("foes", [Imp, Imp, null, Goblin], ListChangeType.Add);
        Assert.Equal([Imp, Goblin], slots.GetStoredTargets("foes"));
        slots.ChangeStoredTargets("none", [Imp], ListChangeType.Remove);
        // Removing from a list that did not exist leaves an empty list behind, not null.
        Assert.Empty(slots.GetStoredTargets("none")!);
        // An empty list fails even when all entries are needed, although no entry breaks the
        // condition.
        Assert.False(slots.HasStoredTargets("none", Needed.All, null, false));
        Assert.True(slots.HasStoredTargets("foes", Needed.All, null, false));
        StatusRequirement[] onlyImp = [.. OnlyRequirement.Of(Imp).req!.OfType<StatusRequirement>()];
        // Goblin fails the requirement, yet the answer is true: the last argument has failing
        // entries removed from the stored list first. The next check sees that Goblin is gone.
        Assert.True(slots.HasStoredTargets("foes", Needed.All, onlyImp, true));
        Assert.Equal([Imp], slots.GetStoredTargets("foes"));
        slots.ChangeStoredTargets("foes", [Goblin], ListChangeType.Set);
        Assert.Equal([Goblin], slots.GetStoredTargets("foes"));
        slots.ChangeStoredTargets("foes", null, ListChangeType.Clear);
        // Clearing removes the list itself, so reading it gives null, unlike the emptied list
        // above.
        Assert.Null(slots.GetStoredTargets("foes"));

        var last = new SelectCombatantSettings { origin = SelectCombatantType.LastTarget };
        Aria.Battle.LastTargets = [Imp, Imp, Goblin];
        List<Combatant> found = [];
        last.Get(Aria, found);
        // Imp is stored twice among the last targets but is found once.
        Assert.Equal([Imp, Goblin], found);
        Slots[0] = Goblin;
        found.Clear();
        // Index 5 lies beyond the single slot; the selection finds nobody and does not throw.
        new SelectCombatantSettings { origin = SelectCombatantType.GroupTarget, targetIndex = 5 }.Get(Aria, found);
        Assert.Empty(found);
        new SelectCombatantSettings { origin = SelectCombatantType.GroupTarget }.Get(Aria, found);
        Assert.Equal([Goblin], found);
        Halvex.Control.SetInBattle(-1);
    }

    [Fact]
    public void ClearingTakesTheHandlersOffFormerTargetsAndDropsTheCursorAndASceneLoadClears()
    {
        var cursor = new GameObject("Cursor");
        TargetSelection slot = Slot(s => (s.useTargetCursor, s.cursorPrefab) = (true, cursor));
        Slots[0] = Imp;
        Assert.Same(Imp.GameObject!.transform, slot.CursorInstance!.transform.parent);
        // A change of the target's HUD state marks the owner group's HUD.
        Aria.UI.FireChanged();
        // FireChanged raises the event when a change was marked. Imp's event is what marks Aria's
        // HUD, and Aria's own pending changes were fired before, so the count of 1 below comes
        // from Imp.
        Imp.UI.MarkChange();
        Imp.UI.FireChanged();
        int marked = 0;
        // Counting starts after Imp's change was fired; the next call on Aria then delivers the
        // mark that is waiting.
        Aria.UI.Changed += () => marked++;
        Aria.UI.FireChanged();
        Assert.Equal(1, marked);

        Slots.Clear();
        Assert.Null(slot.CursorInstance);
        Imp.UI.MarkChange();
        Imp.UI.FireChanged();
        Aria.UI.FireChanged();
        // The count stays at 1 because Imp's event no longer reaches the group. A handler left in
        // place would have marked Aria again and made it 2.
        Assert.Equal(1, marked);
        Assert.Null(Slots[0]);

        Slots[0] = Goblin;
        Aria.SelectedTargets.ChangeStoredTargets("k", [Imp], ListChangeType.Set);
        // Loading a scene has to clear both the group's slots and each member's stored lists, as
        // their combatants may be gone with the old scene.
        Halvex.Game.SceneLoaded();
        Assert.Null(Slots[0]);
        Assert.Null(Aria.SelectedTargets.GetStoredTargets("k"));
        Halvex.Control.SetInBattle(-1);
    }

    [Fact]
    public void OlderSlotDataGivesItsSystemFlagsAndLimitsAndEmptySubRecordsCountAsOff()
    {
        // Older data keeps the system flags and the limits directly in the slot's record. SetData
        // needs no battle, so Slot is not called here.
        var data = new DataObject();
        data.Set("turnBased", false);
        data.Set("phase", false);
        data.Set("limitAbilityUse", true);
        data.Set("useAbilityType", new[] { 2 });
        data.Set("limitItemUse", true);
        data.Set("useItem", new[] { 4, 5 });
        data.Set("useTargetRequirements", true);
        var slot = new TargetSelection();
        slot.SetData(data);

        // The real-time flag is missing from the data and keeps its default, true.
        Assert.Equal((false, true, false), (slot.battleSystemCheck.turnBased, slot.battleSystemCheck.realTime, slot.battleSystemCheck.phase));
        Assert.Equal([2], slot.limitAbility!.abilityType);
        Assert.Equal([4, 5], slot.limitItem!.item);
        // Item 5 is listed and 6 is not. Ability 9 is not listed itself but passes through its
        // type 2, and fails with type 1.
        Assert.True(slot.CanUseItem(5, 0) && !slot.CanUseItem(6, 0) && slot.CanUseAbility(9, 2) && !slot.CanUseAbility(9, 1));
        // The switch is on but its sub-record is missing. That is reported once and counts as off.
        Assert.Contains(Logged.Warnings, w => w.Contains("\"useTargetRequirements\" is on without \"targetRequirement\"", StringComparison.Ordinal));
        Assert.Single(Logged.Warnings);
    }

    [Fact]
    public void IndividualSlotsFollowTheMenuUserOrElseThePlayer()
    {
        var cursor = new GameObject("Cursor");
        Slot();
        var own = new TargetSelection { nextKey = Next, useTargetCursor = true, cursorPrefab = cursor };
        // With no group slots left, Tab can reach just the individual slot.
        Halvex.BattleSettings!.groupTargetSelection = [];
        Halvex.BattleSettings.individualTargetSelection = [own];

        Tap(KeyCode.Tab);
        // No menu user was set, so the key works on the player, Aria; Bea's own slot stays empty.
        Assert.Same(Imp, Aria.SelectedTargets[0]);
        Assert.Null(Bea.SelectedTargets[0]);
        Assert.Same(Imp.GameObject!.transform, own.CursorInstance!.transform.parent);
        Halvex.Control.SetInBattle(-1);
    }
}
