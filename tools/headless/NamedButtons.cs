using HushPatrol.Engine.Ui;

namespace HushPatrol.Tools.Headless;

public static class NamedButtons
{
    /// <summary>The button on the object of that name below the view.</summary>
    public static Button ButtonNamed(this Component view, string name) =>
        view.Transform.FindDescendant(name)?.SceneObject.Get<Button>()
        ?? throw new InvalidOperationException($"{view} has no {name}");
}
