using Newtonsoft.Json;

namespace HushPatrol.Kit.Data;

/// <summary>
/// The base of everything saved. Public members and private fields marked <see cref="JsonPropertyAttribute"/> are the
/// content, keyed by their names; none may be null.
/// </summary>
[ProgressModel]
public abstract class ProgressModel
{
    private string _serializedData = "";

    /// <summary>Whether the next save pass has to write this model.</summary>
    [JsonIgnore]
    public bool IsDirty { get; private set; }

    public void MarkAsDirty() => IsDirty = true;

    /// <summary>The JSON as last loaded or written; empty for a model that has never been either.</summary>
    public string GetData() => _serializedData;

    /// <summary>Records the JSON that the model's file now holds, which makes the model clean.</summary>
    public void PutData(string json)
    {
        _serializedData = json;
        IsDirty = false;
    }

    /// <summary>False if the content just read is something the game can't run on; its file then counts as damaged.</summary>
    public virtual bool IsValid() => true;

    protected void Store<T>(ref T field, T value)
    {
        field = value;
        MarkAsDirty();
    }
}
