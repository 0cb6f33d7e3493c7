using Engine.Mathematics;

namespace HalvexFramework.Utilities;

public class RandomVector3 : BaseData
{
    public Vector3 min = Vector3.zero;
    public Vector3 max = Vector3.zero;

    public RandomVector3()
    {
    }

    public RandomVector3(Vector3 min, Vector3 max)
    {
        this.min = min;
        this.max = max;
    }

    // Drawn in the order x, y, z, which seeded custom generators rely on.
    public Vector3 GetValue()
    {
        float x = EngineWrapper.Range(min.x, max.x);
        float y = EngineWrapper.Range(min.y, max.y);
        float z = EngineWrapper.Range(min.z, max.z);
        return new Vector3(x, y, z);
    }
}
