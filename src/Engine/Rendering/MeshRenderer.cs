using Engine.Mathematics;
using Engine.Objects;

namespace Engine.Rendering;

/// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with the renderer's material.</summary>
public class MeshRenderer : Renderer
{
    // The object's first mesh filter as of its components' version: the bounds are read for every renderer every frame.
    private MeshFilter? filter;
    private GameObject? filterOwner;
    private int filterVersion;

    /// <summary>The mesh drawn, from the object's mesh filter.</summary>
    public Mesh? mesh
    {
        get
        {
            GameObject own = gameObject;
            if (!ReferenceEquals(own, filterOwner) || own.ComponentsVersion != filterVersion)
            {
                filter = own.GetComponent<MeshFilter>();
                filterOwner = own;
                filterVersion = own.ComponentsVersion;
            }
            return filter?.sharedMesh;
        }
    }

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
