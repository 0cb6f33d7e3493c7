using Engine.Mathematics;
using HalvexFramework.Utilities;

namespace HalvexFramework.TextSystem;

/// <summary>One candidate offset of a flying text: a fixed part and a random part between two corners.</summary>
public class FlyingTextPosition : BaseData
{
    public Vector3 baseOffset;
    public Vector3 randomOffsetFrom;
    public Vector3 randomOffsetTo;

    /// <summary>The fixed offset plus a random one, drawn x, y, z in that order.</summary>
    public Vector3 Position
    {
        get
        {
            float x = EngineWrapper.Range(randomOffsetFrom.x, randomOffsetTo.x);
            float y = EngineWrapper.Range(randomOffsetFrom.y, randomOffsetTo.y);
            float z = EngineWrapper.Range(randomOffsetFrom.z, randomOffsetTo.z);
            return baseOffset + new Vector3(x, y, z);
        }
    }
}
