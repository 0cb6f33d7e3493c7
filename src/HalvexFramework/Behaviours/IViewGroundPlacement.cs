namespace HalvexFramework.Behaviours;

/// <summary>A component that places its object on the ground; template-object views switch it off, far from any ground.</summary>
public interface IViewGroundPlacement
{
    bool enabled { get; set; }
}
