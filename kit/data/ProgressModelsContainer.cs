namespace HushPatrol.Kit.Data;

internal sealed class ProgressModelsContainer : IProgressModelContainer
{
    private readonly OrderedDictionary<Type, ProgressModel> _models = [];

    /// <summary>In the order of discovery.</summary>
    public OrderedDictionary<Type, ProgressModel>.ValueCollection All => _models.Values;

    public T Resolve<T>() where T : ProgressModel => _models.TryGetValue(typeof(T), out var model)
        ? (T)model
        : throw new ArgumentException($"Model with type of {typeof(T).FullName} not present in container.");

    /// <summary>Adds the model, or replaces the one of its class.</summary>
    public void Put(ProgressModel model) => _models[model.GetType()] = model;
}
