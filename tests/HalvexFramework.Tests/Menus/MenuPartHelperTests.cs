using HalvexFramework.Menu.Parts;

namespace HalvexFramework.Tests.Menus;

public sealed class MenuPartHelperTests
{
    [Fact]
    public void TheListHoldsEveryHelpedPartKindWithItsTextsOrderedByItsName()
    {
        OrderedDictionary<Type, string[]> parts = MenuPartHelper.GetSteps();

        Assert.Equal(["Helped Part", "Shows nothing of its own.", "A test part."], parts[typeof(HelpedMenuPart)]);
        Assert.Equal("Button List", parts[typeof(ButtonListMenuPart)][0]);
        // The 23 kinds of the framework and the test's own, which sorts in among them.
        Assert.Equal(24, parts.Count);
        string[] names = [.. parts.Values.Select(texts => texts[0])];
        Assert.Equal(names.Order(StringComparer.Ordinal), names);
        Assert.Equal(typeof(HelpedMenuPart), parts.GetAt(parts.IndexOf(typeof(GroupCombatantMenuPart)) + 1).Key);
        // A base's help text is not its subclass's, and bases and helpers outside the kinds are not listed.
        Assert.DoesNotContain(typeof(UnhelpedMenuPart), parts.Keys);
        Assert.DoesNotContain(typeof(BaseContentMenuPart), parts.Keys);
        Assert.DoesNotContain(typeof(GroupMenuItem), parts.Keys);
        Assert.All(parts.Keys, type => Assert.True(type.IsSubclassOf(typeof(BaseMenuPart)), type.Name));
    }
}
