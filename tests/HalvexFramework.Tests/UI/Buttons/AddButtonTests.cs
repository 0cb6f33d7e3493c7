/*
 * Checks the extra back, cancel and unequip entries that can be put first or last in a choice
 * list. AddButton edits the caller's lists in place, and where a list of actions runs parallel to
 * the choices it must insert into both at the same position, or a choice would trigger its
 * neighbour's action. GetButton decides the entry's content, from a custom button or from the menu
 * settings.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI.Buttons;

public sealed class AddButtonTests : HeadlessFixture
{
    public AddButtonTests() => StartFramework();

    /// <summary>
    /// Builds new lists on each call because AddButton changes the list it is given.
    /// </summary>
    private static List<ChoiceContent> Entries() => [new ChoiceContent(new Engine.ImmediateGUI.GUIContent("a")), new ChoiceContent(new Engine.ImmediateGUI.GUIContent("b"))];

    private static string[] Texts(List<ChoiceContent> list) => list.Select(c => c.Content.text).ToArray();

    /// <summary>
    /// The second flag only counts when the first is set, so "first" without "show" still gives
    /// None.
    /// </summary>
    [Theory]
    [InlineData(true, false, AddButtonType.Last)]
    [InlineData(true, true, AddButtonType.First)]
    [InlineData(false, true, AddButtonType.None)]
    public void OlderFlagsGiveThePlace(bool add, bool first, AddButtonType expected)
    {
        foreach (BaseAddButton button in new BaseAddButton[] { new AddBackButton(), new AddCancelButton(), new AddUnequipButton() })
        {
            // The names of the old keys are arguments, which lets all three button types share one
            // upgrade.
            button.DataUpgrade(DataKeys.Of(("show", add), ("first", first)), "show", "first");
            Assert.Equal(expected, button.type);
        }
    }

    [Fact]
    public void ACancelEntryFirstShiftsTheOthersAndTakesActionMinusOne()
    {
        List<ChoiceContent> list = Entries();
        List<int> actions = [10, 11];
        new AddCancelButton { type = AddButtonType.First }.AddButton(null, list, actions);
        Assert.Equal(["Cancel", "a", "b"], Texts(list));
        Assert.Equal([-1, 10, 11], actions);
        Assert.True(list[0].noDragSort);

        // Without an actions list only the choices grow, and the next button has the default type
        // and adds nothing. That leaves four choices but three actions.
        new AddCancelButton { type = AddButtonType.Last }.AddButton(null, list);
        new AddCancelButton().AddButton(null, list, actions);
        Assert.Equal(["Cancel", "a", "b", "Cancel"], Texts(list));
        Assert.Equal(3, actions.Count);
    }

    [Fact]
    public void TheDefaultsComeFromTheMenuSettingsAndACustomButtonWins()
    {
        Halvex.MenuSettings!.defaultButtons.backButton = new LanguageInfoButton("Return");
        Assert.Equal("Return", new AddBackButton().GetButton(null).Content.text);
        Assert.Equal("Unequip", new AddUnequipButton().GetButton(null).Content.text);
        var custom = new AddCancelButton { useCustomButton = true, customButton = new LanguageInfoButton("Leave") };
        Assert.Equal("Leave", custom.GetButton(null).Content.text);
        // Asking for a custom button without supplying one falls back to the default instead of
        // failing on null.
        Assert.Equal("Cancel", new AddCancelButton { useCustomButton = true }.GetButton(null).Content.text);
    }

    [Fact]
    public void GenericFormsAddTheGivenValueOrTheEmptyOne()
    {
        List<ChoiceContent> list = Entries();
        List<string?> actions = ["x", "y"];
        var unequip = new AddUnequipButton { type = AddButtonType.Last };
        Assert.True(unequip.UnequipLast);
        // No value is passed here, so null goes into the actions; the entry still needs its slot
        // to keep both lists aligned.
        unequip.AddButton(null, list, actions);
        new AddCancelButton { type = AddButtonType.First }.AddButton(null, list, actions, "back");
        Assert.Equal(["back", "x", "y", null], actions);
        Assert.Equal(["Cancel", "a", "b", "Unequip"], Texts(list));
    }

    [Fact]
    public void TheBattleMenuFormWrapsTheEntryInABackItem()
    {
        List<BMItem> items = [];
        new AddBackButton { type = AddButtonType.Last }.AddButton(null, items);
        new AddBackButton { type = AddButtonType.First }.AddButton(null, items);
        Assert.Equal(2, items.Count);
        Assert.All(items, i => Assert.IsType<BackBMItem>(i));
    }
}
