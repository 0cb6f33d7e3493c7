/*
 * Checks what EquipmentViewer components show while a hero changes equipment. Start builds the
 * project and a model with one viewer for Hand and one for Off, then gives the model to the hero.
 * From there the tests equip or unequip through hero.Equipment and look at the viewer's spawned
 * object or the renderer's material. Visibility by battle state, a viewer without a combatant and
 * the memory use of repeated checks are covered as well.
 */
using Engine.Content;
using Engine.Objects;
using Engine.Rendering;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.InventorySystem.EquipmentProject;

namespace HalvexFramework.Tests.InventorySystem;

/// <summary>Viewers on a hero's model: the Sword and the Greatsword have a viewer object, the Shield a viewer material.</summary>
public sealed class EquipmentViewerTests : HeadlessFixture
{
    /// <summary>
    /// Kept in fields so that the tests can compare the renderer's material by reference.
    /// </summary>
    private readonly Material shieldLook = new() { name = "shield look" };
    private readonly Material skin = new() { name = "skin" };

    private static EquipShortcut Piece(EquipSet set, int id, int level = 1) => new(set, id, level, 1);

    private (Combatant Hero, GameObject Model, EquipmentViewer Hand, EquipmentViewer Off) Start()
    {
        var sword = new GameObject("sword model");
        // The template is inactive, so an active object in the hand proves that the viewer
        // switched its copy on.
        sword.SetActive(false);
        var greatsword = new GameObject("greatsword model");
        greatsword.SetActive(false);
        EquipmentProject.Start((weapons, armors) =>
        {
            weapons[Sword].viewerPrefab = sword;
            weapons[Greatsword].viewerPrefab = greatsword;
            armors[Shield].viewerMaterial = shieldLook;
        });
        Combatant hero = Hero();
        var model = new GameObject("hero model");
        model.AddComponent<MeshRenderer>().sharedMaterial = skin;
        EquipmentViewer hand = model.AddComponent<EquipmentViewer>();
        hand.partID = Hand;
        var offHolder = new GameObject("off hand");
        offHolder.transform.SetParent(model.transform);
        // The off hand has a renderer of its own, apart from the model's, which is the one the
        // Shield's material goes to.
        offHolder.AddComponent<MeshRenderer>().sharedMaterial = skin;
        EquipmentViewer off = offHolder.AddComponent<EquipmentViewer>();
        off.partID = Off;
        // Assigned last, when both viewers exist and know their part.
        hero.GameObject = model;
        return (hero, model, hand, off);
    }

    [Fact]
    public void TheSameWeaponAtTheSameLevelKeepsItsViewerObjectAndALevelChangeSpawnsItAnew()
    {
        (Combatant hero, GameObject model, EquipmentViewer hand, _) = Start();
        Assert.Same(hero, hand.Combatant);
        Assert.Null(hand.PrefabInstance);

        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, false);
        GameObject shown = hand.PrefabInstance!;
        Assert.Same(model.transform, shown.transform.parent);
        Assert.True(shown.activeSelf);

        // A new shortcut of the same weapon and level is no reason to respawn, so the object must
        // be the very same one. Level 2 then replaces it, and the old object has to be destroyed,
        // not just hidden.
        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, false);
        Assert.Same(shown, hand.PrefabInstance);

        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword, 2), null, null, false);
        Assert.NotSame(shown, hand.PrefabInstance);
        Assert.True(EngineObject.IsMissing(shown));
    }

    [Fact]
    public void ATwoHandedWeaponIsShownByTheViewerOfThePartThatLinksToIt()
    {
        (Combatant hero, _, EquipmentViewer hand, EquipmentViewer off) = Start();
        // Equipped on Hand alone, but the Greatsword is of type Multi and takes Off too. Each
        // viewer spawns its own copy, as the "(Clone)" names show.
        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Greatsword), null, null, false);

        Assert.Equal("greatsword model(Clone)", hand.PrefabInstance!.name);
        Assert.Equal("greatsword model(Clone)", off.PrefabInstance!.name);
    }

    [Fact]
    public void AMaterialPieceChangesTheRendererAndTakingItOffRestoresTheBaseMaterial()
    {
        (Combatant hero, _, _, EquipmentViewer off) = Start();
        Renderer renderer = off.UsedRenderer!;
        // Far beyond the renderer's single material. The piece must still change that material,
        // and taking it off must bring the skin back.
        off.materialIndex = 5;
        off.useMaterialIndex = true;

        hero.Equipment.Equip(Off, Piece(EquipSet.Armor, Shield), null, null, false);
        Assert.Same(shieldLook, renderer.sharedMaterial);

        hero.Equipment.Unequip(Off, null, false);
        Assert.Same(skin, renderer.sharedMaterial);
        Assert.Null(off.CurrentMaterial);
    }

    [Fact]
    public void UnequippingRemovesTheSpawnedObject()
    {
        (Combatant hero, _, EquipmentViewer hand, _) = Start();
        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, false);
        GameObject shown = hand.PrefabInstance!;
        hero.Equipment.Unequip(Hand, null, false);
        Assert.True(EngineObject.IsMissing(shown));
        Assert.False(hand.Displayed);
    }

    [Fact]
    public void AViewerOnAnObjectWithoutACombatantRemovesItselfOnItsFirstCheck()
    {
        EquipmentProject.Start();
        var statue = new GameObject("statue");
        EquipmentViewer viewer = statue.AddComponent<EquipmentViewer>();
        // The viewer does its first check as frames run. It then removes just itself, and the
        // statue stays.
        Frames(2);
        Assert.True(EngineObject.IsMissing(viewer));
        Assert.False(EngineObject.IsMissing(statue));
    }

    [Theory]
    [InlineData(Consider.Ignore, true)]
    [InlineData(Consider.Yes, false)]
    public void WithTheCombatantsOwnBattleStateTheWeaponHidesUntilItFights(Consider inBattle, bool shownInItsBattle)
    {
        (Combatant hero, _, EquipmentViewer hand, _) = Start();
        hand.onlyCombatantBattle = true;
        hand.gameState.inBattle = inBattle;
        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, false);
        // The object is spawned at once but stays inactive, as the hero is not fighting yet.
        Assert.False(hand.PrefabInstance!.activeSelf);

        hero.Battle.StartBattle();
        // No frame runs in this test, so the check is made by hand after the battle state changed.
        hand.CheckVisible();
        // With Yes the game state also wants a battle of the game running, which there is not.
        Assert.Equal(shownInItsBattle, hand.PrefabInstance.activeSelf);

        // Setting this shows the weapon in both cases, with no further check needed.
        hand.IgnoreConditions = true;
        Assert.True(hand.PrefabInstance.activeSelf);
    }

    [Fact]
    public void ChecksOfAFrameAllocateNothing()
    {
        (Combatant hero, _, EquipmentViewer hand, _) = Start();
        // Equipped before the measuring, so that spawning the viewer object does not count towards
        // the bytes.
        hero.Equipment.Equip(Hand, Piece(EquipSet.Weapon, Sword), null, null, false);
        Assert.Equal(0, SteadyAllocation.Bytes(() =>
        {
            for (int i = 0; i < 10; i++)
            {
                hand.CheckVisible();
            }
        }));
    }
}
