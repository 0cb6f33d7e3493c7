using Engine.InputSystem;
using Engine.Scenes;
using Game.Hosting;
using HalvexFramework;
using HalvexFramework.Controls;

namespace Engine.WindowTests;

/// <summary>Scripted keys for headless scene runs: held until something holds, or pressed once with time for boxes to open or fade.</summary>
internal static class SceneKeys
{
    /// <summary>The sample's village under a still camera, which keeps the arrow keys' directions fixed, once the player may act.</summary>
    public static HeadlessFixture OpenVillage(HalvexFramework.GUISystem.GUISystemType? gui = null)
    {
        var fixture = new HeadlessFixture(1280, 720, 1.0 / 60.0, startEngine: false);
        fixture.StartEngine(SampleProject.Folder);
        // As --gui does; the fixture's reset cleared it.
        HalvexFramework.GUISystem.GUISystemOverride.Path = gui;
        GameComponents.Register();
        SceneManager.sceneLoaded += (_, _) => CameraControlChoice.Apply(CameraControlType.None);
        SceneManager.LoadScene("01_Village");
        fixture.Frames(3);
        Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");
        return fixture;
    }

    /// <summary>The text a box's multi-line content shows, its labels joined.</summary>
    public static string BoxText(HalvexFramework.UI.MultiContent? content) =>
        content == null ? string.Empty : string.Concat(content.label.OfType<HalvexFramework.UI.TextLabel>().Select(l => l.text)).Trim();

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
