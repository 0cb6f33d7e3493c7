using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>The texts of the standard buttons that lists add: back, cancel, use and the like.</summary>
public class DefaultButtonSettings : BaseData
{
    public LanguageInfoButton cancelButton = new("Cancel");
    public LanguageInfoButton backButton = new("Back");
    public LanguageInfoButton useButton = new("Use");
    public LanguageInfoButton giveButton = new("Give");
    public LanguageInfoButton equipButton = new("Equip");
    public LanguageInfoButton unequipButton = new("Unequip");
    public LanguageInfoButton removeButton = new("Remove");
    public LanguageInfoButton dropButton = new("Drop");
    public LanguageInfoButton levelUpButton = new("Level Up");

    /// <summary>Reads the fields, then the older form that stored each button as one sub-object per language.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.GetFileArray("cancelButton") is not { } cancel)
        {
            return;
        }
        cancelButton.DataUpgrade(cancel);
        backButton.DataUpgrade(data.GetFileArray("backButton"));
        useButton.DataUpgrade(data.GetFileArray("useButton"));
        giveButton.DataUpgrade(data.GetFileArray("giveButton"));
        equipButton.DataUpgrade(data.GetFileArray("equipButton"));
        unequipButton.DataUpgrade(data.GetFileArray("unequipButton"));
        removeButton.DataUpgrade(data.GetFileArray("removeButton"));
        dropButton.DataUpgrade(data.GetFileArray("dropButton"));
        levelUpButton.DataUpgrade(data.GetFileArray("levelUpButton"));
    }
}
