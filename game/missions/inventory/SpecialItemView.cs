/*
 * Gives carried items their looks: a key view takes the colour of its door and can have its spin
 * stopped, and a separate component turns its object without end.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Foundation.Enums;
using HushPatrol.Game.Interface.Effects;
using HushPatrol.Game.Missions.Items;

namespace HushPatrol.Game.Missions.Inventory;

public abstract class SpecialItemView : Component;

public sealed class SpecialKeyItemView : SpecialItemView
{
    [Authored] private MeshRenderer _modelMeshRenderer = null!;
    [Authored] private SelfRotation _selfRotation = null!;

    public void Initialize(LockedDoorType lockedDoorType) => _modelMeshRenderer.PaintAs(lockedDoorType);

    /// <summary>
    /// Resets the angle as well as the speed, so that the moment at which the spin stops doesn't
    /// show in the key's pose.
    /// </summary>
    public void StopRotation()
    {
        _selfRotation.Speed = 0;
        _selfRotation.Transform.LocalRotation = Quaternion.Identity;
    }
}

/// <summary>Spins a floating item at a tilt.</summary>
public sealed class SpecialInventoryItemView : Component
{
    /// <summary>
    /// Linear easing keeps the speed even from one turn of 3 seconds to the next.
    /// </summary>
    public void RotateItem() => Transform.TweenLocalAngles(new Vector3(0, 0, 20), new Vector3(0, 360, 20), 3)
        .WithEase(Ease.Linear)
        .WithLoops(Tween.Forever, LoopType.Incremental);

    protected override void OnFirstFrame() => RotateItem();
}
