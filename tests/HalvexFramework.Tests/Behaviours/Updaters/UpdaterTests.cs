/*
 * Checks the components that write a combatant's values into a UI text or slider. Text and Slider
 * build an updater beside its UI component, and Shown and Read tick it once with a delta of 0 and
 * return what the UI then holds. The tests change the hero, the group or the updater's settings
 * between ticks, so what is compared is the result of a refresh. Warnings are read from the log
 * that the fixture keeps.
 */
using Engine.Objects;
using Engine.UI;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Status;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Behaviours.Updaters;

// A hero of the small status project leads the party: HP 100 of 100 at level 1, attack attribute Element (Fire, Ice) and defence attribute Armour.
public sealed class UpdaterTests : HeadlessFixture
{
    private readonly Combatant hero;
    private readonly Combatant imp;

    public UpdaterTests()
    {
        // The project starts before the active group is read. The hero is made first and the imp
        // second, which the member indices 0 and 1 below rely on.
        StatusProject.Start();
        Group party = Halvex.Game.ActiveGroup;
        hero = Made(0, party);
        imp = Made(1, party);
        // Sub-attribute 1 gets a fraction, so that the tests show decimals are kept: 35.5 in text
        // and on the slider.
        hero.Status.GetAttackAttribute(0)!.SetValue(1, 35.5f);
    }

    private static UpdateUIText Text(string template, Action<UpdateUIText>? set = null)
    {
        // The settings in set are applied after the template and before any tick, so the first
        // refresh already uses them.
        var holder = new GameObject("Text");
        UpdateUIText updater = holder.AddComponent<UpdateUIText>();
        updater.textComponent = holder.AddComponent<Text>();
        updater.text = template;
        set?.Invoke(updater);
        return updater;
    }

    private static string Shown(UpdateUIText updater)
    {
        // A delta of 0 is enough for an updater's first refresh; one with a running interval would
        // keep its old text.
        updater.Tick(0);
        return updater.textComponent!.text;
    }

    [Theory]
    [InlineData("%n %sv0%/%sv.max0%", "Hero 45/100")]
    [InlineData("%sv.base0%|%sv.min0%|%sv.display0%|%sv.preview0%|%sv.previewmax0%", "100|0|45|45|45")]
    [InlineData("%atkattr0%1% %atkattr.min0% %atkattr.max0%", "35.5 -500 120")]
    [InlineData("%atkattr.base0%0%|%defattr0%1%", "100|100")]
    [InlineData("%d|%tn|%td", "|Default Type|")]
    public void CodesShowTheLeadersValues(string template, string expected)
    {
        // Only the current value drops to 45, so base and maximum still read 100. In %atkattr0%1%
        // the first number picks the attribute and the second its sub-attribute, which gives 35.5.
        hero.Status[HP]!.SetValue(45, false, false, false, true, false, false);
        Assert.Equal(expected, Shown(Text(template)));
    }

    [Theory]
    [InlineData("%sv9%", "%sv9%")]
    [InlineData("%sv-1% %sv 0% %sv%", "%sv-1% %sv 0% %sv%")]
    [InlineData("%sv007%", "50")]
    [InlineData("%atkattr0% hp", "%atkattr0% hp")]
    [InlineData("%atkattr0%5%", "%atkattr0%5%")]
    [InlineData("%atkattr4%0%|%defattr.max7%", "%atkattr4%0%|%defattr.max7%")]
    [InlineData("%sv0", "%sv0")]
    public void CodesOutsideTheListsOrNotInPlainDigitsStayAndWarn(string template, string expected)
    {
        // A code that can't be resolved is left in the text letter for letter. The row with 007 is
        // the exception: leading zeros are read as ID 7, whose value is 50, so no warning is asked
        // for there.
        Assert.Equal(expected, Shown(Text(template)));
        if (expected != "50")
        {
            Assert.Contains(Logged.Warnings, w => w.StartsWith("Wrong use of text code: %", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void ANameHoldingCodesStaysAsTyped()
    {
        // The name is put in as plain text and not searched for codes again; only the template's
        // own %sv0% turns into 100.
        hero.SetName("50% %sv0% %d");
        Assert.Equal("50% %sv0% %d: 100", Shown(Text("%n: %sv0%")));
    }

    [Fact]
    public void AMemberPastTheGroupsEndShowsTheFirstAndAnEmptyGroupShowsNothing()
    {
        // Index 1 is the imp; index 9 lies past the end of the group and falls back to the first
        // member.
        Assert.Equal("Imp", Shown(Text("%n", u => { u.contentOrigin = UIContentOrigin.Member; u.memberIndex = 1; })));
        Assert.Equal("Hero", Shown(Text("%n", u => { u.contentOrigin = UIContentOrigin.Member; u.memberIndex = 9; })));
        // With the GameObject origin and no object set there is no content: %n becomes empty,
        // while the status code stays as typed.
        UpdateUIText none = Text("[%n] %sv0%", u => u.contentOrigin = UIContentOrigin.GameObject);
        Assert.Equal("[] %sv0%", Shown(none));
        Assert.Null(none.Content);
    }

    [Fact]
    public void TimersRunOnTheGivenDeltaAndAnIntervalOfZeroRefreshesEveryFrame()
    {
        UpdateUIText every = Text("%sv0%");
        UpdateUIText slow = Text("%sv0%", u => u.updateTime = 1);
        // The first tick fills both texts with 100, whatever the interval; the new value 80 is set
        // only after that.
        every.Tick(0.4f);
        slow.Tick(0.4f);
        hero.Status[HP]!.SetValue(80, false, false, false, true, false, false);
        every.Tick(0.4f);
        slow.Tick(0.4f);
        Assert.Equal(("80", "100"), (every.textComponent!.text, slow.textComponent!.text));
        // After the first refresh three ticks of 0.4 make 1.2, more than the interval of 1, yet
        // the text still reads 100. The refresh comes on the tick after the one that used the
        // interval up.
        slow.Tick(0.4f);
        slow.Tick(0.4f);
        Assert.Equal("100", slow.textComponent!.text);
        slow.Tick(0.4f);
        Assert.Equal("80", slow.textComponent!.text);
    }

    [Fact]
    public void WithoutObjectUpdatesTheFirstContentStaysAndWithThemItIsLookedUpAgain()
    {
        UpdateUIText kept = Text("%n");
        UpdateUIText looked = Text("%n", u => { u.updateObject = true; u.objectUpdateTime = 0; });
        // Both must be shown once before the hero leaves, since this first tick is what fixes the
        // content of the updater without object updates.
        Assert.Equal(("Hero", "Hero"), (Shown(kept), Shown(looked)));
        Halvex.Game.ActiveGroup.Leave(hero, false, false, false);
        Assert.Equal(("Hero", "Imp"), (Shown(kept), Shown(looked)));
    }

    [Fact]
    public void ContentObjectVariablesWithoutAComponentReadAnEmptySet()
    {
        Halvex.Game.Variables.Set("who", "global");
        var enemy = new GameObject("Enemy");
        // The enemy carries a combatant but no component for variables, so the name can be found
        // while its own variables can't.
        enemy.AddComponent<CombatantComponent>().combatant = imp;
        UpdateUIText global = Text("%n #varstringwho#", u => { u.contentOrigin = UIContentOrigin.GameObject; u.contentObject = enemy; });
        UpdateUIText own = Text("%n #varstringwho#", u =>
        {
            u.contentOrigin = UIContentOrigin.GameObject;
            u.contentObject = enemy;
            u.variableOrigin = UIVariableOrigin.ContentObject;
        });
        // The default variable origin reads the game's variables and finds global. With the
        // content object as origin the handler is null and the code becomes empty text, without
        // falling back to the game's value.
        Assert.Equal("Imp global", Shown(global));
        Assert.Null(own.Handler);
        Assert.Equal("Imp ", Shown(own));
    }

    private static UpdateUISlider Slider(Action<UpdateUISlider>? set = null)
    {
        // As with Text, updater and slider share one object, and set runs before the first tick.
        var holder = new GameObject("Slider");
        UpdateUISlider updater = holder.AddComponent<UpdateUISlider>();
        updater.sliderComponent = holder.AddComponent<Slider>();
        set?.Invoke(updater);
        return updater;
    }

    private static (float, float, float) Read(UpdateUISlider updater)
    {
        // The tuple holds minimum, maximum and value in this order, so Item2 is the maximum.
        updater.Tick(0);
        Slider s = updater.sliderComponent!;
        return (s.minValue, s.maxValue, s.value);
    }

    [Fact]
    public void SlidersFollowAStatusValueOrAnAttributeAndReadZeroWithoutCombatant()
    {
        hero.Status[HP]!.SetValue(45, false, false, false, true, false, false);
        Assert.Equal((0f, 100f, 45f), Read(Slider()));
        // The range comes from the sub-attribute's own limits, -500 to 120, and not from 0 to 100
        // as for HP.
        Assert.Equal((-500f, 120f, 35.5f), Read(Slider(u => { u.valueOrigin = UINumberOrigin.AttackAttribute; u.subAttributeID = 1; })));
        Assert.Equal((0f, 0f, 0f), Read(Slider(u => u.contentOrigin = UIContentOrigin.GameObject)));
        var enemy = new GameObject("Enemy");
        enemy.AddComponent<CombatantComponent>().combatant = imp;
        Assert.Equal(30f, Read(Slider(u => { u.contentOrigin = UIContentOrigin.GameObject; u.contentObject = enemy; })).Item2);
    }

    [Fact]
    public void UnchangedValuesBuildNoText()
    {
        UpdateUIText updater = Text("%n %sv0%/%sv.max0% %atkattr0%1%");
        updater.Tick(0);
        string first = updater.textComponent!.text;
        updater.Tick(0);
        // Same compares references: an equal but newly built string would fail. The allocation
        // count after it also catches strings that are built and then thrown away.
        Assert.Same(first, updater.textComponent!.text);
        long bytes = SteadyAllocation.Bytes(() => updater.Tick(0));
        Assert.Equal(0, bytes);
    }
}
