using HalvexFramework.TextSystem;

namespace HalvexFramework.Battles;

/// <summary>The project's single "battleEnd" record: how gains are shared out and the texts that show them.</summary>
public class BattleEndSettings : DataRecordSettings
{
    /// <summary>A defeated enemy's experience is divided among the receivers.</summary>
    public bool splitExp;

    /// <summary>Experience and status value rewards go to every member of the active group, and experience divides by the member count; off: battle members only.</summary>
    public bool wholePartyExp;

    public bool deadExp;

    public bool splitNormalSV;

    /// <summary>Normal status value rewards divide by the member count; off: the battle member count.</summary>
    public bool wholePartyNormalSV;

    public bool deadNormalSV;

    public BattleGainsText victoryGains = new();
    public CombatantGainsText combatantGains = new();
    public LevelUpText levelUp = new();

    public BattleEndSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleEnd";

    /// <summary>Reads the fields, then the older layouts: texts at the top level, and the boxes and title of "end".</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("showGains"))
        {
            victoryGains.SetData(data);
            levelUp.SetData(data);
        }
        if (data.GetFile("end") is not { } end)
        {
            return;
        }
        end.Get("guiBoxID", ref victoryGains.guiBoxID);
        bool ownLevelUpBox = false;
        end.Get("useLevelUpBox", ref ownLevelUpBox);
        int levelUpBox = victoryGains.guiBoxID;
        if (ownLevelUpBox)
        {
            end.Get("levelUpBoxID", ref levelUpBox);
        }
        combatantGains.guiBoxID = levelUpBox;
        levelUp.guiBoxID = levelUpBox;
        data.Get("useTitle", ref victoryGains.useTitle);
        if (victoryGains.useTitle && data.Get("title", out string[] title))
        {
            victoryGains.title = title;
            combatantGains.useTitle = true;
            combatantGains.title = title;
            levelUp.useTitle = true;
            levelUp.title = title;
        }
    }
}
