using HalvexFramework.Bestiary;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Bestiary;

// A bestiary entry in a choice list: shown as its combatant, with its class as the type and its recorded levels.
public sealed class BestiaryEntryRowTests : BestiaryProject
{
    [Theory]
    [InlineData(ContentLayoutInfoType.Info, "3")]
    [InlineData(ContentLayoutInfoType.LevelUpCost, "2")]
    [InlineData(ContentLayoutInfoType.Custom, "Lv 3 / 2")]
    public void TheRowNamesTheCombatantItsClassAndTheEntrysLevels(ContentLayoutInfoType info, string shown)
    {
        Book.AddBlank(Goblin, 1, 3, 2, [Field], false);
        BestiaryEntry entry = Book.GetEntry(Goblin, 1, 3, 2)!;
        var layout = new ContentLayout(ContentLayoutType.Custom, info) { text = ["%n (%tn)"], infoText = ["Lv % / %l"] };

        ChoiceContent row = layout.GetChoiceContent(entry)!;

        Assert.Equal("Goblin (Mage)", row.Content.text);
        Assert.Equal(shown, row.Info);
    }
}
