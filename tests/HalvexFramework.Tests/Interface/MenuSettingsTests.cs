/*
 * Checks what the menu settings hold once the framework has started: defaults for missing keys,
 * values carried over from older keys, and the settings of the sample project. Most tests pass
 * data objects to the start under the name of their file and then read the loaded settings from
 * Halvex. The sound test instead sets a clip by hand and counts what a recording audio backend was
 * told to play.
 */
using Engine.Content;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Controls;
using HalvexFramework.Tests.DataFiles;

namespace HalvexFramework.Tests.Interface;

public sealed class MenuSettingsTests : HeadlessFixture
{
    [Fact]
    public void AFileWithoutKeysKeepsTheDefaults()
    {
        // The file is present but empty, so the values below are those the settings have without
        // any key being read.
        StartFramework(("menuSettings", new DataObject()));
        MenuSettings menu = Halvex.MenuSettings!;
        Assert.Equal((GUISystemType.LegacyGUI, 3f, -1, 100f, true), (menu.guiSystemType, menu.scrollSpeed, menu.hudMask, menu.hudDistance, menu.showDrag));
        Assert.Equal((5, 0.1f, true, true), (menu.newUI.pixelDragThreshold, menu.newUI.planeDistance, menu.newUI.nearPlaneOffset, menu.newUI.useMainCamera));
        Assert.Equal((0, 1), (menu.quantitySell.id, menu.quantitySell.minimum));
        Assert.Equal((1f, 0.5f), (menu.audio.useChangeVolume, menu.audio.valueInputInterval));
        Assert.Equal(0.5f, menu.inactive.color.r);
        Assert.Null(menu.hudTurnFlash);
        Assert.Empty(menu.defaultMenuBG);
    }

    [Fact]
    public void OlderFilesFillTheTextDisplaysAndTheSelectionTooltip()
    {
        var useCost = new DataObject();
        useCost.Set("negativeChange", new[] { "-%" });
        var combatantChoice = new DataObject();
        combatantChoice.Set("showLevel", true);
        // The keys lie at the top level of the menu settings here. Loading carries useCostDisplay
        // over to the text display settings and puts selectionTooltip under tooltip.
        StartFramework(("menuSettings", DataKeys.Of(("useCostDisplay", useCost), ("combatantChoice", combatantChoice), ("selectionTooltip", true))));
        Assert.True(Halvex.MenuSettings!.tooltip.selectionTooltip);
        Assert.Equal("-%", Halvex.TextDisplaySettings!.useCostDisplay.negativeChange[0]);
    }

    [Fact]
    public void WithoutTheOlderKeysTheTextDisplaysKeepTheirOwnFile()
    {
        var useCost = new DataObject();
        useCost.Set("negativeChange", new[] { "own" });
        // The menu settings hold a bonusDisplay but no useCostDisplay, so nothing may overwrite
        // the value from the text displays' own file.
        StartFramework(("textDisplaySettings", DataKeys.Of(("useCostDisplay", useCost))), ("menuSettings", DataKeys.Of(("bonusDisplay", new DataObject()))));
        Assert.Equal("own", Halvex.TextDisplaySettings!.useCostDisplay.negativeChange[0]);
        Assert.False(Halvex.MenuSettings!.tooltip.selectionTooltip);
    }

    [Fact]
    public void TheValueInputSoundPlaysAtMostOncePerIntervalOfRealTime()
    {
        var audio = new RecordingAudio();
        Backend.Audio = audio;
        // The sound file has to be in the project before Assets.Load asks for it below.
        Project.Write("Audio/tick.wav", SoundProject.Wave());
        StartFramework();
        MenuAudioClips clips = Halvex.MenuSettings!.audio;
        clips.valueInputAudio = Assets.Load<AudioClip>("Audio/tick.wav");
        string played = "";
        // Frames last 0.1 s of real time; a request every 0.3 s against the interval of 0.5 s.
        for (int i = 0; i < 5; i++)
        {
            int before = audio.Played.Count;
            clips.Play(GUIBoxAudioType.ValueInput);
            played += audio.Played.Count > before ? "1" : "0";
            Frames(3);
        }
        // The requests come at 0, 0.3, 0.6, 0.9 and 1.2 s. The interval counts from the last sound
        // played, not from the last request: at 0.6 the refused request is 0.3 s old but the last
        // sound 0.6 s, so it plays, and likewise at 1.2.
        Assert.Equal("10101", played);
        clips.Play(GUIBoxAudioType.None);
        clips.Play(GUIBoxAudioType.Accept);
        // Neither None nor Accept, for which no clip was set here, adds a sound: the count is
        // still the three of the loop.
        Assert.Equal(3, audio.Played.Count);
    }

    [Fact]
    public void TheSampleLayersAndMenuSettingsLoad()
    {
        // The sample project is loaded instead of data built here, so the expected values follow
        // its files and change with them.
        Halvex.Initialize(SampleProject.Load());
        Assert.Equal(["Base", "Dialogue", "Top"], Halvex.GUILayers!.GetNames(false));
        Assert.True(Halvex.GUILayers.Get(1)!.isScreenFader);
        MenuSettings menu = Halvex.MenuSettings!;
        Assert.Equal(GUISystemType.LegacyGUI, menu.guiSystemType);
        Assert.NotNull(menu.newUI.defaultFont);
        Assert.NotNull(menu.skins.GetData().GUISkinData?["skin"]);
        Assert.NotNull(menu.audio.acceptAudio);
        Assert.Equal(0.6f, menu.audio.cursorMoveVolume);
        Assert.Empty(Logged.Warnings);
        Assert.Empty(Logged.Errors);
    }
}
