using Engine.Runtime;

namespace HalvexFramework;

/// <summary>How many project backups the editor keeps, and the backup folder's file operations.</summary>
public class BackupSettings : DataRecordSettings
{
    public int numberOfBackups = 10;

    public BackupSettings(HalvexProjectAsset project)
    {
        LoadProject(project);
    }

    public override string FILENAME => "backupSettings";

    /// <summary>Creates the backup folder with its parents; false when it already exists.</summary>
    public bool CreateBackupDirectory()
    {
        if (Directory.Exists(Halvex.BACKUP_PATH))
        {
            return false;
        }
        Directory.CreateDirectory(Halvex.BACKUP_PATH);
        return true;
    }

    /// <summary>The files directly in the backup folder; only inside the authoring tool.</summary>
    public List<string> GetBackupList()
    {
        List<string> list = new();
        if (Application.isEditor && Directory.Exists(Halvex.BACKUP_PATH))
        {
            list.AddRange(Directory.GetFiles(Halvex.BACKUP_PATH));
        }
        return list;
    }
}
