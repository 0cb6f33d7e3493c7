/*
 * Checks sample settings around the pointer, the dialogue portrait and the arena's opening fade.
 * The constructor loads the project for each test, which then reads the settings directly or walks
 * through a loaded event step by step. No frame is advanced: the portrait's place is calculated
 * from the templates and compared with the name tab.
 */
using Engine.Content;
using Engine.Mathematics;
using HalvexFramework.Battles;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

// The sample's tooltips, previews, cursors, portraits, drag area and the arena's fade-in.
public sealed class SamplePointerSettingsTests : HeadlessFixture
{
    public SamplePointerSettingsTests()
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void TheMenuSettingsShowTooltipsPreviewsAndThreePointerImages()
    {
        MenuSettings menu = Halvex.MenuSettings!;
        // The selected command has its description box in battle: the tooltip is the pointer's alone.
        Assert.True(!menu.tooltip.selectionTooltip && menu.tooltip.previewTooltip);
        Assert.True(menu.preview.tooltipPreview && menu.preview.dragPreview && menu.preview.actionSelectionPreview);
        CursorSettings cursors = menu.cursorSettings;
        // The arrow points with its top left corner, while the target image has its hot spot at
        // (12, 12).
        Assert.Equal(("cursor_arrow", Vector2.zero), (cursors.defaultCursor.texture?.name, cursors.defaultCursor.hotSpot));
        Assert.Equal(("cursor_target", new Vector2(12, 12)), (cursors.targetEnemyValid.texture?.name, cursors.targetEnemyValid.hotSpot));
        Assert.All([cursors.inActionPlayer, cursors.inActionAlly, cursors.inActionEnemy], c => Assert.Equal("cursor_action", c.texture?.name));
        // A valid ally target has no image of its own, unlike a valid enemy target.
        Assert.Null(cursors.targetAllyValid.texture);
    }

    [Fact]
    public void TheProjectNamesItsPortraitTypesAndTheDialogueBoxIsDraggedByItsTopStrip()
    {
        Assert.Equal(["Normal", "Happy", "Worried"], Halvex.PortraitTypes!.GetNames(false));
        GUIBoxSetting dialogue = Halvex.GUIBoxes!.Get(0)!;
        Assert.True(dialogue.dragable);
        Assert.Equal(new Rect(0, 0, 1200, 48), dialogue.dragBounds);
    }

    [Fact]
    public void TheVillagersGreetingShowsHisPortraitInFrontOfTheBoxAboveItsRightCornerClearOfHisNameTag()
    {
        var folder = new ProjectFolder(SampleProject.Folder, new SecurityHandler(new SecurityKeys(TestKeys.Pair(1), TestKeys.Pair(2))), new AssetLoader(SampleProject.Folder));
        var talk = GameEvent.FromAsset(folder.LoadEvent("Events/GameEvents/villager_talk.xml")!);
        // The greeting of a new game: the task fork's "Failed" exit, then the recipe check's, which teaches it.
        BaseEventStep knows = talk.step[talk.step[0]!.GetNext(0)]!;
        // GetNext takes the number of an exit and returns the index of the step it leads to. The
        // path is fixed here, so rewiring the event makes the cast fail.
        var greeting = (ShowDialogueStep)talk.step[knows.GetNext(1)]!;
        Assert.True(greeting.dialogue.useSpeaker && greeting.dialogue.speakerPortrait);
        var portrait = (TypeImagePortrait)talk.GetActorPortrait(greeting.dialogue.actorID, 0)!;
        Assert.Equal(("villager_portrait", 128), (portrait.Image?.name, portrait.Image?.width));
        PortraitPosition at = portrait.PortraitPosition!;
        Assert.True(portrait.OwnPortraitPosition && at.isRelative);
        Assert.Equal((PortraitBoxPosition.InFront, Engine.ImmediateGUI.TextAnchor.LowerRight), (at.boxPosition, at.anchor));
        // The name tab stands on the box's top left corner; the portrait keeps to the other end.
        GUIBoxSetting dialogue = Halvex.GUIBoxes!.Get(greeting.dialogue.guiBoxID)!;
        // The template's y marks the box's lower edge, so the top is y minus the height, as y
        // grows downward.
        var box = new Rect(dialogue.boxBounds.x, dialogue.boxBounds.y - dialogue.boxBounds.height, dialogue.boxBounds.width, dialogue.boxBounds.height);
        // The name tab stands on top of the box: its lower edge is the box's upper one, hence the
        // subtraction of its own height.
        Rect tab = new(box.x + dialogue.nameBounds.x, box.y - dialogue.nameBounds.height, dialogue.nameBounds.width, dialogue.nameBounds.height);
        Rect shown = at.GetBounds(portrait.Image!, box);
        // Starting at or beyond the tab's right end rules out an overlap whatever the heights are.
        Assert.True(shown.x >= tab.x + tab.width, $"the portrait at {shown} covers the name tab at {tab}");
    }

    [Fact]
    public void TheArenasStartEventFadesInFromBlackWhileItWaits()
    {
        var start = BattleStartEvent.FromAsset(Halvex.BattleSystem!.GetStartEvent(BattleSystemType.TurnBased)!);
        var fade = (FadeScreenStep)start.step[start.startIndex]!;
        // The fade goes from opaque black to transparent black and does not hold up the event, so
        // the wait step runs alongside it.
        Assert.Equal((new Color(0, 0, 0, 1), new Color(0, 0, 0, 0), false), (fade.color.startColor, fade.color.endColor, fade.wait));
        // The wait must outlast the fade, or the event would go on while the screen is still
        // partly dark. Single also requires that there is just one wait step.
        Assert.True(fade.color.time < Assert.Single(start.step.OfType<WaitStep>()).time.GetValue(start));
    }
}
