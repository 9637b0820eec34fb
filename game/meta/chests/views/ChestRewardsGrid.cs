using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>Rows of two rewards. Their layouts stay off until the total, so that a reward is parked where it was shown.</summary>
public sealed class ChestRewardsGrid : Component
{
    private const int RowLength = 2;

    [Authored] private List<RowLayout> _horizontalParents = [];
    private int _count;

    public int Capacity => _horizontalParents.Count * RowLength;

    public void EnableGrid() => _horizontalParents.ForEach(static row => row.Enabled = true);

    public void DisableGrid() => _horizontalParents.ForEach(static row => row.Enabled = false);

    public void ClearGrid() => _count = 0;

    /// <summary>Takes the next free place, and gives its row.</summary>
    /// <exception cref="ArgumentException">The grid is full.</exception>
    public Transform GetParent() =>
        _count < Capacity
            ? _horizontalParents[_count++ / RowLength].Transform
            : throw new ArgumentException("Can not get parent");
}
