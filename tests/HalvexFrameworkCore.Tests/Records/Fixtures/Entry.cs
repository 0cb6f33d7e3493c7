/*
 * Indexed record with a name and a level, used as the list entry of EntryListSettings.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class Entry : BaseIndexData
{
    public string name = "Default Entry";
    public int level = 1;
}
