/*
 * Checks the helpers that find combatants from scene objects, average their positions and sort
 * them. The search tests build small object trees with Child and hang a CombatantComponent at
 * chosen places, while the others work on plain lists. Most cases mix in an entry that lacks
 * something, such as an object, a combatant or a group, since that is where the helpers differ.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Combatants;

public class CombatantLookUpTests : HeadlessFixture
{
    public CombatantLookUpTests()
        : base(1920, 1080)
    {
        StartFramework();
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent.transform, false);
        return go;
    }

    [Fact]
    public void ACombatantIsFoundBelowTheObjectElseBelowItsRoot()
    {
        Combatant hero = TestCombatants.Make();
        var root = new GameObject("root");
        GameObject body = Child(root, "body");
        GameObject weapon = Child(root, "weapon");
        body.AddComponent<CombatantComponent>().combatant = hero;

        Assert.Same(hero, ComponentHelper.GetCombatant(body));
        // The weapon has nothing below it, so the search goes up to the root and down again to the
        // body beside it.
        Assert.Same(hero, ComponentHelper.GetCombatant(weapon));
        // The null entry is skipped and does not end the search through the list.
        Assert.Same(hero, ComponentHelper.GetFirstCombatant(new List<GameObject?> { null, weapon }));
        Assert.Null(ComponentHelper.GetCombatant(new GameObject("alone")));
        Assert.Null(ComponentHelper.GetCombatant(null));
    }

    [Fact]
    public void AComponentWithoutItsCombatantGivesANullEntryAndEndsTheSearch()
    {
        var root = new GameObject("root");
        root.AddComponent<CombatantComponent>().combatant = TestCombatants.Make();
        GameObject unset = Child(root, "unset");
        unset.AddComponent<CombatantComponent>();

        // The root holds a combatant, but the component found first ends the search even though it
        // is empty.
        Assert.Null(ComponentHelper.GetCombatant(unset));
        List<Combatant?> all = ComponentHelper.GetCombatants(new List<GameObject?> { unset, new GameObject("none") });
        // The empty component still gives an entry, while the object with no component at all
        // gives none.
        Assert.Equal(new Combatant?[] { null }, all);
        // The only combatant set here is the root's, so this form must get past the empty
        // component, unlike GetCombatant.
        Assert.NotNull(ComponentHelper.GetFirstCombatant(new List<GameObject?> { unset }));
    }

    [Fact]
    public void CentreOfCombatantsCountsOnlyThoseWithAnObject()
    {
        Combatant a = TestCombatants.At(new GameObject("a"));
        Combatant b = TestCombatants.At(new GameObject("b"));
        b.GameObject!.transform.position = new Vector3(4f, 0f, 0f);
        // Only a at 0 and b at 4 count, giving 4 / 2 = 2. Counting the other two entries at the
        // origin would give 4 / 4 = 1.
        Assert.Equal(new Vector3(2f, 0f, 0f), TransformHelper.GetCenterPosition(new List<Combatant?> { a, TestCombatants.Make(), null, b }));
    }

    [Theory]
    [InlineData(false, "near,far,none")]
    [InlineData(true, "none,far,near")]
    public void PositionDistancePutsCombatantsWithoutAnObjectLastOrFirstWithInverse(bool inverse, string expected)
    {
        Combatant Make(string name, float x)
        {
            Combatant c = TestCombatants.At(new GameObject(name));
            c.GameObject!.transform.position = new Vector3(x, 0f, 0f);
            return c;
        }
        Combatant none = TestCombatants.Make();
        var list = new List<Combatant> { Make("far", 3f), none, Make("near", 1f) };
        // Inverse turns round the whole order, including the place of the combatant without an
        // object, and not just the distances.
        list.Sort(new CombatantPositionDistanceSorter(Vector3.zero, false, inverse));
        Assert.Equal(expected, string.Join(",", list.Select(c => c.GameObject?.name ?? "none")));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 2)]
    public void GroupLeadersComeFirstOrLastWithInverse(bool inverse, int leaderIndex)
    {
        Combatant leader = TestCombatants.Make();
        var group = new Group();
        // The leader is the first to join the empty group, which makes it the leader; a joins
        // later and is a plain member.
        group.Join(leader, false, false);
        Combatant a = TestCombatants.Make();
        // Never joins a group, so the sorter also has to compare a combatant that has none.
        var b = new Combatant();
        group.Join(a, false, false);
        var list = new List<Combatant> { a, leader, b };
        list.Sort(new GroupLeaderSorter(inverse));
        // Only the leader's place is checked, because List.Sort is not stable and a and b may come
        // in either order.
        Assert.Same(leader, list[leaderIndex]);
        Assert.False(b.HasGroup);
    }
}
