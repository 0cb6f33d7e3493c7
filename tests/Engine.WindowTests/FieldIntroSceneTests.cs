/*
 * Plays the field's first-entry event headless, checks its loaded steps, its camera, marker and
 * ending, then goes to the village and back to see that it stays silent. The checks form one
 * timeline: each wait advances the fixture until its condition holds, and what follows reads the
 * scene at that moment. The state sits in Halvex's statics, so the class shares a collection with
 * other engine tests, which xUnit does not run in parallel.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;
using HalvexFramework;
using HalvexFramework.Behaviours;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;

namespace Engine.WindowTests;

// The field's first-entry cut-scene, played headless through the game's tick.
[Collection(EngineStateCollection.Name)]
public sealed class FieldIntroSceneTests
{
    /// <summary>
    /// Instantiating a prefab appends "(Clone)" to its name, so this finds the spawned WalkMarker
    /// and not the prefab.
    /// </summary>
    private const string Marker = "WalkMarker(Clone)";

    private static GameObject Aria() => Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;

    [Fact]
    public void ANewGameInTheFieldPlaysTheIntroOnceAndAriaEndsFacingTheMeadow()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(intro: true);
        GameEvent intro = GameObject.Find("Field Intro")!.GetComponent<EventInteraction>()!.gameEvent!;
        Assert.Equal("Events/GameEvents/field_intro.xml", intro.Source);
        // Compares order and count too: a step added, dropped or moved in the XML fails here.
        Assert.Equal([typeof(ChangeGameVariableStep), typeof(SearchObjectsStep), typeof(ChangeCameraPositionStep), typeof(ChangePositionStep),
            typeof(RotateToStep), typeof(SpawnPrefabStep), typeof(PlaySoundStep), typeof(WaitStep), typeof(InitialCameraPositionStep),
            typeof(DestroyPrefabStep)], intro.step.Select(s => s!.GetType()));
        Assert.Equal("WalkMarker", intro.prefab[0].prefab!.name);
        Assert.Equal("accept", intro.audioClip[0].clip!.name);
        Assert.True(intro.Executing);
        Assert.False(Halvex.Control.CanInteract);

        Transform camera = Halvex.Game.Camera!.transform;
        // Read while the event runs, to compare with the camera once control returns.
        Vector3 followed = intro.InitialCamPosition;
        Transform meadowObject = GameObject.Find("Meadow")!.transform;
        Halvex.CameraPositions!.Get(3)!.GetPose(camera, meadowObject, out Vector3 meadowView, out _);
        // At once: a camera easing over from the pose the village left would show Aria under the party's boxes first.
        FieldSceneTests.Until(fixture, () => (camera.position - meadowView).magnitude < 0.01f, "the camera stands at the meadow view", 2);
        Assert.True(Halvex.Control.CameraBlocked, "the camera controls wait while the event moves the camera");

        FieldSceneTests.Until(fixture, () => GameObject.Find(Marker) != null, "the marker shows", 900);
        Vector3 meadow = meadowObject.position;
        Vector3 marker = GameObject.Find(Marker)!.transform.position;
        Assert.True((marker - (meadow + new Vector3(0, 1.5f, 0))).magnitude < 0.01f, "the marker stands at " + marker);
        Assert.True(GameObject.Find(Marker)!.GetComponent<Engine.Audio.AudioSource>()?.clip?.name == "accept", "the chime plays at the marker");
        FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract, "the intro ends", 900);
        Assert.True((camera.position - followed).magnitude < 0.01f, "the camera is back at " + followed + " when control returns, at " + camera.position);

        Assert.Null(GameObject.Find(Marker));
        Transform aria = Aria().transform;
        // Within 0.3 of x = -6 and z = -0.75, so x from -6.3 to -5.7 passes.
        Assert.True(Mathf.Abs(aria.position.x + 6) < 0.3f && Mathf.Abs(aria.position.z + 0.75f) < 0.3f, "Aria stands at " + aria.position);
        Vector3 toMeadow = meadow - aria.position;
        // Height is dropped from both vectors, so the angle measures only her turn about the
        // vertical axis.
        toMeadow.y = 0;
        Vector3 facing = aria.forward;
        facing.y = 0;
        Assert.True(Vector3.Angle(facing, toMeadow) < 2, "Aria faces " + aria.eulerAngles);
        Assert.True(Halvex.Game.Variables.GetBool(FieldIntro.Seen));

        SceneManager.LoadScene("01_Village");
        fixture.Frames(3);
        SceneManager.LoadScene("02_Field");
        fixture.Frames(3);
        // Checked after each frame, so an intro that starts late or shows its marker only briefly
        // is still caught.
        for (int i = 0; i < 60; i++)
        {
            fixture.Frames(1);
            Assert.True(Halvex.Control.CanInteract && GameObject.Find(Marker) == null, "nothing plays on the second entry");
        }
    }
}
