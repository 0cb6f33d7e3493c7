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

    // Aria a step in front of the speaker, facing it, the way she comes up to talk (straight on, and from the south-west
    // as the path through the village does); the speaker hidden behind her from a camera that follows her.
    [Theory]
    [InlineData("Villager", -1.4f, 0f, false)]
    [InlineData("Villager", -1.4f, 0f, true)]
    [InlineData("Villager", -1.2f, -0.6f, false)]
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
            // Her body is no scenery to the line casts above: the talk camera looking over her back saw the speaker
            // through her.
            float covered = CoveredBy(speaker, Aria());
            Assert.True(covered < 0.1f, "Aria's body covers " + covered.ToString("P0", System.Globalization.CultureInfo.InvariantCulture) + " of " + speakerName);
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

    // The share of the speaker's figure, across and up, that the camera sees through the other figure's hit box,
    // which follows her body.
    private static float CoveredBy(GameObject speaker, GameObject figure)
    {
        Transform camera = Halvex.Game.Camera!.transform;
        Bounds bounds = speaker.GetComponentInChildren<Engine.PhysicsSystem.Collider>()!.bounds;
        const int Up = 20, Across = 5;
        int covered = 0;
        for (int i = 0; i < Up * Across; i++)
        {
            float side = bounds.extents.x * 0.8f * ((i % Across) * 2f / (Across - 1) - 1);
            Vector3 point = new Vector3(bounds.center.x, bounds.min.y + bounds.size.y * (i / Across + 0.5f) / Up, bounds.center.z) + camera.right * side;
            Vector3 to = point - camera.position;
            Engine.PhysicsSystem.RaycastHit[] hits = Engine.PhysicsSystem.Physics.RaycastAll(camera.position, to.normalized, to.magnitude,
                Engine.PhysicsSystem.Physics.DefaultRaycastLayers, Engine.PhysicsSystem.QueryTriggerInteraction.Collide);
            if (hits.Any(hit => hit.transform!.root == figure.transform))
            {
                covered++;
            }
        }
        return covered / (float)(Up * Across);
    }
}
