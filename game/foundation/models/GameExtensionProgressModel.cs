/*
 * Saved list of the game extensions that are open. Opening and closing report whether anything
 * changed, and only a real change marks the model dirty.
 */
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

public sealed class GameExtensionProgressModel : ProgressModel
{
    /// <summary>
    /// Holds no duplicates as long as additions go through TryOpenGameExtension, so one Remove is
    /// enough to close a type.
    /// </summary>
    [JsonProperty] private readonly List<GameExtensionType> _availableGameExtensions = [];

    public bool IsAvailable(GameExtensionType type) => _availableGameExtensions.Contains(type);

    /// <returns>False if it was open already.</returns>
    public bool TryOpenGameExtension(GameExtensionType type)
    {
        if (IsAvailable(type))
        {
            return false;
        }

        _availableGameExtensions.Add(type);
        MarkAsDirty();
        return true;
    }

    /// <returns>False if it was not open.</returns>
    public bool TryCloseGameExtension(GameExtensionType type)
    {
        if (!_availableGameExtensions.Remove(type))
        {
            return false;
        }

        MarkAsDirty();
        return true;
    }
}
