using System.Globalization;
using Engine.Objects;

namespace HalvexFramework.Game;

/// <summary>Plays the game's music on numbered channels under the object "Music", kept across scene loads.</summary>
public class MusicHandler
{
    private readonly GameObject gameObject;
    private readonly Dictionary<int, MusicChannel> channel = [];
    // Creation order, walked by the per-frame tick without an enumerator.
    private readonly List<MusicChannel> channels = [];

    public MusicHandler()
    {
        gameObject = new GameObject("Music");
        if (!Singleton.Claim(ref FrameworkRun.Current.music, this))
        {
            EngineObject.Destroy(gameObject);
            return;
        }
        if (HalvexCore.Instance.GameObject is { } core && !EngineObject.IsMissing(core))
        {
            gameObject.transform.SetParent(core.transform, false);
        }
        else
        {
            EngineObject.DontDestroyOnLoad(gameObject);
        }
        int count = Halvex.GameSettings?.initialMusicChannels ?? 1;
        for (int i = 0; i < count; i++)
        {
            _ = this[i];
        }
    }


    public GameObject GameObject => gameObject;

    /// <summary>The channels in creation order.</summary>
    public IReadOnlyList<MusicChannel> Channels => channels;

    /// <summary>The channel with the index, created under "Music" on first use.</summary>
    public MusicChannel this[int index]
    {
        get
        {
            if (!channel.TryGetValue(index, out MusicChannel? found))
            {
                found = new MusicChannel(index, gameObject.transform);
                channel.Add(index, found);
                channels.Add(found);
            }
            return found;
        }
    }

    public bool IsPlaying()
    {
        for (int i = 0; i < channels.Count; i++)
        {
            if (channels[i].IsPlaying())
            {
                return true;
            }
        }
        return false;
    }

    public bool IsPlaying(int clipID)
    {
        for (int i = 0; i < channels.Count; i++)
        {
            if (channels[i].IsPlaying(clipID))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Applies the game's music volume to every channel.</summary>
    public void UpdateVolume()
    {
        for (int i = 0; i < channels.Count; i++)
        {
            channels[i].UpdateVolume();
        }
    }

    public void Stop()
    {
        for (int i = 0; i < channels.Count; i++)
        {
            channels[i].Stop();
        }
    }

    /// <summary>Per-frame tick of every music channel.</summary>
    public void Tick()
    {
        for (int i = 0; i < channels.Count; i++)
        {
            channels[i].Tick();
        }
    }

    /// <summary>The "music" sub-tree: one entry per playing channel under its index; null when none plays.</summary>
    public DataObject? SaveGame()
    {
        DataObject? data = null;
        for (int i = 0; i < channels.Count; i++)
        {
            if (channels[i].IsPlaying())
            {
                data ??= new DataObject();
                data.Set(channels[i].Index.ToString(CultureInfo.InvariantCulture), channels[i].SaveGame());
            }
        }
        return data;
    }

    /// <summary>Restores the channels of the sub-tree, creating those that do not exist; the others play on.</summary>
    public void LoadGame(DataObject? data)
    {
        if (data?.GetData<DataObject?>() is not { } entries)
        {
            return;
        }
        foreach ((string key, DataObject? entry) in entries)
        {
            if (int.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out int index))
            {
                this[index].LoadGame(entry);
            }
            else
            {
                Engine.Diagnostics.Log.Warning("Save game: the music entry \"" + key + "\" names no channel index; it is skipped.");
            }
        }
    }
}
