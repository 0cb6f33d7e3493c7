namespace HalvexFramework.Battles;

/// <summary>Whose use range a range check tests.</summary>
public enum UseRangeOriginType
{
    Attack = 0,
    CounterAttack = 1,
    Ability = 2,
    ClassAbility = 3,
    Item = 4,
    ShortcutSlot = 5,
    BattleRangeTemplate = 6,
    Custom = 7,
}
