namespace HalvexFramework.TextSystem;

/// <summary>Where an ordered run through flying-text positions stands: the next position and the real time it stays in use until.</summary>
public class FlyingTextPositionIndex
{
    public int index;
    public float lastTime;
}
