namespace HushPatrol.Engine.Scenes;

/// <summary>A component that wants a call on every frame, from its first frame on and while it is live.</summary>
public interface IFrameStep
{
    void OnFrame();
}

/// <summary>A component that wants a call before the simulation of every physics step.</summary>
public interface IPhysicsStep
{
    void OnPhysicsStep();
}

/// <summary>A component that wants a call on every frame once timers, tweens and animation have run.</summary>
public interface ILateStep
{
    void OnLateStep();
}

/// <summary>A component that poses objects on every frame, after timers and tweens and before late steps.</summary>
internal interface IAnimationStep
{
    void OnAnimationStep();
}
