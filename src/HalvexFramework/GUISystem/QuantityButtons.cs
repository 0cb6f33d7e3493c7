using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>One pair of quantity buttons: the step, wrapping at the bounds, and how the pair shows.</summary>
public class QuantityButtons : BaseData
{
    public int change = 1;
    public bool loop;
    public bool hideButtons;
    public bool isButton = true;
    public LanguageContentButton increase = new("+");
    public LanguageContentButton decrease = new("-");

    public override void SetData(DataObject data)
    {
        base.SetData(data);
        // Older data kept each button as one sub-object per language.
        if (data.GetFileArray("increase") is { } olderIncrease)
        {
            increase = new LanguageContentButton("+");
            increase.DataUpgrade(olderIncrease);
            decrease = new LanguageContentButton("-");
            decrease.DataUpgrade(data.GetFileArray("decrease"));
        }
    }
}
