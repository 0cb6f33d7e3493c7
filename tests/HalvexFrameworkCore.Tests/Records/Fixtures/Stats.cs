/*
 * Base record with non-zero defaults, which makes an untouched field distinguishable from zero.
 */
using HalvexFramework;

namespace HalvexFrameworkCore.Tests.Records.Fixtures;

public class Stats : BaseData
{
    public int hp = 10;
    public float speed = 1.5f;
}
