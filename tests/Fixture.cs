using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests;

public static class Fixture
{
    /// <summary>
    /// An application with no scene, whose resources also hold these files, which may name the tests' own components.
    /// </summary>
    public static HeadlessHost Host(params (string Path, string Yaml)[] files) =>
        new(new HeadlessOptions { Fixtures = files, Assemblies = [typeof(Fixture).Assembly] });
}
