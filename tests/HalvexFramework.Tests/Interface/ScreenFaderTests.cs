/*
 * Plays fades and flashes on the framework's screen fader and checks its colour after a counted
 * number of frames. The constructor starts the framework on the new UI, and Fader then reads the
 * fader of that running instance. Each frame advances a quarter second, so four frames make one
 * second and a fade's progress can be worked out by hand. The last test drives the fader through a
 * game event's step instead of calling it.
 */
using Engine.Mathematics;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// The screen fader on a stepped game clock of a quarter second a frame, on the retained path so its image shows
// whether it is drawn.
public sealed class ScreenFaderTests : HeadlessFixture
{
    public ScreenFaderTests()
        : base(frameStep: 0.25)
    {
        StartFramework(("menuSettings", DataKeys.Of(("guiSystemType", (int)GUISystemType.NewUI))));
    }

    private static ScreenFader Fader => Halvex.GUI!.ScreenFader;

    private static FadeColorSettings Black(float time, float from, float to) => new(time, from, to);

    [Fact]
    public void AFlashReachesTheEndColourAtHalfTimeAndIsBackExactlyAtTheStartThenStops()
    {
        var fade = new FadeColorSettings(2, 0.2f, 0.9f) { interpolation = HalvexFramework.Utilities.EaseType.EaseInQuad };
        Fader.FlashScreen(fade);
        // Four frames are 1 s of the 2 s flash, so alpha stands at its peak of 0.9. Four more
        // bring it back to 0.2.
        Frames(4);
        Assert.Equal(0.9f, Fader.Color.a);
        Assert.True(Fader.GameObject!.activeSelf);
        Frames(4);
        Assert.Equal(0.2f, Fader.Color.a);
        Assert.False(Fader.Fading);
        Frames(4);
        Assert.Equal(0.2f, Fader.Color.a);
    }

    [Fact]
    public void AFadeStartsFromItsStartColourOrFromWhatShowsAndKeepsTheChannelsItDoesNotChange()
    {
        Fader.SetColor(new Color(1, 0, 0, 1));
        Assert.Equal(0, Fader.Color.a);
        // The fade writes its own black over the red set before, so red must read 0 at the end.
        Fader.FadeScreen(Black(1, 0, 1));
        Frames(4);
        Assert.Equal(new Color(0, 0, 0, 1), Fader.Color);

        // Only alpha changes: red stays what the fader had, and alpha starts from what shows.
        var fromCurrent = new FadeColorSettings(1, 0, 0) { fromCurrent = true, red = false };
        // A fade of zero time lands on its end colour within one frame, which gives the next fade
        // a known start of red 0.5 and alpha 1.
        Fader.FadeScreen(new FadeColorSettings(0, 0, 1) { red = true, endColor = new Color(0.5f, 0, 0, 1) });
        Frames(1);
        Assert.Equal(new Color(0.5f, 0, 0, 1), Fader.Color);
        Fader.FadeScreen(fromCurrent);
        Frames(2);
        Assert.Equal((0.5f, 0.5f), (Fader.Color.r, Fader.Color.a));
        Frames(2);
        Assert.Equal((0.5f, 0f), (Fader.Color.r, Fader.Color.a));
        Assert.False(Fader.GameObject!.activeSelf);
    }

    [Fact]
    public void APausedGameHoldsTheFadeWhereItStands()
    {
        Fader.FadeScreen(Black(1, 1, 0));
        // Two of the four frames take alpha from 1 to 0.5. The eight paused frames would be enough
        // to finish the fade if the pause did not hold it.
        Frames(2);
        Halvex.Game.PauseGame(true, false, false);
        Frames(8);
        Assert.Equal(0.5f, Fader.Color.a);
        Halvex.Game.PauseGame(false, false, false);
        Frames(2);
        Assert.Equal(0f, Fader.Color.a);
    }

    [Fact]
    public void TheStepFadesTheScreenAndWaitsItsTimeOnlyWhenAsked()
    {
        var step = new FadeScreenStep { wait = true, flash = true, color = Black(1, 0, 1), next = -1 };
        var evt = new GameEvent { startIndex = 0, step = [step] };
        Assert.Equal("1s (wait)", step.GetNodeDetails());
        evt.StartEvent(null, null);
        // Two frames are half of the 1 s flash, so alpha peaks at 1. The frames move the fader but
        // not the event, whose 1 s wait ends only after the two ticks of 0.5 below.
        Frames(2);
        Assert.Equal(1f, Fader.Color.a);
        // The event's owner ticks its wait.
        evt.Tick(0.5f);
        Assert.True(evt.Executing);
        evt.Tick(0.5f);
        Assert.False(evt.Executing);

        new GameEvent { startIndex = 0, step = [new FadeScreenStep { color = Black(1, 1, 0) }] }.StartEvent(null, null);
        Frames(2);
        Assert.Equal(0.5f, Fader.Color.a);
    }
}
