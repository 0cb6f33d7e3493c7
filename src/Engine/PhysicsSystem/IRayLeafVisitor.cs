namespace Engine.PhysicsSystem;

/// <summary>Receives the items whose bounds a ray reaches; it may shorten the ray to prune farther items.</summary>
internal interface IRayLeafVisitor
{
    void Visit(int item, ref float maxDistance);
}
