using Engine.InputSystem;
using Raylib_cs;

namespace Engine.Raylib.InputSystem;

/// <summary>The engine's key codes on the window library's keys; built once, looked up per key per frame.</summary>
public static class KeyMap
{
    private static readonly KeyboardKey[] Keys = Build();

    /// <summary>The library key for an engine key; Null for keys it has no counterpart for (and the mouse codes).</summary>
    public static KeyboardKey ToRaylib(KeyCode key) =>
        (uint)key < (uint)Keys.Length ? Keys[(int)key] : KeyboardKey.Null;

    private static KeyboardKey[] Build()
    {
        var map = new KeyboardKey[(int)KeyCode.Mouse0];
        void Set(KeyCode k, KeyboardKey r) => map[(int)k] = r;

        Set(KeyCode.Backspace, KeyboardKey.Backspace);
        Set(KeyCode.Tab, KeyboardKey.Tab);
        Set(KeyCode.Return, KeyboardKey.Enter);
        Set(KeyCode.Pause, KeyboardKey.Pause);
        Set(KeyCode.Escape, KeyboardKey.Escape);
        Set(KeyCode.Space, KeyboardKey.Space);
        Set(KeyCode.Quote, KeyboardKey.Apostrophe);
        Set(KeyCode.Comma, KeyboardKey.Comma);
        Set(KeyCode.Minus, KeyboardKey.Minus);
        Set(KeyCode.Period, KeyboardKey.Period);
        Set(KeyCode.Slash, KeyboardKey.Slash);
        for (int i = 0; i <= 9; i++)
        {
            Set(KeyCode.Alpha0 + i, KeyboardKey.Zero + i);
            Set(KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i);
        }
        Set(KeyCode.Semicolon, KeyboardKey.Semicolon);
        Set(KeyCode.Equals, KeyboardKey.Equal);
        Set(KeyCode.LeftBracket, KeyboardKey.LeftBracket);
        Set(KeyCode.Backslash, KeyboardKey.Backslash);
        Set(KeyCode.RightBracket, KeyboardKey.RightBracket);
        Set(KeyCode.BackQuote, KeyboardKey.Grave);
        for (int i = 0; i < 26; i++)
            Set(KeyCode.A + i, KeyboardKey.A + i);
        Set(KeyCode.Delete, KeyboardKey.Delete);
        Set(KeyCode.KeypadPeriod, KeyboardKey.KpDecimal);
        Set(KeyCode.KeypadDivide, KeyboardKey.KpDivide);
        Set(KeyCode.KeypadMultiply, KeyboardKey.KpMultiply);
        Set(KeyCode.KeypadMinus, KeyboardKey.KpSubtract);
        Set(KeyCode.KeypadPlus, KeyboardKey.KpAdd);
        Set(KeyCode.KeypadEnter, KeyboardKey.KpEnter);
        Set(KeyCode.KeypadEquals, KeyboardKey.KpEqual);
        Set(KeyCode.UpArrow, KeyboardKey.Up);
        Set(KeyCode.DownArrow, KeyboardKey.Down);
        Set(KeyCode.RightArrow, KeyboardKey.Right);
        Set(KeyCode.LeftArrow, KeyboardKey.Left);
        Set(KeyCode.Insert, KeyboardKey.Insert);
        Set(KeyCode.Home, KeyboardKey.Home);
        Set(KeyCode.End, KeyboardKey.End);
        Set(KeyCode.PageUp, KeyboardKey.PageUp);
        Set(KeyCode.PageDown, KeyboardKey.PageDown);
        for (int i = 0; i < 12; i++)
            Set(KeyCode.F1 + i, KeyboardKey.F1 + i);
        Set(KeyCode.Numlock, KeyboardKey.NumLock);
        Set(KeyCode.CapsLock, KeyboardKey.CapsLock);
        Set(KeyCode.ScrollLock, KeyboardKey.ScrollLock);
        Set(KeyCode.RightShift, KeyboardKey.RightShift);
        Set(KeyCode.LeftShift, KeyboardKey.LeftShift);
        Set(KeyCode.RightControl, KeyboardKey.RightControl);
        Set(KeyCode.LeftControl, KeyboardKey.LeftControl);
        Set(KeyCode.RightAlt, KeyboardKey.RightAlt);
        Set(KeyCode.LeftAlt, KeyboardKey.LeftAlt);
        return map;
    }
}
