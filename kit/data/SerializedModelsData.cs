namespace HushPatrol.Kit.Data;

/// <summary>The export document.</summary>
internal sealed record SerializedModelsData(List<SerializedModel?>? SerializedModels);

/// <param name="ModelName">The model class's short name.</param>
/// <param name="ModelData">The model's plain JSON.</param>
internal sealed record SerializedModel(string? ModelName, string? ModelData);
