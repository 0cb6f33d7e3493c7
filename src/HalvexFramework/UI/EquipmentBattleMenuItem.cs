using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.UI;

/// <summary>Changing equipment during the owner's turn: a button that lists the parts, each listing what fits it.</summary>
public class EquipmentBattleMenuItem : BaseBattleMenuItem
{
    public LanguageInfo[] button = LanguageTexts.Of(() => new LanguageInfo());

    /// <summary>How a part entry shows the equipped piece and the part's title.</summary>
    public TitleContentLayout partContentLayout = new(ContentLayoutType.Both, ContentLayoutType.Both, ContentLayoutInfoType.None);

    /// <summary>The content of a part entry whose part is empty.</summary>
    public LanguageInfo[] emptyPartButton = LanguageTexts.Of(() => new LanguageInfo("Empty"));

    public override bool IsType(BMItemType type) => type == BMItemType.Equipment;

    public override void AddToMenu(ref List<BMItem> list, Combatant owner, BattleMenu menu, BattleMenuItem parent) =>
        list.Add(new EquipmentPartBMItem(Content(menu, button), -1, parent));

    /// <summary>The entry of one part: the piece that really covers it (a multi-part or blocking piece too), else the empty button, titled by the part.</summary>
    public ChoiceContent GetChoiceContent(Combatant combatant, int partID)
    {
        int real = partID;
        combatant.Equipment[partID].GetRealPartID(ref real);
        ChoiceContent content = (combatant.Equipment[real].Equipment is { } piece
            ? partContentLayout.GetChoiceContent(piece, combatant)
            : partContentLayout.GetChoiceContent(emptyPartButton)) ?? new ChoiceContent();
        if (Halvex.EquipmentParts?.Get(partID) is { } part)
        {
            content.Title = partContentLayout.GetTitleContent(part);
        }
        return content;
    }
}
