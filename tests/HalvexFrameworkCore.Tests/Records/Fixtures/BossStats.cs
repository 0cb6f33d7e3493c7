/*
 * Extends Stats by one field, so a Stats-typed field can hold a derived record.
 */
namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class BossStats : Stats
{
    public int rage = 3;
}
