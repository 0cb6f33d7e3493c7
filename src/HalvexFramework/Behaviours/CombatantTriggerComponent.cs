/*
 * Tracks which combatants are inside a trigger collider and for how long. The 3D and 2D physics
 * callbacks resolve the touching object to a combatant and pass it to AddCombatant or
 * RemoveCombatant, which keep a list and a dictionary in step. Update adds the battle time delta
 * to each stay, and disabling the component empties both collections. The tag checks work apart
 * from this and read only the tags.
 */
using Engine.Objects;
using Engine.PhysicsSystem;
using HalvexFramework.Combatants;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A trigger zone on a combatant's object: which other combatants are inside it, for how long in battle time, and
/// tags by which steps pick it.
/// </summary>
public class CombatantTriggerComponent : Behaviour, ICombatantTrigger
{
    public string[] tags = [];

    private Combatant? owner;
    /// <summary>
    /// Holds the same combatants as the dictionary's keys: the list gives the order of entry and
    /// lets Update write times without enumerating the dictionary it changes.
    /// </summary>
    private readonly List<Combatant> registered = [];
    private readonly Dictionary<Combatant, float> combatants = [];

    /// <summary>The combatant that carries the trigger; never counted as inside. A new owner leaves the inside lists.</summary>
    public Combatant? Owner
    {
        get => owner;
        set
        {
            if (ReferenceEquals(owner, value))
            {
                return;
            }
            owner = value;
            // AddCombatant tests the owner only on entry, so a combatant already inside when it
            // becomes the owner has to be taken out here.
            if (value != null)
            {
                RemoveCombatant(value);
            }
        }
    }

    /// <summary>The combatants inside, in order of entry.</summary>
    public IReadOnlyList<Combatant> InTrigger => registered;

    public bool IsActive => enabled && gameObject.activeInHierarchy;

    public void AddCombatant(Combatant? combatant)
    {
        // A repeated enter keeps the running time instead of restarting it at 0.
        if (combatant != null && !ReferenceEquals(combatant, owner) && !combatants.ContainsKey(combatant))
        {
            registered.Add(combatant);
            combatants.Add(combatant, 0);
        }
    }

    public void RemoveCombatant(Combatant? combatant)
    {
        if (combatant != null && combatants.Remove(combatant))
        {
            registered.Remove(combatant);
        }
    }

    public bool Contains(Combatant combatant) => combatants.ContainsKey(combatant);

    /// <summary>
    /// Gives -1 for a combatant that is not inside, while 0 means it entered but no time has been
    /// added yet.
    /// </summary>
    public float GetTime(Combatant combatant) => combatants.TryGetValue(combatant, out float time) ? time : -1;

    public bool CheckTag(string tag)
    {
        foreach (string own in tags)
        {
            if (own == tag)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// One stops at the first match and All at the first miss, so reaching the end means failure
    /// for One and success for All. With own tags "a" and "b", checking "a" and "c" gives true for
    /// One, false for All. A null or empty list gives false, even for All.
    /// </summary>
    public bool CheckTags(string[] checkTags, Needed needed)
    {
        if (checkTags == null || checkTags.Length == 0)
        {
            return false;
        }
        foreach (string tag in checkTags)
        {
            bool has = CheckTag(tag);
            if (needed == Needed.One && has)
            {
                return true;
            }
            if (needed == Needed.All && !has)
            {
                return false;
            }
        }
        return needed == Needed.All;
    }

    protected override void Update()
    {
        if (registered.Count == 0)
        {
            return;
        }
        float delta = Halvex.Game.DeltaBattleTime;
        for (int i = 0; i < registered.Count; i++)
        {
            Combatant inside = registered[i];
            combatants[inside] += delta;
        }
    }

    protected override void OnDisable()
    {
        registered.Clear();
        combatants.Clear();
    }

    protected override void OnTriggerEnter(Collider other) => AddCombatant(ComponentHelper.GetCombatant(other.gameObject));

    protected override void OnTriggerExit(Collider other) => RemoveCombatant(ComponentHelper.GetCombatant(other.gameObject));

    protected override void OnTriggerEnter2D(Collider2D other) => AddCombatant(ComponentHelper.GetCombatant(other.gameObject));

    protected override void OnTriggerExit2D(Collider2D other) => RemoveCombatant(ComponentHelper.GetCombatant(other.gameObject));
}
