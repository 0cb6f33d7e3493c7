namespace Engine.Collections;

/// <summary>The order <see cref="InsertionSort"/> sorts by; a struct, so the sort is compiled for it.</summary>
internal interface IItemOrder<T>
{
    /// <summary>Whether <paramref name="a"/> goes before <paramref name="b"/>; items neither goes before keep their order.</summary>
    bool Before(in T a, in T b);
}
