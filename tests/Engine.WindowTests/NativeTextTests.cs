/*
 * Round-trips strings through one NativeText: each is encoded, then read back up to its first null
 * byte and compared.
 */
using System.Runtime.InteropServices;
using Engine.Raylib.Fonts;

namespace Engine.WindowTests;

public sealed unsafe class NativeTextTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Main Menu")]
    [InlineData("Ünïcödé – “quotes” €")]
    public void EncodesNullTerminatedUtf8(string text)
    {
        using var native = new NativeText(16);

        string? encoded = Marshal.PtrToStringUTF8((nint)native.Encode(text));

        Assert.Equal(text, encoded);
    }

    [Fact]
    public void GrowsForLongerTextAndKeepsWorkingForShortTextAfter()
    {
        using var native = new NativeText(16);
        // Each repeat takes 6 UTF-8 bytes (2 + 3 + 1), so this is 3000 bytes against the 16 given
        // above.
        string longText = string.Concat(Enumerable.Repeat("ä€x", 500));

        Assert.Equal(longText, Marshal.PtrToStringUTF8((nint)native.Encode(longText)));
        Assert.Equal("ok", Marshal.PtrToStringUTF8((nint)native.Encode("ok")));
        // In the source z follows the slice, so only a terminator written after two characters
        // gives "xy".
        Assert.Equal("xy", Marshal.PtrToStringUTF8((nint)native.Encode("wxyz".AsSpan(1, 2))));
    }
}
