using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio;

/// <summary>
/// While it lasts, ALSA's own error lines (every failed device probe goes to stderr) are dropped, so a
/// machine without sound gets the one line the caller writes. Where ALSA is not installed it does nothing.
/// </summary>
internal readonly unsafe struct AlsaQuiet : IDisposable
{
    private const string Library = "libasound.so.2";

    private readonly nint library;
    private readonly delegate* unmanaged[Cdecl]<nint, int> setHandler;

    private AlsaQuiet(nint library, delegate* unmanaged[Cdecl]<nint, int> setHandler)
    {
        this.library = library;
        this.setHandler = setHandler;
    }

    /// <summary>Installs a handler that drops ALSA's messages; the sound library loads the same ALSA.</summary>
    public static AlsaQuiet Begin()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out nint library))
            return default;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out nint export))
        {
            NativeLibrary.Free(library);
            return default;
        }
        var setHandler = (delegate* unmanaged[Cdecl]<nint, int>)export;
        setHandler((nint)(delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>)&Drop);
        return new AlsaQuiet(library, setHandler);
    }

    /// <summary>Puts ALSA's default handler back, so later faults show as before.</summary>
    public void Dispose()
    {
        if (library == 0)
            return;
        setHandler(0);
        NativeLibrary.Free(library);
    }

    // ALSA's handler is variadic (file, line, function, error, format, ...); the trailing arguments go unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Drop(nint file, int line, nint function, int error, nint format)
    {
    }
}
