/*
 * Checks how a flying text flashes the object it is shown over. The tests build a target with
 * renderers, show a text over it with ShowText, step the game by frames of 0.1 s and read the
 * colours back. The flash runs through an EventFader on the target, so its state outlives the
 * ShowText call and is looked up on the target. RedFlash and Flashing build the settings, and the
 * tests change single fields before showing.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Events;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Texts.Flying;

public sealed class FlyingTextFlashTests : EventFixture
{
    // Red channel only, from 1 down to 0 over half of the second and back over the other half.
    private static FadeColorSettings RedFlash(bool fromCurrent = false) => new()
    {
        time = 1,
        alpha = false,
        red = true,
        fromCurrent = fromCurrent,
        startColor = new Color(1, 0, 0, 0),
        endColor = new Color(0, 0, 0, 1),
    };

    /// <summary>
    /// Carries its own position settings, so these tests do not lean on positions set up elsewhere.
    /// The text's three seconds outlast the one-second flash.
    /// </summary>
    private static FlyingTextSettings Flashing(FadeColorSettings flash, bool children) => new("hit")
    {
        destroyTime = 3,
        useFlash = true,
        flash = flash,
        flashChildren = children,
        ownPositionSettings = true,
        positionSettings = new FlyingTextPositionSettings(),
    };

    [Fact]
    public void AFlashReachesTheEndColourAtHalfItsTimeAndIsBackAtTheStartAtItsEnd()
    {
        var target = new GameObject("target");
        Material material = target.AddComponent<MeshRenderer>().material;
        // Green starts at 0.5, a value in neither flash colour, so a channel touched by mistake
        // would show.
        material.color = new Color(1, 0.5f, 0.5f, 1);

        Flashing(RedFlash(), children: false).ShowText(string.Empty, target);
        // Five frames are 0.5 s, half of the flash time, where red must have reached the end
        // colour's 0. Five more bring it back to 1 and switch the fader off.
        Frames(5);
        Assert.Equal(0f, material.color.r, 3);
        Assert.Equal(0.5f, material.color.g, 3);

        Frames(5);
        Assert.Equal(1f, material.color.r, 3);
        Assert.False(target.GetComponent<EventFader>()!.Fading);
        Assert.False(target.GetComponent<EventFader>()!.enabled);
    }

    [Fact]
    public void FromTheCurrentColourEachChildSpriteFlashesFromItsOwnAndComesBackToIt()
    {
        var target = new GameObject("target");
        SpriteRenderer Child(string name, float red)
        {
            var child = new GameObject(name);
            child.transform.SetParent(target.transform, false);
            SpriteRenderer sprite = child.AddComponent<SpriteRenderer>();
            sprite.color = new Color(red, 1, 1, 1);
            return sprite;
        }
        // Two different reds show that fromCurrent reads the start per sprite: one shared start
        // would make both equal after two frames and bring both back to the same value.
        SpriteRenderer first = Child("a", 0.8f);
        SpriteRenderer second = Child("b", 0.4f);

        Flashing(RedFlash(fromCurrent: true), children: true).ShowText(string.Empty, target);
        Frames(2);
        Assert.True(first.color.r > second.color.r);
        Assert.True(first.color.r < 0.8f);
        Frames(8);
        Assert.Equal(0.8f, first.color.r, 3);
        Assert.Equal(0.4f, second.color.r, 3);
    }

    [Fact]
    public void AFloatPropertyTakesOnlyTheAlphaAndAPausedGameHoldsTheFlash()
    {
        var target = new GameObject("target");
        Material material = target.AddComponent<MeshRenderer>().material;
        material.SetFloat("_Glow", 1);
        material.color = Color.white;
        // Only time and colours are set, so this relies on the default channel switches: alpha
        // fades from 1 to 0 while the colours stay black.
        var alphaFlash = new FadeColorSettings { time = 1, startColor = new Color(0, 0, 0, 1), endColor = new Color(0, 0, 0, 0) };
        FlyingTextSettings settings = Flashing(alphaFlash, children: false);
        settings.setProp = true;
        settings.prop = "_Glow";
        settings.isFloat = true;

        settings.ShowText(string.Empty, target);
        Frames(3);
        float held = material.GetFloat("_Glow");
        // Three frames run, four pass while paused, then two more run. Only five count, which is
        // exactly half the flash, so the float is at 0; had the pause counted, nine frames would
        // have brought it nearly back to 1.
        Halvex.Game.PauseGame(true, false, false);
        Frames(4);
        Assert.Equal(held, material.GetFloat("_Glow"));
        Halvex.Game.PauseGame(false, false, false);
        Frames(2);

        Assert.Equal(0f, material.GetFloat("_Glow"), 3);
        // With setProp on, the fade goes to the named property, so the material's main colour must
        // stay white.
        Assert.Equal(Color.white, material.color);
    }

    [Fact]
    public void WithoutTheSwitchNothingFlashes()
    {
        var target = new GameObject("target");
        FlyingTextSettings settings = Flashing(RedFlash(), children: false);
        settings.useFlash = false;
        settings.ShowText(string.Empty, target);
        Assert.Null(target.GetComponent<EventFader>());
    }
}
