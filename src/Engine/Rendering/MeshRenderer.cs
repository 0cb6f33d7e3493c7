using Engine.Mathematics;

namespace Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with the renderer's material.</summary>
public class MeshRenderer : Renderer
{
    /// <summary>The mesh drawn, from the object's mesh filter.</summary>
    public Mesh? mesh => GetComponent<MeshFilter>()?.sharedMesh;

    public override Bounds bounds
    {
        get
        {
            Mesh? m = mesh;
            if (m is null) return new Bounds(transform.position, Vector3.zero);
            return BoundsMath.Transform(transform.localToWorldMatrix, m.bounds);
        }
    }
}
