using System.Globalization;
using HalvexFramework.Attributes;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>One music action on a channel: play, stop, fade in, fade out or cross-fade, of a clip or of a stored clip.</summary>
public class PlayMusic : BaseData
{
    public int channel;

    public MusicPlayType type = MusicPlayType.Play;

    /// <summary>Use the clip stored under <see cref="storedID"/> instead of <see cref="id"/>.</summary>
    public bool stored;

    public int storedID;

    [HalvexEditorInfo(HalvexDataType.MusicClip)]
    public int id;

    public float targetVolume = 1;

    /// <summary>Start the new clip at the channel's present play position.</summary>
    public bool fromCurrentTime;

    /// <summary>Fade time in seconds.</summary>
    public float fade = 1;

    public EaseType interpolation = EaseType.Linear;

    /// <summary>Performs the action on the channel, which is created when it does not exist yet.</summary>
    public void Play()
    {
        if (Halvex.Music is not { } music)
        {
            return;
        }
        MusicChannel target = music[channel];
        switch (type)
        {
            case MusicPlayType.Play:
                if (stored)
                {
                    target.PlayStored(storedID);
                }
                else
                {
                    target.Play(id, targetVolume, fromCurrentTime);
                }
                break;
            case MusicPlayType.Stop:
                target.Stop();
                break;
            case MusicPlayType.FadeIn:
                if (stored)
                {
                    target.FadeInStored(storedID, fade, interpolation);
                }
                else
                {
                    target.FadeIn(id, targetVolume, fromCurrentTime, fade, interpolation);
                }
                break;
            case MusicPlayType.FadeOut:
                target.FadeOut(fade, interpolation);
                break;
            case MusicPlayType.FadeTo:
                if (stored)
                {
                    target.FadeToStored(storedID, fade, interpolation);
                }
                else
                {
                    target.FadeTo(id, targetVolume, fromCurrentTime, fade, interpolation);
                }
                break;
        }
    }

    /// <summary>The editor's summary: the channel, the action and the stored id or the clip's name.</summary>
    public string GetInfoText()
    {
        string text = "Channel " + channel.ToString(CultureInfo.InvariantCulture) + ": " + type;
        if (type == MusicPlayType.Stop)
        {
            return text;
        }
        return stored
            ? text + " stored " + storedID.ToString(CultureInfo.InvariantCulture)
            : text + " " + (Halvex.MusicClips?.GetName(id) ?? "MusicClip(" + id.ToString(CultureInfo.InvariantCulture) + ") not found");
    }
}
