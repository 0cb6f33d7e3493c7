/*
 * Checks the exact texts that the display classes write for value changes, bonuses, attributes,
 * chances, costs, effects and names. The constructor loads the sample project and makes two
 * combatants, so expected texts such as "HP 40/40" rest on the sample's data. Changes go in
 * through Information, bonuses through a StatusPreviewInformation, and each display's template
 * settings decide the wording. Tests edit the shared Halvex data in place; xUnit builds a new
 * instance for every case, and the constructor then initialises that data again.
 */
using System.Globalization;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Texts;

// The formatters over the sample's heroes: Aria the Warrior with 40 of 40 HP, Bren the Mage.
public sealed class ValueDisplayTests : HeadlessFixture
{
    /// <summary>
    /// IDs of the sample's status values, used as indexes into the change and bonus data. The
    /// expected names depend on the sample keeping this order.
    /// </summary>
    private const int HP = 0;
    private const int MP = 1;
    private const int ATK = 5;
    private const int MAG = 7;

    private readonly Combatant aria;
    private readonly Combatant bren;

    public ValueDisplayTests()
        : base(startEngine: false)
    {
        // Has to run before Made, which reads the combatant list and the active group from Halvex.
        Halvex.Initialize(SampleProject.Load());
        aria = Made(0);
        bren = Made(1);
    }

    /// <summary>
    /// Each row holds a label, the two ends of the change, an optional set-up and the expected
    /// text. Equal ends are written as one value. From 40 HP a change of -10 makes %new 30; a range
    /// of -5 to -50 makes %newmin 35 and %newmax 0, since 40 - 50 stops at zero while %vmax still
    /// reads -50. A range across zero carries no plus sign. If nothing changes, showNoValueChange
    /// alone writes nothing, and showNoChange is needed for the heading.
    /// </summary>
    public static TheoryData<string, int, int, Action<StatusValueChangeDisplay>?, string> Changes => new()
    {
        { "a loss", -10, -10, null, "HP -10" },
        { "a loss without its sign", -10, -10, d => d.negativeChangeAbsolute = true, "HP 10" },
        { "a gain", 5, 5, null, "HP +5" },
        { "no change is left out", 0, 0, null, "" },
        { "no change alone writes nothing", 0, 0, d => d.showNoValueChange = true, "" },
        { "a loss range, the smaller first", -5, -10, null, "HP -5 ~ -10" },
        { "a loss range without signs", -5, -10, d => d.negativeChangeRangeAbsolute = true, "HP 5 ~ 10" },
        { "a gain range", 3, 8, null, "HP +3 ~ +8" },
        { "a range across zero", -2, 6, null, "HP -2 ~ 6" },
        { "the values around a change", -10, -10, d => d.negativeChange = ["%n: %new (%min-%max, was %) %v"], "HP: 30 (0-40, was 40) -10" },
        { "the values around a range", -5, -50, d => d.negativeChangeRange = ["%newmin..%newmax of %max: %vmin/%vmax"], "35..0 of 40: -5/-50" },
        { "a heading before the entry", -10, -10, d => d.infoText = ["Damage"], "Damage\nHP -10" },
        { "a heading alone", 0, 0, d => { d.infoText = ["Damage"]; d.showNoChange = true; }, "Damage" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void StatusValueChangesAreWrittenBySignAndRange(string change, int min, int max, Action<StatusValueChangeDisplay>? setUp, string expected)
    {
        var display = new StatusValueChangeDisplay();
        // Rows with a null set-up test the display's default templates.
        setUp?.Invoke(display);

        Assert.Equal(expected, display.GetValueText(aria, Information((HP, min, max)), false));
        // The label only names the case in the test run; asserting on it keeps the parameter in
        // use.
        Assert.NotEmpty(change);
    }

    [Fact]
    public void SeveralChangesAreSeparatedAndNoInformationWritesNothing()
    {
        var display = new StatusValueChangeDisplay();

        Assert.Equal("HP -10\nMP +3", display.GetValueText(aria, Information((HP, -10, -10), (MP, 3, 3)), false));
        // Entries are split by line breaks unless this is off; then a comma and a blank stand
        // between them.
        display.lineSeparation = false;
        Assert.Equal("HP -10, MP +3", display.GetValueText(aria, Information((HP, -10, -10), (MP, 3, 3)), false));
        Assert.Equal(string.Empty, display.GetValueText(aria, null, false));
        display.showNoValueChange = true;
        // One real change is enough for the unchanged values to be listed too. Only the start is
        // compared because the sample's other status values follow.
        Assert.StartsWith("HP -10, MP 0, MaxHP 0", display.GetValueText(aria, Information((HP, -10, -10)), false));
    }

    [Fact]
    public void HiddenValuesShowTheBestiarysTextButStillTheChange()
    {
        var display = new StatusValueChangeDisplay
        {
            negativeChange = ["%n: %new (%min-%max, was %) %v"],
            negativeChangeRange = ["%newmin..%newmax (%min-%max, was %) %vmin/%vmax"],
        };
        // The last argument hides what would reveal the combatant's state: the current, new,
        // minimum and maximum values. The change itself, %v or %vmin and %vmax, is still written.
        Assert.Equal("HP: ??? (???-???, was ???) -10", display.GetValueText(aria, Information((HP, -10, -10)), true));

        // The same display is used before and after this edit, so the unknown text has to be read
        // from the bestiary settings on each call.
        Halvex.Game.Bestiary.Settings.statusValue.unknownText = ["?"];

        Assert.Equal("HP: ? (?-?, was ?) -10", display.GetValueText(aria, Information((HP, -10, -10)), true));
        Assert.Equal("?..? (?-?, was ?) -5/-9", display.GetValueText(aria, Information((HP, -5, -9)), true));
    }

    [Fact]
    public void ANameHoldingAPlaceholderIsWrittenAsItIs()
    {
        // The name contains the code for the change. If inserted text were searched again, the -10
        // would end up inside the name.
        Halvex.StatusValues!.Get(HP)!.languageInfo![0].name = "H%v%";

        Assert.Equal("H%v% -10", new StatusValueChangeDisplay().GetValueText(aria, Information((HP, -10, -10)), false));
        Assert.Equal("H%v% 2", new UseCostDisplay().Written((u, t) => u.Add(t, HP, 2, false)));
    }

    [Fact]
    public void BonusesPutTheirHeadingRightInFrontAndOnlyWithEntries()
    {
        var display = new StatusValueBonusDisplay { infoText = ["Bonus: "] };
        var sum = new StatusPreviewInformation(null);
        Assert.Equal(string.Empty, display.GetValueText(sum));

        // Flat and percent bonuses are kept apart: GetValueText must show only the first two
        // entries and GetPercentText only the last two.
        sum.statusValue[ATK] = 5;
        sum.statusValue[MAG] = -2;
        sum.statusValuePercent[HP] = 2.5f;
        sum.statusValuePercent[MP] = 1f / 3;

        Assert.Equal("Bonus: ATK +5\nMAG -2", display.GetValueText(sum));
        // The heading's own trailing blank is the only thing between it and the first entry.
        // Percent bonuses get no percent sign, and a third is written with seven decimals.
        Assert.Equal("Bonus: HP +2.5\nMP +0.3333333", display.GetPercentText(sum));
        display.showNoValueChange = true;
        // Without line breaks the entries here are joined by a blank alone, not by the comma that
        // StatusValueChangeDisplay uses.
        display.lineSeparation = false;
        Assert.StartsWith("Bonus: HP 0 MP 0 MaxHP 0", display.GetValueText(sum));
    }

    [Fact]
    public void AttributesGoUnderTheirHeadersWithLineBreaksBetween()
    {
        // "Quiet" gets no bonus below, so its header must be missing as well. "Physical" still has
        // index 2 in its icon code, because the codes carry the position in this list and not the
        // position in the output.
        Halvex.AttackAttributes!.data =
        [
            new AttackAttributeSetting("Elements") { attribute = [new AttackSubAttribute("Fire"), new AttackSubAttribute("Ice")] },
            new AttackAttributeSetting("Quiet") { attribute = [new AttackSubAttribute("None")] },
            new AttackAttributeSetting("Physical") { attribute = [new AttackSubAttribute("Slash")] },
        ];
        Halvex.AttackAttributes.SetRealIDs();
        // Made after the new attributes are in place, since the indexes below refer to those
        // three.
        var sum = new StatusPreviewInformation(null);
        sum.atkAttr[0].bonus[0] = 10;
        sum.atkAttr[0].bonus[1] = -5;
        sum.atkAttr[2].bonus[0] = 2.5f;
        // Only the template for gains is replaced, so the loss for Ice keeps its default form
        // without an icon.
        var display = new AttributeBonusDisplay { positiveChange = ["%n %i +%v"] };

        Assert.Equal("Elements\nFire #atkattr.subicon0#0# +10\nIce -5\n\nPhysical\nSlash #atkattr.subicon2#0# +2.5", display.GetAttackText(sum));
        // The header is a template of its own and takes the attribute's name and icon.
        display.attributeHeader = "[%n %i]";
        display.lineBreaks = 1;
        Assert.StartsWith("[Elements #atkattr.icon0#]\nFire", display.GetAttackText(sum));
        // Only attack bonuses were set, so the defence side writes no headers either.
        Assert.Equal(string.Empty, display.GetDefenceText(sum));
    }

    [Fact]
    public void TheBonusTextFillsEachPartOnce()
    {
        var sum = new StatusPreviewInformation(null);
        sum.statusValue[ATK] = 3;
        sum.statusValuePercent[ATK] = 10;
        // The code %sv is the beginning of %svp, so the longer one has to be recognised first;
        // otherwise the first part would read "ATK +3p". Parts without a bonus become empty and
        // the template's bars remain.
        var display = new BonusDisplay { text = ["[%svp|%sv|%atkattr|%defattr]"] };

        Assert.Equal("[ATK +10|ATK +3||]", display.GetText(sum));
    }

    /// <summary>
    /// %2, %1 and % write two, one and no decimals, so 45.678 becomes 45.68, 45.7 and 46. The
    /// limits apply only when switched on: 120.5 drops to 100 and -3 rises to the minimum of 5.
    /// Without a chance nothing is written unless showNoChance is set, and then the passed number
    /// is used.
    /// </summary>
    [Theory]
    [InlineData("%2 / %1 / %", 45.678f, true, "", "45.68 / 45.7 / 46")]
    [InlineData("%1", 120.5f, true, "max", "100.0")]
    [InlineData("%1", -3f, true, "min", "5.0")]
    [InlineData("%", 50f, false, "", "")]
    [InlineData("%", 50f, false, "show", "50")]
    [InlineData("", 50f, true, "", "")]
    public void AChanceIsClampedAndWrittenWithItsDecimals(string template, float chance, bool hasChance, string option, string expected)
    {
        var display = new ChanceDisplay(template)
        {
            useMaxChance = option == "max",
            useMinChance = option == "min",
            minChance = 5,
            showNoChance = option == "show",
        };

        Assert.Equal(expected, display.GetValueText(hasChance, chance));
    }

    [Fact]
    public void TheTargetInformationsChancesStartWithTheirTexts()
    {
        Assert.Equal("Hit Chance: 75.0", new ChanceDisplay("Hit Chance: %1").GetValueText(true, 75));
    }

    /// <summary>
    /// A positive Sub is an ordinary cost and is written without a sign, a positive Add gets a
    /// plus, and Set gets an equals sign. An amount of zero is written plainly.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Sub, 10, "MP 10")]
    [InlineData(SimpleOperator.Sub, -3, "MP +-3")]
    [InlineData(SimpleOperator.Add, 0, "MP 0")]
    [InlineData(SimpleOperator.Add, 4, "MP +4")]
    [InlineData(SimpleOperator.Set, 7, "MP =7")]
    public void AnActionsCostTakesItsTemplateByOperatorAndAmount(SimpleOperator op, int value, string expected)
    {
        var change = new ValueChange { statusID = MP, simpleOperator = op, value = value };

        Assert.Equal(expected, new UseCostDisplay().Written((u, t) => u.Add(t, aria, change, null, null)));
    }

    [Fact]
    public void ARandomCostShowsItsRangeAndTheUsersValues()
    {
        // The upper limit of the random origin is exclusive, so 3 to 9 is shown as 3 ~ 8.
        var change = new ValueChange { statusID = HP, simpleOperator = SimpleOperator.Sub, valueOrigin = ValueOrigin.Random, randomMin = 3, randomMax = 9 };
        var display = new UseCostDisplay { negativeChange = ["%n %c/%m: %"] };

        // Equal ends shrink to a single number, which is how a fixed cost avoids reading "5 ~ 5".
        Assert.Equal(("5", "3 ~ 8"), (display.GetChangeText(5, 5), display.GetChangeText(3, 8)));
        Assert.Equal("HP 40/40: 3 ~ 8", display.Written((u, t) => u.Add(t, aria, change, null, null)));
        display.lineSeparation = true;
        Assert.Equal("HP 40/40: 3 ~ 8\nHP 40/40: 3 ~ 8", display.Written((u, t) =>
        {
            u.Add(t, aria, change, null, null);
            u.Add(t, aria, change, null, null);
        }));
    }

    [Fact]
    public void ContentCostsNameTheirContentAndAnEmptyListNamesNothing()
    {
        // Only the currency template is changed, so the amount comes first for gold while items
        // keep the name in front.
        var display = new UseCostDisplay { currencyCost = ["% %n"] };

        // ID 9 is written with the name of ID 0, Potion, instead of failing or leaving the name
        // out.
        Assert.Equal("Potion 2 Ether 1 Potion 3", display.Written((u, t) =>
        {
            u.Add(t, 0, 2, ItemDropType.Item);
            u.Add(t, 1, 1, ItemDropType.Item);
            u.Add(t, 9, 3, ItemDropType.Item);
        }));
        Assert.Equal("40 Gold", display.Written((u, t) => u.Add(t, 0, 40, ItemDropType.Currency)));
        // The last argument tells a gain from a cost and so decides the plus sign. ID -1 has no
        // name, and the template's blank before the amount remains.
        Assert.Equal(("MP +4", " 6"), (display.Written((u, t) => u.Add(t, MP, 4, true)), display.Written((u, t) => u.Add(t, -1, 6, false))));

        // With both lists empty there is no entry left to take a name from. Each cost shrinks to a
        // blank and its amount, and the separator between them adds the second blank in " 3  2".
        // This comes last because the checks above need the items.
        Halvex.Weapons!.data = [];
        Halvex.Items!.data = [];
        Assert.Equal(" 3  2", display.Written((u, t) =>
        {
            u.Add(t, 0, 3, ItemDropType.Weapon);
            u.Add(t, 0, 2, ItemDropType.Item);
        }));
    }

    [Fact]
    public void EffectListsWriteEachEffectUnderTheirHeading()
    {
        var display = new StatusEffectChangeDisplay { infoText = ["Effects"], effectText = ["%n %i"] };

        // The heading stands on a line of its own here, unlike the bonus heading. The icons stay
        // in the text as codes carrying the effect's ID.
        Assert.Equal("Effects\nPoison #statuseffect.icon0#\nRegen #statuseffect.icon1#", display.GetValueText([0, 1]));
        // An empty list and null both drop the heading too; for an empty list showNoChange brings
        // it back alone.
        Assert.Equal((string.Empty, string.Empty), (display.GetValueText([]), display.GetValueText(null)));
        display.showNoChange = true;
        Assert.Equal("Effects", display.GetValueText([]));
    }

    [Fact]
    public void NameListsSkipEmptyEntries()
    {
        var display = new CombatantNamesDisplay { noCombatantsText = ["Nobody"] };

        Assert.Equal("Aria, Bren", display.GetNames([aria, null, bren]));
        // No entries and a single null both give the "Nobody" text, but two nulls are merely
        // skipped and leave an empty text.
        Assert.Equal(("Nobody", "Nobody", string.Empty, "Nobody"), (display.GetNames([null]), display.GetNames([]), display.GetNames([null, null]), display.GetName(null)));
        display.onlyFirst = true;
        display.firstTargetText = ["%n and others"];
        // With onlyFirst the first entry that is not null is used, here Bren, and a list of nulls
        // now does give "Nobody".
        Assert.Equal(("Bren and others", "Nobody"), (display.GetNames([null, bren, aria]), display.GetNames([null, null])));
        // GetName takes the same first-target template, even though only one combatant is passed.
        Assert.Equal("Aria and others", display.GetName(aria));
    }

    [Fact]
    public void ANameTemplateReadsClassTypeAndOwnTexts()
    {
        // The name contains the class code %cn. It has to survive unreplaced while the template's
        // own %cn becomes Warrior. Aria already exists at this point, so the name must be read
        // when the text is written.
        Halvex.Combatants!.Get(0)!.languageInfo![0].name = "Ar%cn%";
        var display = new CombatantNamesDisplay();

        Assert.Equal("Ar%cn% the Warrior (Hero) #combatant.icon0#", display.GetText("%n the %cn (%tn) %i", aria));
    }

    [Fact]
    public void NumbersFollowTheDisplayCulture()
    {
        CultureInfo before = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, which makes any use of a fixed culture visible.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            var sum = new StatusPreviewInformation(null);
            sum.statusValuePercent[HP] = 2.5f;

            Assert.Equal(("HP +2,5", "12,50"), (new StatusValueBonusDisplay().GetPercentText(sum), new ChanceDisplay("%2").GetValueText(true, 12.5f)));
        }
        finally
        {
            // Restored even when the assertion fails; otherwise later tests on this thread would
            // write numbers with commas.
            CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// Init takes the start level and class from the combatant's own setting, so the values in the
    /// expected texts are those of the sample data.
    /// </summary>
    private static Combatant Made(int index)
    {
        Combatant combatant = Halvex.Combatants!.Create(index, Halvex.Game.ActiveGroup)!;
        // Without the start equipment: the vest's rolled MaxHP would move the values these tests read.
        CombatantSetting setting = combatant.Setting;
        combatant.Init(setting.startLevel, setting.startClassLevel, setting.startClassID, true, false, true, true);
        return combatant;
    }

    /// <summary>
    /// IDs that are not passed keep the new object's initial values, which the displays treat as no
    /// change. Passing an ID twice keeps the later pair.
    /// </summary>
    private static StatusValueChangeInformation Information(params (int ID, int Min, int Max)[] changes)
    {
        var information = new StatusValueChangeInformation();
        foreach ((int id, int min, int max) in changes)
        {
            information.minValue[id] = min;
            information.maxValue[id] = max;
        }
        return information;
    }
}
