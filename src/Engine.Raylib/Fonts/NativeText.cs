using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Raylib.Fonts;

/// <summary>
/// A reusable native buffer for handing strings to the window library as null-terminated UTF-8.
/// The library's string overloads allocate per call; text is drawn every frame, so this one only
/// grows when a longer string comes.
/// </summary>
public sealed unsafe class NativeText : IDisposable
{
    private byte* data;
    private int capacity;

    public NativeText(int initialCapacity = 256)
    {
        capacity = Math.Max(16, initialCapacity);
        data = (byte*)NativeMemory.Alloc((nuint)capacity);
    }

    /// <summary>The text as a null-terminated string, valid until the next call.</summary>
    public sbyte* Encode(ReadOnlySpan<char> text)
    {
        int needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > capacity)
        {
            NativeMemory.Free(data);
            capacity = Math.Max(needed, capacity * 2);
            data = (byte*)NativeMemory.Alloc((nuint)capacity);
        }
        int written = Encoding.UTF8.GetBytes(text, new Span<byte>(data, capacity - 1));
        data[written] = 0;
        return (sbyte*)data;
    }

    public void Dispose()
    {
        if (data != null)
        {
            NativeMemory.Free(data);
            data = null;
        }
    }
}
