/*
 * Drives two running HUDs through frames, input, language changes and save games, and checks their
 * displayed state and boxes. The constructor puts the HUDs in place through UseHUDs, which also
 * steps the first frame, so a test starts with both already made. Changes to a definition, such as
 * Toggle or Blocked, reach the running HUD only when Frames steps the clock, which is why steps
 * stand between a change and its check. HUD 0 has its settings in a field, so its condition can be
 * switched from a test, and the key T is set up as input key 0.
 */
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

/// <summary>Running HUDs on the stepped clock: when their boxes open and close, their toggle keys, and their making anew.</summary>
public sealed class HUDInstanceTests : HeadlessFixture
{
    /// <summary>
    /// Shared with HUD 0's definition, so setting its shown flag changes that running HUD's
    /// condition.
    /// </summary>
    private readonly TestHUDSetting shown = new();

    public HUDInstanceTests()
    {
        StartFramework();
        Halvex.InputKeys!.data = [new InputKey("Toggle", InputKeyType.KeyCode, KeyCode.T, KeyCode.None, InputHandling.Hold)];
        Halvex.InputKeys.SetRealIDs();
        UseHUDs(new HUDSetting { name = "Shown", settings = shown }, new HUDSetting { name = "Other", settings = new TestHUDSetting() });
    }

    private static HUDsSettings Huds => Halvex.HUDs!;

    /// <summary>
    /// Looks the instance up anew at each call. After a recreation the same index gives another
    /// object, so a test that compares old and new has to keep the old one in a variable.
    /// </summary>
    private static TestHUDSetting.Instance HUD(int index) => (TestHUDSetting.Instance)Halvex.GUI.HUDs[index];

    /// <summary>
    /// A closing box can still be registered while it goes away, so being registered is not enough
    /// to count as open.
    /// </summary>
    private static bool Open(GUIBox box) => box.registered && !box.IsClosing && !box.IsClosed;

    // The definitions in place of the project's, made into running HUDs in the next frame.
    private void UseHUDs(params HUDSetting[] definitions)
    {
        Huds.data = definitions;
        // The IDs follow the new array, so they are set before the running HUDs are made from it.
        Huds.SetRealIDs();
        Halvex.GUI.RecreateHUDs();
        Frames(1);
    }

    [Fact]
    public void AWantedHUDOpensOnceRunsInPauseTakesNoFocusAndUpdatesEveryFrame()
    {
        Frames(3);

        TestHUDSetting.Instance hud = HUD(0);
        // Four updates are the one frame stepped in the constructor plus the three stepped here;
        // the box was opened only once in that time.
        Assert.Equal((1, 4), (hud.Openings, hud.Updates));
        GUIBox box = hud.Box!;
        Assert.True(Open(box));
        Assert.Equal((true, false, false), (box.inPause, box.controlable, box.focusable));
        Assert.NotSame(box, Halvex.GUI.Focus);
        Assert.Equal("Test HUD", box.Content!.Name);
        Assert.True(Halvex.GUI.AnyHUD);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AHUDSwitchedOffOrBlockedClosesAndReopensWithItsContentLaidOutAgain(bool block)
    {
        TestHUDSetting.Instance hud = HUD(0);
        // Taken before the HUD closes, so the last check can show that reopening lays the content
        // out exactly once more.
        int layouts = hud.Layout.Layouts;
        Assert.True(layouts > 0);
        HUDSetting definition = Huds.data[0];

        if (block)
        {
            definition.Blocked = true;
        }
        else
        {
            definition.Toggle = false;
        }
        Frames(1);
        Assert.False(hud.Displaying);
        Assert.True(hud.Box!.IsClosing || hud.Box.IsClosed);
        // Closing takes time: one frame is enough to start it, and these further frames let it
        // finish so the box is unregistered.
        Frames(20);
        Assert.False(hud.Box.registered);

        // Both flags are restored whichever one the case changed, as either of them alone keeps
        // the HUD closed.
        definition.Blocked = false;
        definition.Toggle = true;
        Frames(2);
        Assert.True(Open(hud.Box));
        Assert.Equal(2, hud.Openings);
        Assert.Equal(layouts + 1, hud.Layout.Layouts);
    }

    [Fact]
    public void ABlockedHUDStaysClosedWhateverItsToggleStateAndItsConditionDecidesToo()
    {
        Huds.data[0].Blocked = true;
        Huds.data[1].Toggle = false;
        Frames(20);
        Huds.data[1].Toggle = true;
        Frames(1);
        Assert.False(HUD(0).Displaying);
        Assert.True(HUD(1).Displaying);

        // The block is lifted in the same step in which the condition turns false, so the HUD
        // staying closed now comes from the condition alone.
        Huds.data[0].Blocked = false;
        shown.shown = false;
        Frames(1);
        Assert.False(HUD(0).Displaying);
        shown.shown = true;
        Frames(1);
        Assert.True(HUD(0).Displaying);
    }

    /// <summary>
    /// No frame is stepped between making the box and checking it, so the opening has to happen
    /// within CreateBox itself.
    /// </summary>
    [Fact]
    public void ABoxMadeWhileTheHUDIsDisplayingOpensAtOnce()
    {
        TestHUDSetting.Instance hud = HUD(0);

        GUIBox made = hud.CreateBox();

        Assert.True(Open(made));
        Assert.NotSame(hud.Box, made);
    }

    [Fact]
    public void AHUDFollowingAnObjectSitsAtItsOffsetAndHidesWhileItIsOffScreen()
    {
        // The camera looks along z from 10 behind the origin, so the villager starts in view and
        // leaves it when moved 500 to the side.
        var camera = new GameObject("Camera") { tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        camera.transform.position = new Vector3(0, 0, -10);
        var villager = new GameObject("Villager");
        TestHUDSetting.Instance hud = HUD(0);

        hud.SetTargetObject(villager, new Vector3(0, -30, 5));
        Frames(1);

        GUIBox box = hud.Box!;
        Assert.Same(villager, box.AtObject);
        // Only x and y of the offset (0, -30, 5) reach the box's base offset.
        Assert.Equal(new Vector2(0, -30), box.baseOffset);
        Assert.False(box.blocked);
        villager.transform.position = new Vector3(500, 0, 0);
        Frames(1);
        // Off screen, the box is blocked but the HUD still counts as displaying, so it need not be
        // opened again when the object returns.
        Assert.True(box.blocked);
        Assert.True(hud.Displaying);
    }

    [Fact]
    public void ALanguageChangeClosesEveryHUDInOneFrameAndShowsTheNewOnesInTheNext()
    {
        TestHUDSetting.Instance first = HUD(0);

        Halvex.Game.Language = 1;

        // Checked before a frame is stepped: the change itself empties the list and starts closing
        // the old boxes, and the next frame makes the new HUDs.
        Assert.Empty(Halvex.GUI.HUDs);
        Assert.True(first.Box!.IsClosing || first.Box.IsClosed);
        Frames(1);
        Assert.Equal(2, Halvex.GUI.HUDs.Count);
        Assert.NotSame(first, HUD(0));
        Assert.True(HUD(0).Displaying);
    }

    [Fact]
    public void ASecondLanguageChangeBeforeTheNewHUDsCameLeavesOneBoxPerHUD()
    {
        Halvex.Game.Language = 1;
        Frames(1);
        // Two changes without a frame between them, so the second arrives while the HUDs for the
        // first are still to be made. The 20 frames then let old boxes finish closing, and two
        // open boxes remain for two HUDs.
        Halvex.Game.Language = 0;
        Halvex.Game.Language = 1;
        Frames(20);

        Assert.Equal(2, Halvex.GUI.HUDs.Count);
        Assert.Equal(2, Halvex.GUI.GetBoxes(0).Count(Open));
    }

    [Fact]
    public void TemplatesMakeNoHUDsAndTheirToggleKeysAreNeverRead()
    {
        HUDSetting template = new() { noDisplay = true, settings = new TestHUDSetting() };
        // The key is switched on so that the press of T could flip the toggle if templates were
        // read; Toggle staying true shows that it was not.
        template.toggleKey.useKey = true;
        UseHUDs(template);

        Backend.ScriptedInput.Press(KeyCode.T);
        Frames(2);

        Assert.Empty(Halvex.GUI.HUDs);
        Assert.Empty(Huds.CreateHUDs());
        Assert.True(template.Toggle);
        Assert.False(Halvex.GUI.AnyHUD);
    }

    /// <summary>
    /// In order: a plain key turns a shown HUD off and it stays off after release; a hold key with
    /// start state true hides it while held and shows it again; with start state false it shows
    /// only while held.
    /// </summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void AToggleKeyFlipsTheHUDEachPressOrShowsItWhileHeldOrWhileUp(bool onlyWhileKey, bool startState, bool shownWhileHeld)
    {
        HUDSetting definition = Huds.data[0];
        definition.toggleKey = new ToggleKeySetting { useKey = true, onlyWhileKey = onlyWhileKey, toggleStartState = startState };
        // Needed after replacing the key setting, since the toggle state still comes from the
        // earlier one.
        definition.SetInitialToggleState();
        Frames(1);
        Assert.Equal(!onlyWhileKey || startState, HUD(0).Displaying);

        Backend.ScriptedInput.Press(KeyCode.T);
        Frames(1);
        Assert.Equal(onlyWhileKey ? !startState : false, HUD(0).Displaying);
        Backend.ScriptedInput.ReleaseAll();
        Frames(1);
        Assert.Equal(onlyWhileKey ? startState : shownWhileHeld, HUD(0).Displaying);
    }

    [Theory]
    [InlineData(ToggleType.Toggle, true, false)]
    [InlineData(ToggleType.Toggle, false, true)]
    [InlineData(ToggleType.On, false, true)]
    [InlineData(ToggleType.Off, true, false)]
    public void AHUDToggleSwitchesItsHUD(ToggleType type, bool before, bool after)
    {
        Huds.data[1].Toggle = before;

        new HUDToggle { hudID = 1, type = type }.Use();

        Assert.Equal(after, Huds.data[1].Toggle);
    }

    [Fact]
    public void BlockedHUDsAreSavedLoadedInsideTheListOnlyAndANewGameClearsThemAndTheToggles()
    {
        Huds.data[1].Blocked = true;
        Huds.data[0].toggleKey.toggleStartState = false;
        DataObject saved = Halvex.Game.SaveGame();
        saved.Get("blockedHUDs", out int[] blocked);
        Assert.Equal([1], blocked);

        Halvex.Game.Clear(false);
        Assert.False(Huds.data[1].Blocked);
        Assert.Equal((false, true), (Huds.data[0].Toggle, Huds.data[1].Toggle));

        // With two HUDs, only ID 1 lies inside the list; 9 and -1 have to be skipped on loading
        // without failing.
        saved.Set("blockedHUDs", new[] { 1, 9, -1 });
        Halvex.Game.LoadGame(saved);
        Assert.Equal((false, true), (Huds.data[0].Blocked, Huds.data[1].Blocked));
    }
}
