using HalvexFramework.Combatants;

namespace HalvexFramework.TextSystem;

/// <summary>Flying-text settings and the sides of combatants they serve: the player's group, allies and enemies.</summary>
public class FlyingTextGroup<T> : BaseData
    where T : class, IBaseData, new()
{
    public const int Player = 0;
    public const int Ally = 1;
    public const int Enemy = 2;

    public bool player = true;
    public bool ally = true;
    public bool enemy = true;
    public T settings;

    public FlyingTextGroup()
    {
        settings = new T();
    }

    public FlyingTextGroup(T settings)
    {
        this.settings = settings;
    }

    /// <summary>The combatant's side: the player's, an enemy of the active group's leader, else an ally.</summary>
    public static int GetGroup(Combatant combatant)
    {
        if (combatant.IsPlayerControlled)
        {
            return Player;
        }
        return Halvex.Game.ActiveGroup.Leader is { } leader && leader.IsEnemy(combatant) ? Enemy : Ally;
    }

    /// <summary>The settings of the first group serving the combatant's side; none without one.</summary>
    public static T? Find(FlyingTextGroup<T>?[]? groups, Combatant? combatant)
    {
        if (groups == null || groups.Length == 0 || combatant == null)
        {
            return null;
        }
        int side = GetGroup(combatant);
        foreach (FlyingTextGroup<T>? group in groups)
        {
            if (group != null && group.CheckCombatant(side))
            {
                return group.settings;
            }
        }
        return null;
    }

    /// <summary>Whether the flag of the side is set: <see cref="Player"/>, <see cref="Ally"/> or <see cref="Enemy"/>; false for any other number.</summary>
    public bool CheckCombatant(int group) => group switch
    {
        Player => player,
        Ally => ally,
        Enemy => enemy,
        _ => false,
    };
}
