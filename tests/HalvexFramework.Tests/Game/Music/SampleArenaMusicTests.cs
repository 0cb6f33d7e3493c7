using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;

namespace HalvexFramework.Tests.Game.Music;

// The sample arena's start event stores what channel 0 plays and cross-fades to the battle theme; victory plays its
// fanfare and both end events return to the stored music.
public sealed class SampleArenaMusicTests : HeadlessFixture
{
    public SampleArenaMusicTests()
    {
        Backend.Audio = new RecordingAudioDevice();
        Halvex.Initialize(SampleProject.Load());
    }

    // The music steps of an event in step order, done one after the other as the event would.
    private static void PlayMusicSteps(BaseEvent read)
    {
        foreach (BaseEventStep? step in read.step)
        {
            switch (step)
            {
                case StoreMusicStep store:
                    Halvex.Music![store.channel].StoreCurrent(store.storedID);
                    break;
                case ChangeMusicStep change:
                    change.music.Play();
                    break;
            }
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheArenaCrossFadesToBattleAndItsEndReturnsToTheStoredTitle(bool victory)
    {
        BattleSystemSettings systems = Halvex.BattleSystem!;
        MusicChannel channel = Halvex.Music![0];
        channel.Play(0, 1, false);
        Frames(12);

        PlayMusicSteps(BattleStartEvent.FromAsset(systems.GetStartEvent(BattleSystemType.TurnBased)!));
        Assert.Equal((1, 3), (channel.GetCurrentID(), channel.CurrentPlaying));
        Frames(11);
        Assert.Equal(2, channel.CurrentPlaying);

        var end = BattleEndEvent.FromAsset(victory ? systems.GetVictoryEvent(BattleSystemType.TurnBased)! : systems.GetDefeatEvent(BattleSystemType.TurnBased)!);
        var music = end.step.OfType<ChangeMusicStep>().Select(s => s.music).ToList();
        Assert.Equal(victory ? [(MusicPlayType.Play, false, 2), (MusicPlayType.FadeTo, true, 0)] : [(MusicPlayType.FadeTo, true, 0)],
            music.Select(m => (m.type, m.stored, m.stored ? m.storedID : m.id)));
        PlayMusicSteps(end);
        Frames(11);

        Assert.Equal(0, channel.GetCurrentID());
        // Stored 1.2 s in, and a second and a tenth since the return.
        Assert.Equal(2.3f, channel.GetCurrentTime(), 2);
    }
}
