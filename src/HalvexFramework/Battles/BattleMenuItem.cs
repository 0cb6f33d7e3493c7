/*
 * Turns a stored battle menu entry into settings of the matching kind and passes menu building on
 * to them. Loading reads the entry first, so that the kind is known before its settings object is
 * chosen. Data without a settings sub-object goes through a second path, which makes the object
 * for the kind and fills it from the older layout.
 */
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace HalvexFramework.Battles;

/// <summary>One command of a battle menu's base list: its kind and the kind's settings.</summary>
public class BattleMenuItem : BaseData
{
    public BMItemType type = BMItemType.Attack;

    public BaseBattleMenuItem settings = new AttackBattleMenuItem();

    public void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu) => settings.AddToMenu(ref list, owner, menu, this);

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Data in the present layout ends here; only data without this sub-object needs the steps
        // below.
        if (data.GetFile("settings") != null)
        {
            return;
        }

        // Older files kept a kind's settings in a sub-object named after it, or in the entry itself.
        EditorAutoSetup("settings");
        // An attack entry reads its "attack" sub-object; a defend entry has no key and reads the
        // entry itself, as does an attack entry lacking that sub-object.
        settings.SetData(OldSettingsKey(type) is { } key && data.GetFile(key) is { } old ? old : data);
    }

    public override void EditorAutoSetup(string fieldName)
    {
        // Settings already of the right kind are kept with their values, and so are those of a
        // type that Create does not know.
        if (settings.IsType(type) || Create(type) is not { } kind)
        {
            return;
        }
        // Values pass over as data, before the old object is replaced.
        kind.SetData(settings.GetData());
        settings = kind;
    }

    private static string? OldSettingsKey(BMItemType type) => type switch
    {
        BMItemType.Attack => "attack",
        BMItemType.Ability => "ability",
        BMItemType.ClassAbility => "classAbility",
        BMItemType.Item => "item",
        BMItemType.Auto => "auto",
        BMItemType.Equipment => "equipment",
        BMItemType.Command => "command",
        BMItemType.AIBehaviour => "aiBehaviour",
        BMItemType.AIRuleset => "aiRuleset",
        _ => null,
    };

    private static BaseBattleMenuItem? Create(BMItemType type) => type switch
    {
        BMItemType.Attack => new AttackBattleMenuItem(),
        BMItemType.Ability => new AbilityBattleMenuItem(),
        BMItemType.ClassAbility => new ClassAbilityBattleMenuItem(),
        BMItemType.Item => new ItemBattleMenuItem(),
        BMItemType.Defend => new DefendBattleMenuItem(),
        BMItemType.Escape => new EscapeBattleMenuItem(),
        BMItemType.End => new EndBattleMenuItem(),
        BMItemType.Auto => new AutoBattleMenuItem(),
        BMItemType.Equipment => new EquipmentBattleMenuItem(),
        BMItemType.Command => new CommandBattleMenuItem(),
        BMItemType.ChangeMember => new ChangeMemberBattleMenuItem(),
        BMItemType.GridMove => new GridMoveBattleMenuItem(),
        BMItemType.GridOrientation => new GridOrientationBattleMenuItem(),
        BMItemType.GridExamine => new GridExamineBattleMenuItem(),
        BMItemType.AIBehaviour => new AIBehaviourBattleMenuItem(),
        BMItemType.AIRuleset => new AIRulesetBattleMenuItem(),
        BMItemType.ShortcutSlot => new ShortcutSlotBattleMenuItem(),
        _ => null,
    };
}
