/*
 * Saved amount of each resource, where one never set reads 0.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

public sealed class ResourceModel : ProgressModel
{
    [JsonProperty] private readonly Dictionary<ResourceType, long> _resources = [];

    public long Get(ResourceType type) => _resources.GetValueOrDefault(type);

    /// <summary>
    /// Replaces the amount instead of adding to it, with no range check.
    /// </summary>
    public void Set(ResourceType type, long amount)
    {
        _resources[type] = amount;
        MarkAsDirty();
    }
}
