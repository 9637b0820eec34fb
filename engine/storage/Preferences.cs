/*
 * Reads the whole file once, on construction, and from then on serves values from memory. Setters
 * change only that copy and mark it dirty, so nothing lasts until Save is called. A file that
 * can't be read or isn't a JSON object is moved aside, and the preferences start empty.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace HushPatrol.Engine.Storage;

/// <summary>Small values by key, in one JSON file. A value of another type than is asked for reads as the fallback.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private readonly IFileStore _files;
    private readonly JsonObject _values;
    private bool _isDirty;

    internal Preferences(IFileStore files)
    {
        _files = files;
        _values = Read(files);
    }

    public static Preferences Current => Application.Current.Preferences;

    /// <summary>
    /// Also true for a key whose value is null or of another type, where a getter still returns its
    /// fallback.
    /// </summary>
    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void SetInt(string key, int value) => Set(key, value);

    /// <summary>JSON has no infinities, so a value that is not finite is stored as 0.</summary>
    public void SetFloat(string key, float value) => Set(key, float.IsFinite(value) ? value : 0);

    public void SetString(string key, string value) => Set(key, value);

    /// <summary>Writes what has changed. A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        try
        {
            if (_isDirty)
            {
                _files.Write(FileName, JsonSerializer.SerializeToUtf8Bytes(_values));
                // Cleared only once the write has returned, so that a failed one leaves the
                // changes marked for the next save.
                _isDirty = false;
            }
        }
        catch (Exception exception) when (exception.IsFileFailure())
        {
            Log.Error($"Could not save the preferences: {exception.Message}");
        }
    }

    private static JsonObject Read(IFileStore files)
    {
        if (!files.Exists(FileName))
        {
            return [];
        }

        try
        {
            // A repeated key then fails here as a JsonException, which the catch below handles,
            // and not later when a value is looked up.
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            // A file holding just null or an array parses without error, so it has to be rejected
            // here.
            return JsonNode.Parse(files.Read(FileName), documentOptions: options) as JsonObject
                ?? throw new JsonException("Expected an object");
        }
        catch (Exception exception) when (exception is JsonException || exception.IsFileFailure())
        {
            Log.Warning($"The preferences can't be read and are set aside: {exception.Message}");
            // Without the move, the next save would overwrite what might still be rescued.
            Log.Guard(() => files.SetAside(FileName));
            return [];
        }
    }

    private T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue value && value.TryGetValue<T>(out var found) ? found : fallback;

    private void Set(string key, JsonNode value)
    {
        // Compared before the assignment, so setting 3 over 3 causes no write, while an earlier
        // unsaved change stays marked.
        _isDirty |= !JsonNode.DeepEquals(_values[key], value);
        _values[key] = value;
    }
}
