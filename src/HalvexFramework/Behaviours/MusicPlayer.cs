using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Game;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>Plays, stops or fades music on a channel when it starts. It keeps no started flag, so it can start again at once.</summary>
public class MusicPlayer : BaseInteraction
{
    public int channel;

    [HalvexEditorInfo(HalvexDataType.MusicClip)]
    public int musicID;

    public float targetVolume = 1;

    public bool fromCurrentTime;

    public MusicPlayType playType = MusicPlayType.Play;

    public float fadeTime = 1;

    public EaseType interpolate = EaseType.Linear;

    private PlayMusic? action;

    public override InteractionType Type => InteractionType.MusicPlayer;

    public override void StartEvent(GameObject? startingObject)
    {
        CancelAutoDestroy();
        action ??= new PlayMusic();
        action.channel = channel;
        action.type = playType;
        action.id = musicID;
        action.targetVolume = targetVolume;
        action.fromCurrentTime = fromCurrentTime;
        action.fade = fadeTime;
        action.interpolation = interpolate;
        action.Play();
        SetVariables();
    }
}
