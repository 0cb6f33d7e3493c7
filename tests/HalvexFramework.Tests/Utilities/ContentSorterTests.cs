/*
 * Checks the orders ContentSorter gives to lists of content, with and without inversion. The first
 * test sorts a typed list through Sort, the second a list of IContent through SortContent. Both
 * join the sorted entries into one string, so a failure shows the whole order at once.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class ContentSorterTests
{
    /// <summary>
    /// None with invert still reverses the input, from 2,7,5 to 5,7,2, while the undefined value 9
    /// leaves the list as it was even with invert set.
    /// </summary>
    [Theory]
    [InlineData(ContentSorting.ID, false, "2,7,5", "2,5,7")]
    [InlineData(ContentSorting.ID, true, "2,7,5", "7,5,2")]
    [InlineData(ContentSorting.None, true, "2,7,5", "5,7,2")]
    [InlineData(ContentSorting.None, false, "2,7,5", "2,7,5")]
    [InlineData((ContentSorting)9, true, "2,7,5", "2,7,5")]
    public void ContentListsSortByTheChosenOrderOrAreOnlyReversed(ContentSorting sorting, bool invert, string ids, string expected)
    {
        // Type and name are the same for all entries, so only the ID or the input position can
        // decide the order.
        var list = ids.Split(',').Select(id => new Content(int.Parse(id, System.Globalization.CultureInfo.InvariantCulture), 0, "x")).ToList();

        new ContentSorter(sorting) { invert = invert }.Sort(ref list);

        Assert.Equal(expected, string.Join(",", list.Select(c => c.ID)));
    }

    /// <summary>
    /// Expected entries read TypeID/ID. Within type 1, Type and TypeID put id 2 before id 4, while
    /// TypeName puts Apple (4) before Cherry (2).
    /// </summary>
    [Theory]
    [InlineData(ContentSorting.Type, false, "0/9,1/2,1/4")]
    [InlineData(ContentSorting.TypeID, false, "0/9,1/2,1/4")]
    [InlineData(ContentSorting.Type, true, "1/4,1/2,0/9")]
    [InlineData(ContentSorting.TypeName, false, "0/9,1/4,1/2")]
    [InlineData(ContentSorting.Name, false, "1/4,0/9,1/2")]
    [InlineData(ContentSorting.Name, true, "1/2,0/9,1/4")]
    public void TypesComeBeforeIdsAndNames(ContentSorting sorting, bool invert, string expected)
    {
        // type 1 id 4 "Apple", type 0 id 9 "Berry", type 1 id 2 "Cherry"
        var list = new List<IContent> { new Content(4, 1, "Apple"), new Content(9, 0, "Berry"), new Content(2, 1, "Cherry") };

        new ContentSorter(sorting) { invert = invert }.SortContent(ref list);

        Assert.Equal(expected, string.Join(",", list.Select(c => c.TypeID + "/" + c.ID)));
    }

    /// <summary>
    /// Minimal content whose type content is null, so TypeName has to cope without a name for the
    /// type.
    /// </summary>
    private sealed class Content(int id, int typeID, string name) : IContent
    {
        public int ID => id;

        public int TypeID => typeID;

        public IContentSimple? GetTypeContent() => null;

        public string GetInfo(Combatant? combatant) => string.Empty;

        public string GetName() => name;

        public string GetDescription() => string.Empty;

        public string GetIconTextCode() => string.Empty;

        public Texture? GetIcon() => null;

        public GUIContent GetContent() => new(name);
    }
}
