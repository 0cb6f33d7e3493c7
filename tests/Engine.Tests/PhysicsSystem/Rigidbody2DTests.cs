/*
 * Checks how 2D bodies turn forces, torques, gravity, damping and constraints into motion, and how
 * their settings are loaded and refused. Most tests build bodies through Scene2D, push them,
 * advance with Scene2D.Run and compare with values worked out by hand. The engine is not started
 * by the constructor, so the tests that load scene files call StartEngine first. Angular velocity
 * is in degrees a second while torque over inertia gives radians, hence the Rad2Deg factors.
 */
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Scenes;

// Inside Engine.* the bare name would bind to the Engine.PhysicsSystem namespace.
using Physics2D = Engine.PhysicsSystem.Physics2D;

namespace Engine.Tests.PhysicsSystem;

public class Rigidbody2DTests : HeadlessFixture
{
    /// <summary>
    /// An absolute difference. It must stay a float, since an integer third argument to
    /// Assert.Equal means decimal places.
    /// </summary>
    private const float Tolerance = 1e-5f;

    public Rigidbody2DTests()
        : base(startEngine: false)
    {
    }

    [Theory]
    [InlineData(ForceMode2D.Force, 1f)]
    [InlineData(ForceMode2D.Force, 2f)]
    [InlineData(ForceMode2D.Impulse, 1f)]
    [InlineData(ForceMode2D.Impulse, 2f)]
    public void EachModeChangesTheVelocityByThePushOverTheMass(ForceMode2D mode, float mass)
    {
        Rigidbody2D body = Scene2D.Box("box", Vector2.zero, Vector2.one, mass);
        // Gets the same push through AddForceAtPosition. At the centre of mass the arm is zero, so
        // it must move like the other body and not spin.
        Rigidbody2D atCentre = Scene2D.Box("pushed at its centre", new Vector2(10f, 0f), Vector2.one, mass);
        body.gravityScale = 0f;
        atCentre.gravityScale = 0f;
        var push = new Vector2(10f, -4f);

        body.AddForce(push, mode);
        atCentre.AddForceAtPosition(push, atCentre.worldCenterOfMass, mode);
        // An impulse changes the velocity at once; a force waits for the step, which takes it over its length.
        Vector2 expected = mode == ForceMode2D.Impulse ? push / mass : Vector2.zero;
        Assert.Equal(expected, body.velocity);
        Scene2D.Run(1);
        // For mass 2, x becomes 10 / 2 = 5 by impulse, and 10 / 2 * 0.02 = 0.1 by force over one
        // step.
        expected = mode == ForceMode2D.Impulse ? push / mass : push / mass * Scene2D.Step;

        foreach (Rigidbody2D b in new[] { body, atCentre })
        {
            Assert.Equal(expected.x, b.velocity.x, Tolerance);
            Assert.Equal(expected.y, b.velocity.y, Tolerance);
            Assert.Equal(0f, b.angularVelocity);
        }

        // A force lasts one step only.
        Scene2D.Run(1);
        Assert.Equal(expected.x, body.velocity.x, Tolerance);
    }

    [Fact]
    public void InertiaComesFromTheCollidersSpreadOverTheirAreas()
    {
        // The box gives 3 * (4 + 1) / 12 = 1.25 and the ball 2 * 0.25 / 2 = 0.25.
        Rigidbody2D box = Scene2D.Box("box", Vector2.zero, new Vector2(2f, 1f), 3f);
        Rigidbody2D ball = Scene2D.Ball("ball", new Vector2(5f, 0f), 0.5f, 2f);
        // m (w² + h²) / 12 and m r² / 2.
        Assert.Equal(1.25f, box.inertia, Tolerance);
        Assert.Equal(0.25f, ball.inertia, Tolerance);

        // Two unit squares side by side weigh 1 each and turn about their shared edge.
        Rigidbody2D pair = Scene2D.Box("pair", new Vector2(0f, 10f), Vector2.one, 2f);
        // The child has a collider but no body of its own, so its shape counts towards the
        // parent's body.
        var second = new GameObject("second");
        second.transform.SetParent(pair.transform, false);
        second.transform.localPosition = new Vector3(1f, 0f, 0f);
        second.AddComponent<BoxCollider2D>();
        // The centre of mass is in the body's own space: the body stands at y 10, yet the expected
        // y is 0.
        Scene2D.Near(new Vector2(0.5f, 0f), pair.centerOfMass);
        // Each square adds 1/6 about its own centre and 1 * 0.5² = 0.25 for its distance from the
        // shared centre, 0.833 in all.
        Assert.Equal(2f * (1f / 6f + 0.25f), pair.inertia, Tolerance);

        // A trigger weighs nothing; growing a shape counts at once.
        second.GetComponent<BoxCollider2D>()!.isTrigger = true;
        // The whole mass of 2 falls back on the first square: 2 * (1 + 1) / 12 = 1/3.
        Assert.Equal(2f / 6f, pair.inertia, Tolerance);
        pair.GetComponent<BoxCollider2D>()!.size = new Vector2(2f, 1f);
        // A 2 by 1 box covers the same area as the two squares did, so the inertia is 0.833 again.
        Assert.Equal(2f * 5f / 12f, pair.inertia, Tolerance);
    }

    [Theory]
    [InlineData(ForceMode2D.Force)]
    [InlineData(ForceMode2D.Impulse)]
    public void TorqueTurnsByItsSizeOverTheInertia(ForceMode2D mode)
    {
        Rigidbody2D box = Scene2D.Box("box", Vector2.zero, new Vector2(2f, 1f), 3f);
        box.gravityScale = 0f;
        // Damping would shrink the spin within the step and spoil the exact sums below.
        box.angularDrag = 0f;

        box.AddTorque(2f, mode);
        Scene2D.Run(1);

        // An impulse gives 2 / 1.25 = 1.6 radians a second at once; a force acts for one step and
        // gives 0.032.
        float radians = 2f / 1.25f * (mode == ForceMode2D.Force ? Scene2D.Step : 1f);
        Assert.Equal(radians * Mathf.Rad2Deg, box.angularVelocity, 1e-3f);
        // The step turns the box by its new angular velocity, so even the first step shows: 1.6 *
        // 0.02 = 0.032 radians after an impulse.
        Assert.Equal(radians * Scene2D.Step * Mathf.Rad2Deg, box.transform.eulerAngles.z, 1e-3f);
        Assert.Equal(Vector2.zero, box.velocity);
    }

    [Fact]
    public void AnOffCentrePushMovesAndSpins()
    {
        Rigidbody2D box = Scene2D.Box("box", Vector2.zero, Vector2.one);
        box.gravityScale = 0f;

        box.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);

        Scene2D.Near(new Vector2(0f, 1f), box.velocity);
        // Arm 0.5 times the push 1, over the inertia 1/6: 3 radians a second, counter-clockwise.
        Assert.Equal(3f * Mathf.Rad2Deg, box.angularVelocity, 1e-3f);

        // No step has run, so the box is still at the origin and this arm mirrors the first. The
        // two spins cancel.
        box.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(-0.5f, 0f), ForceMode2D.Impulse);
        Assert.Equal(0f, box.angularVelocity, 1e-3f);
    }

    [Fact]
    public void FreeFallFollowsGravityTimesTheScale()
    {
        Rigidbody2D body = Scene2D.Ball("ball", new Vector2(0f, 100f), 0.5f);
        Rigidbody2D twice = Scene2D.Ball("twice", new Vector2(10f, 100f), 0.5f);
        twice.gravityScale = 2f;

        Scene2D.Run(50);

        // Velocity first, then position: after n steps y falls by g dt² n (n + 1) / 2.
        Assert.Equal(-9.81f, body.velocity.y, 1e-3f);
        // The sum is 9.81 * 0.0004 * 1275 = 5.003, so the ball ends near 94.997.
        Assert.Equal(100f - 9.81f * Scene2D.Step * Scene2D.Step * 50 * 51 / 2, body.transform.position.y, 1e-3f);
        Assert.Equal(-19.62f, twice.velocity.y, 1e-3f);

        // Gravity is one setting for the whole 2D world and is read as the steps run. Fifty steps
        // are one second, so the cleared velocity ends at (1, 0).
        Physics2D.gravity = new Vector2(1f, 0f);
        body.velocity = Vector2.zero;
        Scene2D.Run(50);
        Scene2D.Near(new Vector2(1f, 0f), body.velocity);
    }

    [Fact]
    public void DampingSlowsEachStepByItsFactor()
    {
        Rigidbody2D body = Scene2D.Ball("ball", Vector2.zero, 0.5f);
        body.gravityScale = 0f;
        body.drag = 1f;
        body.angularDrag = 2f;
        body.velocity = new Vector2(4f, 0f);
        body.angularVelocity = 90f;

        Scene2D.Run(1);

        // The velocity is divided by 1 + drag * step: 4 / 1.02 = 3.92157. Multiplying by 1 - 0.02
        // would give 3.92, which the tolerance tells apart.
        Assert.Equal(4f / (1f + Scene2D.Step), body.velocity.x, Tolerance);
        Assert.Equal(90f / (1f + 2f * Scene2D.Step), body.angularVelocity, 1e-3f);
    }

    [Fact]
    public void FrozenRotationAndAxesHoldAgainstPushes()
    {
        Rigidbody2D box = Scene2D.Box("box", Vector2.zero, Vector2.one);
        box.gravityScale = 0f;
        box.freezeRotation = true;
        // freezeRotation is another way to set the flag in constraints, so the two must agree.
        Assert.Equal(RigidbodyConstraints2D.FreezeRotation, box.constraints);

        // Off-centre, this push would also spin a free box. Only the linear part may remain, so y
        // speed ends at 1.
        box.AddForceAtPosition(new Vector2(0f, 1f), new Vector2(0.5f, 0f), ForceMode2D.Impulse);
        box.AddTorque(5f, ForceMode2D.Impulse);
        Scene2D.Run(10);
        Assert.Equal(0f, box.angularVelocity);
        Assert.Equal(0f, box.transform.eulerAngles.z);
        Assert.Equal(1f, box.velocity.y, Tolerance);

        // Keeps its gravity on purpose: falling shows that freezing x leaves y free.
        Rigidbody2D slider = Scene2D.Box("slider", new Vector2(5f, 0f), Vector2.one);
        slider.constraints = RigidbodyConstraints2D.FreezePositionX;
        slider.AddForce(new Vector2(3f, 0f), ForceMode2D.Impulse);
        // Writing the velocity directly must not get round the frozen axis either, so x stays at
        // exactly 5.
        slider.velocity += new Vector2(2f, 0f);
        Scene2D.Run(10);
        Assert.Equal(5f, slider.transform.position.x);
        Assert.True(slider.transform.position.y < 0f);
    }

    [Fact]
    public void MovingTheTransformTeleportsTheBodyAndItKeepsItsVelocity()
    {
        Rigidbody2D body = Scene2D.Ball("ball", Vector2.zero, 0.5f);
        body.gravityScale = 0f;
        body.velocity = new Vector2(1f, 0f);
        Scene2D.Run(10);
        Assert.Equal(0.2f, body.transform.position.x, Tolerance);

        // The next steps start from the new place: -5 + 10 * 0.02 * 1 = -4.8. The z of 7 has no
        // part in 2D motion and must survive the steps.
        body.transform.position = new Vector3(-5f, 3f, 7f);
        Scene2D.Run(10);

        Assert.True(new Vector3(-4.8f, 3f, 7f) == body.transform.position);
        Scene2D.Near(new Vector2(-4.8f, 3f), body.worldCenterOfMass);
    }

    [Fact]
    public void KinematicBodiesMoveByTheirVelocityAloneAndStaticOnesStay()
    {
        Rigidbody2D kinematic = Scene2D.Box("kinematic", Vector2.zero, Vector2.one);
        kinematic.isKinematic = true;
        kinematic.velocity = new Vector2(0f, 2f);
        kinematic.angularVelocity = 45f;
        // Neither this impulse nor the torque below may affect a kinematic body; the final x of 0
        // and angle of 45 show it.
        kinematic.AddForce(new Vector2(100f, 0f), ForceMode2D.Impulse);
        kinematic.AddTorque(100f);
        Rigidbody2D still = Scene2D.Box("static", new Vector2(5f, 0f), Vector2.one);
        still.bodyType = RigidbodyType2D.Static;

        // Fifty steps make one second, so the distance and angle covered equal the velocities set
        // above.
        Scene2D.Run(50);

        Assert.Equal(RigidbodyType2D.Kinematic, kinematic.bodyType);
        Scene2D.Near(new Vector2(0f, 2f), Scene2D.Position(kinematic));
        Assert.Equal(45f, kinematic.transform.eulerAngles.z, 1e-2f);
        Scene2D.Near(new Vector2(5f, 0f), Scene2D.Position(still), 0f);
    }

    [Fact]
    public void SceneFilesSetTheBodysFields()
    {
        StartEngine();
        WriteScene("Bodies", """
            { "objects": [ { "name": "Crate", "position": [1, 2, 0], "components": [
              { "type": "BoxCollider2D", "fields": { "size": [2, 1] } },
              { "type": "Rigidbody2D", "fields": { "bodyType": "Kinematic", "mass": 2.5, "drag": 0.5,
                "angularDrag": 1, "gravityScale": 0.25, "constraints": "FreezeRotation", "velocity": [3, 4],
                "angularVelocity": 30 } } ] } ] }
            """);

        SceneManager.LoadScene("Bodies");

        Rigidbody2D body = GameObject.Find("Crate")!.GetComponent<Rigidbody2D>()!;
        // The file asks for an angular velocity of 30, but the frozen rotation leaves it at 0. The
        // linear velocity is kept as written.
        Assert.Equal(
            (RigidbodyType2D.Kinematic, 2.5f, 0.5f, 1f, 0.25f, RigidbodyConstraints2D.FreezeRotation, new Vector2(3f, 4f), 0f),
            (body.bodyType, body.mass, body.drag, body.angularDrag, body.gravityScale, body.constraints, body.velocity, body.angularVelocity));
        // Inertia is still worked out from the 2 by 1 collider: 2.5 * 5 / 12 = 1.042.
        Assert.Equal(2.5f * 5f / 12f, body.inertia, Tolerance);
    }

    [Fact]
    public void ASceneFileWithABadMassNamesTheFileFieldAndValue()
    {
        StartEngine();
        WriteScene("Bad", """{ "objects": [ { "name": "Crate", "components": [ { "type": "Rigidbody2D", "fields": { "mass": -1 } } ] } ] }""");
        using ExpectedLog log = ExpectErrors();

        SceneManager.LoadScene("Bad");

        string error = Assert.Single(log.Errors);
        // The message gives the path below the project folder with a forward slash.
        Assert.Contains("Scenes/Bad.scene.json", error);
        Assert.Contains("\"mass\"", error);
        Assert.Contains("-1", error);
    }

    [Fact]
    public void BadSettingsAreRefusedNamingTheValue()
    {
        Rigidbody2D body = Scene2D.Box("box", Vector2.zero, Vector2.one);

        Assert.Throws<ArgumentOutOfRangeException>(() => body.mass = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.mass = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.drag = -1f);
        Assert.Throws<ArgumentOutOfRangeException>(() => body.gravityScale = float.PositiveInfinity);
        // A value cast from outside the enum is refused like a number out of range.
        Assert.Throws<ArgumentOutOfRangeException>(() => body.AddForce(Vector2.one, (ForceMode2D)2));
        // A refused value leaves the old one in place.
        Assert.Equal(1f, body.mass);
    }

    /// <summary>
    /// Creates the folder when needed and writes the text under the name that LoadScene takes. Call
    /// it before loading; a second call with the same name overwrites the file.
    /// </summary>
    private void WriteScene(string name, string text)
    {
        Directory.CreateDirectory(Project.Combine("Scenes"));
        File.WriteAllText(Project.Combine("Scenes", name + ".scene.json"), text);
    }
}
