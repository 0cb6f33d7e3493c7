namespace HalvexFramework.Battles;

/// <summary>Whether an action plays battle events, and the entries that name them, used in order.</summary>
public class BattleAnimationSetting : BaseData
{
    public bool animate;

    /// <summary>None until the data sets it.</summary>
    public BattleAnimation[]? animation;

    /// <summary>
    /// Reads the older layout, where the flag stood under <paramref name="animateName"/> and the entries under
    /// <paramref name="animationName"/> in the owning record. Without entries the setting is switched off.
    /// </summary>
    public void UpgradeSetting(DataObject data, string animateName, string animationName)
    {
        data.Get(animateName, ref animate);
        if (!animate)
        {
            return;
        }

        DataObject?[]? entries = data.GetFileArray(animationName);
        if (entries == null)
        {
            animate = false;
            return;
        }

        animation = new BattleAnimation[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            animation[i] = new BattleAnimation();
            if (entries[i] is { } entry)
            {
                animation[i].SetData(entry);
            }
        }
    }
}
