using System.Runtime.CompilerServices;

namespace HushPatrol.Engine.Time;

/// <summary>
/// The return type of an async method that runs on the main loop: it starts at once and resumes inside the timer
/// that it awaits, never on another thread. Nobody has to await it. A failure is logged, and whoever awaits it stops there.
/// </summary>
[AsyncMethodBuilder(typeof(Builder))]
public sealed class Routine : INotifyCompletion
{
    private Action? _resume;
    private Action? _waiters;

    public bool IsCompleted { get; private set; }

    public Routine GetAwaiter() => this;

    public void GetResult()
    {
    }

    public void OnCompleted(Action continuation) => _waiters += continuation;

    /// <summary>The members that the compiler calls.</summary>
    public readonly struct Builder(Routine routine)
    {
        public Routine Task => routine;

        public static Builder Create() => new(new Routine());

        public void Start<TMachine>(ref TMachine machine)
            where TMachine : IAsyncStateMachine => machine.MoveNext();

        public void SetStateMachine(IAsyncStateMachine machine)
        {
        }

        public void SetException(Exception exception) => Log.Exception(exception);

        public void SetResult()
        {
            routine.IsCompleted = true;
            routine._waiters?.Invoke();
        }

        public void AwaitOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
            where TAwaiter : INotifyCompletion
            where TMachine : IAsyncStateMachine =>
            awaiter.OnCompleted(routine._resume ??= ((IAsyncStateMachine)machine).MoveNext);

        public void AwaitUnsafeOnCompleted<TAwaiter, TMachine>(ref TAwaiter awaiter, ref TMachine machine)
            where TAwaiter : ICriticalNotifyCompletion
            where TMachine : IAsyncStateMachine => throw new NotSupportedException("A routine awaits only the main loop");
    }
}
