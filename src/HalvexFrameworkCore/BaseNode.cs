using System.Globalization;
using Engine.Mathematics;

namespace HalvexFramework;

/// <summary>A node of a graph (events, formulas, battle AIs and their steps) with numbered links to following nodes.</summary>
public class BaseNode : BaseIndexData
{
    public Vector2 nodePosition = new(38, 38);

    public bool overrideNodeName;

    public string nodeName = string.Empty;

    public virtual bool IsEnabled => true;

    public virtual bool IsRemovable() => true;

    public virtual string GetNodeName() => "Node";

    public virtual string GetNodeDetails() => "Details";

    public virtual string GetNextName(int index) => "Next " + index.ToString(CultureInfo.InvariantCulture);

    public virtual int GetNextCount() => 0;

    /// <summary>The index of the following node on link <paramref name="index"/>, or -1 when the link is not connected.</summary>
    public virtual int GetNext(int index) => -1;

    public virtual void SetNext(int index, int next)
    {
    }

    /// <summary>The first unconnected link; 0 when every link is connected or there is none.</summary>
    public int GetFirstFree()
    {
        int count = GetNextCount();
        for (int i = 0; i < count; i++)
        {
            if (GetNext(i) == -1)
            {
                return i;
            }
        }

        return 0;
    }
}
