/*
 * Mixes public, static, private and protected fields above a base class, for checking which fields
 * are listed and in what order.
 */
namespace HalvexFrameworkCore.Tests.Helpers.Fixtures;

public class OrderedRecord : RecordBase
{
    public static int shared;
    public string last = "";
    public float middle;
    public bool first;
    private int hidden = 1;
    protected int guarded = 1;

    public int Hidden => hidden + guarded;
}
