/*
 * Checks the table of text code constants in TextCode and its agreement with the stems in
 * TextCodeTable. Codes is read by reflection once and shared by both tests: one fixes its size and
 * some positions, the other compares the codes of each data type with the maintenance table.
 */
using System.Reflection;
using HalvexFramework.Maintenance;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts;

public sealed class TextCodeTests
{
    /// <summary>
    /// IsLiteral keeps constants only, so a static readonly field would not be counted. A constant
    /// added in the middle shifts the positions checked below.
    /// </summary>
    private static readonly string[] Codes = typeof(TextCode).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(f => f.IsLiteral).Select(f => (string)f.GetRawConstantValue()!).ToArray();

    [Fact]
    public void TheTableHolds341DistinctCodesInItsOrder()
    {
        Assert.Equal(341, Codes.Length);
        Assert.Equal(341, Codes.Distinct(StringComparer.Ordinal).Count());
        Assert.Equal(("#time", "#resources.icon", "#percent", "#x"), (Codes[0], Codes[14], Codes[15], Codes[16]));
        Assert.Equal(("#*killed.total", "#actor", "#language.icon"), (Codes[303], Codes[319], Codes[340]));
    }

    // The replacement's codes and the ones the data maintenance rewrites for moved ids are the same texts.
    [Fact]
    public void EveryDataFamilyAgreesWithTheMaintenanceStems()
    {
        // These six begin like the area family's codes but are not among its stems, so they are
        // taken out before the sets are compared.
        string[] bare = [TextCode.AreaCurrent, TextCode.AreaCurrentDescription, TextCode.AreaCurrentIcon, TextCode.AreaCurrent_TypeName,
            TextCode.AreaCurrent_TypeDescription, TextCode.AreaCurrent_TypeIcon];
        int families = 0;
        foreach (HalvexDataType kind in Enum.GetValues<HalvexDataType>())
        {
            // Data types without a table have no codes to compare and are skipped.
            if (TextCodeTable.Get(kind) is not { } table)
            {
                continue;
            }
            families++;
            Assert.Contains(table.Presence, Codes);
            Assert.All(table.Stems, stem => Assert.Contains(stem, Codes));
            // The presence code is left out on both sides, as it is the common beginning. The set
            // comparison then works both ways: a constant without a stem fails, and so does a stem
            // without a constant.
            string[] family = Codes.Where(c => c.StartsWith(table.Presence, StringComparison.Ordinal) && c != table.Presence && !bare.Contains(c)).ToArray();
            Assert.True(family.ToHashSet().SetEquals(table.Stems.Where(s => s != table.Presence)), kind.ToString());
        }
        // Guards the loop itself: if Get returned null for all types, every check above would be
        // skipped and the test would pass without testing.
        Assert.True(families > 40);
        Assert.All(TextCodeTable.ResearchItemStems.Concat(TextCodeTable.AttackSubStems).Concat(TextCodeTable.DefenceSubStems).Concat(TextCodeTable.FactionPairStems),
            stem => Assert.Contains(stem, Codes));
    }
}
