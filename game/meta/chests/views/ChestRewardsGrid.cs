using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Meta.Chests.Views;

/// <summary>Rows of two rewards. Their layouts stay off until the total, so that a reward is parked where it was shown.</summary>
public sealed class ChestRewardsGrid : Component
{
    [Authored] private List<ChestRewardsGridHorizontalParent> _horizontalParents = [];

    public int Capacity => _horizontalParents.Count * ChestRewardsGridHorizontalParent.Length;

    public void EnableGrid() => _horizontalParents.ForEach(static row => row.EnableGrid());

    public void DisableGrid() => _horizontalParents.ForEach(static row => row.DisableGrid());

    public void ClearGrid() => _horizontalParents.ForEach(static row => row.Clear());

    /// <summary>Takes the next free place, and gives its row.</summary>
    /// <exception cref="ArgumentException">The grid is full.</exception>
    public Transform GetParent()
    {
        var row = _horizontalParents.Find(static row => row.IsAvailable) ?? throw new ArgumentException("Can not get parent");
        row.AddObject();
        return row.Transform;
    }
}

/// <summary>One row of the grid, which counts the rewards parked in it.</summary>
public sealed class ChestRewardsGridHorizontalParent : Component
{
    public const int Length = 2;

    [Authored] private RowLayout _horizontalLayoutGroup = null!;
    private int _count;

    public bool IsAvailable => _count < Length;

    public void AddObject() => _count++;

    public void Clear() => _count = 0;

    public void EnableGrid() => _horizontalLayoutGroup.Enabled = true;

    public void DisableGrid() => _horizontalLayoutGroup.Enabled = false;
}
