using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound output on the window library. Without a sound device the library only logs and every sound
/// call does nothing, so this answers unavailable and the game carries on silent.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<string, Sound> loaded = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Voice> voices = [];
    private readonly List<int> finished = [];
    private int nextVoice = 1;
    private float masterVolume = 1f;
    private bool opened;

    public bool IsAvailable => opened && IsAudioDeviceReady();

    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            if (IsAvailable)
                SetMasterVolume(masterVolume);
        }
    }

    public void Open()
    {
        if (opened)
            return;
        // Without a sound card both the window library and ALSA print a page of failed probes; the one
        // warning below says all of it.
        SetTraceLogLevel(TraceLogLevel.Error);
        try
        {
            using (AlsaQuiet.Begin())
                InitAudioDevice();
        }
        finally
        {
            SetTraceLogLevel(RaylibWindow.LogLevel);
        }
        opened = true;
        if (IsAudioDeviceReady())
            SetMasterVolume(masterVolume);
        else
            Log.Warning("No sound device could be opened; the game runs without sound.");
    }

    /// <summary>The decoded sound of a file, loaded once; null without a device.</summary>
    public Sound? Load(string filePath)
    {
        if (!IsAvailable)
            return null;
        if (loaded.TryGetValue(filePath, out Sound sound))
            return sound;
        if (!File.Exists(filePath))
            throw new FileNotFoundException($"Sound file not found: {filePath}", filePath);
        sound = LoadSound(filePath);
        if (!IsSoundValid(sound))
            throw new InvalidDataException($"Not a sound the window library can read: {filePath}");
        loaded[filePath] = sound;
        return sound;
    }

    public int Play(string filePath, float volume, float pitch, bool loop)
    {
        if (Load(filePath) is not { } sound)
            return -1;
        // An alias shares the samples but plays on its own, so one clip can sound several times at once.
        Sound alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        SetSoundPitch(alias, pitch > 0f ? pitch : 1f);
        PlaySound(alias);
        int id = nextVoice++;
        voices[id] = new Voice(alias, loop);
        return id;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out Voice v))
        {
            StopSound(v.Sound);
            UnloadSoundAlias(v.Sound);
        }
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out Voice v) && (v.Loop || IsSoundPlaying(v.Sound));

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out Voice v))
            SetSoundVolume(v.Sound, volume);
    }

    /// <summary>Once per frame: restarts looping voices and frees finished ones.</summary>
    public void Update()
    {
        if (voices.Count == 0)
            return;
        foreach ((int id, Voice v) in voices)
        {
            if (IsSoundPlaying(v.Sound))
                continue;
            if (v.Loop)
                PlaySound(v.Sound);
            else
                finished.Add(id);
        }
        foreach (int id in finished)
            Stop(id);
        finished.Clear();
    }

    public void Dispose()
    {
        if (!opened)
            return;
        if (IsAudioDeviceReady())
        {
            foreach (Voice v in voices.Values)
                UnloadSoundAlias(v.Sound);
            foreach (Sound sound in loaded.Values)
                UnloadSound(sound);
            CloseAudioDevice();
        }
        voices.Clear();
        loaded.Clear();
        opened = false;
    }

    private readonly record struct Voice(Sound Sound, bool Loop);
}
