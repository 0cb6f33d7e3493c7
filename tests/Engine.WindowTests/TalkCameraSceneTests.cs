using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using Engine.WindowTests.PlayThrough;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// A talk in the village turns the camera to the speaker and gives it back to the follow camera when it ends; a still
// camera stays still. Headless through the game's tick.
[Collection(EngineStateCollection.Name)]
public sealed class TalkCameraSceneTests
{
    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    private static DialogueContent? Box() =>
        Enumerable.Range(0, Halvex.GUI!.LayerCount).SelectMany(Halvex.GUI.GetBoxes)
            .Where(b => GUIBox.IsActive(b) && !b.hidden && b.Content is DialogueContent && b.settings.name != "Notification")
            .Select(b => (DialogueContent)b.Content!).LastOrDefault();

    // Aria a step in front of the speaker, facing it, the way she comes up to talk; the speaker hidden behind her
    // from a camera that follows her.
    [Theory]
    [InlineData("Villager", -1.4f, 0f, false)]
    [InlineData("Villager", -1.4f, 0f, true)]
    public void ATalkShowsTheSpeakerAndTheCameraGoesBackWhenItEnds(string speakerName, float x, float z, bool stillCamera)
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(scene: "01_Village", stillCamera: stillCamera);
        Until(fixture, () => Halvex.Control.CanInteract, "the intro ends");
        GameObject speaker = GameObject.Find(speakerName)!;
        Vector3 stand = speaker.transform.position + new Vector3(x, 0, z);
        Aria().transform.SetPositionAndRotation(new Vector3(stand.x, Aria().transform.position.y, stand.z), Quaternion.LookRotation(new Vector3(-x, 0, -z)));
        fixture.Frames(300);
        Transform camera = Halvex.Game.Camera!.transform;
        (Vector3 position, Quaternion rotation) before = (camera.position, camera.rotation);

        speaker.GetComponent<BaseInteraction>()!.StartEvent(Aria());
        Until(fixture, () => Box() != null, speakerName + " speaks");
        fixture.Frames(60);
        if (stillCamera)
        {
            Assert.True((camera.position - before.position).magnitude < 0.01f && Quaternion.Angle(camera.rotation, before.rotation) < 0.1f,
                "the still camera moved to " + camera.position);
        }
        else
        {
            float seen = PlayThroughSceneTests.Seen(speaker);
            Assert.True(seen >= 0.9f, speakerName + " is seen " + seen + " from " + camera.position);
        }

        for (int i = 0; i < 12 && Halvex.Control.InEvent; i++)
        {
            Key(fixture, Box() is { Choices.Count: > 0 } ? KeyCode.Escape : KeyCode.Return);
            fixture.Frames(20);
        }
        Until(fixture, () => !Halvex.Control.InEvent && Halvex.Control.CanInteract, "the talk ends");
        fixture.Frames(300);
        Assert.Equal(!stillCamera, Halvex.Game.Camera!.GetComponent<SmoothFollow>() is { enabled: true });
        Assert.True((camera.position - before.position).magnitude < 0.5f, "the camera stays at " + camera.position + ", not back at " + before.position);
    }
}
