/*
 * Checks KeyMap.ToRaylib twice over: a sweep of the KeyCode enum finds keys left out or sharing a
 * window key, and fixed pairs pin which key comes out, which the sweep cannot tell.
 */
using Engine.InputSystem;
using Engine.Raylib.InputSystem;
using Raylib_cs;

namespace Engine.WindowTests;

public sealed class KeyMapTests
{
    /// <summary>
    /// The keys come from the enum itself, so a KeyCode added outside Mouse0 to JoystickButton19
    /// fails here until it is mapped.
    /// </summary>
    [Fact]
    public void EveryKeyboardKeyReachesItsOwnWindowKey()
    {
        // Clear has no key on the keyboards the window library knows; mouse and pad buttons are no keyboard keys.
        KeyCode[] keyboard = Enum.GetValues<KeyCode>()
            .Where(k => k is not KeyCode.None and not KeyCode.Clear && (k < KeyCode.Mouse0 || k > KeyCode.JoystickButton19))
            .ToArray();

        KeyCode[] unmapped = keyboard.Where(k => KeyMap.ToRaylib(k) == KeyboardKey.Null).ToArray();
        string[] shared = keyboard.GroupBy(KeyMap.ToRaylib).Where(g => g.Count() > 1).Select(g => string.Join("/", g)).ToArray();

        // Checked first because two unmapped keys would also share Null and show up in the other
        // list.
        Assert.Empty(unmapped);
        Assert.Empty(shared);
    }

    /// <summary>
    /// A mouse button and the bare number 9999 must give Null, not throw.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.A, KeyboardKey.A)]
    [InlineData(KeyCode.Z, KeyboardKey.Z)]
    [InlineData(KeyCode.Alpha0, KeyboardKey.Zero)]
    [InlineData(KeyCode.Keypad9, KeyboardKey.Kp9)]
    [InlineData(KeyCode.F12, KeyboardKey.F12)]
    [InlineData(KeyCode.Return, KeyboardKey.Enter)]
    [InlineData(KeyCode.UpArrow, KeyboardKey.Up)]
    [InlineData(KeyCode.Mouse0, KeyboardKey.Null)]
    [InlineData((KeyCode)9999, KeyboardKey.Null)]
    public void MapsTheRunsAndTheOddOnes(KeyCode key, KeyboardKey expected) => Assert.Equal(expected, KeyMap.ToRaylib(key));
}
