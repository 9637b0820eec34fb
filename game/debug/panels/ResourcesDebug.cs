/*
 * Adds the authored count of one authored resource type, or sets that resource to zero, through
 * the resource service.
 */
using HushPatrol.Game.Foundation;
using HushPatrol.Game.Foundation.Enums;

namespace HushPatrol.Game.Debug.Panels;

public sealed class ResourcesDebug : DebugPanel
{
    [Authored] private ResourceType _type;
    [Authored] private long _count;

    public void AddResource() => ServiceLocator.ResourcesService.AppendResourceAmount(_type, _count);

    public void ClearResource() => ServiceLocator.ResourcesService.SetResourceAmount(_type, 0);
}
