using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace HushPatrol.Kit.Data;

/// <summary>Turns models into JSON and back.</summary>
internal static class ModelJson
{
    // The scrambler would damage anything but ASCII.
    private static readonly JsonSerializerSettings Settings =
        new() { StringEscapeHandling = StringEscapeHandling.EscapeNonAscii };

    public static ProgressModel CreateDefault(Type type) => (ProgressModel)Activator.CreateInstance(type)!;

    public static string Write(ProgressModel model) => JsonConvert.SerializeObject(model, Settings);

    /// <summary>A clean model that remembers <paramref name="json"/>. Keys that are missing keep their defaults.</summary>
    /// <exception cref="JsonException">The text is not a model of this class.</exception>
    public static ProgressModel Read(Type type, string json)
    {
        if (!HasShapeOf(type, JObject.Parse(json)) || Deserialize(type, json) is not { } model || !model.IsValid())
        {
            throw new JsonSerializationException($"The text is not a {type.Name}.");
        }

        model.PutData(json);
        return model;
    }

    private static ProgressModel? Deserialize(Type type, string json)
    {
        try
        {
            return (ProgressModel?)JsonConvert.DeserializeObject(json, type, Settings);
        }
        catch (Exception error) when (error is OverflowException or InvalidCastException or FormatException or ArgumentException)
        {
            throw new JsonSerializationException(error.Message, error);
        }
    }

    // Without this test any JSON object would pass for a model with all its keys missing, and progress would be reset.
    private static bool HasShapeOf(Type type, JObject content)
    {
        var contract = (JsonObjectContract)JsonSerializer.Create(Settings).ContractResolver.ResolveContract(type);
        List<string> keys = [.. contract.Properties.Where(key => !key.Ignored).Select(key => key.PropertyName!)];
        return (keys.Count == 0 || keys.Exists(content.ContainsKey))
            && content.Descendants().All(token => token.Type is not (JTokenType.Null or JTokenType.Undefined));
    }
}
