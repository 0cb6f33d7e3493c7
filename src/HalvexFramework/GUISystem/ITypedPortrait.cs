namespace HalvexFramework.GUISystem;

/// <summary>A portrait standing for one portrait type, so owners keep several and callers pick one by type.</summary>
public interface ITypedPortrait : IPortrait
{
    /// <summary>Index into the project's portrait types.</summary>
    int PortraitTypeID { get; set; }
}
