namespace HalvexFramework.Game;

/// <summary>Plays the game's music channels.</summary>
public class MusicHandler
{
    public MusicHandler()
    {
        if (!Singleton.Claim(ref FrameworkRun.Current.music, this))
        {
            return;
        }
    }

    public static MusicHandler Instance => Singleton.Get(ref FrameworkRun.Current.music, static () => new MusicHandler());

    /// <summary>Per-frame tick of every music channel; channels come with the music subsystem.</summary>
    public void Tick()
    {
    }

    /// <summary>Applies the game's music volume to every channel.</summary>
    public void UpdateVolume()
    {
    }

}
