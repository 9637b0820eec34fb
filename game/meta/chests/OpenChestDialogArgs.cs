using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Kit.Dialogs;

namespace HushPatrol.Game.Meta.Chests;

public sealed class OpenChestDialogArgs : DialogArgs
{
    private ChestContents? _firstContents;

    public Action? OnClosed { get; set; }

    /// <summary>Runs each time the player claims a chest, from when its contents are his.</summary>
    public Action? OnClaimed { get; init; }

    /// <summary>The first chest's kind, which picks its model.</summary>
    public ChestType ChestType { get; init; }

    /// <summary>Whether each claim is followed by the offer of a better chest for a video.</summary>
    public bool CanBeImprovement { get; init; }

    /// <summary>Whether the closed chest lists its rewards, rather than the best prize.</summary>
    public bool DisplayPotentialRewards { get; init; }

    /// <summary>False when a dialog below has raised the counters and hidden the world, and will put them back itself.</summary>
    public bool NormalizeCountersAfterDialogClose { get; init; } = true;

    /// <summary>What the first chest holds, in place of what its kind does.</summary>
    public ChestsConfigurationData? CustomConfiguration { get; init; }

    public bool IsCustomImprovableQueue { get; init; }

    /// <summary>All the chests in order, the first included.</summary>
    public IReadOnlyList<ChestsConfigurationData> CustomImprovableQueueConfiguration { get; init; } = [];

    /// <summary>Open dialogs to take off the screen meanwhile.</summary>
    public IReadOnlyList<Type> HidebleDialogTypes { get; init; } = [];

    internal ChestContents FirstContents()
    {
        _firstContents ??= new ChestContents(CustomConfiguration ?? ConfigurationOf(0, ChestType)!);
        if (!CanBeImprovement)
        {
            _firstContents.Owe();
        }

        return _firstContents;
    }

    /// <summary>The chest on offer once that many have been opened, the last being of that kind; null if there is none.</summary>
    internal ChestsConfigurationData? Improve(int opened, ChestType last)
    {
        var better = ChestsService.ImproveChestType(last);
        return CanBeImprovement && (IsCustomImprovableQueue || better != ChestType.NONE) ? ConfigurationOf(opened, better) : null;
    }

    private ChestsConfigurationData? ConfigurationOf(int index, ChestType chestType) =>
        IsCustomImprovableQueue
            ? CustomImprovableQueueConfiguration.ElementAtOrDefault(index)
            : ChestsService.GetChestsConfigurationData(chestType);
}
