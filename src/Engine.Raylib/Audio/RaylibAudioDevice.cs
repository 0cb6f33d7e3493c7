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
    private bool opened;

    public bool IsAvailable => opened && IsAudioDeviceReady();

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
        if (!IsAudioDeviceReady())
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

    public int Play(string filePath, float volume, float pitch, bool loop, bool seekable)
    {
        if (seekable)
            return PlayStream(filePath, volume, pitch, loop);
        if (Load(filePath) is not { } sound)
            return -1;
        // An alias shares the samples but plays on its own, so one clip can sound several times at once.
        Sound alias = LoadSoundAlias(sound);
        SetSoundVolume(alias, volume);
        SetSoundPitch(alias, pitch > 0f ? pitch : 1f);
        PlaySound(alias);
        int id = nextVoice++;
        voices[id] = new Voice(alias, default, loop, false);
        return id;
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out Voice v))
            return;
        if (v.Streamed)
        {
            StopMusicStream(v.Music);
            UnloadMusicStream(v.Music);
        }
        else
        {
            StopSound(v.Sound);
            UnloadSoundAlias(v.Sound);
        }
    }

    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out Voice v) && (v.Streamed ? (bool)IsMusicStreamPlaying(v.Music) : v.Loop || IsSoundPlaying(v.Sound));

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out Voice v))
            return;
        if (v.Streamed)
            SetMusicVolume(v.Music, volume);
        else
            SetSoundVolume(v.Sound, volume);
    }

    public void SetPan(int voice, float pan)
    {
        if (!voices.TryGetValue(voice, out Voice v))
            return;
        // The library's balance runs 0 ... 1 with the centre at 0.5.
        float balance = (Math.Clamp(pan, -1f, 1f) + 1f) * 0.5f;
        if (v.Streamed)
            SetMusicPan(v.Music, balance);
        else
            SetSoundPan(v.Sound, balance);
    }

    public void Seek(int voice, float seconds)
    {
        if (voices.TryGetValue(voice, out Voice v) && v.Streamed)
            SeekMusicStream(v.Music, Math.Max(0f, seconds));
    }

    public float GetPosition(int voice) =>
        voices.TryGetValue(voice, out Voice v) && v.Streamed ? GetMusicTimePlayed(v.Music) : -1f;

    /// <summary>Once per frame: feeds the streams, restarts looping sounds and frees finished voices.</summary>
    public void Update()
    {
        if (voices.Count == 0)
            return;
        foreach ((int id, Voice v) in voices)
        {
            if (v.Streamed)
            {
                // A stream loops by itself; one that ran out has stopped.
                if (IsMusicStreamPlaying(v.Music))
                    UpdateMusicStream(v.Music);
                else
                    finished.Add(id);
                continue;
            }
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

    /// <summary>A source's own clip is streamed from its file: a stream can seek, report its position and loop.</summary>
    private int PlayStream(string filePath, float volume, float pitch, bool loop)
    {
        if (!IsAvailable)
            return -1;
        if (!File.Exists(filePath))
            throw new FileNotFoundException($"Sound file not found: {filePath}", filePath);
        Music music = LoadMusicStream(filePath);
        if (!IsMusicValid(music))
            throw new InvalidDataException($"Not a sound the window library can stream: {filePath}");
        music.Looping = loop;
        SetMusicVolume(music, volume);
        SetMusicPitch(music, pitch > 0f ? pitch : 1f);
        PlayMusicStream(music);
        int id = nextVoice++;
        voices[id] = new Voice(default, music, loop, true);
        return id;
    }

    public void Dispose()
    {
        if (!opened)
            return;
        if (IsAudioDeviceReady())
        {
            foreach (Voice v in voices.Values)
            {
                if (v.Streamed)
                    UnloadMusicStream(v.Music);
                else
                    UnloadSoundAlias(v.Sound);
            }
            foreach (Sound sound in loaded.Values)
                UnloadSound(sound);
            CloseAudioDevice();
        }
        voices.Clear();
        loaded.Clear();
        opened = false;
    }

    private readonly record struct Voice(Sound Sound, Music Music, bool Loop, bool Streamed);
}
