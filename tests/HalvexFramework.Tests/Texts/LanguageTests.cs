/*
 * Checks the language list and the per-language content that hangs on it. The constructor starts
 * the framework from a small data file with two languages, English at index 0 and Deutsch at index
 * 1, and per-language arrays are indexed by those ids. The tests then copy languages, read one as
 * content, load older button data, and replace names, descriptions and icons through an override
 * that follows the current game language.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class LanguageTests : HeadlessFixture
{
    /// <summary>
    /// The base is told not to start the engine, so that the framework first starts here with this
    /// test's own language data.
    /// </summary>
    public LanguageTests()
        : base(startEngine: false)
    {
        var file = new DataObject();
        file.Set("data", new DataObject?[] { new Language("English").GetData(), new Language("Deutsch") { description = "German" }.GetData() });
        StartFramework(("languagesSettings", file));
    }

    [Fact]
    public void ACopyTakesTheLanguagesDataAndOneOutsideTheListIsEmpty()
    {
        LanguagesSettings languages = Halvex.Languages!;

        // Copy appends and returns the new index. Index 7 does not exist, yet an entry is still
        // added, empty, so the result is 3 and the list ends with an empty name.
        Assert.Equal(2, languages.Copy(1));
        Assert.Equal(3, languages.Copy(7));

        Assert.Equal(["English", "Deutsch", "Deutsch", string.Empty], languages.GetNames(false));
        Assert.Equal(("German", 3), (languages.GetDescription(2), languages.Get(3)!.ID));
    }

    [Fact]
    public void ALanguageIsContentThatShowsItsOwnNameAndIconCode()
    {
        IContentSimple german = Halvex.Languages!.Get(1)!;

        Assert.Equal((1, "Deutsch", "German", "#language.icon1#"), (german.ID, german.GetName(), german.GetDescription(), german.GetIconTextCode()));
        Assert.Equal("Deutsch", german.GetContent().text);
    }

    /// <summary>
    /// The result has two entries in all rows, one per language, whatever the length of the stored
    /// array. Missing or null entries keep "Old", and the surplus "Oui" is dropped.
    /// </summary>
    public static TheoryData<string, DataObject?[]?, string[]> Upgrades => new()
    {
        { "no array", null, ["Old", "Old"] },
        { "shorter", [Named("Ja")], ["Ja", "Old"] },
        { "longer", [Named("Yes"), Named("Ja"), Named("Oui")], ["Yes", "Ja"] },
        { "an empty entry", [null, Named("Ja")], ["Old", "Ja"] },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void AnOlderButtonArrayFillsTheEntriesBothHave(string stored, DataObject?[]? data, string[] expected)
    {
        // The constructor's text fills the button of both languages, which is why "Old" shows
        // wherever the stored data has nothing to give.
        var info = new LanguageInfoButton("Old");
        var content = new LanguageContentButton("Old");

        info.DataUpgrade(data);
        content.DataUpgrade(data);

        Assert.True(expected.SequenceEqual(info.button.Select(b => b.name)), stored);
        Assert.Equal(expected, content.button.Select(b => b.name));
    }

    /// <summary>
    /// The first five rows switch the flags off, on one at a time and then all on. The last keeps
    /// them on but removes the arrays, where the base values must come through instead of a null
    /// failure.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, true, true)]
    [InlineData(true, true, true, true)]
    [InlineData(true, true, true, false)]
    public void AnOverrideReplacesWhatEachFlagSaysAndFallsBackWithoutItsArray(bool ownName, bool ownDescription, bool ownIcon, bool arrays)
    {
        // Selects the second entry of each array, so "Eigen" rather than "Own" is expected, and
        // the icon array's null first entry is not used.
        Halvex.Game.Language = 1;
        var own = new Texture2D(1, 1) { name = "own icon" };
        var replaced = new Texture2D(1, 1) { name = "replaced icon" };
        var content = new OverrideLanguageContent
        {
            ownName = ownName,
            ownDescription = ownDescription,
            ownIcon = ownIcon,
            name = arrays ? ["Own", "Eigen"] : null,
            description = arrays ? ["Own text", "Eigener Text"] : null,
            Icon = arrays ? [null, own] : null,
        };
        string name = ownName && arrays ? "Eigen" : "Base";
        string icon = ownIcon && arrays ? "own icon" : "replaced icon";

        Assert.Equal(name, content.GetName("Base"));
        Assert.Equal(ownDescription && arrays ? "Eigener Text" : "Base text", content.GetDescription("Base text"));
        Assert.Equal(icon, content.GetIcon(replaced)?.name);
        // The combined content must agree with the single getters, so it is compared with the same
        // expected name and icon.
        GUIContent gui = content.GetContent(new GUIContent("Base", replaced));
        Assert.Equal((name, icon), (gui.text, gui.image?.name));
    }

    [Fact]
    public void AnOverridesIconsGoBackAndForthByLanguage()
    {
        var icon = new Texture2D(1, 1);
        // The gap for the first language has to survive saving; if it were skipped, the icon would
        // move to the wrong language.
        var content = new OverrideLanguageContent { ownIcon = true, Icon = [null, icon] };
        var read = new OverrideLanguageContent();

        read.SetData(content.GetData());

        Assert.Equal([null, icon], read.Icon!);
        Assert.True(read.ownIcon);
    }

    private static DataObject Named(string name) => new LanguageInfo(name).GetData();
}
