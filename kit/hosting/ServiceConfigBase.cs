namespace HushPatrol.Kit.Hosting;

/// <summary>The settings of one kit service. A service is off unless its settings turn it on.</summary>
[Authored]
public abstract class ServiceConfigBase
{
    public bool IsEnabled { get; set; }

    public void Enable() => IsEnabled = true;

    public void Disable() => IsEnabled = false;
}
