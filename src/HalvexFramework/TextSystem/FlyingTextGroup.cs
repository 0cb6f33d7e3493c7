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

    /// <summary>Whether the flag of the side is set: <see cref="Player"/>, <see cref="Ally"/> or <see cref="Enemy"/>; false for any other number.</summary>
    public bool CheckCombatant(int group) => group switch
    {
        Player => player,
        Ally => ally,
        Enemy => enemy,
        _ => false,
    };
}
