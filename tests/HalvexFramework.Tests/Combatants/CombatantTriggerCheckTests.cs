/*
 * Checks when a combatant counts as being inside a trigger, using fakes that hold tags, an active
 * flag and a time per combatant. The check is called in two ways: with one trigger, which tests
 * its tags, activity and time, or with a user and a list, where one trigger of the list is chosen
 * and decides alone. Tags and Time build a check with just one kind of rule, so a failure points
 * at that rule.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

public class CombatantTriggerCheckTests
{
    private readonly Combatant user = TestCombatants.Make();
    private readonly Combatant combatant = TestCombatants.Make();

    private static CombatantTriggerCheck Tags(Needed needed, params string[] tags) => new() { needed = needed, tags = tags };

    /// <summary>
    /// Leaving out the second number keeps value2 null, which the range cases need to show that it
    /// counts as 0.
    /// </summary>
    private static CombatantTriggerCheck Time(VariableValueCheck check, float value, float? value2 = null) => new()
    {
        checkTime = true,
        check = check,
        value = new FloatValue(value),
        value2 = value2 is { } second ? new FloatValue(second) : null,
    };

    /// <summary>
    /// The trigger carries "eye" and "ear". No tags asked for always passes, All fails on one
    /// missing tag, and One passes on one match.
    /// </summary>
    [Theory]
    [InlineData(Needed.All, new string[0], true)]
    [InlineData(Needed.All, new[] { "eye" }, true)]
    [InlineData(Needed.All, new[] { "eye", "ear" }, true)]
    [InlineData(Needed.All, new[] { "eye", "nose" }, false)]
    [InlineData(Needed.One, new[] { "eye", "nose" }, true)]
    [InlineData(Needed.One, new[] { "nose" }, false)]
    public void TagsFilterTheTriggerByTheNeededRule(Needed needed, string[] tags, bool expected)
    {
        FakeTrigger trigger = new FakeTrigger("eye", "ear").With(combatant, 1);

        Assert.Equal(expected, Tags(needed, tags).Check(combatant, trigger));
    }

    [Fact]
    public void AnInactiveOrMissingTriggerOrCombatantFails()
    {
        FakeTrigger trigger = new FakeTrigger().With(combatant, 1);
        var check = new CombatantTriggerCheck();
        // Passes first, so that each failure below comes from the one thing that was changed.
        Assert.True(check.Check(combatant, trigger));

        trigger.IsActive = false;

        Assert.False(check.Check(combatant, trigger));
        // The cast picks the overload that takes a single trigger.
        Assert.False(check.Check(combatant, (ICombatantTrigger?)null));
        Assert.False(check.Check((Combatant?)null, new FakeTrigger().With(combatant, 1)));
        Assert.False(check.Check(user, new FakeTrigger()));
    }

    /// <summary>
    /// The time inside is 2 throughout. An inclusive range from 2 to 3 takes its own edge and an
    /// exclusive one does not; with the second value missing the range runs from 1 to 0 and 2 is
    /// not in it.
    /// </summary>
    [Theory]
    [InlineData(VariableValueCheck.IsEqual, 2, null, true)]
    [InlineData(VariableValueCheck.IsLess, 5, null, true)]
    [InlineData(VariableValueCheck.IsLess, 2, null, false)]
    [InlineData(VariableValueCheck.IsGreater, 1, null, true)]
    [InlineData(VariableValueCheck.NotEqual, 2, null, false)]
    [InlineData(VariableValueCheck.RangeInclusive, 2, 3f, true)]
    [InlineData(VariableValueCheck.RangeExclusive, 2, 3f, false)]
    [InlineData(VariableValueCheck.RangeExclusive, 1, null, false)] // a missing second value counts as 0
    [InlineData(VariableValueCheck.Approximately, 2.0000001f, null, true)]
    public void TheTimeInsideIsComparedWithTheValues(VariableValueCheck check, float value, float? value2, bool expected)
    {
        FakeTrigger trigger = new FakeTrigger().With(combatant, 2);

        Assert.Equal(expected, Time(check, value, value2).Check(combatant, trigger));
    }

    [Fact]
    public void ACombatantOutsideFailsATimeCheckThatMinusOneWouldPass()
    {
        // A time of -1 would be less than 5, so being outside has to fail before times are
        // compared.
        Assert.False(Time(VariableValueCheck.IsLess, 5).Check(combatant, new FakeTrigger()));
        Assert.False(Time(VariableValueCheck.IsLess, 5).Check(user, combatant, [new FakeTrigger()]));
    }

    [Fact]
    public void TheFirstActiveMatchingTriggerOfTheUserDecidesAlone()
    {
        FakeTrigger inactive = new FakeTrigger("eye").With(combatant, 9);
        inactive.IsActive = false;
        FakeTrigger otherTag = new FakeTrigger("ear").With(combatant, 9);
        // Active and tagged right, but without the combatant inside.
        var first = new FakeTrigger("eye");
        FakeTrigger later = new FakeTrigger("eye").With(combatant, 9);
        CombatantTriggerCheck check = Tags(Needed.All, "eye");

        // Null, inactive and wrongly tagged entries are passed over. The first one left decides,
        // so its empty inside fails the check although a later trigger holds the combatant.
        Assert.False(check.Check(user, combatant, [null, inactive, otherTag, first, later]));
        Assert.True(check.Check(user, combatant, [null, inactive, otherTag, later, first]));
        Assert.False(check.Check(user, combatant, [inactive, otherTag]));
        Assert.False(check.Check(user, combatant, []));
    }

    [Fact]
    public void TheFirstTriggerDecidesATimeCheckToo()
    {
        FakeTrigger shortStay = new FakeTrigger().With(combatant, 1);
        FakeTrigger longStay = new FakeTrigger().With(combatant, 10);
        CombatantTriggerCheck check = Time(VariableValueCheck.IsGreater, 5);

        // The stay of 1 fails and ends the search, so the 10 behind it is not looked at.
        Assert.False(check.Check(user, combatant, [shortStay, longStay]));
        Assert.True(check.Check(user, combatant, [longStay, shortStay]));
    }

    [Fact]
    public void AUserWithoutAnObjectHasNoTriggers()
    {
        // Without a list the check takes the triggers from the user's object, and there is none
        // here.
        Assert.False(new CombatantTriggerCheck().Check(user, combatant));
        Assert.False(new CombatantTriggerCheck().Check(null, combatant));
        Assert.Empty(user.Object.Triggers);
    }
}
