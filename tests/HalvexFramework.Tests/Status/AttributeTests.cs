/*
 * Checks attack and defence attributes from their start values through bonuses, limits and change
 * notices to saving, loading and immunity texts. The constructor sets up the expected log before
 * it starts the project, so the log is in place for the start as well. Tests about start values
 * edit the definition or the class before calling Made, so that the new combatant is built from
 * the edited data. The attribute at index 0 has two sub-attributes, Fire and Ice, and arrays of
 * other lengths are used on purpose to reach the edge cases.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Status;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class AttributeTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public AttributeTests()
    {
        log = ExpectErrors();
        Start();
    }

    [Theory]
    [InlineData(true, true, 50, 110)]
    [InlineData(false, true, 70, 90)]
    [InlineData(false, false, 100, 100)]
    public void StartValuesComeFromTheDefinitionThenTheClassThenTheSubAttribute(bool own, bool byClass, float fire, float ice)
    {
        // The combatant's own values win over the class's: with both set the result is 50 and 110,
        // with the class alone 70 and 90, and with neither the sub-attributes' own 100 and 100.
        if (own)
        {
            Halvex.Combatants!.Get(3)!.atkAttrStart = [new AtkAttrStartValue { attributeID = 0, startValue = [50, 110] }];
        }
        if (byClass)
        {
            Halvex.Classes!.Get(1)!.atkAttrStart = [new AtkAttrStartValue { attributeID = 0, startValue = [70, 90] }];
        }

        AttackAttribute element = Made(3).Status.GetAttackAttribute(0)!;

        Assert.Equal([fire, ice], element.GetValues());
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void AShortOverrideGivesTheSubAttributesOwnStartValueWithOneWarning()
    {
        // One value for two sub-attributes: the first starts at 20, the second falls back to its
        // own 100.
        Halvex.Combatants!.Get(0)!.defAttrStart = [new DefAttrStartValue { attributeID = 0, startValue = [20] }];

        // The first combatant is made only to raise the warning, so that the second shows it is
        // not repeated.
        Made(0);
        DefenceAttribute armour = Made(0).Status.GetDefenceAttribute(0)!;

        Assert.Equal([20f, 100f], armour.GetBaseValues());
        string warning = Assert.Single(log.Warnings);
        Assert.Contains("\"startValue\" 1", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void TheDifficultyFactorRaisesTheBaseBeyondTheMaximumAndTheResetLimitsTheCurrentValue()
    {
        // Must be set before Init, which builds the base values with the difficulty's factor.
        Halvex.Game.Difficulty = 1;
        Combatant imp = Halvex.Combatants!.Create(1, new Group(1))!;
        imp.Init(1, 1, 0, false, false, false, false);
        imp.Status.Init(1);

        AttackAttribute element = imp.Status.GetAttackAttribute(0)!;
        Assert.Equal(150, element.GetBaseValue(0));
        // Only the current value is limited: the base stays at 150 while the value drops to the
        // maximum of 120.
        imp.Status.ResetStatus(false);
        Assert.Equal((150f, 120f), (element.GetBaseValue(0), element.GetValue(0)));
    }

    [Fact]
    public void AChangeIsNoticedOnceWithAllThatMovedSinceTheLastNotice()
    {
        Combatant hero = Made(0);
        AttackAttribute element = hero.Status.GetAttackAttribute(0)!;
        var changes = new List<float>();
        // Packs the sub-attribute and its change into one number: 1005 is sub-attribute 1 rising
        // by 5.
        element.Changed += (_, _, sub, change) => changes.Add(sub * 1000 + change);
        hero.Setting.bonus = new BonusSettings { useCustomBonus = true, custom = new StatusBonusSetting { atkAttrBonus = [new AtkAttrBonus { attributeID = 0, bonus = [-30, 5, 99] }] } };

        // Sub-attribute 0 goes from 100 to 110, a notice of 10, and adding 0 right after gives
        // none. The bonus of -30 then puts it at 70, which is 40 less than last noticed.
        // Sub-attribute 1 rises by 5 to 105, and the bonus of 99 has no sub-attribute to go to.
        element.AddValue(0, 10);
        element.AddValue(0, 0);
        hero.Status.ResetStatus(false);
        element.SetBaseValue(0, 100);
        element.AddValue(1, 0);

        Assert.Equal([10f, -40f, 1005f], changes);
        Assert.Equal([70f, 105f], element.GetValues());
    }

    [Fact]
    public void ASaveOfAnotherSizeKeepsWhatFitsAndStartsTheRestAtTheirStartValues()
    {
        Combatant hero = Made(0);
        var data = new DataObject();
        // The three arrays agree in length, unlike in the damaged saves below where one differs
        // from the others, so the first two entries of each are kept and the third is dropped.
        data.Set("b", new[] { 40f, 60f, 80f });
        data.Set("c", new[] { 41f, 61f, 81f });
        data.Set("l", new[] { 42f, 62f, 82f });
        hero.Status.GetDefenceAttribute(0)!.LoadGame(data);
        // Empty data is accepted too and leaves both values at their start of 100.
        hero.Status.GetAttackAttribute(0)!.LoadGame(new DataObject());

        Assert.Equal([40f, 60f], hero.Status.GetDefenceAttribute(0)!.GetBaseValues());
        Assert.Equal([41f, 61f], hero.Status.GetDefenceAttribute(0)!.GetValues());
        Assert.Equal([100f, 100f], hero.Status.GetAttackAttribute(0)!.GetValues());
    }

    /// <summary>
    /// One bad entry rejects its whole array: 41 and NaN give 40 and 60, not 41 and 60. A rejected
    /// "c" falls back to the base values, a rejected "b" to the start values while "c" is still
    /// read, and a rejected "l" changes neither result.
    /// </summary>
    [Theory]
    [InlineData("c", new[] { 41f }, new[] { 40f, 60f }, new[] { 40f, 60f })]
    [InlineData("c", new[] { 41f, 61f, 81f }, new[] { 40f, 60f }, new[] { 40f, 60f })]
    [InlineData("c", new[] { 41f, float.NaN }, new[] { 40f, 60f }, new[] { 40f, 60f })]
    [InlineData("l", new[] { 42f }, new[] { 40f, 60f }, new[] { 41f, 61f })]
    [InlineData("b", new[] { float.PositiveInfinity, 60f }, new[] { 100f, 100f }, new[] { 41f, 61f })]
    public void ADamagedSavedArrayWarnsNamingItsKeyKeepsTheDefaultsAndSavesBackTheSame(string key, float[] damaged, float[] expectedBase, float[] expectedCurrent)
    {
        Combatant hero = Made(0);
        AttackAttribute element = hero.Status.GetAttackAttribute(0)!;
        var data = new DataObject();
        data.Set("b", new[] { 40f, 60f });
        data.Set("c", new[] { 41f, 61f });
        data.Set("l", new[] { 41f, 61f });
        // Replaces one of the three sound arrays, so the single warning can only come from this
        // key.
        data.Set(key, damaged);

        element.LoadGame(data);

        string warning = Assert.Single(log.Warnings);
        Assert.StartsWith("Save game: \"attackAttribute\" 0 of \"" + hero.GetName() + "\": \"" + key + "\" ", warning, StringComparison.Ordinal);
        Assert.Equal(expectedBase, element.GetBaseValues());
        Assert.Equal(expectedCurrent, element.GetValues());
        hero.Status.ResetStatus(false);
        // Saving, loading and saving again must give the same text and no second warning, which
        // shows that the damage is not written back.
        string saved = element.SaveGame().GetXMLString("a", 0);
        element.LoadGame(element.SaveGame());
        Assert.Equal(saved, element.SaveGame().GetXMLString("a", 0));
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void ChoicesStartAtTheDefinitionsAndFollowTheBonusSum()
    {
        Halvex.Combatants!.Get(0)!.defenceAttributeID = [1];
        Combatant hero = Made(0);
        DefAttrID choice = hero.Status.GetDefenceAttributeID(0)!;
        var ids = new List<int>();
        choice.Changed += (_, _, id) => ids.Add(id);

        Assert.Equal((1, 1), (choice.GetBaseID(), choice.GetID()));
        // The change to 0 holds only until the reset, which works the choice out again from its
        // base of 1; hence the two notices, 0 and then 1.
        choice.SetID(0);
        hero.Status.ResetStatus(false);

        Assert.Equal([0, 1], ids);
        Assert.Equal([1], hero.Status.GetDefenceAttributeIDs());
    }

    [Fact]
    public void AChangeLoadsIntoItsOwnEntriesOnly()
    {
        var change = new AttributeChange(3);
        Assert.False(change.HasBonus());
        // One entry more than the target has: loading fills the target's three and leaves out the
        // 4.
        var saved = new AttributeChange { bonus = [1, 2, 3, 4] };

        change.LoadGame(saved.SaveGame());
        new AttributeChange(2).LoadGame(new DataObject());

        Assert.Equal([1f, 2f, 3f], change.bonus);
        Assert.True(change.HasBonus());
        // The factories make one change for each attribute, with an entry for each sub-attribute;
        // here that is one attack and one defence attribute of two entries.
        Assert.Equal([2, 2], Array.ConvertAll(AttributeChange.CreateAttackAttribute(), c => c.bonus.Length).Concat(Array.ConvertAll(AttributeChange.CreateDefenceAttribute(), c => c.bonus.Length)));
    }

    [Fact]
    public void OlderImmunityTextsBecomeOneGroupForEverySide()
    {
        var text = new DataObject();
        text.Set("kept", 3);
        var data = new DataObject();
        data.Set("immunityTextSettings", text);
        var sub = new DataObject();
        sub.Set("ownImmunityNotification", true);
        sub.Set("immunityTextSettings", text);
        data.Set("attribute", new DataObject?[] { sub });
        var setting = new AttackAttributeSetting();

        // The single older text becomes a list of one group with all three sides on, both for the
        // attribute and for its sub-attribute. The older "ownImmunityNotification" flag is carried
        // over as ownImmunityFlyingText.
        setting.SetData(data);

        TextSystem.FlyingTextGroup<TextSystem.FlyingTextSettings> group = Assert.Single(setting.immunityFlyingText);
        Assert.True(group.player && group.ally && group.enemy);
        AttackSubAttribute only = Assert.Single(setting.attribute);
        Assert.True(only.ownImmunityFlyingText);
        Assert.Single(only.immunityFlyingText!);
    }

    [Fact]
    public void AnImmunityTextNamesTheOtherSideOfItsOwner()
    {
        var output = new RecordingOutput();
        output.Install();
        Combatant hero = Made(0);
        AttackAttributeSetting element = Halvex.AttackAttributes!.Get(0)!;
        element.immunityFlyingText = [new TextSystem.FlyingTextGroup<TextSystem.FlyingTextSettings>(new NamedText("player")) { ally = false }, new TextSystem.FlyingTextGroup<TextSystem.FlyingTextSettings>(new NamedText("attribute")) { player = false }];
        element.attribute[1].ownImmunityFlyingText = true;
        element.attribute[1].immunityFlyingText = [new TextSystem.FlyingTextGroup<TextSystem.FlyingTextSettings>(new NamedText("own"))];

        // The attribute's own text is given the sub-attribute's name, Fire, while the text owned
        // by sub-attribute 1 is given the attribute's name, Element. The group with ally switched
        // off does not show for this hero. A sub-attribute outside the list and a null combatant
        // add no line.
        element.ShowImmunityFlyingText(hero, 0);
        element.ShowImmunityFlyingText(hero, 1);
        element.ShowImmunityFlyingText(hero, 2);
        element.ShowImmunityFlyingText(null, 0);

        Assert.Equal(["attribute 'Fire'", "own 'Element'"], output.Lines);
    }

    [Theory]
    [InlineData(0, 1, "Ice")]
    [InlineData(7, 1, "Ice")]
    [InlineData(0, 9, "Fire")]
    public void LookUpsOutsideTheListsFallBackToEntry0(int index, int sub, string name)
    {
        // The two indexes fall back separately: 7 with 1 still gives Ice, from attribute 0, and 0
        // with 9 gives Fire.
        Assert.Equal(name, Halvex.AttackAttributes!.Get(index, sub)!.GetName());
        Assert.Equal("#atkattr.subicon0#1#", Halvex.AttackAttributes.Get(0, 1)!.GetIconTextCode());
    }
}
