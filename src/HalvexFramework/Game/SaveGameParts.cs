using Engine.Rendering;

namespace HalvexFramework.Game;

/// <summary>
/// What saving and loading ask of the subsystems around the document: the player's groups, the music, the
/// camera control, the global events and the text codes. Each member answers for what its subsystem offers now;
/// one that is not there yet answers that there is nothing of its kind.
/// </summary>
public class SaveGameParts
{
    /// <summary>The player's groups' sub-tree.</summary>
    public virtual DataObject? SaveGroups() => Halvex.Game.PlayerHandler.SaveGame();

    public virtual void LoadGroups(DataObject? data) => Halvex.Game.PlayerHandler.LoadGame(data);

    /// <summary>Whether a music channel plays.</summary>
    public virtual bool MusicPlaying => Halvex.Music?.IsPlaying() ?? false;

    /// <summary>The music channels' sub-tree.</summary>
    public virtual DataObject? SaveMusic() => Halvex.Music?.SaveGame();

    public virtual void LoadMusic(DataObject? data) => Halvex.Music?.LoadGame(data);

    /// <summary>Stops every music channel.</summary>
    public virtual void StopMusic() => Halvex.Music?.Stop();

    /// <summary>Stops channel 0 and plays the clip on it from the time, as older save games kept their music.</summary>
    public virtual void PlayMusic(int musicID, float time)
    {
        if (Halvex.Music is not { } music)
        {
            return;
        }
        MusicChannel channel = music[0];
        channel.Stop();
        channel.PlayFromTime(musicID, 1, time);
    }

    /// <summary>Gives the camera's object the game controls' camera control.</summary>
    public virtual void AddCameraControl(Camera camera) => Halvex.GameControls?.cameraControl.AddCameraControl(camera.gameObject);

    /// <summary>Makes the running copies of the global events anew after a load.</summary>
    public virtual void RestartGlobalEvents() => Halvex.GlobalEvents?.InitGlobalEvents();
}
