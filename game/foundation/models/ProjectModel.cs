/*
 * Keeps a saved list of version strings without duplicates; adding a known one leaves the model
 * clean. Matching is exact, so "1.0" and "1.0.0" count as different versions.
 */
using HushPatrol.Kit.Data;
using Newtonsoft.Json;

namespace HushPatrol.Game.Foundation.Models;

/// <summary>The versions of the game that the player has run.</summary>
public sealed class ProjectModel : ProgressModel
{
    [JsonProperty] private readonly List<string> _playableVersions = [];

    public bool IsPlayerInVersion(string version) => _playableVersions.Contains(version);

    public void AddPlayableVersion(string version)
    {
        if (!IsPlayerInVersion(version))
        {
            _playableVersions.Add(version);
            MarkAsDirty();
        }
    }
}
