using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.InputSystem;

namespace Engine.Raylib.InputSystem;

/// <summary>
/// The window library only keeps whether a mouse button is down at each poll, so a click whose press and release
/// both arrive between two polls never shows. This hook sits in front of the library's mouse button callback and
/// remembers what each button did. The callback setter is not exported: it is found in the library's symbol table,
/// which the bundled Linux build keeps. Where it cannot be found the hook stays off and only the held state counts.
/// </summary>
internal static unsafe partial class GlfwButtonHook
{
    private const int ButtonCount = 8;
    private const int Press = 1;
    private const int Release = 0;

    private static readonly ButtonChange[] Changes = new ButtonChange[ButtonCount];
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> previous;

    public static bool Installed { get; private set; }

    /// <summary>Puts the hook on the open window; false when the library's callback setter cannot be found.</summary>
    public static bool Install()
    {
        if (Installed)
        {
            return true;
        }
        if (!OperatingSystem.IsLinux() || FindSetter() is not { } setter)
        {
            return false;
        }
        nint window = (nint)Raylib_cs.Raylib.GetWindowHandle();
        if (window == 0)
        {
            return false;
        }
        Array.Clear(Changes);
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)setter;
        previous = set(window, &OnMouseButton);
        Installed = true;
        return true;
    }

    /// <summary>What the button did since the previous read; the read consumes it.</summary>
    public static ButtonChange Read(int button)
    {
        if ((uint)button >= ButtonCount)
        {
            return ButtonChange.None;
        }
        ButtonChange change = Changes[button];
        Changes[button] = ButtonChange.None;
        return change;
    }

    /// <summary>Forgets the window once it is closed.</summary>
    public static void Uninstall()
    {
        Installed = false;
        previous = null;
        Array.Clear(Changes);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if ((uint)button < ButtonCount)
        {
            Changes[button] |= action switch
            {
                Press => ButtonChange.Pressed,
                Release => ButtonChange.Released,
                _ => ButtonChange.None,
            };
        }
        if (previous != null)
        {
            previous(window, button, action, mods);
        }
    }

    // The library's load address comes from an exported function, checked against its entry in the same table.
    private static nint? FindSetter()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out nint library)
            || !NativeLibrary.TryGetExport(library, "InitWindow", out nint exported)
            || DlAddr(exported, out DlInfo info) == 0 || info.FileName == 0
            || Marshal.PtrToStringUTF8(info.FileName) is not { } path
            || ElfSymbols.Find(path, "InitWindow", "glfwSetMouseButtonCallback") is not [ulong initWindow, ulong setter]
            || info.Base + (nint)initWindow != exported)
        {
            return null;
        }
        return info.Base + (nint)setter;
    }

    [LibraryImport("libc", EntryPoint = "dladdr")]
    private static partial int DlAddr(nint address, out DlInfo info);

    [StructLayout(LayoutKind.Sequential)]
    private struct DlInfo
    {
        public nint FileName;
        public nint Base;
        public nint SymbolName;
        public nint SymbolAddress;
    }
}
