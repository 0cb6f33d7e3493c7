/*
 * Gives BenchItem one nested record, separate from its array of records.
 */
using HalvexFramework;

namespace Benchmarks.Serialization;

public class BenchItemStats : BaseData
{
    public int attack;
    public int defence;
    public float critical = 0.05f;
}
