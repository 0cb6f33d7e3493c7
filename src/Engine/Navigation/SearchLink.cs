namespace Engine.Navigation;

/// <summary>What the search reads of a portal, packed together: the polygon beyond and the portal's line.</summary>
internal struct SearchLink
{
    public int target;

    /// <summary>The fixed coordinate of the portal's side: x for a portal along z, else z.</summary>
    public float at;
    public float from;
    public float to;

    /// <summary>The portal runs along z (it lies on a -x or +x side).</summary>
    public bool alongZ;
}
