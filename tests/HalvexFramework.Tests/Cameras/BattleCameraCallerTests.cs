/*
 * Sends real actions, item and ability calculations and a choosing combatant through a running
 * battle and checks which slot of the battle camera ends up with a target. Each test starts with
 * Camera, which begins the project, enables three slots and starts the battle camera on a
 * RecordingArena. The tests do not hand a look its target themselves: they read Target after the
 * battle's own code has run, so a caller that no longer told the camera would show up as a null or
 * stale target.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Status;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Tests.BattleManager.Actions;

namespace HalvexFramework.Tests.Cameras;

/// <summary>The battle's own callers fill the battle camera's slots: the acting user, the damaged target, the chooser.</summary>
public sealed class BattleCameraCallerTests : ActionProject
{
    /// <summary>
    /// Extra project data has to come in through more, since Begin runs before the camera is
    /// fetched from the settings.
    /// </summary>
    private BattleCamera Camera(params (string, DataObject)[] more)
    {
        Begin(more: more);
        BattleCamera camera = Halvex.BattleSettings!.camera;
        camera.type = BattleCameraType.AllowEvents;
        foreach (LookAtSettings slot in new[] { camera.latestUser, camera.latestDamage, camera.selectingUser })
        {
            slot.enable = true;
            slot.type = CameraLookAtType.SimpleLook;
        }
        camera.StartBattle(new RecordingArena(Log));
        return camera;
    }

    [Fact]
    public void AnActionThatStartsIsLookedAtUnlessItBlocksTheCameraOrTheFilterDoes()
    {
        BattleCamera camera = Camera();
        // The action's own flag is tried while the ability filter is not yet set, and the filter
        // with an unflagged action, so each refusal is proved alone.
        TestAction blocked = Act("quiet", Aria);
        blocked.blockBattleCamera = true;
        blocked.SetTargetsTo(Imp);
        blocked.PerformAction();
        Assert.Null(camera.latestUser.Target);

        camera.latestUserActionBlock.blockAbilities = true;
        TestAction filtered = Act("filtered", Aria);
        filtered.SetTargetsTo(Imp);
        filtered.PerformAction();
        Assert.Null(camera.latestUser.Target);

        camera.latestUserActionBlock.blockAbilities = false;
        // The look holds while the action runs; the queue resets it once no action is active.
        TestAction seen = Act("seen", Aria, ActionType.Ability, new BattleEvent { startIndex = 0, step = [Wait(1)] });
        seen.SetTargetsTo(Imp);
        seen.PerformAction();
        Assert.Same(Aria.GameObject!.transform, camera.latestUser.Target);
    }

    [Fact]
    public void ADefendingUsersCalculationIsTheLatestDamageAndAChooserIsLookedAt()
    {
        BattleCamera camera = Camera();
        var defend = new DefendAction(Aria);
        defend.Calculate([Aria], 1, false);
        Assert.Same(Aria.GameObject!.transform, camera.latestDamage.Target);

        // Choosing fills one slot and empties another: the chooser's look takes the place of the
        // damage look set above.
        Battle.AddChoosingCombatant(Imp);
        Assert.Same(Imp.GameObject!.transform, camera.selectingUser.Target);
        Assert.Null(camera.latestDamage.Target);
    }

    [Fact]
    public void AnItemOrAbilityCalculationLooksAtItsTargetOrTheGroupCentreEvenWhenItsUseStops()
    {
        BattleCamera camera = Camera(CombatantProject.List("items",
            CombatantProject.Named(new Item { targetSettings = { targetType = TargetType.Enemy, targetRange = TargetRange.Single } }, "Stone")));
        // The user is dead, so the item is not used, but the camera has looked first.
        Aria.Status.DeathState = CombatantDeathState.Dead;
        var stone = new ItemAction(Aria, new ItemShortcut(0, 1));
        stone.Calculate([Imp], 1, false);
        Assert.Same(Imp.GameObject!.transform, camera.latestDamage.Target);
        Assert.False(stone.ConsumeDone);

        Aria.Status.DeathState = CombatantDeathState.Alive;
        // Two targets give the object that GetGroupCenter returns, where the single target above
        // gave Imp's own transform.
        new AbilityAction(Imp, new AbilityShortcut(Sweep, 1, AbilityActionType.Ability)).Calculate([Aria, Imp], 1, false);
        Assert.Same(Battle.GetGroupCenter([Aria, Imp])!.transform, camera.latestDamage.Target);

        // A blocked look is passed over, which need not clear the one before it, so the check is
        // only that Aria is not the target.
        camera.latestDamageActionBlock.blockItems = true;
        new ItemAction(Imp, new ItemShortcut(0, 1)).Calculate([Aria], 1, false);
        Assert.NotSame(Aria.GameObject!.transform, camera.latestDamage.Target);
    }

    [Fact]
    public void ANewGameSetsTheToggleBackToItsStartState()
    {
        BattleCamera camera = Camera();
        camera.toggleKey.toggleStartState = false;
        camera.SetToggleStartState();
        Assert.False(camera.ToggleState);
        // The toggle was just seen to be off; NewGame has to carry the changed start state over to
        // it.
        camera.toggleKey.toggleStartState = true;
        Halvex.Game.NewGame(false);
        Assert.True(camera.ToggleState);
    }
}
