/*
 * Checks the texts shown for an action's target and for a status effect, using the sample project.
 * The constructor loads the sample, lets its first combatant group join the party and places a
 * slime in a group of its own; bren and slime are shared by the tests. Target texts go from a
 * template in Display through GetText or GetTitle, mostly with the outcome of Fire. Effect texts
 * take the effect that Poison puts on the slime, and the last test checks where its labels are
 * laid out.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Texts;

// The target information and effect texts of the sample's Fire on a Slime, and of Poison on it.
public sealed class SampleInformationTextsTests : HeadlessFixture
{
    private readonly Combatant bren;
    private readonly Combatant slime;

    public SampleInformationTextsTests()
    {
        StartFramework();
        // The sample is loaded before anything is looked up, since the group, the combatants and
        // the ability ids used below all come from its data. Bren is the party's second member, at
        // index 1.
        Halvex.Initialize(SampleProject.Load());
        Group party = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(party);
        bren = party.GetMember(1)!;
        slime = Halvex.Combatants!.Create(3, new Group(1))!;
        slime.Init();
    }

    /// <summary>
    /// Builds a display with one text entry. A title is switched on only when one is passed, so
    /// leaving it out also tests a display without useTitle.
    /// </summary>
    private static TargetInformationDisplay Display(string text, string? title = null)
    {
        var display = new TargetInformationDisplay { text = [text] };
        if (title != null)
        {
            display.useTitle = true;
            display.title = [title];
        }
        display.hitChanceDisplay.showNoChance = true;
        return display;
    }

    /// <summary>
    /// The "%sv" result ends in a line break, shown here as "|", and "%svc" adds nothing for this
    /// Fire. Codes with nothing to show become empty, and the percent sign in "50%" stays.
    /// </summary>
    [Theory]
    [InlineData("%n/%cn/%lvl/%clvl", "Slime/Warrior/1/1")]
    [InlineData("%an: %ad", "Fire: Burns one enemy, and its allies near it, for 15 HP; costs 5 MP, dimmed while MP is short or no enemy is near.")]
    [InlineData("%sv|%svc", "HP -15|")]
    [InlineData("%hit / %crit", "Hit Chance: 100.0 / ")]
    [InlineData("%ase%rse%asec%rsec 50%", " 50%")]
    public void TheTextFillsItsPlaceholders(string template, string expected)
    {
        AbilityShortcut fire = bren.Abilities.GetLearned(1)!;
        var info = new StatusChangeInformation(fire, bren, slime);
        string shown = Display(template).GetText(slime, info, fire, false);
        // Line breaks are turned into "|", and a space before one is dropped, so the expected
        // texts fit on one line of the list.
        Assert.Equal(expected, shown.Replace("\n", "|", StringComparison.Ordinal).Replace(" |", "|", StringComparison.Ordinal));
    }

    [Fact]
    public void TitlesNameTheActionAndTheCombatantAndNeedUseTitle()
    {
        AbilityShortcut fire = bren.Abilities.GetLearned(1)!;
        Assert.Equal("Fire on Slime", Display("", "%n on %cn").GetTitle(slime, null, fire));
        Assert.Equal(string.Empty, Display("").GetTitle(slime, null, fire));
        // Switching the title on is not enough: without a title text the result is still empty.
        Assert.Equal(string.Empty, new TargetInformationDisplay { useTitle = true }.GetTitle(slime, null, fire));
    }

    [Fact]
    public void ANameHoldingPlaceholdersStaysAsTyped()
    {
        // The name holds a real code, "%sv", and a lone percent sign. An inserted name must not be
        // scanned again, or the slime's name would change with the action shown.
        slime.SetName("100% %sv%d");
        Assert.Equal("100% %sv%d lvl 1", Display("%n lvl %lvl").GetText(slime, null, null, false));
        Assert.Equal("100% %sv%d", Display("", "%cn").GetTitle(slime, null, null));
    }

    [Fact]
    public void TheBestiaryHidesValuesOnlyOfAnEntryThatHasNotLearnedThem()
    {
        AbilityShortcut fire = bren.Abilities.GetLearned(1)!;
        var info = new StatusChangeInformation(fire, bren, slime);
        TargetInformationDisplay display = Display("%sv");
        display.svChangeDisplay.negativeChange = ["%n %v to %new"];
        string shown = display.GetText(slime, info, fire, false);
        // The last argument asks for the bestiary's view, but a slime without an entry hides
        // nothing. An entry with an empty status then changes the text, and marking statusValues
        // as learned brings the full text back, so the three steps must stay in this order.
        Assert.Equal(shown, display.GetText(slime, info, fire, true));
        slime.Bestiary = new HalvexFramework.Bestiary.BestiaryEntry("0") { status = new HalvexFramework.Bestiary.BestiaryStatus() };
        Assert.NotEqual(shown, display.GetText(slime, info, fire, true));
        slime.Bestiary.status!.statusValues = true;
        Assert.Equal(shown, display.GetText(slime, info, fire, true));
    }

    /// <summary>
    /// Puts the given number of poison stacks on the slime and returns the effect shown for them.
    /// Stacking is enabled first so that repeated adds count up, and every add passes a new object
    /// as its last argument. The result is the first HUD effect, so the slime must carry no other
    /// effect listed before it.
    /// </summary>
    private StatusEffect Poison(int stacks)
    {
        StatusEffectSetting poison = Halvex.StatusEffects!.Get(0)!;
        poison.stackable = EffectStacking.Enabled;
        for (int i = 0; i < stacks; i++)
        {
            slime.Status.Effects.Add(0, bren, null, true, false, new object());
        }
        return slime.Status.Effects.GetHUDEffects(false, null)[0];
    }

    /// <summary>
    /// "%sc" writes the count even for one stack, while "%sc2" is empty for a single stack and
    /// writes 3 for three. "%i" gives the icon's text code, not a finished icon.
    /// </summary>
    [Theory]
    [InlineData(1, "%n x%sc (%sc2)", "Poison x1 ()")]
    [InlineData(3, "%n x%sc (%sc2)", "Poison x3 (3)")]
    [InlineData(1, "%i", "#statuseffect.icon0#")]
    public void EffectTextsShowNameAndStacks(int stacks, string template, string expected) =>
        Assert.Equal(expected, new EffectText().GetText(Poison(stacks), slime, template));

    /// <summary>
    /// For time, "%2", "%1" and "%" give two, one and no decimals: 12.345 becomes 12.35, 12.3 and
    /// 12. Turns are written whole in all three, and an effect without an end takes noTimeText.
    /// </summary>
    [Theory]
    [InlineData(EndAfterType.Time, "%2|%1|%", "12.35|12.3|12")]
    [InlineData(EndAfterType.TurnEnd, "%2|%1|%", "3|3|3")]
    [InlineData(EndAfterType.None, "%2|%1|%", "forever|forever|forever")]
    public void EffectTextsShowTheRemainingDurationByHowTheEffectEnds(EndAfterType end, string template, string expected)
    {
        StatusEffectSetting poison = Halvex.StatusEffects!.Get(0)!;
        poison.endAfter = end;
        // The duration is set before Poison(1) adds the effect, so the text shows the full time
        // with nothing run off yet.
        poison.endAfterDuration = new HalvexFramework.Formulas.FloatValue(end == EndAfterType.Time ? 12.345f : 3);
        var text = new EffectText { noTimeText = "forever" };
        Assert.Equal(expected, text.GetText(Poison(1), slime, template));
        // Without an effect the duration is empty too and does not fall back to "forever"; only
        // the two separators remain.
        Assert.Equal("||", text.GetText(null, slime, "%n|%sc|%"));
    }

    [Fact]
    public void AnEffectTextIsPlacedAtItsAnchorInTheCellAndCanBeOneTooltip()
    {
        GUIBox box = new(Halvex.GUIBoxes!.Get(0)!);
        var text = new EffectText { anchor = Engine.ImmediateGUI.TextAnchor.LowerRight, relativeTo = Engine.ImmediateGUI.TextAnchor.LowerRight };
        text.text.text = ["%n"];
        var labels = new List<BaseLabel>();
        var cell = new Rect(100, 50, 200, 100);
        text.Create(box, labels, Poison(1), slime, cell, false);
        Assert.NotEmpty(labels);
        // The text may be split over several labels, so the outermost edges count: the largest
        // right edge must meet the cell's 300 and the largest bottom edge its 150.
        float right = labels.Max(l => l.bounds.xMax);
        float bottom = labels.Max(l => l.bounds.yMax);
        Assert.Equal(cell.xMax, right, 2);
        Assert.Equal(cell.yMax, bottom, 2);

        var tooltip = new List<BaseLabel>();
        StatusEffect effect = slime.Status.Effects.GetHUDEffects(false, null)[0];
        text.Create(box, tooltip, effect, slime, cell, true);
        // With the last argument of Create set, the whole text is a single tooltip label. The cell
        // is the same as before, so a point one unit inside the first plain label must hit it and
        // give back the same effect object.
        Assert.Same(effect, Assert.IsType<TooltipLabel>(Assert.Single(tooltip)).GetTooltip(new Vector2(labels[0].bounds.x + 1, labels[0].bounds.y + 1)));
    }
}
