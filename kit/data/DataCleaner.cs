namespace HushPatrol.Kit.Data;

/// <summary>Deletes the models' files.</summary>
public sealed class DataCleaner(DataTool tool)
{
    /// <summary>Deletes the model's file and its last good copy.</summary>
    public void Delete(Type type)
    {
        tool.Files.Delete(DataTool.BackupOf(type));
        tool.Files.Delete(DataTool.PathOf(type));
    }

    /// <summary>Deletes an unfinished save pass, which would otherwise come back at the next launch.</summary>
    public void DeleteJournal() => tool.Files.Delete(DataTool.JournalPath);
}
