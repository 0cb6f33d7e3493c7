/*
 * Checks the targeting side of the sample project: the hero menu's marker and confirmation
 * settings, the blink and foot frame of a targeted combatant, and whether a ray finds the
 * monsters' bodies. Each test loads the project through Halvex.Initialize first, because the
 * settings, combatants and boxes it reads come from there. The later tests build or instantiate
 * their own bodies and run no battle.
 */
using Engine.Content;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.BattleManager.Menu;

public sealed class SampleTargetingTests : HeadlessFixture
{
    [Fact]
    public void TheHeroMenuMarksItsHeroAndTheBattleAsksBeforeAnAbilityAndShowsTheChanges()
    {
        Halvex.Initialize(SampleProject.Load());

        BattleMenu menu = Halvex.BattleMenus!.Get(0)!;
        Assert.True(menu.userHighlight.useCursor);
        Assert.Equal("HeroMarker", menu.userHighlight.cursorPrefab!.name);
        BattleSettings settings = Halvex.BattleSettings!;
        Assert.True(settings.useBlink);
        // Towards a dark shade: white washed the pale and blue heroes out.
        Assert.Equal(new Color(0.1f, 0.1f, 0.14f, 1), settings.blink!.endColor);
        Assert.True(settings.showTargetConfirmation);
        Assert.Equal("Battle Question", Halvex.GUIBoxes!.GetName(settings.targetConfirmation!.guiBoxID));
        // Exactly one information entry is expected, and it must show the changes for both user
        // and target.
        TargetInformationChoice information = Assert.Single(settings.targetInformation);
        Assert.True(information is { showUserChanges: true, showTargetChanges: true, UserBoxInTargetList: true });
    }

    // The frame at its feet tells the chosen target apart from the others a grid's lit cells offer.
    [Fact]
    public void ATargetedGoblinBlinksDarkerInAFrameAtItsFeetAndGetsItsColourBack()
    {
        Halvex.Initialize(SampleProject.Load());
        Combatant goblin = Halvex.Combatants!.Create(4, new Group(1))!;
        // The goblin gets a bare body with one renderer, so the blink has a single material to
        // change and the frame a known place to stand.
        goblin.GameObject = new GameObject("Goblin");
        goblin.GameObject.transform.position = new Vector3(3, 0, 2);
        Material material = goblin.GameObject.AddComponent<MeshRenderer>().material;
        var green = new Color(0.2f, 0.6f, 0.2f, 1);
        material.color = green;

        TargetHelper.Blink(goblin, true);
        // Lets the blink move away from the starting green. The colour has to be read before the
        // blink is turned off, since that restores it.
        Frames(2);
        Color lit = material.color;
        GameObject? frame = goblin.Object.Cursor;
        Assert.True(frame is { activeSelf: true }, "no frame while targeted");
        // Instantiated copies carry a "(Clone)" suffix, removed before comparing. Being a child of
        // the goblin, the frame moves along with it.
        Assert.Equal(("TargetFrame", goblin.GameObject.transform), (frame!.name.Replace("(Clone)", ""), frame.transform.parent));
        Assert.True(Vector3.Distance(new Vector3(3, 0.02f, 2), frame.transform.position) < 0.001f, $"frame at {frame.transform.position}");
        TargetHelper.Blink(goblin, false);

        Assert.True(lit.r < green.r && lit.g < green.g, $"blinking colour {lit}");
        // Blinker and frame outlast the blink and are only switched off.
        Assert.True(goblin.GameObject.GetComponent<TargetBlinker>() is { Blinking: false });
        Assert.Equal(green, material.color);
        Assert.False(frame.activeSelf);
    }

    [Fact]
    public void TheArenaPicksTargetsByClickAndPointingAndEveryMonsterHasABodyTheRayFinds()
    {
        Halvex.Initialize(SampleProject.Load());

        BattleSettings settings = Halvex.BattleSettings!;
        Assert.True(settings.targetMouseTouch is { Active: true, useClick: true, mouseClick: 0, clickCount: 1 });
        Assert.True(settings.targetCursorOverSelection);
        Assert.False(settings.targetAcceptOnlySelected);
        foreach (string name in new[] { "Goblin", "Slime", "Wolf" })
        {
            // Single throws if the name is missing or occurs twice, so a renamed monster fails
            // here and not at the ray.
            CombatantSetting monster = Enumerable.Range(0, Halvex.Combatants!.Count).Select(i => Halvex.Combatants.Get(i)!)
                .Single(c => c.GetName() == name);
            GameObject body = HalvexFramework.Utilities.EngineWrapper.Instantiate(monster.prefab!);
            body.transform.position = new Vector3(0, 0, 0);

            // Level with the middle of its height, from in front, as the battle camera looks.
            bool hit = HalvexFramework.Utilities.RaycastHelper.Raycast(new Vector3(0, 0.5f, -5), Vector3.forward, out HalvexFramework.Utilities.RaycastOutput output,
                settings.targetRayDistance, settings.targetLayerMask.value);

            Assert.True(hit, name);
            // The ray may hit a collider on a child, so the roots are compared.
            Assert.Same(body.transform, output.transform!.root);
            // All bodies stand at the origin; one left behind could take the next monster's ray.
            HalvexFramework.Utilities.EngineWrapper.Destroy(body);
        }
    }
}
