/*
 * Serves as the element type of BenchItem's effects array, exercising arrays of nested records.
 */
using HalvexFramework;

namespace Benchmarks.Serialization;

public class BenchItemEffect : BaseData
{
    public int statusID;
    public float chance = 1;
    public bool remove;
}
