namespace HushPatrol.Engine.Hosting;

/// <summary>
/// Where a static accessor keeps its state: one <typeparamref name="T"/> for each application, made on first use.
/// So a process can launch, quit and launch again, and tests run side by side.
/// </summary>
public static class PerApplication<T>
    where T : class, new()
{
    public static T Value
    {
        get
        {
            var application = Application.Current;
            return application.Find<T>() ?? application.Provide(new T());
        }
    }
}
