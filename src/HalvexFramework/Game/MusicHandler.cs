namespace HalvexFramework.Game;

/// <summary>Plays the game's music channels.</summary>
public class MusicHandler
{
    private static MusicHandler? instance;

    public MusicHandler()
    {
        if (!Singleton.Claim(ref instance, this))
        {
            return;
        }
    }

    public static MusicHandler Instance => Singleton.Get(ref instance, static () => new MusicHandler());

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
