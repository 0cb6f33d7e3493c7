using Engine.Mathematics;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A combatant's faction, or the benefit its faction currently grants the player's, with the sympathy towards the player.</summary>
public class FactionTextHUD : BaseData
{
    private static readonly string[] Codes = ["n", "d", "i"];

    public bool enableTooltip;

    /// <summary>Show the current benefit between the combatant's and the player's faction instead of the faction.</summary>
    public bool factBen;

    public StatusTextHUD text = new();

    /// <summary>The labels, or none when a benefit display finds no current benefit (or the faction is unknown).</summary>
    public void CreateLabels(GUIBox box, ref List<BaseLabel>? labels, Combatant combatant, Rect bounds)
    {
        int factionID = combatant.HasGroup ? combatant.Group.FactionID : -1;
        int playerID = Halvex.Game.ActiveGroup.FactionID;
        IContentSimple? content;
        if (factBen)
        {
            int benefit = Halvex.Game.Faction.GetCurrentBenefit(factionID, playerID);
            content = benefit >= 0 ? Halvex.FactionBenefits?.Get(benefit) : null;
        }
        else
        {
            content = Halvex.Factions?.Get(factionID);
        }
        if (content == null)
        {
            return;
        }
        string filled = DisplayText.Fill(text.GetText(), Codes, [content.GetName(), content.GetDescription(), content.GetIconTextCode()],
            Halvex.Game.Faction.GetSympathy(factionID, playerID).ToString(TextHelper.DisplayCulture));
        labels = MultiContentStore.NewLabels();
        text.Create(box, labels, filled, combatant, bounds, text.textFormat, enableTooltip, content);
    }
}
