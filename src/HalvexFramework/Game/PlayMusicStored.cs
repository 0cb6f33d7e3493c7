/*
 * Play looks up a channel in the music handler and passes it the stored id; fade and interpolation
 * reach the channel only for FadeIn and FadeTo.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>Brings back the clip stored on a channel: played, faded in or cross-faded to.</summary>
public class PlayMusicStored : BaseData
{
    public int channel;

    public int storedID;

    public MusicPlaySimpleType type = MusicPlaySimpleType.Play;

    /// <summary>Fade time in seconds.</summary>
    public float fade = 1;

    public EaseType interpolation = EaseType.Linear;

    public PlayMusicStored()
    {
    }

    /// <summary>
    /// Leaves type at Play, so the clip returns without a fade unless the caller changes type.
    /// </summary>
    public PlayMusicStored(int channel, int storedID)
    {
        this.channel = channel;
        this.storedID = storedID;
    }

    public void Play()
    {
        if (Halvex.Music is not { } music)
        {
            return;
        }
        // The indexer creates a channel on first use, so an unused number adds one to the handler
        // here.
        MusicChannel target = music[channel];
        switch (type)
        {
            case MusicPlaySimpleType.Play:
                target.PlayStored(storedID);
                break;
            case MusicPlaySimpleType.FadeIn:
                target.FadeInStored(storedID, fade, interpolation);
                break;
            case MusicPlaySimpleType.FadeTo:
                target.FadeToStored(storedID, fade, interpolation);
                break;
        }
    }
}
