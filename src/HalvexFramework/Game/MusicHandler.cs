using Engine.Diagnostics;

namespace HalvexFramework.Game;

/// <summary>Plays the game's music channels.</summary>
public class MusicHandler
{
    private static MusicHandler? instance;
    private static readonly object InstanceLock = new();

    public MusicHandler()
    {
        if (instance != null)
        {
            Log.Error("You can't create two instances of MusicHandler!");
            return;
        }
        instance = this;
    }

    public static MusicHandler Instance
    {
        get
        {
            if (instance == null)
            {
                lock (InstanceLock)
                {
                    if (instance == null)
                    {
                        _ = new MusicHandler();
                    }
                }
            }
            return instance!;
        }
    }

    /// <summary>Per-frame tick of every music channel; channels come with the music subsystem.</summary>
    public void Tick()
    {
    }

    /// <summary>Applies the game's music volume to every channel.</summary>
    public void UpdateVolume()
    {
    }

    internal static void Reset()
    {
        instance = null;
    }
}
