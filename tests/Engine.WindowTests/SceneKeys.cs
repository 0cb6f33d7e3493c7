using Engine.InputSystem;
using HalvexFramework;

namespace Engine.WindowTests;

/// <summary>Scripted keys for headless scene runs: held until something holds, or pressed once with time for boxes to open or fade.</summary>
internal static class SceneKeys
{
    /// <summary>Holds the key until the condition holds; fails after the frame limit, naming where the leader stands.</summary>
    public static void HoldUntil(HeadlessFixture fixture, KeyCode key, Func<bool> done, string what, int limit = 600)
    {
        fixture.Backend.ScriptedInput.Press(key);
        for (int i = 0; i < limit && !done(); i++)
        {
            fixture.Frames(1);
        }
        fixture.Backend.ScriptedInput.Release(key);
        fixture.Frames(1);
        Assert.True(done(), what + "; Aria is at " + Halvex.Game.ActiveGroup.FieldLeader?.GameObject?.transform.position);
    }

    public static void Until(HeadlessFixture fixture, Func<bool> done, string what, int limit = 600)
    {
        for (int i = 0; i < limit && !done(); i++)
        {
            fixture.Frames(1);
        }
        Assert.True(done(), what);
    }

    /// <summary>One press held over a frame, then the box's opening or closing fade.</summary>
    public static void Key(HeadlessFixture fixture, KeyCode key)
    {
        fixture.Backend.ScriptedInput.Press(key);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.Release(key);
        fixture.Frames(40);
    }
}
