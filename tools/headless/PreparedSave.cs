using HushPatrol.Engine.Storage;
using HushPatrol.Game.Foundation.Models;
using HushPatrol.Kit.Data;

namespace HushPatrol.Tools.Headless;

/// <summary>A stage of the campaign, by its three indexes.</summary>
public readonly record struct RoadmapPlace(int Location, int Mission = 0, int Stage = 0)
{
    /// <summary>The progress of a player who has just arrived there.</summary>
    public MissionProgressModel ToModel()
    {
        var model = new MissionProgressModel();
        model.SetCurrentLocationIndex(Location);
        model.SetCurrentMissionConfigIndex(Mission);
        model.SetCurrentSubMissionIndex(Stage);
        model.SetNewMissionStatus(Stage == 0);
        model.SetNewLocationStatus(Stage == 0 && Mission == 0);
        return model;
    }
}

public static class PreparedSave
{
    /// <summary>Writes the models as real save files, for the next launch on this data folder to find.</summary>
    public static void PrepareSave(this IFileStore files, params ProgressModel[] models) => new DataTool(files).Save(models);
}
