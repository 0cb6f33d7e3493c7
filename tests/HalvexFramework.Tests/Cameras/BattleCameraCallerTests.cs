using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Tests.BattleManager.Actions;

namespace HalvexFramework.Tests.Cameras;

/// <summary>The battle's own callers fill the battle camera's slots: the acting user, the damaged target, the chooser.</summary>
public sealed class BattleCameraCallerTests : ActionProject
{
    private BattleCamera Camera()
    {
        Begin();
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

        Battle.AddChoosingCombatant(Imp);
        Assert.Same(Imp.GameObject!.transform, camera.selectingUser.Target);
        Assert.Null(camera.latestDamage.Target);
    }

    [Fact]
    public void ANewGameSetsTheToggleBackToItsStartState()
    {
        BattleCamera camera = Camera();
        camera.toggleKey.toggleStartState = false;
        camera.SetToggleStartState();
        Assert.False(camera.ToggleState);
        camera.toggleKey.toggleStartState = true;
        Halvex.Game.NewGame(false);
        Assert.True(camera.ToggleState);
    }
}
