/*
 * Tests chains of actions in which a later action may be swapped for another. Combo() sets up a
 * two-stage chain and hands it to Aria; CheckActionCombos then reports a used action and moves the
 * stage on, while GetReplacementAction asks what a chosen action becomes. Actions.Tick runs the
 * stage's time down using GUITimeDelta. Call Combo() first in a test, as it also starts the
 * project and the log that is checked.
 */
using HalvexFramework.Battles;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Actions;

// Action combos: Strike, then within 10 s a second Strike that becomes Sweep.
public sealed class ActionComboTests : ActionProject
{
    /// <summary>
    /// Filled by Combo(), and replaced on each call, so it holds the messages logged since the
    /// latest one.
    /// </summary>
    private ExpectedLog expected = null!;

    private void Combo(ActionSelection? replacement, ActionTimeDecreaseType decrease = ActionTimeDecreaseType.Always, bool use = true, float time = 10)
    {
        expected = ExpectErrors();
        Begin();
        // Strike must be learned for Strikes() to find its shortcut, and Sweep so that Aria can
        // use the replacement.
        Aria.Abilities.Learn(Strike, 1, false, false);
        Aria.Abilities.Learn(Sweep, 1, false, false);
        ActionComboRequirement strike = new() { type = ActionSelectType.Ability, abilityID = Strike };
        Halvex.ActionCombos!.data =
        [
            new ActionComboSettings { name = "Default Combo" },
            new ActionComboSettings
            {
                name = "Flurry",
                decreaseTime = decrease,
                action =
                [
                    new ActionComboStageSettings { requirementAction = [strike] },
                    new ActionComboStageSettings { availableTime = time, requirementAction = [strike], useReplacementAction = use, replacementAction = replacement },
                ],
            },
        ];
        // The same combo is named three times, once as default and twice on the combatant. Flurry
        // expects a single one, so this also checks that duplicates are merged.
        Halvex.BattleSettings!.defaultActionCombo = [1];
        Halvex.Combatants!.Get(0)!.actionCombo = [1, 1];
        Aria.Actions.InitActionCombos();
        // A replacement is checked for time: Aria is choosing with room on her bar.
        Aria.Actions.IsChoosing = true;
        Aria.Battle.ActionBar = 5;
    }

    private static ActionSelection SweepSelection() => new() { type = ActionSelectType.Ability, abilityID = Sweep };

    private AbilityAction Strikes() => new(Aria, Aria.Abilities.Get(Strike)!);

    private ActionCombo Flurry => Assert.Single(Aria.Actions.ActionCombos);

    [Fact]
    public void TheSecondStrikeBecomesSweepAndTheChainRestartsAfterItsLastStage()
    {
        Combo(SweepSelection());

        // At stage 0 there is nothing to replace. Asking does not advance the chain; reporting the
        // action does, and it loads the next stage's 10 s.
        Assert.Null(Flurry.GetReplacementAction(Strikes()));
        Aria.Actions.CheckActionCombos(Strikes());
        Assert.Equal((1, 10f), (Flurry.Stage, Flurry.AvailableTime));

        AbilityAction chosen = Strikes();
        chosen.SetTarget(Imp);
        AbilityAction sweep = Assert.IsType<AbilityAction>(Flurry.GetReplacementAction(chosen));
        Assert.Equal(Sweep, sweep.Shortcut!.ID);
        // The replacement takes over the target already set on the chosen action.
        Assert.Equal([Imp], sweep.target!);
        // A stage hands out its replacement once, so asking again before an action is reported
        // gives null.
        Assert.Null(Flurry.GetReplacementAction(Strikes()));

        // The Sweep completes the stage although the requirement names Strike, since it stands in
        // for the Strike it replaced.
        Aria.Actions.CheckActionCombos(sweep);
        Assert.Equal((0, 0f), (Flurry.Stage, Flurry.AvailableTime));
    }

    [Fact]
    public void ADefendBetweenTheStrikesResetsTheChainAndSoDoesLapsedTime()
    {
        Combo(SweepSelection());
        Aria.Actions.CheckActionCombos(Strikes());

        Aria.Actions.CheckActionCombos(new DefendAction(Aria));
        Assert.Equal(0, Flurry.Stage);

        Aria.Actions.CheckActionCombos(Strikes());
        // Ticks take 6 s each from the stage: 10 - 6 = 4 is left after the first, and the second
        // uses up the rest and resets the chain. The 0 passed to Tick plays no part in this.
        HalvexCore.Instance.GUITimeDelta = 6;
        Aria.Actions.Tick(0);
        Assert.Equal((1, 4f), (Flurry.Stage, Flurry.AvailableTime));
        Aria.Actions.Tick(0);
        Assert.Equal((0, 0f), (Flurry.Stage, Flurry.AvailableTime));
    }

    /// <summary>
    /// An available time of 0 means no limit, not time already over, so even 600 s leave the chain
    /// at stage 1.
    /// </summary>
    [Fact]
    public void AStageWithoutTimeWaitsForItsActionAsLongAsItTakes()
    {
        Combo(SweepSelection(), time: 0);
        Aria.Actions.CheckActionCombos(Strikes());
        HalvexCore.Instance.GUITimeDelta = 600;

        Aria.Actions.Tick(0);

        Assert.Equal((1, 0f), (Flurry.Stage, Flurry.AvailableTime));
        Assert.IsType<AbilityAction>(Flurry.GetReplacementAction(Strikes()));
    }

    /// <summary>
    /// With WhileChoosing the clock stands still at 10 until Aria is choosing, then 10 - 3 = 7.
    /// </summary>
    [Fact]
    public void TimeRunsDownWhileChoosingOnlyWhenTheComboSaysSo()
    {
        Combo(SweepSelection(), ActionTimeDecreaseType.WhileChoosing);
        Aria.Actions.CheckActionCombos(Strikes());
        HalvexCore.Instance.GUITimeDelta = 3;
        Aria.Actions.IsChoosing = false;

        Aria.Actions.Tick(0);
        Assert.Equal(10f, Flurry.AvailableTime);
        Aria.Actions.IsChoosing = true;
        Aria.Actions.Tick(0);
        Assert.Equal(7f, Flurry.AvailableTime);
    }

    [Fact]
    public void ABlockedReplacementResetsTheChainAndAMissingOneWarnsOnce()
    {
        // Aria has not learned ability 99, so the replacement is refused, and the chain falls back
        // to its start.
        Combo(new ActionSelection { type = ActionSelectType.Ability, abilityID = 99 });
        Aria.Actions.CheckActionCombos(Strikes());
        Assert.Null(Flurry.GetReplacementAction(Strikes()));
        Assert.Equal(0, Flurry.Stage);

        // Setting up again gives a fresh chain and a fresh log. The missing replacement is met in
        // both rounds, yet may be reported once.
        Combo(null);
        for (int i = 0; i < 2; i++)
        {
            Aria.Actions.CheckActionCombos(Strikes());
            Assert.Null(Flurry.GetReplacementAction(Strikes()));
        }
        Assert.Single(expected.Warnings, w => w.Contains("replacementAction", StringComparison.Ordinal));
    }

    [Fact]
    public void ASaveMidChainComesBackOncePerIDAndUnknownIDsAreDropped()
    {
        Combo(SweepSelection());
        Aria.Actions.CheckActionCombos(Strikes());
        DataObject saved = Aria.Actions.SaveGame();
        // Adds a saved combo with ID 7, which the project's two combos do not include, so loading
        // has to drop it.
        DataObject[] entries = [.. saved.GetFileArray("actionCombos")!.OfType<DataObject>(), new ActionCombo(7).SaveGame()];
        saved.Set("actionCombos", entries);

        // Starts the chain over at stage 0 and adds combo 0, which the save does not hold. Loading
        // must then set combo 1 back to stage 1 without doubling it, and leave combo 0 in place.
        Aria.Actions.InitActionCombos();
        Aria.Actions.AddActionCombo(0);
        Aria.Actions.LoadGame(saved);

        Assert.Equal([(1, 1), (0, 0)], Aria.Actions.ActionCombos.Select(c => (c.ID, c.Stage)));
        Assert.True(Aria.Actions.HasActionCombo(0));
        Aria.Actions.RemoveActionCombo(0);
        // Aria does not have combo 5, and removing it must do nothing.
        Aria.Actions.RemoveActionCombo(5);
        Assert.False(Aria.Actions.HasActionCombo(0));
        Assert.Empty(new CombatantActions(Aria).SaveGame().GetFileArray("actionCombos") ?? []);
    }
}
