/*
 * Records a move as a direction flag and two indices in mutable fields, kept without a range
 * check.
 */
namespace HalvexFramework;

/// <summary>One recorded move of a data entry.</summary>
public class DataMoveInformation
{
    public bool down;
    public int index;
    public int index2;

    /// <summary>
    /// Both indices start at -1, which no list entry has.
    /// </summary>
    public DataMoveInformation()
        : this(false, -1, -1)
    {
    }

    public DataMoveInformation(bool down, int index, int index2)
    {
        this.down = down;
        this.index = index;
        this.index2 = index2;
    }
}
