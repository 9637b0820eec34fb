/*
 * Switches the colour of a vision cone's material as the sensor gains or loses a target.
 * Initialize prepares the cone, sets the default colour and then subscribes to the sensor's
 * events. Both colour setters go through SetNoticed, which remembers the current state.
 */
using HushPatrol.Engine.Rendering;
using HushPatrol.Game.Actors.Entities;
using HushPatrol.Game.Foundation.Helpers;

namespace HushPatrol.Game.Actors.Vision;

/// <summary>Tints a guard's cone: white while he sees nothing, red while he sees a target.</summary>
public sealed class AttackIndicator : EntityComponent
{
    private static readonly string s_BaseColor = MaterialProperty.Color;
    private static readonly Color NormalColor = new(1, 1, 1, 0.5f);
    private static readonly Color NoticedColor = new(1, 0, 0, 0.5f);

    [Authored] private SegmentVision _segmentVision = null!;
    [Authored] private VisionCone _visionCone = null!;
    /// <summary>
    /// Starts true so that the first call to SetDefaultColor counts as a change and really writes
    /// the colour.
    /// </summary>
    private bool _isNoticed = true;

    public override void Initialize(AbstractEntity entity)
    {
        _visionCone.Init();
        SetDefaultColor();
        _segmentVision.SawTarget += _ => SetNoticedColor();
        _segmentVision.LostTarget += SetDefaultColor;
    }

    public void SetDefaultColor() => SetNoticed(false);

    public void SetNoticedColor() => SetNoticed(true);

    public void BreakTween() => _visionCone.Material.KillTween();

    public void SetViewActive(bool isActive)
    {
        BreakTween();
        _visionCone.SceneObject.SetActive(isActive);
    }

    private void SetNoticed(bool isNoticed)
    {
        // LostTarget is raised on every step without a target, so repeats are dropped here before
        // they reach the material.
        if (isNoticed != _isNoticed)
        {
            _isNoticed = isNoticed;
            _visionCone.Material.SetColor(s_BaseColor, isNoticed ? NoticedColor : NormalColor);
        }
    }
}
