using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework;
using HalvexFramework.Behaviours;
using static Engine.WindowTests.SceneKeys;

namespace Engine.WindowTests;

// A click on a person or thing of the village walks Aria up to it and starts it, under the button controller the
// sample plays by, whatever zone of the scene stands about it.
[Collection(EngineStateCollection.Name)]
public sealed class ClickInteractionSceneTests
{
    [Theory]
    [InlineData("Merchant")]
    [InlineData("Villager")]
    [InlineData("Chest")]
    [InlineData("Storage")]
    [InlineData("Sign")]
    [InlineData("Save Crystal")]
    [InlineData("Notice Board")]
    public void OneClickOnItWalksAriaThereAndStartsIt(string name)
    {
        using HeadlessFixture fixture = OpenVillage();
        ClickAndArrive(fixture, name);
    }

    // North of the well, in the narrow gap by the west wall, the chest lies straight behind the well, and the walk
    // goes straight: she stands against the well. The walk gives the controls back a second later, starting
    // nothing; it held them for good, and no key but the walk's cancel key moved her again.
    [Fact]
    public void AClickWalkStuckBehindTheWellGivesTheControlsBack()
    {
        using HeadlessFixture fixture = OpenVillage();
        GameObject aria = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;
        aria.transform.position = new Vector3(-7.39f, 0, 0.61f);
        Physics.SyncTransforms();
        fixture.Frames(5);
        BaseInteraction chest = GameObject.Find("Chest")!.GetComponent<BaseInteraction>()!;
        Vector3 screen = Camera.main!.WorldToScreenPoint(GameObject.Find("Chest")!.GetComponent<Collider>()!.bounds.center);
        fixture.Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        fixture.Frames(2);
        fixture.Backend.ScriptedInput.ClickMouseButton(0);
        fixture.Frames(10);
        Assert.Equal(1, Halvex.Control.PlayerBlocks);

        Until(fixture, () => Halvex.Control.PlayerBlocks == 0, "the stuck walk gives the controls back; Aria is at " + aria.transform.position, 120);
        Assert.False(chest.EventStarted);
        HoldUntil(fixture, KeyCode.UpArrow, () => aria.transform.position.z > 2, "Aria walks away from the well");
    }

    private static void ClickAndArrive(HeadlessFixture fixture, string name)
    {
        GameObject target = GameObject.Find(name)!;
        BaseInteraction interaction = target.GetComponent<BaseInteraction>()!;
        Collider body = target.GetComponent<Collider>()!;
        GameObject aria = Halvex.Game.ActiveGroup.FieldLeader!.GameObject!;
        Vector3 from = aria.transform.position;

        Vector3 screen = Camera.main!.WorldToScreenPoint(body.bounds.center);
        fixture.Backend.ScriptedInput.MoveMouse(screen.x, screen.y);
        fixture.Frames(2);
        fixture.Backend.ScriptedInput.ClickMouseButton(0);
        Until(fixture, () => interaction.EventStarted, name + " never starts; Aria is at " + aria.transform.position, 900);

        Assert.True(Vector3.Distance(from, aria.transform.position) > 0.5f, "Aria did not walk there");
        Assert.True(Vector3.Distance(aria.transform.position, target.transform.position) < 2.5f, "Aria stands at " + aria.transform.position);
    }
}
