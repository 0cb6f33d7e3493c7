/*
 * Checks how ComponentHelper resolves a GameObject or a Combatant to the combatant that stands for
 * it. The first test searches a small hierarchy from a child that has no combatant of its own. The
 * second covers combatants with and without an object, then lists in which some entries lead to
 * nothing.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Utilities;

public sealed class ContentLookUpTests : HeadlessFixture
{
    [Fact]
    public void TheContentOfAnObjectIsTheCombatantUnderItsRootOrOnItAlone()
    {
        var root = new GameObject("root");
        var body = new GameObject("body");
        var sibling = new GameObject("sibling");
        body.transform.SetParent(root.transform);
        sibling.transform.SetParent(root.transform);
        Combatant hero = TestCombatants.Make();
        sibling.AddComponent<CombatantComponent>().combatant = hero;

        Assert.Same(hero, ComponentHelper.GetContent(body));
        // False limits the search to the object itself. body has no CombatantComponent, so the
        // hero found one line above came from the search under root.
        Assert.Null(ComponentHelper.GetContent(body, false));
        Assert.Same(hero, ComponentHelper.GetContent(sibling, false));
        Assert.Null(ComponentHelper.GetContent((GameObject?)null));
    }

    [Fact]
    public void ACombatantWithoutAnObjectIsItsOwnContent()
    {
        Combatant alone = TestCombatants.Make();
        var placed = new GameObject("placed");
        Combatant shown = TestCombatants.At(placed);
        // Placing a combatant binds its object, so the object's content is that combatant.
        placed.GetComponent<CombatantComponent>()!.combatant = TestCombatants.Make();
        // Reads the replacement back from the component, so the asserts below show that a placed
        // combatant resolves to what its object holds now, not to itself.
        Combatant other = placed.GetComponent<CombatantComponent>()!.combatant!;

        Assert.Same(alone, ComponentHelper.GetContent(alone));
        Assert.Same(other, ComponentHelper.GetContent(shown));
        Assert.Same(alone, ComponentHelper.GetFirstContent(new List<Combatant?> { null, alone, shown }));
        // The null and the object without a combatant are both passed over, so the third entry
        // decides.
        Assert.Same(other, ComponentHelper.GetFirstContent(new List<GameObject?> { null, new GameObject("empty"), placed }));
        Assert.Null(ComponentHelper.GetFirstContent(new List<Combatant?> { null }));
    }
}
