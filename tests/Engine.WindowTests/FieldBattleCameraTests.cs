using Engine.Mathematics;
using Engine.Objects;
using Engine.PhysicsSystem;
using Engine.Rendering;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.HUD;
using HalvexFramework.Utilities;

namespace Engine.WindowTests;

// Field battles started at places across the field, headless and seeded, with the game's own follow camera: through
// the whole battle the battle camera sees every hero and monster, with nothing solid between.
[Collection(EngineStateCollection.Name)]
public sealed class FieldBattleCameraTests
{
    [Theory]
    // Aria's place, her facing (degrees about up) and the side the Slimes touch her from (degrees from her facing):
    // open ground, the path's place by the south fence, the fence behind the heroes' side (where the follow camera
    // stood past it), the rock behind them, a touch from her side, the far corner.
    [InlineData(0f, 0f, 90f, 0f)]
    [InlineData(7.75f, -10f, 0f, 0f)]
    [InlineData(0f, -12.5f, 0f, 180f)]
    [InlineData(12.5f, 0f, 270f, 0f)]
    [InlineData(4f, 7.5f, 0f, 0f)]
    [InlineData(6f, -4f, 270f, 90f)]
    [InlineData(-12f, 12f, 135f, 0f)]
    public void EveryoneOfAFieldBattleStaysInViewWhereverItStarts(float x, float z, float facing, float from)
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9, stillCamera: false);
        BattleComponent arena = SlimesTouchAria(fixture, x, z, facing, from);
        Watch watch = new GameObject("battle camera watch").AddComponent<Watch>();
        FieldSceneTests.WinByKeys(fixture, arena);
        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        // The battle set the collision camera aside; the field has it again.
        Assert.True(Halvex.Game.Camera!.GetComponent<CollisionCamera>()!.enabled);
        Assert.True(watch.Frames > 300, "watched " + watch.Frames + " frames");
        Assert.Empty(fixture.Logged.Warnings);
        Assert.Empty(fixture.Logged.Errors);
        Assert.True(watch.Hidden.Count == 0, string.Join("\n", watch.Hidden.Take(40)));
        // Between looks the camera keeps one place: each menu the player chooses in opens on the same view.
        Assert.True(watch.MenuViews.Distinct().Count() == 1, "the menus opened on " + string.Join(", ", watch.MenuViews.Distinct()));
    }

    [Theory]
    // Where the other pair touches Aria, on her battle spot, as the first battle ends (degrees from her facing):
    // from behind, under where the first battle's camera stood, and from her side.
    [InlineData(180f)]
    [InlineData(250f)]
    public void ABattleThatStartsAsTheLastEndsSeesEveryoneAndGivesTheFollowCameraBack(float from)
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9, stillCamera: false);
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Halvex.Control.SetBlockMoveAI(1);
        Group[] slimes = [.. meadow.Spawned![0].groups.Take(2)];
        int parked = 0;
        foreach (Group other in meadow.Spawned.SelectMany(d => d.groups).Where(g => g != slimes[0]))
        {
            foreach (Combatant member in other.GetGroup().Where(m => m.GameObject != null))
                Place(member.GameObject!, new Vector3(-13 + (2 * parked++), 0, -13), 0);
        }
        GameObject aria = Halvex.Game.ActiveGroup.Leader!.GameObject!;
        Place(aria, new Vector3(0, 0, -4), 60);
        fixture.Frames(120);
        Place(slimes[0].Leader!.GameObject!, aria.transform.position + (Quaternion.Euler(0, 60, 0) * Vector3.forward * 1.8f), 240);
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "the first pair touches Aria", 60);
        BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;

        // The first battle won, the other pair steps up to her on her spot while its end event plays.
        FieldSceneTests.CommandByKeys(fixture, arena, () => "Attack", () => arena.BattleMode == 3);
        fixture.Backend.ScriptedInput.ReleaseAll();
        float facing = aria.transform.eulerAngles.y;
        Place(slimes[1].Leader!.GameObject!, aria.transform.position + (Quaternion.Euler(0, facing + from, 0) * Vector3.forward * 1.8f), facing + from + 180);
        // The gains boxes of the end event take their Ok. A foe standing by as the battle ends waits until she has
        // left its reach: the pair steps back and up to her again, and fights once the field's grace is over.
        FieldSceneTests.Until(fixture, () => !GainsBoxes.Accept(fixture) && Halvex.Control.CanInteract, "control comes back");
        GameObject pair = slimes[1].Leader!.GameObject!;
        Vector3 spot = pair.transform.position;
        Place(pair, spot + ((spot - aria.transform.position).normalized * 4), facing + from + 180);
        fixture.Frames(2);
        Place(pair, spot, facing + from + 180);
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle && slimes[1].Leader!.Battle.InBattle,
            "the other pair touches Aria on her battle spot", 600);

        Watch watch = new GameObject("battle camera watch").AddComponent<Watch>();
        FieldSceneTests.WinByKeys(fixture, arena);
        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        Assert.True(watch.Frames > 300, "watched " + watch.Frames + " frames");
        Assert.True(watch.Hidden.Count == 0, string.Join("\n", watch.Hidden.Take(40)));
        // The field's own cameras again: the follow camera looks at her from its distance (it turns in behind her only
        // once she walks, so the arrows keep their meaning while she stands).
        FieldSceneTests.Until(fixture, () => Halvex.Control.CanInteract, "control comes back");
        Camera camera = Halvex.Game.Camera!;
        Assert.True(camera.GetComponent<SmoothFollow>()!.enabled && camera.GetComponent<CollisionCamera>()!.enabled);
        fixture.Frames(240);
        Vector3 toAria = aria.transform.position - camera.transform.position;
        float flat = new Vector3(toAria.x, 0, toAria.z).magnitude;
        Assert.True(Vector3.Angle(camera.transform.forward, toAria) < 25 && flat > 3 && flat < 9,
            "the camera at " + camera.transform.position + " looking " + camera.transform.forward + " for Aria at " + aria.transform.position);
        Assert.Empty(fixture.Logged.Warnings);
        Assert.Empty(fixture.Logged.Errors);
    }

    [Fact]
    public void UnderTheStillCameraAFieldBattleLeavesTheCameraWhereTheSceneSetIt()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9);
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Halvex.Control.SetBlockMoveAI(1);
        Transform camera = Halvex.Game.Camera!.transform;
        (Vector3 position, Quaternion rotation) = (camera.position, camera.rotation);
        GameObject aria = Halvex.Game.ActiveGroup.Leader!.GameObject!;
        Place(meadow.Spawned![0].groups[0].Leader!.GameObject!, aria.transform.position + (aria.transform.forward * 1.8f), 180);
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "the pair touches Aria", 60);
        BattleComponent arena = GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
        FieldSceneTests.Until(fixture, () => arena.BattleMode == 2, "the start event ends");
        Assert.Equal((position, rotation), (camera.position, camera.rotation));
    }

    // Aria stands at the place with the follow camera settled behind her, the first pair of Slimes touches her from
    // the side given, and the other groups wait in a far corner.
    private static BattleComponent SlimesTouchAria(HeadlessFixture fixture, float x, float z, float facing, float from)
    {
        CombatantSpawner meadow = FieldSceneTests.SpawnedMeadow(fixture);
        Halvex.Control.SetBlockMoveAI(1);
        Group slimes = meadow.Spawned![0].groups[0];
        int parked = 0;
        foreach (Group other in meadow.Spawned.SelectMany(d => d.groups).Where(g => g != slimes))
        {
            foreach (Combatant member in other.GetGroup().Where(m => m.GameObject != null))
                Place(member.GameObject!, new Vector3(-13 + (2 * parked++), 0, -13), 0);
        }
        GameObject aria = Halvex.Game.ActiveGroup.Leader!.GameObject!;
        Vector3 at = new(x, 0, z);
        Place(aria, at, facing);
        // The follow camera settles behind her.
        fixture.Frames(120);
        Vector3 towards = Quaternion.Euler(0, facing + from, 0) * Vector3.forward;
        // The pair's leader walks the field; the other joins the battle at its spot.
        Place(slimes.Leader!.GameObject!, at + (towards * 1.8f), facing + from + 180);
        FieldSceneTests.Until(fixture, () => Halvex.Control.InBattle, "the Slimes touch Aria", 60);
        return GameObject.Find("Field Battle")!.GetComponent<BattleComponent>()!;
    }

    [Fact]
    public void AMonstersFallKeepsTheViewAndTakesItsPlateAtOnce()
    {
        using HeadlessFixture fixture = FieldSceneTests.Open(seed: 9, stillCamera: false);
        BattleComponent arena = SlimesTouchAria(fixture, 0, 0, 90, 0);
        FallWatch watch = new GameObject("fall watch").AddComponent<FallWatch>();
        FieldSceneTests.WinByKeys(fixture, arena);
        Assert.Equal(BattleOutcome.Victory, arena.Outcome);
        Assert.True(watch.FallenFrames > 10, "watched " + watch.FallenFrames + " frames of fallen monsters");
        Assert.True(watch.Faults.Count == 0, string.Join("\n", watch.Faults.Take(20)));
    }

    /// <summary>After every frame's update, whether the battle camera looks from over a fallen monster's shoulder or its plate still shows.</summary>
    private sealed class FallWatch : Behaviour
    {
        public readonly List<string> Faults = [];
        public int FallenFrames;

        protected override void LateUpdate()
        {
            if (!Halvex.Control.InBattle || Halvex.Battle is not { InBattle: true })
                return;
            BattleCamera look = Halvex.BattleSettings!.camera;
            foreach (Combatant fighter in Halvex.Game.Combatants!.Get(true, Consider.Yes, Consider.Ignore))
            {
                if (!fighter.Status.IsDead || fighter.GameObject is not { } body || fighter.IsPlayerControlled)
                    continue;
                FallenFrames++;
                if (look.latestUser.Target is { } user && user.root == body.transform.root)
                    Faults.Add($"frame {FallenFrames}: the camera looks from over the fallen {fighter.GetName()}'s shoulder");
                if (fighter.UI.HUDs.Any(h => h is HUDInstance { Displaying: true }))
                    Faults.Add($"frame {FallenFrames}: the fallen {fighter.GetName()}'s plate shows");
            }
        }
    }

    private static void Place(GameObject obj, Vector3 at, float yaw)
    {
        obj.transform.SetPositionAndRotation(at, Quaternion.Euler(0, yaw, 0));
        Physics.SyncTransforms();
    }

    /// <summary>After every frame's update of the battle, who of its fighters the game camera does not see.</summary>
    private sealed class Watch : Behaviour
    {
        public readonly List<string> Hidden = [];
        public readonly List<string> MenuViews = [];
        public int Frames;

        protected override void LateUpdate()
        {
            if (!Halvex.Control.InBattle || Halvex.Battle is not { InBattle: true } battle || Halvex.Game.Camera is not { } camera)
                return;
            Frames++;
            BattleCamera look = Halvex.BattleSettings!.camera;
            string looking = look.latestUser.Target?.name ?? look.latestDamage.Target?.name ?? look.menuUser.Target?.name ?? "";
            if (looking.Length == 0 && battle.GetMenuUser() is { Battle.BattleMenu.Box.Focused: true })
                MenuViews.Add($"{camera.transform.position:F2} {camera.transform.eulerAngles:F1}");
            foreach (Combatant fighter in Halvex.Game.Combatants!.Get(true, Consider.No, Consider.Yes))
            {
                if (fighter.GameObject is not { } body)
                    continue;
                if (!Seen(camera, body, out string why))
                    Hidden.Add($"frame {Frames}: {fighter.GetName()} at {body.transform.position} facing {body.transform.eulerAngles.y:F0} {why}; camera at {camera.transform.position} looking at '{looking}'");
            }
        }
    }

    // The middle of the figure's body: inside the camera's view, with nothing solid between.
    private static bool Seen(Camera camera, GameObject figure, out string why)
    {
        Vector3 middle = figure.GetComponentInChildren<Collider>()!.bounds.center;
        Vector3 view = camera.WorldToViewportPoint(middle);
        if (view.z <= 0 || view.x is < 0 or > 1 || view.y is < 0 or > 1)
        {
            why = "out of the view " + view;
            return false;
        }
        if (Physics.Linecast(camera.transform.position, middle, out RaycastHit hit, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            && hit.transform!.root != figure.transform.root)
        {
            why = "behind " + hit.transform.root.name;
            return false;
        }
        why = "";
        return true;
    }
}
