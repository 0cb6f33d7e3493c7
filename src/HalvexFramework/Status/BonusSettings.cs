namespace HalvexFramework.Status;

/// <summary>The bonus block of a definition, class, passive ability, equipment level or effect: a custom bonus and bonus templates.</summary>
public class BonusSettings : BaseData
{
    public bool useCustomBonus;
    public StatusBonusSetting? custom;
    public DifficultyBonus[] bonuses = [];

    /// <summary>Adds the custom bonus, then each template that applies, to the sum.</summary>
    public void GetBonus(StatusPreviewInformation info)
    {
        if (useCustomBonus)
        {
            custom?.AddTo(info);
        }
        foreach (DifficultyBonus? entry in bonuses)
        {
            entry?.GetStatusBonus()?.setting.AddTo(info);
        }
    }
}
