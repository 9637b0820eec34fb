using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;

namespace HushPatrol.Game.Actors.Vision;

/// <summary>Tints a guard's cone: white while he sees nothing, red while he sees a target.</summary>
public sealed class AttackIndicator : EntityComponent
{
    private static readonly Color NormalColor = new(1, 1, 1, 0.5f);
    private static readonly Color NoticedColor = new(1, 0, 0, 0.5f);

    [Authored] private SegmentVision _segmentVision = null!;
    [Authored] private VisionCone _visionCone = null!;
    private bool _isNoticed = true;

    public override void Initialize(AbstractEntity entity)
    {
        _visionCone.Init();
        SetNoticed(false);
        _segmentVision.SawTarget += _ => SetNoticed(true);
        _segmentVision.LostTarget += () => SetNoticed(false);
    }

    public void SetViewActive(bool isActive) => _visionCone.SceneObject.SetActive(isActive);

    private void SetNoticed(bool isNoticed)
    {
        if (isNoticed != _isNoticed)
        {
            _isNoticed = isNoticed;
            _visionCone.Material.SetColor(MaterialProperty.Color, isNoticed ? NoticedColor : NormalColor);
        }
    }
}
