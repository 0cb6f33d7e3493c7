using System.Globalization;
using Engine.ImmediateGUI;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;

namespace HalvexFramework.InventorySystem;

/// <summary>One entry of the weapons list: equipment that may bring its own base and counter attacks and animations.</summary>
public class Weapon : Equipment, IContent
{
    public bool ownAttack;
    public ActiveAbilitySelection?[] baseAttack = [];
    public bool ownCounter;
    public ActiveAbilitySelection? counterAttack;
    public bool ownAnims;
    public int animationID;
    public bool ownAnimsBattle;
    public int animationBattleID;

    public Weapon()
    {
    }

    public Weapon(string name)
        : base(name)
    {
    }

    protected override string FileKey => "weapons";

    /// <summary>Whether the permissions in force for the combatant allow this weapon.</summary>
    public override bool CanCombatantEquip(int eID, Combatant combatant) => combatant.Equipment.Settings?.IsWeaponEquipable(eID) ?? false;

    public int ID => realID;

    public int TypeID => itemType;

    public IContentSimple? GetTypeContent() => Halvex.ItemTypes?.Get(itemType);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public override string GetDescription() => GetEquipmentDescription(EquipSet.Weapon);

    public string GetIconTextCode() => "#weapon.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
