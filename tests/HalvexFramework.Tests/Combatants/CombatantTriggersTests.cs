/*
 * Checks the search for a user's triggers on real game objects, with a component that holds one
 * combatant. The user's object gets a hidden and a visible child, both with the combatant inside,
 * and is then swapped for a plain object.
 */
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

public class CombatantTriggersTests : HeadlessFixture
{
    public sealed class TriggerComponent : Behaviour, ICombatantTrigger
    {
        public Combatant? inside;

        public bool IsActive => isActiveAndEnabled;

        /// <summary>
        /// Refuses all tags, so the passing check below shows that a check without tags does not
        /// depend on this answer.
        /// </summary>
        public bool CheckTags(string[] tags, Needed needed) => false;

        public bool Contains(Combatant combatant) => combatant == inside;

        public float GetTime(Combatant combatant) => combatant == inside ? 1 : -1;
    }

    [Fact]
    public void TheUsersTriggersAreFoundInItsObjectsChildrenInactiveOnesIncluded()
    {
        Combatant combatant = TestCombatants.Make();
        var root = new GameObject("user");
        var hidden = new GameObject("hidden");
        hidden.transform.SetParent(root.transform);
        hidden.SetActive(false);
        hidden.AddComponent<TriggerComponent>().inside = combatant;
        var child = new GameObject("child");
        child.transform.SetParent(root.transform);
        child.AddComponent<TriggerComponent>().inside = combatant;
        Combatant user = TestCombatants.At(root);

        Assert.Equal(2, user.Object.Triggers.Count);
        // The inactive trigger is found but cannot decide, so the visible child's makes this pass.
        Assert.True(new CombatantTriggerCheck().Check(user, combatant));

        user.GameObject = new GameObject("plain");
        // The list follows the object now set and keeps nothing of the old one.
        Assert.Empty(user.Object.Triggers);
        Assert.False(new CombatantTriggerCheck().Check(user, combatant));
    }
}
