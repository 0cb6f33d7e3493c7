namespace Engine.Collections;

/// <summary>
/// A stable sort that allocates nothing and is linear on sorted input: the engine's per-frame lists are short and
/// mostly in order already.
/// </summary>
internal static class InsertionSort
{
    public static void Sort<T, TOrder>(Span<T> items, TOrder order)
        where TOrder : struct, IItemOrder<T>
    {
        for (int i = 1; i < items.Length; i++)
        {
            // Large structs are only copied out when they move.
            if (!order.Before(in items[i], in items[i - 1])) continue;

            T moving = items[i];
            int j = i - 1;
            do
            {
                items[j + 1] = items[j];
                j--;
            }
            while (j >= 0 && order.Before(in moving, in items[j]));

            items[j + 1] = moving;
        }
    }
}
