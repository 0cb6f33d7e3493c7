/*
 * Checks how status effects are added, counted down, ended, re-applied, shown and saved, using two
 * combatants and three effect definitions. xUnit builds the class anew for each test case, so a
 * test may change a definition's settings, but must do so before it adds the effect. Chance rolls
 * take their numbers from a queue the test fills beforehand, and flying texts and console lines
 * land in a recorder. Most tests add an effect to the Hero, drive turns or time by hand, then read
 * the instance back.
 */
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.Effects.EffectProject;

namespace HalvexFramework.Tests.Status.Effects;

public sealed class StatusEffectTests : HeadlessFixture
{
    private readonly ExpectedLog log;
    private readonly ChangeDraws draws;
    private readonly RecordingEffectOutput output = new();

    public StatusEffectTests()
    {
        log = ExpectErrors();
        // Effects are addressed by their position in the Start call below: 0 is Weak, 1 is Chancy
        // with its 50 % hit chance, and 2 is Lasting, which is given no duration.
        StatusEffectSetting chancy = Effect("Chancy", 2);
        chancy.useHitChance = true;
        chancy.hitChance = new FloatValue(50);
        Start(Effect("Weak", 2), chancy, Effect("Lasting"));
        draws = ChangeDraws.Install();
        output.Install();
        Hero = new EffectCombatant(0, Halvex.Game.ActiveGroup);
        Imp = new EffectCombatant(1);
    }

    private EffectCombatant Hero { get; }

    private EffectCombatant Imp { get; }

    /// <summary>
    /// Looks only at the Hero's effects, so a test that puts an effect on the Imp has to go through
    /// the Imp's own status.
    /// </summary>
    private CombatantEffects Effects => Hero.Status.Effects;

    /// <summary>
    /// Weak is given two turns. Cast by the Hero on itself with the extra turn it survives to the
    /// third turn end; cast by the Imp it is gone at the second.
    /// </summary>
    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 2)]
    public void ATurnEndEffectWithTheExtraTurnLastsOneTurnMoreWhenTheUserCastsItOnItself(bool self, int turnEnds)
    {
        Definition(0).endUserExtraTurn = true;
        Effects.Add(0, self ? Hero : Imp, null, false, false, null);
        // More draws are queued than one ending needs, so the eight left over at the end prove
        // that just one roll took place.
        for (int i = 0; i < 9; i++)
        {
            draws.Floats.Enqueue(50);
        }

        int lasted = 0;
        // The cap of nine turns makes an effect that fails to end show up as a wrong count instead
        // of an endless loop.
        while (Effects.IsApplied(0) && lasted < 9)
        {
            Effects.CheckTurn(true);
            Effects.CheckTurn(false);
            lasted++;
        }

        Assert.Equal(turnEnds, lasted);
        Assert.Equal(8, draws.Floats.Count); // the end chance is rolled once the turns ran out, not before
    }

    [Fact]
    public void ATurnCountedEffectWhoseTurnsRanOutRollsItsEndChanceAgainAtEveryMatchingMoment()
    {
        // One turn and a 50 % end chance: the first turn start brings the counter to 0, yet the
        // draw of 60 is above 50 and the effect stays. From then on the counter no longer decides,
        // only the roll does: 51 keeps the effect and 50 ends it.
        StatusEffectSetting weak = Definition(0);
        weak.endAfter = EndAfterType.TurnStart;
        weak.endAfterDuration = new FloatValue(1);
        weak.endChance = 50;
        Effects.Add(0, Hero, null, false, false, null);
        StatusEffect instance = Effects.Item(0);

        draws.Floats.Enqueue(60);
        Effects.CheckTurn(true);
        Assert.Equal((true, 0f), (Effects.IsApplied(0), instance.EndAfter));
        // No draw is queued for this turn end, because an effect that ends at turn start does not
        // roll here.
        Effects.CheckTurn(false);
        draws.Floats.Enqueue(51);
        Effects.CheckTurn(true);
        Assert.True(Effects.IsApplied(0));
        draws.Floats.Enqueue(50);
        Effects.CheckTurn(true);
        Assert.False(Effects.IsApplied(0));
        Assert.True(Hero.UIMarks > 0);
    }

    [Fact]
    public void ATimedEffectEndsWhenItsSecondsAreSpentAndWaitsWhileTheGameIsPaused()
    {
        StatusEffectSetting weak = Definition(0);
        weak.endAfter = EndAfterType.Time;
        weak.endAfterDuration = new FloatValue(2.5f);
        Effects.Add(0, Hero, null, false, false, null);

        // The 2.5 seconds go to 1.5, stay there through the five paused seconds, then go to 0.5
        // and to 0. The effect still holds at 0.5 and ends on reaching 0.
        Effects.CheckTime(1);
        Halvex.Game.PauseGame(true, false, false);
        Effects.CheckTime(5);
        Assert.Equal(1.5f, Effects.Item(0).EndAfter);
        Halvex.Game.PauseGame(false, false, false);
        Effects.CheckTime(1);
        Assert.True(Effects.IsApplied(0));
        Effects.CheckTime(0.5f);
        Assert.False(Effects.IsApplied(0));
    }

    [Theory]
    [InlineData(EffectRecast.Add, 4.2f)]
    [InlineData(EffectRecast.Reset, 3f)]
    [InlineData(EffectRecast.None, 1.2f)]
    public void ReApplyingChangesTheRemainingDurationByTheRecastKind(EffectRecast recast, float left)
    {
        StatusEffectSetting weak = Definition(0);
        weak.endAfter = EndAfterType.Time;
        weak.endAfterDuration = new FloatValue(3);
        weak.effectRecast = recast;
        Effects.Add(0, Hero, null, false, false, null);
        // Leaves 3 - 1.8 = 1.2 seconds. Add then gives 1.2 + 3 = 4.2, Reset goes back to 3, and
        // None keeps 1.2. The comparison uses four decimals because of float rounding.
        Effects.CheckTime(1.8f);

        Effects.Add(0, Imp, null, false, false, null);

        Assert.Equal(left, Effects.Item(0).EndAfter, 4);
        // The second cast comes from the Imp, but the instance keeps its first user. The reapply
        // line is written for None as well, where the duration stays as it was.
        Assert.Same(Hero, Effects.Item(0).User);
        Assert.Equal(["console Apply default Weak at Hero", "console Reapply default Weak at Hero"], output.Lines);
    }

    [Fact]
    public void AnEffectWithoutDurationIsNeverReAppliedAndShowsItsMiss()
    {
        Effects.Add(2, Hero, null, false, false, null);
        Effects.Add(2, Hero, null, false, false, null);

        Assert.Equal(1, Effects.GetStackedCount(2));
        Assert.Equal(["console Apply default Lasting at Hero", "console Miss default Lasting at Hero"], output.Lines);
    }

    /// <summary>
    /// A roll hits when the draw is not above the chance. The row without a draw queues nothing, as
    /// a cast with its own chance switched off does not roll, even though Chancy's definition
    /// would.
    /// </summary>
    [Theory]
    [InlineData(false, false, 50f, true)] // the definition's chance: 50 is not above 50
    [InlineData(false, false, 51f, false)]
    [InlineData(true, false, null, true)] // the cast's own chance, off: always hits
    [InlineData(true, true, 30f, true)] // the cast's own 30 %
    [InlineData(true, true, 31f, false)]
    public void TheDefinitionsHitChanceOrTheCastsOwnDecides(bool ownHitChance, bool castRolls, float? draw, bool hit)
    {
        var cast = new StatusEffectCast { effectCast = EffectCast.Add, effectID = 1, ownHitChance = ownHitChance, useHitChance = castRolls, hitChance = new FloatValue(30) };
        if (draw is { } value)
        {
            draws.Floats.Enqueue(value);
        }

        cast.ChangeEffect(Imp, Hero, false, null);

        Assert.Equal(hit, Effects.IsApplied(1));
        // An empty queue shows the queued number was really used, so the result came from the
        // roll.
        Assert.Empty(draws.Floats);
    }

    [Fact]
    public void ACastAskingForItsOwnChanceWithoutOneAlwaysHitsAndWarnsOnce()
    {
        // The cast asks for a roll but sets no hitChance. Both calls use the same cast object and
        // still leave a single warning, which names the missing setting.
        var cast = new StatusEffectCast { effectCast = EffectCast.Add, effectID = 0, ownHitChance = true, useHitChance = true };

        cast.ChangeEffect(Imp, Hero, false, null);
        cast.ChangeEffect(Imp, Hero, false, null);

        Assert.True(Effects.IsApplied(0));
        Assert.Contains("\"hitChance\"", Assert.Single(log.Warnings), StringComparison.Ordinal);
    }

    /// <summary>
    /// Seconds are cut, not rounded, when no decimals are asked for: 2.7 shows as 2. Negative
    /// remainders show as zero, and turn counts ignore the decimals, so 3 turns with two decimals
    /// is still 3.
    /// </summary>
    [Theory]
    [InlineData(EndAfterType.Time, 2.7f, 0, "2")]
    [InlineData(EndAfterType.Time, 2.7f, 1, "2.7")]
    [InlineData(EndAfterType.Time, 2.7f, 2, "2.70")]
    [InlineData(EndAfterType.Time, -0.5f, 1, "0.0")]
    [InlineData(EndAfterType.TurnStart, -1f, 0, "0")]
    [InlineData(EndAfterType.TurnEnd, 3f, 2, "3")]
    [InlineData(EndAfterType.None, 3f, 0, "-")]
    public void TheRemainingTimeShowsSecondsWithTheirDecimalsTurnsWholeAndNoTimeAsTheGivenText(EndAfterType kind, float left, int decimals, string text)
    {
        StatusEffectSetting weak = Definition(0);
        weak.endAfter = kind;
        weak.endAfterDuration = new FloatValue(left);
        Effects.Add(0, Hero, null, false, false, null);

        Assert.Equal(text, Effects.Item(0).RemainingTimeHUD(decimals, "-"));
    }

    [Theory]
    [InlineData("player", "own", "second add 'Weak' at Hero")] // the first group is for enemies only
    [InlineData("ally", "own", "first add 'Weak' at Imp")]
    [InlineData("enemy", "own", "first add 'Weak' at Imp")]
    [InlineData("player", "enemies only", "")] // no group for the player: none, and later groups are not asked
    [InlineData("player", "default", "default add 'Weak' at Hero")]
    [InlineData("player", "hidden", "")]
    [InlineData("player", "blocked", "")]
    public void TheFirstFlyingTextGroupForTheBearersSideShows(string side, string texts, string shown)
    {
        StatusEffectSetting weak = Definition(0);
        weak.ownFlyingText = texts != "default";
        // With "enemies only" the single group excludes the player's side and allies. Otherwise
        // the first group excludes just the player's side, so the Hero falls through to the second
        // while the Imp gets the first as ally or enemy.
        weak.flyingText = texts == "enemies only"
            ? [RecordingEffectOutput.Group("first", player: false, ally: false)]
            : [RecordingEffectOutput.Group("first", player: false), RecordingEffectOutput.Group("second")];
        weak.hidden = texts == "hidden";
        Halvex.BattleTexts!.statusEffectFlyingText = [RecordingEffectOutput.Group("default")];
        // Console lines are switched off so that the recorder holds flying texts alone.
        output.DisplayStatus = false;
        Hero.Setting.blockNotificationsStatusEffect = texts == "blocked";
        EffectCombatant bearer = side == "player" ? Hero : Imp;
        // The Imp counts as an ally until its group moves to faction 1.
        if (side == "enemy")
        {
            bearer.Group.FactionID = 1;
        }

        bearer.Status.Effects.Add(0, Hero, null, false, false, null);

        Assert.Equal(shown, string.Join(",", output.Lines));
    }

    [Fact]
    public void AnInstanceSavesItsDurationAndConditionsAndLoadsThemWithoutChanging()
    {
        StatusEffectSetting weak = Definition(0);
        // The first condition takes 2.5 HP at turn start; as whole points are applied and the
        // overflow is kept, it records a change of -2 and 0.5 left over. The second blocks changes
        // to ATK and is there to have two conditions saved.
        weak.condition =
        [
            Condition(SimpleOperator.Sub, 2.5f, StatusConditionSetOn.TurnStart),
            new StatusConditionSetting { changeBlock = ChangeBlock.All, statusID = CombatantProject.ATK },
        ];
        weak.condition[0].keepOverflow = true;
        Effects.Add(0, Hero, null, false, false, null);
        Effects.CheckTurn(true);
        // Read after the turn start has taken its points, so an equal value later shows that
        // loading did not apply the change a second time.
        int hp = Hero.Status[CombatantProject.HP]!.GetValue();

        DataObject saved = Effects.Item(0).SaveGame();
        // The user comes from the constructor argument, not from the saved data: the Hero cast the
        // effect, the loaded instance belongs to the Imp. The duration is still 2, as a turn start
        // does not count down an effect that ends at turn end.
        var loaded = new StatusEffect(saved, Imp);

        Assert.Equal((0, 2f, true, 2), (loaded.RealID, loaded.EndAfter, loaded.Applied, saved.GetFileArray("condition")!.Length));
        Assert.Equal((-2, 0.5f), (loaded.GetCondition(0).ChangeDone, loaded.GetCondition(0).Overflow));
        Assert.Same(Imp, loaded.User);
        Assert.Equal(hp, Hero.Status[CombatantProject.HP]!.GetValue());
        Assert.Null(loaded.Source);
    }
}
