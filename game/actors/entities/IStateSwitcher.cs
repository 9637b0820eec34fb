namespace HushPatrol.Game.Actors.Entities;

public interface IState
{
    void Enter();

    void Exit();
}

public interface IStateSwitcher
{
    /// <param name="force">Leaves and enters the state again even if it is the current one.</param>
    void SwitchState<T>(bool force = false)
        where T : IState;
}
