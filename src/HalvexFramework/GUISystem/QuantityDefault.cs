namespace HalvexFramework.GUISystem;

/// <summary>The quantity selection a quantity mode uses by default; below the minimum one piece is taken without asking.</summary>
public class QuantityDefault : BaseRetainedData
{
    public int id;
    public int minimum = 1;
}
