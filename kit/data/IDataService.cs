namespace HushPatrol.Kit.Data;

/// <summary>The player's saved progress. Changed models are written when focus is lost and on the auto-save timer.</summary>
public interface IDataService
{
    /// <summary>An import or a clear has replaced every model object.</summary>
    event Action? ModelsDataChanged;

    IProgressModelContainer Models { get; }

    /// <summary>Every model as last loaded or written, in one JSON document. Unsaved changes are not in it.</summary>
    string GetSerializedData();

    /// <summary>Replaces all progress by an exported document. Records of unknown models are ignored.</summary>
    /// <exception cref="Newtonsoft.Json.JsonException">Some of the document is damaged. Nothing has been changed.</exception>
    void ApplySerializedData(string document);

    /// <summary>Deletes every save file and starts every model afresh.</summary>
    void ClearLocalData(bool ignoreBroadcastingChangeEvent = false);
}
