/*
 * Steps an index along the owner's own child list, so Current is valid only after MoveNext
 * returned true, and children added or removed mid-walk shift what comes next.
 */
using System.Collections;

namespace Engine.Objects;

/// <summary>Walks a transform's direct children without allocating.</summary>
public struct TransformChildEnumerator : IEnumerator<Transform>
{
    private readonly Transform owner;
    private int index;

    internal TransformChildEnumerator(Transform owner)
    {
        this.owner = owner;
        index = -1;
    }

    public readonly Transform Current => owner.children[index];

    readonly object IEnumerator.Current => Current;

    public bool MoveNext() => ++index < owner.children.Count;

    public void Reset() => index = -1;

    public readonly void Dispose()
    {
    }
}
