/*
 * Drives two menu parts through screens read from the Growth fixture files. Each test opens a
 * screen by name with Opened, takes its first part, picks choices on it and then reads Aria's
 * abilities and status values back. Her 10 EXP decide the outcome: a cost of 5 can be paid once
 * and leaves 5, a cost of 999 cannot.
 */
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

// A fixture's screens over the sample: Aria's ability tree "Arts" (Fire for 5 EXP, Heal for 999) and her Warrior
// development's upgrades (ATK +2 for 5 EXP, DEF +1 for 999), all read from its data files.
public sealed class GrowthScreensDataTests : SampleMenuPartFixture
{
    private const int Fire = 1;
    private const int EXP = 4;
    private const int ATK = 5;

    public GrowthScreensDataTests()
        : base(SampleProject.LoadWith(Path.Combine(AppContext.BaseDirectory, "Menus", "Fixtures", "Growth")))
    {
        Aria.Status[EXP]!.SetValue(10, false, false, false, true, false, false);
    }

    private MenuScreen Opened(string name)
    {
        // Single throws when the fixture holds no screen or two screens of that name. The
        // combatant is set before Show, so the parts build their choices for Aria.
        MenuScreen screen = Halvex.MenuScreens!.data.Single(s => s.name == name);
        screen.Combatant = Aria;
        screen.Show();
        Frames(2);
        return screen;
    }

    [Fact]
    public void TheTreeScreenListsTheFilesLeavesAndLearningFireSpendsItsCost()
    {
        Aria.Abilities.LearnTree(0, false);
        AbilityTreeMenuPart part = Assert.IsType<AbilityTreeMenuPart>(Opened("Ability Tree").part[0]);
        Assert.Equal(["Arts"], part.TypeChoices.Select(c => c.Content.text));

        // Index 0 of the type box is "Arts", which fills the content box; index 0 there is Fire.
        part.ChoiceSelected(0, part.TypeBox!);
        Assert.Equal(["Fire+", "Heal-"], part.ContentChoices.Select(c => c.Content.text + (c.Active ? "+" : "-")));
        part.ChoiceSelected(0, part.ContentBox!);
        Frames(2);

        Assert.Equal((true, 5), (Aria.Abilities.GetLearned(Fire) != null, Aria.Status[EXP]!.GetValue()));
    }

    [Fact]
    public void TheUpgradeScreenOffersTheDevelopmentsLeavesAndBuyingOneRaisesTheValue()
    {
        StatusValueUpgradeMenuPart part = Assert.IsType<StatusValueUpgradeMenuPart>(Opened("Upgrades").part[0]);
        Assert.Equal("MaxHP:NoUpgrade MaxMP:NoUpgrade ATK:Upgradeable+2 DEF:CostsFail+1 MAG:NoUpgrade SPD:NoUpgrade",
            string.Join(" ", part.Upgrades.Select(u => $"{u!.GetName()}:{u.DisplayType}{(u.Setting != null ? "+" + u.Setting.change : string.Empty)}")));
        int atk = Aria.Status[ATK]!.GetBaseValue();

        // Index 2 is ATK, the third upgrade listed above. The base value was read beforehand, so
        // the check holds whatever ATK starts at.
        part.ChoiceSelected(2, part.Box!);
        Frames(2);

        Assert.Equal((atk + 2, 5), (Aria.Status[ATK]!.GetBaseValue(), Aria.Status[EXP]!.GetValue()));
    }
}
