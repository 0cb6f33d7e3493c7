/*
 * Checks the escape, defend and end turn commands in their form as shortcuts. The tests mostly
 * take the three shortcuts Aria owns and ask CanUse under changed conditions, or call Use, whose
 * last argument decides between creating an action and applying the command at once. The action
 * bar, the choosing state and status effects are set directly on Aria, and the order matters, as
 * later asserts build on the state left by earlier ones.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.BattleManager.Actions;

// Escape, defend and end turn as content: equality, battle-only use, effect blocks, costs and use.
public sealed class BattleCommandShortcutTests : ActionProject
{
    private const string Dice = "CommandDice";

    /// <summary>
    /// Returns the same value for every float draw, whatever range is asked for and however often
    /// it is called.
    /// </summary>
    private void Draw(float draw)
    {
        EngineFunctionRegistry.Register(Dice, "Float", (Func<float, float, float>)((_, _) => draw));
        Halvex.GameSettings!.engineWrapper = new EngineWrapper
        {
            useCustomRandomNumber = true,
            randomNumberClassName = Dice,
            randomNumberIntFunctionName = "Int",
            randomNumberFloatFunctionName = "Float",
        };
    }

    [Fact]
    public void EachCommandEqualsEveryInstanceOfItsKindAndALoadedOneMatchesTheCombatantsOwn()
    {
        Begin();
        BattleCommandShortcut[] own = [Aria.Shortcuts.EscapeShortcut, Aria.Shortcuts.DefendShortcut, Aria.Shortcuts.NoneShortcut];

        Assert.Equal([true, false, false], own.Select(c => c.IsEqual(new EscapeShortcut())));
        // A copy has to be equal in kind yet be an object of its own, so changing a slot's copy
        // can't touch the combatant's shortcut.
        Assert.All(own, c => Assert.True(c.IsEqual(c.GetCopy(3)) && c.GetCopy(3) != c && c.GetCopy(3).GetType() == c.GetType()));
        // Saving and loading gives a new object. It must still equal Aria's own, or a slot filled
        // from a save would not be recognised as the defend command.
        IShortcut loaded = ShortcutHelper.Load(new DefendShortcut().SaveGame())!;
        Assert.True(loaded.IsEqual(Aria.Shortcuts.DefendShortcut));
        Aria.Shortcuts.GetList(0)![4] = loaded;
        Assert.True(new ShortcutSlotAssignment { slot = new ShortcutSlot { index = 4 }, type = ShortcutType.Defend }.Check(Aria));
        Assert.Equal([0, 0, -1, -1], [own[0].BuyPrice(Aria), own[0].Quantity, own[0].ID, own[0].TypeID]);
        Assert.Equal([Aria], own[1].GetPossibleTargets(Aria, [Aria, Imp]));
        Assert.Equal((true, false), (own[2].CanTarget(Aria, Aria), own[2].CanTarget(Aria, Imp)));
    }

    [Theory]
    [InlineData(UseableIn.Battle, true)]
    [InlineData(UseableIn.Field, false)]
    [InlineData(UseableIn.Both, false)]
    [InlineData(UseableIn.None, false)]
    public void CommandsAreUseableInBattlesOnly(UseableIn useIn, bool useable)
    {
        Begin();
        Assert.All<IShortcut>([new EscapeShortcut(), new DefendShortcut(), new NoneShortcut()], c => Assert.Equal(useable, c.IsUseable(useIn)));
    }

    [Fact]
    public void BlockedDefendingLeavesEscapingAndEndingTheTurnAndOnlyTimeChecksAskForTheBar()
    {
        Begin();
        Aria.Actions.IsChoosing = true;
        Aria.Battle.ActionBar = 1;
        Assert.True(Aria.Shortcuts.DefendShortcut.CanUse(Aria, true, true));

        int block = Halvex.StatusEffects!.Add();
        Halvex.StatusEffects.Get(block)!.blockDefend = true;
        Aria.Status.Effects.Add(block, Aria, null, true, false, null);
        Assert.Equal([true, false, true], Commands().Select(c => c.CanUse(Aria, false, false)));

        // The used part now equals the whole bar of 1, so no time is left. The commands that
        // aren't blocked fail when the time check is asked for and pass without it.
        Aria.Battle.UsedActionBar = 1;
        Assert.Equal([false, false], Commands().Where(c => c is not DefendShortcut).Select(c => c.CanUse(Aria, true, false)));
        Assert.Equal([true, true], Commands().Where(c => c is not DefendShortcut).Select(c => c.CanUse(Aria, false, false)));
        // Use includes the time check even without an action, so ending the turn is refused
        // although CanUse without that check allows it.
        Assert.False(Aria.Shortcuts.NoneShortcut.Use(Aria, [Aria], false));

        Aria.Battle.UsedActionBar = 0;
        // The effect is removed and the bar freed first, so that the running action is the
        // remaining reason for all three refusals.
        Aria.Status.Effects.Remove(block, false, false, null);
        Aria.Actions.ActionState = CombatantActionState.InAction;
        Assert.All(Commands(), c => Assert.False(c.CanUse(Aria, false, false)));
        Assert.False(new EscapeShortcut().CanUse(null, false, false));
    }

    private BattleCommandShortcut[] Commands() => [Aria.Shortcuts.EscapeShortcut, Aria.Shortcuts.DefendShortcut, Aria.Shortcuts.NoneShortcut];

    [Theory]
    [InlineData(BattleSystemType.TurnBased)]
    [InlineData(BattleSystemType.ActiveTime)]
    [InlineData(BattleSystemType.RealTime)]
    [InlineData(BattleSystemType.Phase)]
    public void WithAnActionTheCommandQueuesItsActionAndWithoutItActsAtOnce(BattleSystemType system)
    {
        Begin(system);
        Aria.Actions.IsChoosing = true;
        Aria.Battle.ActionBar = 5;

        Assert.True(Aria.Shortcuts.DefendShortcut.Use(Aria, [Aria], false));
        Assert.True(Aria.Battle.Defending);
        // Applied at once, the command leaves the turn open; used as an action below, it closes
        // the choice.
        Assert.True(Aria.Actions.IsChoosing);
        // Reset so that the last assert sees the effect of the action and not of this direct use.
        Aria.Battle.Defending = false;

        // Defending takes exactly the user as target: an enemy is refused, and so is the user
        // listed twice. Neither attempt may use up the choice, as the valid use has to succeed
        // after them.
        Assert.False(Aria.Shortcuts.DefendShortcut.Use(Aria, [Imp], true));
        Assert.False(Aria.Shortcuts.DefendShortcut.Use(Aria, [Aria, Aria], true));
        Assert.True(Aria.Shortcuts.DefendShortcut.Use(Aria, [Aria], true));
        // Depending on the battle system the action has already been fired or still waits in the
        // queue, so either one is accepted.
        Assert.True(Aria.Actions.Fired || Aria.Actions.Count == 1);
        Assert.False(Aria.Actions.IsChoosing);
        // Real-time battles perform the action at once.
        Assert.Equal(system == BattleSystemType.RealTime, Aria.Battle.Defending);
    }

    [Fact]
    public void AFailedEscapeRollStillCountsAsAUseAndEndTurnEndsTheTurnEitherWay()
    {
        Begin(settings: s => s.Set("escapeChance", new HalvexFramework.Formulas.FloatValue(50).GetData()));
        Battle.SetBattleArena(new RecordingArena(Log));
        Aria.Actions.IsChoosing = true;
        Aria.Battle.ActionBar = 5;
        // A draw of 80 against a chance of 50 fails. Use still returns true, because it reports
        // that the command was used and not that the escape worked.
        Draw(80);

        Assert.True(Aria.Shortcuts.EscapeShortcut.Use(Aria, [Aria], false));
        Assert.True(Battle.IsBattleRunning);
        Assert.True(Aria.Battle.InBattle);

        Assert.True(Aria.Shortcuts.NoneShortcut.Use(Aria, [Aria], true));
        Assert.False(Aria.Actions.IsChoosing);
    }
}
