using HushPatrol.Engine.Ui;

namespace HushPatrol.Game.Interface.Counters;

/// <summary>One pooled icon of a reward in flight.</summary>
public sealed class AnimationsCreatorElement : Component
{
    public Image Image => SceneObject.Get<Image>();
}
