namespace HalvexFramework.Battles;

/// <summary>The project's single "battleSpots" record.</summary>
public class BattleSpotsSettings : DataRecordSettings
{
    /// <summary>A combatant spawned or placed at its battle spot takes the spot's rotation about the vertical axis.</summary>
    public bool useYRotation = true;

    /// <summary>A combatant spawned or placed at its battle spot takes the spot's local scale.</summary>
    public bool useScale;

    public BattleSpotsSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "battleSpots";
}
