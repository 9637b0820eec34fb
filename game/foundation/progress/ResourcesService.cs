using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Foundation.Helpers;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Kit.Data;

namespace HushPatrol.Game.Foundation.Progress;

/// <summary>The wallet. Pay by appending a negative amount and testing the result.</summary>
public sealed class ResourcesService(IDataService data, CharacterProgressService characters)
{
    public event Action<ResourceType>? ResourceCountChanged;

    private ResourceModel Model => data.Models.Resolve<ResourceModel>();

    public long GetResourceAmount(ResourceType type) => Model.Get(type);

    public void SetResourceAmount(ResourceType type, long amount)
    {
        Model.Set(type, amount);
        ResourceCountChanged?.Invoke(type);
    }

    /// <summary>Character parts go to their character's count instead of the wallet, and are never refused.</summary>
    /// <returns>False, with nothing changed, if the amount would fall below zero.</returns>
    public bool AppendResourceAmount(ResourceType type, long appendingAmount)
    {
        if (type.IsCharacterPart())
        {
            characters.AppendCollectedForUnlockParts(type.ToCharacterType(), int.CreateSaturating(appendingAmount));
            return true;
        }

        var amount = Saturating.Add(GetResourceAmount(type), appendingAmount);
        if (amount < 0)
        {
            return false;
        }

        SetResourceAmount(type, amount);
        return true;
    }
}
