namespace HalvexFramework.Behaviours;

/// <summary>Which game variables the text codes of a UI text updater read.</summary>
public enum UIVariableOrigin
{
    Global = 0,

    /// <summary>The variables of the content's scene object.</summary>
    ContentObject = 1,

    /// <summary>The variables of the updater's object variables component.</summary>
    Object = 2,
}
