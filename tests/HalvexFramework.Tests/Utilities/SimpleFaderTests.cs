/*
 * Steps a SimpleFader by hand and checks the interpolated value and the Fading flag. Start sets
 * the two end values, and each Fade call adds its time step and writes the current value through
 * the ref argument.
 */
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public class SimpleFaderTests
{
    [Fact]
    public void LinearFadeOverTwoSecondsIsAQuarterDoneAfterHalfASecondAndEndsAtTheFourthStep()
    {
        var fader = new SimpleFader(EaseType.Linear, 2f);
        Assert.False(fader.Fading);
        float value = -1f;
        fader.Start(0f, 1f);

        // The initial -1 is overwritten: 0.5 of 2 seconds gives 0.25.
        fader.Fade(ref value, 0.5f);
        Assert.Equal(0.25f, value, 1e-6f);
        Assert.True(fader.Fading);

        fader.Fade(ref value, 0.5f);
        fader.Fade(ref value, 0.5f);
        Assert.True(fader.Fading);
        // The fourth half second completes the duration and clears the flag.
        fader.Fade(ref value, 0.5f);
        Assert.False(fader.Fading);
        Assert.Equal(1f, value, 1e-6f);
    }

    [Fact]
    public void RestartingKeepsTheDurationAndFadesBetweenTheNewValues()
    {
        var fader = new SimpleFader(EaseType.Linear, 2f);
        float value = 0f;
        fader.Start(0f, 1f);
        fader.Fade(ref value, 2f);

        // Elapsed time has to begin at zero again: 10 + (6 - 10) * 1 / 2 = 8.
        fader.Start(10f, 6f);
        fader.Fade(ref value, 1f);
        Assert.Equal(8f, value, 1e-5f);
        Assert.True(fader.Fading);
    }
}
