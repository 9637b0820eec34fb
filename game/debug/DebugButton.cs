using System.Reflection;
using HushPatrol.Engine.Ui;
using HushPatrol.Game.Foundation.Configs;

namespace HushPatrol.Game.Debug;

/// <summary>A component whose public, parameterless methods a <see cref="DebugButton"/> can name.</summary>
public abstract class DebugPanel : Component;

/// <summary>Makes the button beside it call an operation of a panel. What the operation returns goes to the log.</summary>
public sealed class DebugButton : Component, ICheckable
{
    [Authored] private DebugPanel _panel = null!;
    [Authored] private string _operation = "";

    private MethodInfo? Operation => _panel.GetType().GetMethod(_operation, Type.EmptyTypes);

    public void Check(Problems problems) =>
        problems.Require(Operation is not null, this, $"{_panel.GetType().Name} has no operation '{_operation}'");

    protected override void OnWake() => SceneObject.Get<Button>().Clicked += Run;

    private void Run()
    {
        var result = Operation!.Invoke(_panel, BindingFlags.DoNotWrapExceptions, binder: null, parameters: null, culture: null);
        if (result is not null)
        {
            Log.Info($"{_operation}: {result}");
        }
    }
}
