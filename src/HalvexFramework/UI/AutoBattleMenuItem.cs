using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>An automatic choice command: the owner's AI picks its action, for the whole group with <see cref="groupAuto"/>.</summary>
public class AutoBattleMenuItem : BaseBattleMenuItem
{
    public bool groupAuto;

    public LanguageInfo[] button = LanguageTexts.Of(() => new LanguageInfo());

    public override bool IsType(BMItemType type) => type == BMItemType.Auto;

    /// <summary>Reads the fields, then the older "wholeGroup" over <see cref="groupAuto"/>.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        data.Get("wholeGroup", ref groupAuto);
    }

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent) =>
        list.Add(new AutoBMItem(Content(menu, button), groupAuto));
}
