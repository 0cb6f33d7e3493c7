using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.Combatants;

/// <summary>
/// A hero of definition 0 whose equipment is a double: its weapon's base attacks and counter attack and the
/// abilities its pieces give are set by the test.
/// </summary>
internal sealed class AbilityHero : Combatant
{
    public AbilityHero(Group? group = null, int definition = 0)
    {
        BaseInit(Halvex.Combatants!.Get(definition)!, definition, group, false);
        Init();
    }

    public GivenEquipment Given => (GivenEquipment)Equipment;

    protected override CombatantAbilities CreateAbilities() => new GivenAbilities(this);

    protected override CombatantEquipment CreateEquipment() => new GivenEquipment(this);

    /// <summary>An equipment entry that names its ability and level.</summary>
    internal sealed class GivenAbility(int id, int level) : EquipmentAbility
    {
        public int ID { get; } = id;

        public int Level { get; } = level;
    }

    internal sealed class GivenEquipment(Combatant owner) : CombatantEquipment(owner)
    {
        public List<AbilityShortcut> Attacks { get; } = [];

        public AbilityShortcut? Counter { get; set; }

        /// <summary>What the pieces give, in part order.</summary>
        public List<(EquipShortcut Piece, GivenAbility Entry)> Abilities { get; } = [];

        public override bool GetBaseAttacks(List<AbilityShortcut> list)
        {
            list.AddRange(Attacks);
            return Attacks.Count > 0;
        }

        public override AbilityShortcut? GetCounterAttack() => Counter;

        public override void CheckAbilities()
        {
            for (int i = 0; i < Abilities.Count; i++)
            {
                Owner.Abilities.AddEquipmentAbility(Abilities[i].Piece, Abilities[i].Entry, i);
            }
        }

        /// <summary>Wears a new piece giving the ability at the level.</summary>
        public (EquipShortcut, GivenAbility) Give(int id, int level)
        {
            var entry = (new EquipShortcut(), new GivenAbility(id, level));
            Abilities.Add(entry);
            Owner.Abilities.ResetEquipmentAbilities();
            return entry;
        }
    }

    private sealed class GivenAbilities(Combatant owner) : CombatantAbilities(owner)
    {
        protected override EquipAbilityShortcut CreateEquipmentAbility(EquipShortcut equipment, EquipmentAbility equipAbility, int index)
        {
            EquipAbilityShortcut entry = base.CreateEquipmentAbility(equipment, equipAbility, index);
            var given = (GivenAbility)equipAbility;
            entry.LoadGame(new AbilityShortcut(given.ID, given.Level, AbilityActionType.Ability).SaveGame());
            return entry;
        }
    }
}
