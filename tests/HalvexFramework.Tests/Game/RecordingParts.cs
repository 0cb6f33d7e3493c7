/*
 * Replaces the game systems around a save game so that tests can check which were called, in what
 * order and with what. Loading, stopping, playing and restarting add a line to the list given to
 * the constructor, which other doubles can share to get one common order. The save methods add
 * none and just return data.
 */
using Engine.Rendering;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game;

/// <summary>The subsystems around a save game as recording doubles: each call is noted in order.</summary>
internal class RecordingParts(List<string> calls) : SaveGameParts
{
    public DataObject? Groups { get; set; }

    public bool Playing { get; set; }

    public DataObject? LoadedGroups { get; private set; }

    public override DataObject? SaveGroups() => Groups;

    public override void LoadGroups(DataObject? data)
    {
        LoadedGroups = data;
        calls.Add("groups");
    }

    public override bool MusicPlaying => Playing;

    public override DataObject? SaveMusic()
    {
        var music = new DataObject();
        music.Set("clip", 4);
        return music;
    }

    public override void LoadMusic(DataObject? data)
    {
        // Stays -1 when the tree is null or has no clip, so the list shows "music -1" instead of
        // the "music 4" that SaveMusic's own tree gives.
        int clip = -1;
        data?.Get("clip", ref clip);
        calls.Add("music " + clip);
    }

    public override void StopMusic() => calls.Add("music stopped");

    /// <summary>
    /// The invariant format keeps the decimal point whatever the machine's culture, as in "play 0
    /// at 2.5".
    /// </summary>
    public override void PlayMusic(int musicID, float time) => calls.Add(FormattableString.Invariant($"play {musicID} at {time}"));

    public override void AddCameraControl(Camera camera) => calls.Add("camera control");

    public override void RestartGlobalEvents() => calls.Add("global events");

}
