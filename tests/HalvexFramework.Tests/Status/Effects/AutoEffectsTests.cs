/*
 * Covers effects that auto lists hold on a combatant, what a save keeps of them, and status
 * changes that run over time. The constructor defines four effects, passes them to Start and then
 * installs the recording output. Tests mostly edit the shared definitions before they create a
 * combatant, because creation already applies the auto lists. Later passes, run by SetStartEffects
 * or FireChecks, must leave the held effects as they are. The time tests advance frames by hand
 * and note the frames at which HP rises.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.Effects.EffectProject;

namespace HalvexFramework.Tests.Status.Effects;

public sealed class AutoEffectsTests : HeadlessFixture
{
    /// <summary>
    /// These IDs follow the order of the arguments to Start in the constructor, so a new effect
    /// belongs at the same place in both.
    /// </summary>
    private const int Kept = 0;
    private const int Echo = 1;
    private const int Plain = 2;
    private const int Unsaved = 3;

    private readonly ExpectedLog log;
    private readonly RecordingEffectOutput output = new();

    public AutoEffectsTests()
    {
        log = ExpectErrors();
        StatusEffectSetting kept = Effect("Kept", 3);
        kept.stackable = EffectStacking.Enabled;
        StatusEffectSetting echo = Effect("Echo", 3);
        echo.stackable = EffectStacking.Enabled;
        StatusEffectSetting plain = Effect("Plain", 4);
        // HP changes in whole points, so one turn end applies -2 of the 2.5 and keepOverflow
        // carries the remaining 0.5. The save test relies on both numbers.
        plain.condition = [Condition(SimpleOperator.Sub, 2.5f, StatusConditionSetOn.TurnEnd)];
        plain.condition[0].keepOverflow = true;
        StatusEffectSetting unsaved = Effect("Unsaved");
        unsaved.saveGame = false;
        Start(kept, echo, plain, unsaved);
        output.Install();
    }

    [Fact]
    public void TheDefinitionsAndClassListsKeepTheirEffectsOnWithThePartAsSource()
    {
        Halvex.Combatants!.Get(0)!.autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, Kept)] };
        Halvex.Classes!.Get(0)!.autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, Plain)] };

        Combatant hero = CombatantProject.Made(0);
        CombatantEffects effects = hero.Status.Effects;

        Assert.Equal([Kept, Plain], Enumerable.Range(0, effects.Count).Select(i => effects.Item(i).RealID));
        // The effects object itself is the source of what these lists hold. That source protects
        // both instances, so the plain Remove calls below leave the count at 2.
        Assert.All(Enumerable.Range(0, effects.Count), i => Assert.Same(effects, effects.Item(i).Source));
        effects.Remove(Kept, false, false, null);
        effects.Remove(Plain, false, false, null);
        Assert.Equal(2, effects.Count);
    }

    [Fact]
    public void MarksAreHandledOncePerTickAndAPassThatAddsNothingNewEndsTheRepetition()
    {
        Halvex.Combatants!.Get(0)!.autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, Plain)] };
        Combatant hero = CombatantProject.Made(0);
        CombatantEffects effects = hero.Status.Effects;
        int changed = 0;
        // The handler and the line count are set up after creation, so the first application of
        // the effect isn't counted. The repeated marks and checks must then add no event, no line
        // and no instance.
        effects.StatusEffectChanged += (_, _) => changed++;
        int shown = output.Lines.Count;

        hero.FireChanged();
        hero.FireChanged();
        effects.FireChecks();
        effects.FireChecks();

        Assert.Equal((1, 0, shown), (effects.Count, changed, output.Lines.Count));
    }

    [Fact]
    public void AToggleInAnAutoListKeepsItsEffectOnAtEveryPass()
    {
        // A toggle would normally take off an applied effect, so a plain repetition would switch
        // it off at every second pass. Four passes cover both the odd and the even case, and
        // CanRemoveEffect shows that the toggle protects the effect as an Add does.
        Halvex.Combatants!.Get(0)!.autoEffects = new AutoEffects { effect = [Cast(EffectCast.Toggle, Plain)] };
        Combatant hero = CombatantProject.Made(0);

        for (int i = 0; i < 4; i++)
        {
            hero.Status.Effects.SetStartEffects();
            Assert.True(hero.Status.Effects.IsApplied(Plain));
        }
        Assert.False(hero.Status.Effects.CanRemoveEffect(Plain));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // through another effect
    public void AnEffectKeepingItselfOnAddsNoStackAtLaterPasses(bool throughOther)
    {
        // Builds a loop: Kept adds itself, or adds Echo, which adds Kept again. Both can stack, so
        // a pass that failed to recognise its own earlier instance would raise a count. In the
        // direct case nothing applied adds Echo, so its count stays 0.
        Definition(Kept).autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, throughOther ? Echo : Kept)] };
        Definition(Echo).autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, Kept)] };
        Halvex.Combatants!.Get(0)!.autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, Kept)] };
        Combatant hero = CombatantProject.Made(0);

        for (int i = 0; i < 6; i++)
        {
            hero.Status.Effects.FireChecks();
        }

        Assert.Equal((1, throughOther ? 1 : 0), (hero.Status.Effects.GetStackedCount(Kept), hero.Status.Effects.GetStackedCount(Echo)));
    }

    [Fact]
    public void TheSaveHoldsTheSavedEffectsWithoutASourceAndLoadsThemBackAsTheyWere()
    {
        Halvex.Combatants!.Get(0)!.autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, Kept)] };
        Combatant hero = CombatantProject.Made(0);
        CombatantEffects effects = hero.Status.Effects;
        Combatant imp = CombatantProject.Made(1);
        effects.Add(Plain, imp, null, false, false, null);
        effects.Add(Unsaved, imp, null, false, false, null);
        // One turn takes Plain from 4 turns to 3 and applies its condition, leaving -2 done and
        // 0.5 over. The loaded instance must show these same numbers.
        effects.CheckTurn(false);

        DataObject saved = hero.Status.SaveGame().GetFile("effects")!;
        DataObject?[] entries = saved.GetFileArray("effect")!;
        var nowhere = new DataObject();
        nowhere.Set("realID", 9);
        // Of the four entries just the first may load. The others are an effect with saveGame off,
        // an ID that no definition has and a null, and each must be skipped without stopping the
        // load.
        saved.Set("effect", new[] { entries[0], Unsaved0(), nowhere, null });
        Combatant other = CombatantProject.Made(2);
        other.Status.Effects.Add(Echo, other, null, false, false, null);
        int changed = 0;
        other.Status.Effects.StatusEffectChanged += (_, _) => changed++;
        output.Lines.Clear();

        other.Status.Effects.LoadGame(saved);

        // Kept is missing from the save because it has a source, and Unsaved because its saveGame
        // is off. That leaves Plain as the single entry.
        Assert.Single(entries); // what the loaded instances replace is gone
        StatusEffect loaded = other.Status.Effects.Item(0);
        Assert.Equal((1, Plain, 3f, true, -2, 0.5f), (other.Status.Effects.Count, loaded.RealID, loaded.EndAfter, loaded.Applied, loaded.GetCondition(0).ChangeDone, loaded.GetCondition(0).Overflow));
        // Imp applied the effect, but after loading the user is the combatant that bears it.
        // Loading also raises no change event and writes no line.
        Assert.Same(other, loaded.User);
        Assert.Equal((0, 0), (changed, output.Lines.Count));
    }

    [Fact]
    public void AHeldEffectKeepsItsStackCountAndProtectionOverRepeatedSavesAndLoads()
    {
        Halvex.Combatants!.Get(0)!.autoEffects = new AutoEffects { effect = [Cast(EffectCast.Add, Kept)] };
        Combatant hero = CombatantProject.Made(0);

        for (int i = 0; i < 3; i++)
        {
            // The held instance isn't in the save, so every load gets it back from the auto list.
            // If it were saved as well, the stackable effect would gain a stack per round.
            hero = new Combatant(hero.SaveGame(), false, new Group());
        }

        CombatantEffects effects = hero.Status.Effects;
        Assert.Equal(1, effects.GetStackedCount(Kept));
        Cast(EffectCast.Remove, Kept).ChangeEffect(hero, hero, false, null);
        Assert.True(effects.IsApplied(Kept));
    }

    [Fact]
    public void TwoCombatantsOfOneDefinitionChangeOverTimeAtTheirOwnRates()
    {
        // Both combatants read this one setting, so the progress towards the next whole point has
        // to be kept per combatant.
        Halvex.Combatants!.Get(0)!.fieldStatusChange = [new StatusTimeChange { statusID = CombatantProject.HP, value = new FloatValue(0.5f) }];
        Combatant first = CombatantProject.Made(0);
        Combatant second = CombatantProject.Made(0);
        first.Status[CombatantProject.HP]!.SetValue(10, false, false, false, true, false, false);
        second.Status[CombatantProject.HP]!.SetValue(10, false, false, false, true, false, false);

        var firstGains = new List<int>();
        for (int frame = 1; frame <= 16; frame++)
        {
            // Each tick adds 0.5 * 0.25 = 0.125, so a whole point comes at frames 8 and 16. The
            // second combatant ticks on even frames, 8 times in all, and gains one point.
            first.Status.Effects.TickTimeChanges(0.25f, 0);
            if (frame % 2 == 0)
            {
                second.Status.Effects.TickTimeChanges(0.25f, 0);
            }
            if (first.Status[CombatantProject.HP]!.GetValue() > 10 + firstGains.Count)
            {
                firstGains.Add(frame);
            }
        }

        Assert.Equal([8, 16], firstGains);
        Assert.Equal(11, second.Status[CombatantProject.HP]!.GetValue());
    }

    [Fact]
    public void AChangeOnceASecondComputesAtEveryWholeSecond()
    {
        // With forcePerSecond the value is applied once per whole second, here every 4 frames. Two
        // seconds of 0.5 make one point, so HP rises at frames 8 and 16.
        Halvex.Combatants!.Get(0)!.battleStatusChange = [new StatusTimeChange { statusID = CombatantProject.HP, value = new FloatValue(0.5f), forcePerSecond = true }];
        Halvex.Combatants.Get(0)!.fieldStatusChange = [new StatusTimeChange { statusID = CombatantProject.HP, value = new FloatValue(-5) }];
        var hero = new EffectCombatant(0) { InBattle = true };
        StatusValue hp = hero.Status[CombatantProject.HP]!;
        hp.SetValue(10, false, false, false, true, false, false);

        var gains = new List<int>();
        for (int frame = 1; frame <= 16; frame++)
        {
            // The first argument is the time for field changes, the second the time for battle
            // changes. In battle the field list must rest, or its -5 with a step of 5 would drain
            // HP.
            hero.Status.Effects.TickTimeChanges(5, 0.25f);
            if (hp.GetValue() > 10 + gains.Count)
            {
                gains.Add(frame);
            }
        }

        Assert.Equal([8, 16], gains);
    }

    [Fact]
    public void AChangeOverTimeWaitsOutsideItsRangeAndAtTheMaximum()
    {
        var change = new StatusTimeChange { statusID = CombatantProject.HP, value = new FloatValue(4), minCheck = true, minValue = 5, maxCheck = true, maxValue = 30 };
        Combatant hero = CombatantProject.Made(0);
        StatusValue hp = hero.Status[CombatantProject.HP]!;
        var progress = new TimeChangeProgress();

        // 4 is below the range, 31 and 40 are above it, and just 20 may change. The same progress
        // goes through all four ticks, so time stored up while waiting would push the result past
        // 20 + 4 = 24.
        foreach (int start in (int[])[4, 31, 40, 20])
        {
            hp.SetValue(start, false, false, false, true, false, false);
            change.Tick(1, hero, ref progress);
        }

        Assert.Equal(24, hp.GetValue());
    }

    private static DataObject Unsaved0()
    {
        var data = new DataObject();
        data.Set("realID", Unsaved);
        return data;
    }
}
