/*
 * Checks the components that fade, flash and blink colours over time, and the highlight setting
 * that pairs a blink with a cursor. Most tests paint a target, start an effect with the settings
 * from Red, step a known number of frames and read the red channel back. As red runs from 1 to 0
 * in one second, each frame changes it by 0.1, which gives the expected numbers. A pause, a linked
 * time or a restart in between shows what drives the effect and which colour it returns to.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Behaviours;

// Frames step 0.1 seconds.
public sealed class ColorFaderTests : EventFixture
{
    // Red from 1 to 0 over the time, the other channels kept.
    private static FadeColorSettings Red(float time, bool fromCurrent = false) => new()
    {
        time = time,
        alpha = false,
        red = true,
        fromCurrent = fromCurrent,
        startColor = new Color(1, 0, 0, 0),
        endColor = new Color(0, 0, 0, 1),
    };

    /// <summary>
    /// Green and blue are 0.5, which neither end of the fade from Red has, so a channel written by
    /// mistake would show.
    /// </summary>
    private static (GameObject, Material) Painted(float red)
    {
        var target = new GameObject("target");
        Material material = target.AddComponent<MeshRenderer>().material;
        material.color = new Color(red, 0.5f, 0.5f, 1);
        return (target, material);
    }

    [Fact]
    public void ATemplateNamesTheFaderAndItsCopyFadesItsRenderer()
    {
        // The template names its component by type, so registration has to come before the load.
        FrameworkComponents.Register();
        var loader = new AssetLoader(Path.Combine(AppContext.BaseDirectory, "Behaviours", "Fixtures", "Lamp"));
        GameObject lamp = EngineObject.Instantiate(loader.Load<GameObject>("Prefabs/Lamp.prefab.json"));
        ColorFader fader = lamp.GetComponent<ColorFader>()!;
        Material material = lamp.GetComponent<MeshRenderer>()!.material;
        material.color = new Color(1, 0.5f, 0.5f, 1);

        fader.Fade(Red(1), false, false, ColorFader.DefaultProperty, false);
        Frames(10);

        Assert.Equal((0f, 0.5f), (MathF.Round(material.color.r, 3), material.color.g));
        Assert.False(fader.Fading);
    }

    [Fact]
    public void AFadeOfNoLengthSetsTheEndColourOnItsFirstFrameAndEnds()
    {
        (GameObject target, Material material) = Painted(1);
        EventFader fader = target.AddComponent<EventFader>();

        // A time of 0 must not be divided by: the first frame counts as the end.
        fader.Fade(Red(0), false, false, ColorFader.DefaultProperty, false);
        Frames(1);

        Assert.Equal(0f, material.color.r);
        Assert.False(fader.Fading);
        // Stopping a fade that has already ended must not put the start colour back.
        fader.StopBlink();
        Assert.Equal(0f, material.color.r);
    }

    [Fact]
    public void AFlashReachesTheEndColourHalfWayAndIsBackAtTheStartAtItsEnd()
    {
        (GameObject target, Material material) = Painted(1);
        EventFader fader = target.AddComponent<EventFader>();

        // A flash goes there and back within its one time, so five frames reach the end colour at
        // 0.5 seconds and five more return to the start.
        fader.Flash(Red(1), false, false, ColorFader.DefaultProperty, false);
        Frames(5);
        float halfWay = material.color.r;
        Frames(5);

        Assert.Equal(0f, halfWay, 3);
        Assert.Equal(1f, material.color.r, 3);
        Assert.False(fader.Fading);
    }

    [Fact]
    public void FromCurrentColoursEachChildSpriteFadesFromItsOwnAndAFloatPropertyTakesOnlyTheAlpha()
    {
        var parent = new GameObject("parent");
        SpriteRenderer[] sprites = [.. new[] { 0.8f, 0.4f }.Select(red =>
        {
            var child = new GameObject("sprite");
            child.transform.SetParent(parent.transform, false);
            SpriteRenderer sprite = child.AddComponent<SpriteRenderer>();
            sprite.color = new Color(red, 0.5f, 0.5f, 1);
            return sprite;
        })];
        (GameObject glowing, Material material) = Painted(1);
        material.SetFloat("_Glow", 1);
        var glow = new FadeColorSettings { time = 1, startColor = new Color(1, 1, 1, 1), endColor = new Color(0.2f, 0.3f, 0.4f, 0) };

        // The parent has no renderer, so the flag after the settings has to bring in the children.
        // Each starts from its own red: half way, 0.8 gives 0.4 and 0.4 gives 0.2, where the
        // settings' start colour would give 0.5 for both.
        parent.AddComponent<EventFader>().Fade(Red(1, fromCurrent: true), true, false, ColorFader.DefaultProperty, false);
        glowing.AddComponent<EventFader>().Fade(glow, false, false, "_Glow", true);
        Frames(5);

        Assert.Equal([0.4f, 0.2f], sprites.Select(s => s.color.r).Select(r => MathF.Round(r, 3)));
        Assert.All(sprites, s => Assert.Equal(0.5f, s.color.g));
        // Alpha runs from 1 to 0 and is 0.5 half way. The other channels would give 0.6, 0.65 or
        // 0.7, so the value shows which one was taken.
        Assert.Equal(0.5f, material.GetFloat("_Glow"), 3);
        Assert.Equal(new Color(1, 0.5f, 0.5f, 1), material.color);
    }

    [Fact]
    public void ATargetBlinkerRunsOnRealTimeAtTimeScaleZeroStandsStillWhilePausedAndStopsOnItsStartColour()
    {
        (GameObject target, Material material) = Painted(1);
        TargetBlinker blinker = target.AddComponent<TargetBlinker>();
        // With a time scale of 0 scaled time stands still, so the progress below can only come
        // from real time.
        Halvex.Game.TimeScale = 0;

        blinker.Blink(Red(1), false);
        Frames(5);
        Assert.Equal(0.5f, material.color.r, 3);
        Frames(5);
        Assert.Equal(0f, material.color.r, 3);
        Frames(3);
        // After a full second the blink turns back: three frames on the way up from 0 give 0.3.
        Assert.Equal(0.3f, material.color.r, 3);
        Halvex.Game.PauseGame(true, false, false);
        Frames(4);
        Assert.Equal(0.3f, material.color.r, 3);
        Halvex.Game.PauseGame(false, false, false);

        blinker.StopBlink();

        Assert.Equal(1f, material.color.r);
        Assert.Equal(0.5f, material.color.g);
        Assert.False(blinker.Blinking);
        // A stopped blinker also switches itself off, so it takes no further updates until it
        // blinks again.
        Assert.False(blinker.enabled);
    }

    [Fact]
    public void BlinkersSharingALinkedTimeShowTheSameColourEveryFrame()
    {
        (GameObject first, Material one) = Painted(1);
        (GameObject second, Material two) = Painted(1);
        float shared = 0;
        // Replaces the blinker's own clock: the time and direction set here decide the colour, so
        // a shared time of 0.2 gives red 0.8 however many frames have passed.
        GetColorFade linked = (ref float time, ref bool reverting) =>
        {
            time = shared;
            reverting = false;
        };
        foreach (GameObject cell in new[] { first, second })
        {
            TargetBlinker blinker = cell.AddComponent<TargetBlinker>();
            blinker.LinkedTime = linked;
            blinker.Blink(Red(1), false);
        }
        // Restarting one of them would put their own clocks out of step; with the linked time the
        // colours still match.
        second.GetComponent<TargetBlinker>()!.Blink(Red(1), false);

        foreach (float at in new[] { 0.2f, 0.7f })
        {
            shared = at;
            Frames(1);
            Assert.Equal(1 - at, one.color.r, 3);
            Assert.Equal(one.color, two.color);
        }
    }

    [Fact]
    public void ABlinkFromStoredColoursRestartedMidWayPutsThemBackFirst()
    {
        (GameObject target, Material material) = Painted(0.8f);
        TargetBlinker blinker = target.AddComponent<TargetBlinker>();
        blinker.Blink(Red(1, fromCurrent: true), false);
        Frames(5);
        Assert.True(material.color.r < 0.8f);

        // By now red is about 0.4. If the restart stored that as its start, stopping would leave
        // the target dark; the stored 0.8 has to be put back before colours are read again.
        blinker.Blink(Red(1, fromCurrent: true), false);
        Frames(3);
        blinker.StopBlink();

        Assert.Equal(0.8f, material.color.r, 3);
    }

    [Fact]
    public void TwoHighlightsMakeOneCursorWhichStopHidesAndTheNextShowsAgain()
    {
        var template = new GameObject("marker template");
        var setting = new HighlightGameObjectSetting
        {
            useCursor = true,
            cursorPrefab = template,
            cursorMount = { offset = new Vector3(0, 2, 0), localSpace = false },
            useBlink = true,
            blink = Red(1),
        };
        (GameObject hero, Material material) = Painted(1);
        hero.transform.position = new Vector3(3, 0, 0);
        GameObject? cursor = null;

        // The caller owns the cursor variable. The first call creates the object and stores it
        // there, and later calls reuse what they find, so the same variable has to be passed each
        // time.
        setting.Highlight(hero, ref cursor);
        GameObject first = cursor!;
        setting.Highlight(hero, ref cursor);
        Assert.Same(first, cursor);
        // The offset is added in world space: (3, 0, 0) plus (0, 2, 0).
        Assert.Equal(new Vector3(3, 2, 0), first.transform.position);
        Frames(3);

        // The cursor is only hidden and stays in the variable, and the blink, three frames in,
        // goes back to its start colour.
        setting.StopHighlight(hero, ref cursor);
        Assert.False(first.activeSelf);
        Assert.Equal(1f, material.color.r);
        setting.Highlight(hero, ref cursor);
        Assert.True(first.activeSelf);
        Assert.Same(first, cursor);
    }
}
