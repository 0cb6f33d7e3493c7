/*
 * Checks that what the music channels play survives a save and a load. A saved tree maps a channel
 * index written as text, such as "2", to an entry with clip id, time, target volume and volume.
 * The tests either save it from playing channels or build it by hand with Entry, hand it to the
 * music handler, the save game parts or the save game's Loaded, and then read the channels back.
 * The fixture's Channel is the handler's channel 0, so changes through one show in the other.
 */
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game.Music;

public class MusicSaveTests : MusicFixture
{
    /// <summary>
    /// A null argument leaves its key out, which is how a test builds an entry with missing keys.
    /// </summary>
    private static DataObject Entry(int? id = null, float? time = null, float? targetVolume = null, float? volume = null)
    {
        var entry = new DataObject();
        if (id is { } i) entry.Set("id", i);
        if (time is { } t) entry.Set("time", t);
        if (targetVolume is { } tv) entry.Set("targetVolume", tv);
        if (volume is { } v) entry.Set("volume", v);
        return entry;
    }

    [Fact]
    public void TwoPlayingChannelsRoundTripAndASilentOneIsLeftOut()
    {
        Channel.Play(1, 0.5f, false);
        Handler[1].Play(2, 1, false);
        Handler[1].Stop();
        Handler[2].Play(0, 1, false);
        Handler[2].Volume = 0.25f;
        // Moves playback on to 1.5 s, the time channel 0 must come back with.
        Seconds(1.5f);

        DataObject saved = new SaveGameParts().SaveMusic()!;

        Assert.Equal(["0", "2"], saved.GetData<DataObject?>()!.Keys);
        // Stops the music and resets channel 2's volume, so the values checked below can only come
        // from the loaded tree.
        Handler.Stop();
        Handler[2].Volume = 1;
        Assert.False(new SaveGameParts().MusicPlaying);
        new SaveGameParts().LoadMusic(saved);

        Assert.Equal(1, Channel.GetCurrentID());
        Assert.Equal(1.5f, Channel.GetCurrentTime(), 3);
        Assert.Equal(0.5f, Channel.GetCurrentTargetVolume());
        Assert.Equal(0, Handler[2].GetCurrentID());
        Assert.Equal(0.25f, Handler[2].Volume);
        // The restored volume must reach the audio source too, not just the channel's property.
        Assert.Equal(0.25f, Handler[2].SourceA.volume);
        Assert.False(Handler[1].IsPlaying());
        Assert.True(new SaveGameParts().MusicPlaying);
    }

    [Fact]
    public void NoChannelPlayingSavesNothing()
    {
        Channel.Play(0, 1, false);
        Channel.Stop();

        Assert.Null(Handler.SaveGame());
    }

    [Fact]
    public void AnUnusedChannelIndexIsCreatedAndChannelsNotInTheTreePlayOn()
    {
        Channel.Play(0, 1, false);
        var tree = new DataObject();
        tree.Set("7", Entry(2, 0.5f, 1, 0.5f));

        Handler.LoadGame(tree);

        Assert.Equal(2, Handler[7].GetCurrentID());
        Assert.Equal("Channel 7", Handler[7].GameObject.name);
        Assert.Same(Handler.GameObject.transform, Handler[7].GameObject.transform.parent);
        Assert.Equal(0, Channel.GetCurrentID());
    }

    [Fact]
    public void MissingKeysReadAsNoClipAndTimeZeroAndTargetVolumeZeroAndKeepTheVolume()
    {
        Channel.Volume = 0.6f;
        var tree = new DataObject();
        tree.Set("0", Entry(id: 1));
        // With no id at all the entry names no clip, so channel 1 must stay silent.
        tree.Set("1", Entry());

        Handler.LoadGame(tree);

        Assert.Equal(1, Channel.GetCurrentID());
        Assert.Equal(0f, Channel.GetCurrentTime());
        Assert.Equal(0f, Channel.GetCurrentTargetVolume());
        Assert.Equal(0.6f, Channel.Volume);
        Assert.False(Handler[1].IsPlaying());
    }

    [Theory]
    [InlineData(float.NaN, 0.5f, 0f, 0.5f, "\"time\" NaN")]
    [InlineData(-2f, 0.5f, 0f, 0.5f, "\"time\" -2")]
    [InlineData(float.PositiveInfinity, 0.5f, 0f, 0.5f, "\"time\" Infinity")]
    [InlineData(1f, 1.7f, 1f, 1f, "\"volume\" 1.7")]
    [InlineData(1f, -0.5f, 1f, 0f, "\"volume\" -0.5")]
    [InlineData(1f, float.NaN, 1f, 0.3f, "\"volume\" NaN")]
    public void DamagedNumbersWarnAndAreMended(float time, float volume, float expectedTime, float expectedVolume, string warned)
    {
        // Set before the load so the NaN row can be told apart: 1.7 is clamped to 1 and -0.5 to 0,
        // but NaN has no nearest valid value and leaves this 0.3 standing.
        Channel.Volume = 0.3f;
        var tree = new DataObject();
        tree.Set("0", Entry(0, time, 1, volume));
        // A key that is no channel index must be warned about by name while the entry under "0"
        // still loads.
        tree.Set("zero", Entry(0));

        Handler.LoadGame(tree);

        Assert.Equal(expectedTime, Channel.GetCurrentTime(), 3);
        Assert.Equal(expectedVolume, Channel.Volume);
        Assert.Contains(Logged.Warnings, w => w.Contains(warned, StringComparison.Ordinal));
        Assert.Contains(Logged.Warnings, w => w.Contains("\"zero\"", StringComparison.Ordinal));
    }

    [Fact]
    public void ALoadedSaveGameRestoresTheMusicTreeOrTheOlderClipAndTime()
    {
        var tree = new DataObject();
        tree.Set("1", Entry(2, 0.5f, 1, 1));
        var document = new DataObject();
        document.Set("music", tree);
        Channel.Play(1, 1, false);

        // The tree names just channel 1, so channel 0 goes on with clip 1.
        Halvex.SaveGame!.Loaded(document);
        Assert.Equal(2, Handler[1].GetCurrentID());
        Assert.Equal(1, Channel.GetCurrentID());

        // A musicID in the document goes to channel 0 at target volume 1, starting at musictime,
        // even with a tree beside it.
        var older = new DataObject();
        older.Set("musicID", 0);
        older.Set("musictime", 2.5f);
        older.Set("music", tree);
        Halvex.SaveGame.Loaded(older);
        Assert.Equal(0, Channel.GetCurrentID());
        Assert.Equal(2.5f, Channel.GetCurrentTime(), 3);
        Assert.Equal(1f, Channel.GetCurrentTargetVolume());

        var none = new DataObject();
        // An ID of -1 means no clip and must not disturb channel 0, which keeps clip 0 from the
        // load before.
        none.Set("musicID", -1);
        Halvex.SaveGame.Loaded(none);
        Assert.Equal(0, Channel.GetCurrentID());
    }
}
