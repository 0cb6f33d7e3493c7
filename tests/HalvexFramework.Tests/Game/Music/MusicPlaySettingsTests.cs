/*
 * Checks the settings objects and event steps that drive music and sound, one level above the
 * channels. PlayMusic and PlayMusicStored pick a channel from Halvex.Music and start, fade or stop
 * it. The steps wrap such settings for events, and PlayAudioSettings plays a clip on an object's
 * AudioSource. Tests use the clips and the clock of MusicFixture, run a setting or event and then
 * read the channel, the source or the recording device.
 */
using Engine.Audio;
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Game.Music;

public class MusicPlaySettingsTests : MusicFixture
{
    /// <summary>
    /// State is the channel's CurrentPlaying right after the action, and a clipID of -1 stands for
    /// a silent channel. Clip 2 plays beforehand, so a 2 in the last column means the old clip is
    /// still there and fading out. Slot 9 is never filled, which is why the stored rows for Play
    /// and FadeIn end in silence while FadeTo fades out.
    /// </summary>
    [Theory]
    [InlineData(MusicPlayType.Play, false, 1, 0)]
    [InlineData(MusicPlayType.Play, true, 0, -1)]
    [InlineData(MusicPlayType.FadeIn, false, 1, 0)]
    [InlineData(MusicPlayType.FadeIn, true, 0, -1)]
    [InlineData(MusicPlayType.FadeTo, false, 3, 0)]
    [InlineData(MusicPlayType.FadeTo, true, 1, 2)]
    [InlineData(MusicPlayType.FadeOut, false, 1, 2)]
    [InlineData(MusicPlayType.Stop, false, 0, -1)]
    public void EachActionReachesItsChannelAndAStoredIdNeverStoredStopsOrFadesOut(MusicPlayType type, bool stored, int state, int clipID)
    {
        Handler[5].Play(2, 1, false);
        var music = new PlayMusic { channel = 5, type = type, stored = stored, storedID = 9, id = 0 };

        music.Play();

        Assert.Equal(state, Handler[5].CurrentPlaying);
        Assert.Equal(clipID, Handler[5].IsPlaying() ? Handler[5].GetCurrentID() : -1);
    }

    [Fact]
    public void ACreatedChannelAndStoredMusicComeBackThroughTheStoredSettings()
    {
        Handler[3].Play(1, 1, false);
        Seconds(0.8f);
        Handler[3].StoreCurrent(2);
        // Replaces the battle clip, so the stored settings have something to fade from. Slot 2
        // keeps the battle clip at 0.8 s.
        Handler[3].Play(0, 1, false);

        new PlayMusicStored(3, 2) { type = MusicPlaySimpleType.FadeTo, fade = 0.5f }.Play();

        // Just after the call both clips sound, and the time already belongs to the returning one.
        // After 0.6 s the fade of 0.5 s is over and only source B is left.
        Assert.Equal(3, Handler[3].CurrentPlaying);
        Assert.Equal(0.8f, Handler[3].GetCurrentTime(), 3);
        Seconds(0.6f);
        Assert.Equal(2, Handler[3].CurrentPlaying);
        Assert.Equal(1, Handler[3].GetCurrentID());
    }

    [Theory]
    [InlineData(MusicPlayType.Stop, false, "Channel 2: Stop")]
    [InlineData(MusicPlayType.FadeTo, true, "Channel 2: FadeTo stored 4")]
    [InlineData(MusicPlayType.Play, false, "Channel 2: Play Battle")]
    public void TheSummaryNamesTheChannelTheActionAndTheClipOrStoredId(MusicPlayType type, bool stored, string expected)
    {
        Assert.Equal(expected, new PlayMusic { channel = 2, type = type, stored = stored, storedID = 4, id = 1 }.GetInfoText());
        // An id outside the list gives a readable text instead of an error.
        Assert.Equal("MusicClip(9) not found", Halvex.MusicClips!.GetName(9));
        Assert.Equal(["0: Title", "1: Battle", "2: Jingle"], Halvex.MusicClips.GetNames(true));
    }

    /// <summary>
    /// The setting's volume times the sound volume is 0.6 x 0.5 = 0.3. A one-shot without the
    /// settings is also scaled by the source's 0.4, which gives 0.12. With the settings the source
    /// itself is set to 0.3 first, so the one-shot ends at 0.3 x 0.3 = 0.09.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.3f)]
    [InlineData(false, true, 0.12f)]
    [InlineData(true, false, 0.3f)]
    [InlineData(true, true, 0.09f)]
    // A one-shot plays at volume x sound volume on top of the source's own volume, as every one-shot does; a clip
    // played as the source's own without its settings takes volume x sound volume too.
    public void PlaySettingsPlayOnceOrAsTheSourcesClipAtTheirVolume(bool advSet, bool oneShot, float heard)
    {
        Halvex.Game.SoundVolume = 0.5f;
        var speaker = new GameObject("speaker");
        AudioSource source = speaker.AddComponent<AudioSource>();
        // Keeps the source quiet until PlayAudio, so that voice 1 is the sound under test.
        source.playOnAwake = false;
        source.volume = 0.4f;
        var settings = new PlayAudioSettings
        {
            advSet = advSet,
            oneShot = oneShot,
            volume = 0.6f,
            pitch = 1.5f,
            maxD = 30,
            rolloff = AudioRolloffMode.Custom,
            ignoreLV = true,
            setPan = true,
            panLevel = 1,
            pan = -0.5f,
        };

        float length = settings.PlayAudio(speaker, Assets.Load<AudioClip>("Audio/jingle.wav"));

        // The return value is the clip's length in seconds, the same for a one-shot.
        Assert.Equal(1f, length);
        Assert.Equal(heard, Device.voices[1].Volume, 4);
        // Pitch, distance, rolloff and pan reach the source only with advSet; otherwise it keeps
        // the values it was created with.
        Assert.Equal(advSet ? 1.5f : 1f, source.pitch);
        Assert.Equal(advSet, source.ignoreListenerVolume);
        Assert.Equal(advSet ? 30f : 500f, source.maxDistance);
        Assert.Equal(advSet ? AudioRolloffMode.Custom : AudioRolloffMode.Logarithmic, source.rolloffMode);
        Assert.Equal(advSet ? -0.5f : 0f, source.panStereo);
        Assert.Equal(advSet ? 1f : 0f, source.spatialBlend);
        // A one-shot leaves the source's own clip empty.
        Assert.Equal(!oneShot, source.clip != null);
    }

    [Fact]
    public void AnObjectWithoutASourceGetsOneAndOnlyAMissingObjectGivesZero()
    {
        var bare = new GameObject("bare");
        AudioClip clip = Assets.Load<AudioClip>("Audio/title.wav");

        // The length of 4 s shows that the clip was played even though the object had no source
        // before the call.
        Assert.Equal(4f, new PlayAudioSettings().PlayAudio(bare, clip));
        Assert.NotNull(bare.GetComponent<AudioSource>());
        // The cast chooses between the overload for objects and the one for sources, since a bare
        // null would fit both.
        Assert.Equal(0f, new PlayAudioSettings().PlayAudio((GameObject?)null, clip));
        Assert.Equal(0f, new PlayAudioSettings().PlayAudio((AudioSource?)null, clip));
    }

    [Fact]
    public void StoringThenPlayingStoredFromEventsResumesTheStoredPosition()
    {
        Channel.Play(1, 1, false);
        Seconds(1.3f);
        var log = new List<string>();
        // The steps are linked by index through next, and -1 ends the event. The jingle in between
        // takes over the channel, so the last step really has to bring the battle clip back.
        GameEvent run = EventFixture.Event(
            new StoreMusicStep { channel = 0, storedID = 3, next = 1 },
            new ChangeMusicStep { music = new PlayMusic { type = MusicPlayType.Play, id = 2 }, next = 2 },
            new ChangeMusicStep { music = new PlayMusic { type = MusicPlayType.Play, stored = true, storedID = 3 }, next = -1 });

        run.StartEvent(null, null);
        Frames(3);

        Assert.Equal(1, Channel.GetCurrentID());
        // Voice 3 is the third start after battle and jingle, and it is moved to the stored 1.3 s.
        Assert.Equal("seek 3 1.3", Seeks[^1]);
        Assert.Equal("Channel 0: Play stored 3", ((ChangeMusicStep)run.step[2]!).GetNodeDetails());
    }

    [Fact]
    public void AnOlderChangeMusicRecordHoldsTheActionOnTheStepItself()
    {
        // The keys lie directly in the step's data, without a nested object for music. Loading has
        // to carry them over into step.music.
        var data = new DataObject();
        data.Set("id", 2);
        data.Set("channel", 1);
        data.Set("type", (int)MusicPlayType.FadeIn);
        data.Set("fade", 0.5f);
        var step = new ChangeMusicStep();

        step.SetData(data);

        Assert.Equal((2, 1, MusicPlayType.FadeIn, 0.5f), (step.music.id, step.music.channel, step.music.type, step.music.fade));
        Assert.Equal("Channel 1: FadeIn Jingle", step.GetNodeDetails());
    }

    [Theory]
    [InlineData(false, 1.5f, 1f)]
    [InlineData(false, -0.2f, 0f)]
    [InlineData(true, 1.5f, 1f)]
    [InlineData(true, 0.25f, 0.25f)]
    public void TheMusicVolumeStepSetsTheMasterOrAChannelClamped(bool useChannel, float value, float expected)
    {
        var step = new ChangeMusicVolumeStep { volume = new EventFloat(value), useChannel = useChannel, channel = 4 };
        EventFixture.Event(step).StartEvent(null, null);

        Assert.Equal(expected, useChannel ? Handler[4].Volume : Halvex.Game.RealMusicVolume);
        // Compares only the fixed start of the text, 18 or 15 characters long, and leaves out the
        // value after it.
        Assert.Equal(useChannel ? "Channel 4: Set to " : "Master: Set to ", step.GetNodeDetails()[..(useChannel ? 18 : 15)]);
    }

    [Fact]
    public void AFadedMusicVolumeWithWaitGoesOnAfterTheFadeWithTheVolumeAtItsTarget()
    {
        var log = new List<string>();
        GameEvent run = EventFixture.Event(
            new ChangeMusicVolumeStep { volume = new EventFloat(0.2f), useChannel = true, fade = true, time = new EventFloat(2), wait = true, next = 1 },
            new LogStep(log, "after") { next = -1 });

        run.StartEvent(null, null);
        Seconds(1.5f);
        // The channel's fade moves with the frames, but the waiting event is ticked by hand. Both
        // must be given the same time to stay in step.
        run.Tick(1.5f);
        // After 1.5 s of the 2 s the next step must not have run.
        Assert.Empty(log);
        Seconds(0.6f);
        run.Tick(0.6f);

        Assert.Equal(["after"], log);
        // At 2.1 s the fade is over, and the volume is exactly the target instead of a value near
        // it.
        Assert.Equal(0.2f, Channel.Volume);
        Assert.Equal("Channel 0: Fade to 0.2, 2s (wait)", ((ChangeMusicVolumeStep)run.step[0]!).GetNodeDetails());
    }
}
