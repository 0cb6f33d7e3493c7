/*
 * Runs the steps that change status values, revive, regenerate, level up, reinitialise and alter
 * effects or class, and checks the party members afterwards. Hurt sets the common starting point
 * for the group tests, and Change builds a status value step for the chosen combatant. Results are
 * compared in party order: Aria, Bren, Cato. Death is settled by the status tick and not by the
 * step that changes HP, so tests about dying call Tick themselves.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Events.GameData;

// Status changes on the party: Bren dead, Cato outside the battle group.
public sealed class StatusChangeStepTests : GameDataStepProject
{
    private void Hurt()
    {
        Halvex.Game.ActiveGroup.LeaveBattle(Cato, false);
        foreach (Combatant hero in Party)
        {
            Set(hero, HP, 5);
            Set(hero, MP, 1);
        }
        // Death is set by hand while HP is 5, so Bren counts as dead through his state and not
        // through his HP.
        Bren.Status.DeathState = CombatantDeathState.Dead;
    }

    private static ChangeStatusValueStep Change(int statusID, SimpleOperator op, int amount, ValueSetter setIn = ValueSetter.Value) =>
        new() { usedObject = Chosen(), statusValueID = statusID, op = op, setIn = setIn, value = new EventInteger(amount) };

    /// <summary>
    /// HP starts at its maximum of 30: minus 25 percent gives 30 - 7 = 23, plus 10 percent is held
    /// at 30, and set to 50 percent gives 15. The undefined operator 7 leaves 30.
    /// </summary>
    public static TheoryData<SimpleOperator, ValueSetter, int, int> Changes => new()
    {
        { SimpleOperator.Sub, ValueSetter.Percent, 25, 23 },
        { SimpleOperator.Add, ValueSetter.Percent, 10, 30 },
        { SimpleOperator.Set, ValueSetter.Percent, 50, 15 },
        { SimpleOperator.Sub, ValueSetter.Value, 4, 26 },
        { SimpleOperator.Set, ValueSetter.Value, 12, 12 },
        { (SimpleOperator)7, ValueSetter.Value, 12, 30 },
    };

    // MaxHP set to 30 makes HP's maximum 30; 25 percent of it is 7.5, cut to 7.
    [Theory]
    [MemberData(nameof(Changes))]
    public void HPChangesByValueOrPercentOfItsMaximum(SimpleOperator op, ValueSetter setIn, int amount, int expected)
    {
        // The maximum has to be raised before HP, which it bounds. With init set, the amount
        // becomes the new value and is not added to the old one.
        ChangeStatusValueStep maximum = Change(MaxHP, SimpleOperator.Add, 30), full = Change(HP, SimpleOperator.Add, 30);
        maximum.init = full.init = true;
        Run(Aria, maximum, full);
        Assert.Equal(30, Aria.Status[HP]!.GetMaxValue());

        Run(Aria, Change(HP, op, amount, setIn));

        Assert.Equal(expected, Value(Aria, HP));
    }

    [Fact]
    public void SetMovesTheBaseOfANormalValueAndOnlyTheCurrentValueOfAConsumable()
    {
        // The base is read before the steps run, so the test can show that setting HP to 12 leaves
        // it as it was.
        int hpBase = Aria.Status[HP]!.GetBaseValue();

        Run(Aria, Change(ATK, SimpleOperator.Set, 40), Change(HP, SimpleOperator.Set, 12),
            new ChangeStatusValueStep { usedObject = Chosen(), statusValueID = MP, init = true, op = SimpleOperator.Sub, setIn = ValueSetter.Percent, value = new EventInteger(3) });

        Assert.Equal((40, 40), (Aria.Status[ATK]!.GetBaseValue(), Value(Aria, ATK)));
        Assert.Equal((hpBase, 12), (Aria.Status[HP]!.GetBaseValue(), Value(Aria, HP)));
        // Initialising ignores the operator and the percent.
        Assert.Equal((3, 3), (Aria.Status[MP]!.GetBaseValue(), Value(Aria, MP)));
    }

    [Fact]
    public void AFatalChangeKillsAtTheCombatantsNextTickNotInTheStep()
    {
        // Taking away 1000 stops at 0 and does not go negative.
        Run(Aria, Change(HP, SimpleOperator.Sub, 1000));

        Assert.Equal(0, Value(Aria, HP));
        Assert.False(Aria.Status.IsDead);
        // A tick of zero time is enough, as death depends on the tick happening and not on time
        // passing.
        Aria.Status.Tick(0);
        Assert.True(Aria.Status.IsDead);
    }

    [Fact]
    public void ARevivedCombatantStillAtItsDeathBoundDiesAgainAtItsNextTick()
    {
        Set(Bren, HP, 0);
        Bren.Status.DeathState = CombatantDeathState.Dead;

        // This step clears the dead state but leaves HP at 0, so the next tick finds the same
        // cause of death again.
        Run(Bren, new ReviveStep { useObject = Chosen() });

        Assert.False(Bren.Status.IsDead);
        Bren.Status.Tick(0);
        Assert.True(Bren.Status.IsDead);
    }

    /// <summary>
    /// Aria alone is chosen in each row. The whole group adds Cato, onlyBattle leaves him out
    /// again, and Bren is dead and stays unfilled throughout.
    /// </summary>
    [Theory]
    [InlineData(false, false, new[] { true, false, false })]
    [InlineData(true, false, new[] { true, false, true })]
    [InlineData(true, true, new[] { true, false, false })]
    public void RegeneratingFillsTheChosenOrTheirGroupAndLeavesTheDead(bool wholeGroup, bool onlyBattle, bool[] filled)
    {
        Hurt();

        Run(Aria, new RegenerateStep { usedObject = Chosen(), wholeGroup = wholeGroup, onlyBattle = onlyBattle });

        // A member counts as filled only with both HP and MP at their maximum, which Hurt's values
        // of 5 and 1 rule out beforehand.
        Assert.Equal(filled, Party.Select(hero => Value(hero, HP) == hero.Status[HP]!.GetMaxValue() && Value(hero, MP) == hero.Status[MP]!.GetMaxValue()));
    }

    [Fact]
    public void RegeneratingWithRevivalBringsTheDeadBack()
    {
        Hurt();

        Run(Bren, new RegenerateStep { usedObject = Chosen(), reviveDead = true });

        Assert.False(Bren.Status.IsDead);
        Assert.Equal(Bren.Status[HP]!.GetMaxValue(), Value(Bren, HP));
    }

    // Two chosen members of one group stand for its battle members, each raised once.
    [Fact]
    public void AWholeGroupLevelsEachBattleMemberOnce()
    {
        Hurt();

        // Both chosen members lead to the same group, yet its battle members reach level 2 and not
        // 3. Bren is raised although he is dead, and Cato stays at 1 because he left the battle.
        Run(new List<Combatant> { Aria, Bren }, new LevelUpStep { usedObject = Chosen(), wholeGroup = true, onlyBattle = true });

        Assert.Equal([2, 2, 1], Party.Select(hero => hero.Status.Level));
    }

    [Fact]
    public void ReinitialisingPutsTheWornPiecesIntoTheInventoryBeforeTheStartEquipmentIsWornAgain()
    {
        // Levelling up first gives the step something to undo, so ending at level 1 means
        // something.
        Run(Aria, new LevelUpStep { usedObject = Chosen() });
        EquipShortcut sword = Aria.Equipment[0].Equipment!;
        int weapons = Aria.Inventory.Weapons.GetCount(sword.ID);

        // The start inventory is left out so that the one extra weapon can only be the sword that
        // was taken off.
        Run(Aria, new InitializeToLevelStep { usedObject = Chosen(), useStartInventory = false, useInitEvent = false });

        Assert.Equal(1, Aria.Status.Level);
        Assert.Equal(weapons + 1, Aria.Inventory.Weapons.GetCount(sword.ID));
        // The slot holds a new piece with the same ID, while the old one went into the inventory.
        Assert.NotSame(sword, Aria.Equipment[0].Equipment);
        Assert.Equal(sword.ID, Aria.Equipment[0].Equipment!.ID);
    }

    [Fact]
    public void EffectsClassAndDefenceChoiceChangeEachChosenCombatant()
    {
        Run(new List<Combatant> { Aria, Cato },
            new ChangeStatusEffectStep { usedObject = Chosen(), effect = [new StatusEffectCast { effectID = 0, effectCast = EffectCast.Add, force = true }] },
            new ChangeClassStep { usedObject = Chosen(), change = new ClassChange { classID = 1, unequipAll = false } });

        Assert.All(new[] { Aria, Cato }, hero => Assert.True(hero.Status.Effects.IsApplied(0), hero.GetName()));
        // Bren was not chosen, so his class 1 is one he already had; the missing effect is what
        // shows the steps passed him over.
        Assert.Equal([1, 1, 1], Party.Select(hero => hero.Class.ID));
        Assert.False(Bren.Status.Effects.IsApplied(0));
    }
}
