namespace HalvexFramework.GUISystem;

/// <summary>One entry of the portraitTypes list: a kind of portrait, such as "Normal" or "Happy".</summary>
public class PortraitType : BaseIndexData
{
    public string name = string.Empty;

    public PortraitType()
    {
    }

    public PortraitType(string name) => this.name = name;
}
