using Engine.Diagnostics;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// The sound output, when the machine has one. Without a device the library only logs and every
/// sound call does nothing, so the game carries on silent.
/// </summary>
public sealed class AudioDevice : IDisposable
{
    private bool opened;

    public bool IsReady => opened && IsAudioDeviceReady();

    public void Open()
    {
        if (opened)
            return;
        InitAudioDevice();
        opened = true;
        if (!IsAudioDeviceReady())
            Log.Warning("No sound device could be opened; the game runs without sound.");
    }

    public void Dispose()
    {
        if (!opened)
            return;
        if (IsAudioDeviceReady())
            CloseAudioDevice();
        opened = false;
    }
}
