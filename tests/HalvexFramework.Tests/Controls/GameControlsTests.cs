/*
 * Checks how a "gameControls" block is turned into settings: values filled in from other keys,
 * older layouts, and the order of custom controls. Most tests build a DataObject, hand it to Load,
 * which starts the framework with it, and compare the settings that come back. The last test goes
 * further and assigns controlled players, because the loaded component names only show their
 * effect there.
 */
using Engine.Objects;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Controls;

public sealed class GameControlsTests : HeadlessFixture
{
    /// <summary>
    /// Starts the framework anew on each call, so a test that loads twice reads the settings of the
    /// latest start.
    /// </summary>
    private GameControlsSettings Load(DataObject data)
    {
        StartFramework(("gameControls", data));
        return Halvex.GameControls!;
    }

    /// <summary>
    /// Builds one entry for a "behaviours" array. The name is what the tests compare later to tell
    /// which block an entry came from and in which order.
    /// </summary>
    private static DataObject Named(string name)
    {
        DataObject data = DataKeys.Of(("add", true));
        data.Set("name", name);
        return data;
    }

    [Fact]
    public void AFileWithoutTheHoldTimeoutUsesTheCursorTimeoutForBoth()
    {
        GameControlsSettings controls = Load(DataKeys.Of(("cursorTimeout", 0.4f)));
        Assert.Equal((0.4f, 0.4f), (controls.cursorTimeout, controls.cursorHoldTimeout));
        // The hold timeout falls back to 0.4 only when its key is absent; given as 0.3, it keeps
        // its own value.
        Assert.Equal(0.3f, Load(DataKeys.Of(("cursorTimeout", 0.4f), ("cursorHoldTimeout", 0.3f))).cursorHoldTimeout);
    }

    [Fact]
    public void OlderMenuKeysAndAnInteractionWithoutItsKeyTakeTheAcceptKey()
    {
        // The four menu keys, "addIC" and "icMount" stand at the top level here but are read back
        // from menuControls and interaction. The interaction block names no key, so it takes
        // accept key 7 while keeping its own maxSteps of 50.
        GameControlsSettings controls = Load(DataKeys.Of(
            ("acceptKey", 7), ("cancelKey", 8), ("verticalAxis", 9), ("horizontalAxis", 10),
            ("interaction", DataKeys.Of(("maxSteps", 50))),
            ("addIC", true), ("icMount", DataKeys.Of(("localSpace", false)))));
        MenuControls menu = controls.menuControls;
        Assert.Equal((7, 8, 9, 10), (menu.acceptKeyID, menu.cancelKeyID, menu.verticalAxisID, menu.horizontalAxisID));
        Assert.Equal((7, 50), (controls.interaction.interactKey, controls.interaction.maxSteps));
        Assert.True(controls.interaction.addIC);
        Assert.False(controls.interaction.icMount.localSpace);
    }

    [Fact]
    public void OlderCustomControlsComeFromThePlayerAndCameraControlsPlayerOnesFirst()
    {
        // The camera block is given first, yet its behaviour is expected last.
        GameControlsSettings controls = Load(DataKeys.Of(
            ("cameraControl", DataKeys.Of(("behaviours", new DataObject?[] { Named("Orbit") }))),
            ("playerControl", DataKeys.Of(("behaviours", new DataObject?[] { Named("Walk"), Named("Jump") })))));
        ControlBehaviour[] found = controls.customControl.behaviours;
        Assert.Equal(["Walk", "Jump", "Orbit"], found.Select(b => b.name));
        // Both types follow the block an entry was read from: index 2 is Orbit from the camera,
        // index 0 is Walk from the player.
        Assert.Equal((CustomControlType.Camera, CustomControlType.Camera), (found[2].blockType, found[2].objectType));
        Assert.Equal(CustomControlType.Player, found[0].blockType);
        // The player control keeps what it read, older behaviours included.
        Assert.NotNull(controls.playerControl.GetData().GetFileArray("behaviours"));
    }

    [Fact]
    public void AFileWithCustomControlsIgnoresTheOlderOnes()
    {
        GameControlsSettings controls = Load(DataKeys.Of(
            ("customControl", DataKeys.Of(("behaviours", new DataObject?[] { Named("Fly") }))),
            ("playerControl", DataKeys.Of(("behaviours", new DataObject?[] { Named("Walk") })))));
        Assert.Equal(["Fly"], controls.customControl.behaviours.Select(b => b.name));
    }

    [Fact]
    public void PlayerComponentsResolveOnlyThroughTheRegistryAndAreAddedOnce()
    {
        ComponentRegistry.Register<PlayerMarker>();
        var data = new DataObject();
        // The second name is a real .NET class. It must still end in a warning, since only
        // registered names resolve.
        data.Set("playerComponent", new[] { nameof(PlayerMarker), "System.IO.File" });
        Load(data);
        Assert.Contains(Logged.Warnings, w => w == "Class not found: System.IO.File");

        var player = new GameObject("Player");
        Halvex.Control.ControlledPlayer = player;
        // Assigning the same player again must not add a second marker.
        Halvex.Control.ControlledPlayer = player;
        Assert.Single(player.GetComponents<PlayerMarker>());
        var other = new GameObject("Other");
        // This object already carries the component before it becomes the player, so nothing may
        // be added.
        other.AddComponent<PlayerMarker>();
        Halvex.Control.ControlledPlayer = other;
        Assert.Single(other.GetComponents<PlayerMarker>());
    }

    public sealed class PlayerMarker : Behaviour
    {
    }
}
