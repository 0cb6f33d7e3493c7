using Engine.Diagnostics;
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>A combatant's research items in the chosen states, one under the other, or a text when there are none.</summary>
public class ResearchItemHUD : BaseData
{
    public Vector2 offset = new(0, 30);

    public bool addResearchable;

    public bool addNotResearchableLimit;

    public bool addNotResearchableCosts;

    public bool addNotResearchableRequirements;

    public bool addInResearch = true;

    public bool addComplete;

    public ResearchItemDisplay display = new();

    public bool showNoResearch;

    public StatusTextHUD? noResearchText;

    /// <summary>Reads the fields; says once when the no-research text is switched on but missing (it then shows nothing).</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (showNoResearch && noResearchText == null)
        {
            Log.Warning("HUD: a research item display shows no text without research: it has no \"noResearchText\".");
        }
    }

    public void CreateLabels(GUIBox box, out List<BaseLabel> labels, Rect bounds, Combatant combatant)
    {
        labels = MultiContentStore.NewLabels();
        List<ResearchItem> items = combatant.Research.GetItems(addResearchable, addNotResearchableLimit, addNotResearchableCosts,
            addNotResearchableRequirements, addInResearch, addComplete);
        for (int i = 0; i < items.Count; i++)
        {
            display.CreateLabel(box, labels, new Rect(i * offset.x, i * offset.y, bounds.width, bounds.height), items[i], combatant);
        }
        if (items.Count == 0 && showNoResearch && noResearchText != null)
        {
            noResearchText.Create(box, labels, noResearchText.GetText(), combatant, bounds, noResearchText.textFormat, false, null);
        }
    }
}
