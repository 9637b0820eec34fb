using System.Reflection;
using System.Runtime.CompilerServices;
using HushPatrol.Desktop.Analytics;
using HushPatrol.Desktop.Quads;
using HushPatrol.Engine.Physics;
using HushPatrol.Kit.Data;
using HushPatrol.Kit.Signals;
using Newtonsoft.Json;

namespace HushPatrol.Desktop.Launch;

/// <summary>
/// The runtime compiles each method when it is first called, which makes the first of everything stutter. This has it done
/// on other threads while the logo shows.
/// </summary>
public static class WarmUp
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Call first thing: the window takes a while to open, and the first frame needs both parsers.</summary>
    public static void StartOnFiles(ResourceFiles files)
    {
        Task.Run(PictureCache.WarmUp);
        Task.Run(() => files.Find(ProjectSettings.ResourcePath)?.Root);
    }

    public static void StartOnCode(Application application) => Task.Run(() =>
    {
        PhysicsWarmUp.Run();
        var types = application.Assemblies.Prepend(typeof(Application).Assembly).SelectMany(assembly => assembly.GetTypes());

        // The serialiser studies each kind of event and save when it first meets it.
        LocalAnalytics.WarmUp();
        foreach (var model in types.Where(type => type.IsSubclassOf(typeof(ProgressModel)) && !type.IsAbstract))
        {
            JsonConvert.SerializeObject(Activator.CreateInstance(model));
        }

        var methods = types.SelectMany(type => type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)));
        foreach (var method in methods)
        {
            if (method is { IsAbstract: false, ContainsGenericParameters: false } && !IsSeldomCalled(method))
            {
                Compile(method);
            }
        }

        CompileSignalBus(types);
    });

    /// <summary>
    /// A signal is a struct, and the bus's generic code is compiled anew for each: the first shot or death would otherwise
    /// wait while the bus is compiled for what it fires.
    /// </summary>
    private static void CompileSignalBus(IEnumerable<Type> types)
    {
        var bus = typeof(SignalBusService);
        var busTypes = bus.Assembly.GetTypes().Where(type => type.Namespace == bus.Namespace).ToList();
        foreach (var signal in types.Where(type => type.IsValueType && type.IsDefined(typeof(SignalAttribute))))
        {
            foreach (var type in busTypes)
            {
                // Such as the closure of a lambda in a generic method.
                var owner = type.IsGenericTypeDefinition && type.GetGenericArguments().Length == 1
                    ? type.MakeGenericType(signal)
                    : type;
                foreach (var method in owner.GetMethods(Declared).Concat<MethodBase>(owner.GetConstructors(Declared)))
                {
                    if (method is MethodInfo { IsGenericMethodDefinition: true, IsAbstract: false } generic
                        && generic.GetGenericArguments().Length == 1)
                    {
                        Compile(generic.MakeGenericMethod(signal));
                    }
                    else if (owner != type && !method.IsAbstract)
                    {
                        Compile(method);
                    }
                }
            }
        }
    }

    /// <summary>Most of a record's generated members are never used.</summary>
    private static bool IsSeldomCalled(MethodBase method) =>
        method.Name is nameof(ToString) or "PrintMembers"
            || method.MethodImplementationFlags.HasFlag(MethodImplAttributes.Runtime);

    private static void Compile(MethodBase method)
    {
        // A virtual method has no entry point of its own until one is asked for, and is skipped without.
        method.MethodHandle.GetFunctionPointer();
        RuntimeTypeHandle[] instantiation = method.DeclaringType is { IsConstructedGenericType: true } owner
            ? [.. owner.GetGenericArguments().Select(argument => argument.TypeHandle)]
            : [];
        RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
    }
}
