using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Utilities;

/// <summary>Reads and writes the vector of a transform the origin names: position, Euler angles or local scale.</summary>
public static class TransformVectors
{
    public static Vector3 Get(Transform transform, TransformVectorOrigin origin, bool local = false) => origin switch
    {
        TransformVectorOrigin.Rotation => local ? transform.localEulerAngles : transform.eulerAngles,
        TransformVectorOrigin.Scale => transform.localScale,
        _ => local ? transform.localPosition : transform.position,
    };

    public static void Set(Transform transform, TransformVectorOrigin origin, Vector3 value)
    {
        switch (origin)
        {
            case TransformVectorOrigin.Rotation:
                transform.eulerAngles = value;
                break;
            case TransformVectorOrigin.Scale:
                transform.localScale = value;
                break;
            default:
                transform.position = value;
                break;
        }
    }

    /// <summary>The mean vector over the existing objects; zero for none.</summary>
    public static Vector3 Average(List<GameObject> objects, TransformVectorOrigin origin)
    {
        Vector3 sum = Vector3.zero;
        int count = 0;
        foreach (GameObject obj in objects)
        {
            if (!EngineObject.IsMissing(obj))
            {
                sum += Get(obj.transform, origin);
                count++;
            }
        }
        return count > 0 ? sum / count : Vector3.zero;
    }

    /// <summary>The vector of the first existing object; zero for none.</summary>
    public static Vector3 First(List<GameObject> objects, TransformVectorOrigin origin)
    {
        foreach (GameObject obj in objects)
        {
            if (!EngineObject.IsMissing(obj))
            {
                return Get(obj.transform, origin);
            }
        }
        return Vector3.zero;
    }
}
