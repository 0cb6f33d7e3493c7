/*
 * Ticks a combatant's UI with a fixed GUI time step and checks the red channel of its colour. The
 * constructor starts the framework, sets the step and makes the combatant; Red supplies the fade
 * and Reds collects one value per tick. Successive Reds calls go on from where the running fade
 * stands.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Combatants;

// The colour a combatant's HUDs show while a fade or blink runs; every tick takes half a second.
public sealed class CombatantUIFadeTests : HeadlessFixture
{
    private readonly Combatant combatant;

    public CombatantUIFadeTests()
    {
        StartFramework();
        HalvexCore.Instance.GUITimeDelta = 0.5f;
        combatant = TestCombatants.Make();
    }

    // Red from 1 to 0 and back, half the time each way.
    private static FadeColorSettings Red(float time) => new()
    {
        time = time,
        alpha = false,
        red = true,
        startColor = new Color(1, 0, 0, 0),
        endColor = new Color(0, 0, 0, 1),
    };

    private float[] Reds(int ticks)
    {
        float[] reds = new float[ticks];
        for (int i = 0; i < ticks; i++)
        {
            combatant.UI.Tick();
            reds[i] = combatant.UI.Color.r;
        }
        return reds;
    }

    /// <summary>
    /// With a time of 2, each direction takes one second or two ticks: 1 goes to 0.5 and 0, then
    /// back to 0.5 and 1. A blink turns again from there, while a plain fade is over, so its fifth
    /// value stays 1.
    /// </summary>
    [Fact]
    public void ABlinkTurnsEveryHalfOfItsTimeUntilStoppedAndAFadeEndsBackAtItsStart()
    {
        combatant.UI.StartFade(Red(2), true);
        Assert.Equal([0.5f, 0, 0.5f, 1, 0.5f, 0], Reds(6));
        Assert.True(combatant.UI.IsFading);
        combatant.UI.StopFade();
        Assert.Equal((false, Color.white), (combatant.UI.IsFading, combatant.UI.Color));

        combatant.UI.StartFade(Red(2), false);
        Assert.Equal([0.5f, 0, 0.5f, 1, 1], Reds(5));
        Assert.False(combatant.UI.IsFading);
    }

    [Fact]
    public void StartingWithoutAFadeOnlyMakesTheColourWhite()
    {
        combatant.UI.StartFade(Red(2), true);
        Reds(1);

        // Null settings also end the running blink, so the next tick no longer moves the colour.
        combatant.UI.StartFade(null, false);

        Assert.Equal(Color.white, combatant.UI.Color);
        Assert.False(combatant.UI.IsFading);
        Assert.Equal([1f], Reds(1));
    }

    [Fact]
    public void AnObjectHighlightBlinksTheHUDOfItsCombatantAndStopsIt()
    {
        var hero = new GameObject("hero");
        Combatant owner = TestCombatants.At(hero);
        // A time of 1 gives half a second per direction, so the single tick below brings red
        // exactly to 0.
        var setting = new HighlightGameObjectSetting { useBlinkHUD = true, blinkHUD = Red(1) };
        GameObject? cursor = null;

        setting.Highlight(hero, ref cursor);
        owner.UI.Tick();
        Assert.True(owner.UI.IsFading);
        Assert.Equal(0f, owner.UI.Color.r);

        setting.StopHighlight(hero, ref cursor);
        Assert.Equal((false, Color.white), (owner.UI.IsFading, owner.UI.Color));
        Assert.Null(cursor);
    }
}
