namespace Engine.Collections;

/// <summary>
/// Sets every slot of an array with a plain loop. The runtime's own fill is vectorised by the machine's width, so no
/// precompiled image holds it: each element kind it was used for was compiled at its first call, in the start.
/// </summary>
public static class ArrayFill
{
    public static void All<T>(T[] array, T value)
    {
        for (int i = 0; i < array.Length; i++)
        {
            array[i] = value;
        }
    }
}
