/*
 * Loads 3D physics components from scene files and checks the fields they receive, the error for a
 * bad value, and that one unusable body does not stop the others. Each test writes its JSON into
 * the project's Scenes folder, loads it by name without the extension and finds its objects by
 * name. Where motion matters it then runs frames of 0.02 seconds.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Scenes;

namespace Engine.Tests.PhysicsSystem;

public class PhysicsSceneFileTests : HeadlessFixture
{
    public PhysicsSceneFileTests()
        : base(frameStep: 0.02)
    {
        // File.WriteAllText does not create folders, so this has to come before any test writes
        // its scene.
        Directory.CreateDirectory(Project.Combine("Scenes"));
    }

    [Fact]
    public void BodiesAndControllersTakeTheirFieldsFromSceneFiles()
    {
        File.WriteAllText(Project.Combine("Scenes", "Yard.scene.json"), """
            { "objects": [
              { "name": "Floor", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [20, 1, 20] } } ] },
              { "name": "Crate", "position": [0, 3, 0], "components": [
                { "type": "BoxCollider" },
                { "type": "Rigidbody", "fields": { "mass": 2.5, "drag": 0.1, "angularDrag": 0.2, "useGravity": true, "isKinematic": false,
                  "constraints": "FreezeRotation", "velocity": [1, 0, 0], "angularVelocity": [0, 0, 0] } } ] },
              { "name": "Hero", "position": [4, 1.01, 0], "components": [
                { "type": "CharacterController", "fields": { "center": [0, 0.1, 0], "radius": 0.4, "height": 1.8, "slopeLimit": 40,
                  "stepOffset": 0.25, "skinWidth": 0.05 } } ] }
            ] }
            """);
        SceneManager.LoadScene("Yard");
        Rigidbody crate = GameObject.Find("Crate")!.GetComponent<Rigidbody>()!;
        CharacterController hero = GameObject.Find("Hero")!.GetComponent<CharacterController>()!;

        Assert.Equal((2.5f, 0.1f, 0.2f, RigidbodyConstraints.FreezeRotation), (crate.mass, crate.drag, crate.angularDrag, crate.constraints));
        Assert.Equal((0.4f, 1.8f, 40f, 0.25f, 0.05f), (hero.radius, hero.height, hero.slopeLimit, hero.stepOffset, hero.skinWidth));
        Assert.Equal(new Vector3(0f, 0.1f, 0f), hero.center);
        // Two seconds: the floor's top is at -0.5 + 0.5 = 0, so the crate falls 2.5 and its centre
        // comes to rest at 0.5.
        Frames(100);
        Assert.InRange(crate.transform.position.y, 0.48f, 0.52f);
        // The fall takes about 0.7 seconds at a sideways speed near 1, so the crate passes 0.5
        // before friction can act.
        Assert.True(crate.transform.position.x > 0.5f);
        // Exact equality holds because FreezeRotation keeps even the landing from turning the
        // crate.
        Assert.Equal(Quaternion.identity, crate.transform.rotation);
    }

    [Fact]
    public void ABadMassNamesTheFileTheFieldAndTheValue()
    {
        File.WriteAllText(Project.Combine("Scenes", "Bad.scene.json"), """
            { "objects": [ { "name": "Crate", "components": [ { "type": "Rigidbody", "fields": { "mass": -1 } } ] } ] }
            """);
        using ExpectedLog capture = ExpectErrors();
        // The load reports the bad field through the log instead of throwing, so the test goes on
        // to read the message.
        SceneManager.LoadScene("Bad");
        string error = Assert.Single(capture.Errors);
        Assert.Contains("Bad.scene.json", error);
        Assert.Contains("\"mass\"", error);
        Assert.Contains("-1", error);
    }

    [Fact]
    public void ABodyScaledPastAFiniteMassSleepsAndTheFramesGoOn()
    {
        File.WriteAllText(Project.Combine("Scenes", "Huge.scene.json"), """
            { "objects": [
              { "name": "Floor", "position": [0, -0.5, 0], "components": [ { "type": "BoxCollider", "fields": { "size": [20, 1, 20] } } ] },
              { "name": "Slab", "position": [0, 3, 0], "scale": [9.2e18, 1, 1], "components": [ { "type": "BoxCollider" }, { "type": "Rigidbody" } ] },
              { "name": "Crate", "position": [0, 3, 5], "components": [ { "type": "BoxCollider" }, { "type": "Rigidbody" } ] }
            ] }
            """);
        using (ExpectedLog capture = ExpectErrors())
        {
            SceneManager.LoadScene("Huge");
            Frames(100);
            // One error for all 100 frames: the body is reported once, not in each step.
            Assert.Contains("'Slab'", Assert.Single(capture.Errors), StringComparison.Ordinal);
        }
        Assert.True(GameObject.Find("Slab")!.GetComponent<Rigidbody>()!.IsSleeping());
        // The crate's near side is at z 4.5 and the slab ends at 0.5, so they never touch and the
        // crate lands as usual.
        Assert.InRange(GameObject.Find("Crate")!.transform.position.y, 0.48f, 0.52f);
    }
}
