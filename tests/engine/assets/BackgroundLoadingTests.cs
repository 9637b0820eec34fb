/*
 * Loads the preloaded assets and everything under Stages/ on another thread, while the host that
 * owns the library stays on the test's own.
 */
using HushPatrol.Tools.Headless;

namespace HushPatrol.Tests.Engine.Assets;

public sealed class BackgroundLoadingTests
{
    /// <summary>A field whose default asks the running application for something would break this.</summary>
    [Fact]
    public async Task WhatIsReadAheadLoadsOnAThreadThatRunsNoApplication()
    {
        using var host = new HeadlessHost();
        var library = host.Application.Assets;

        // LongRunning asks for a dedicated thread instead of a pool thread. Awaiting the task
        // rethrows a failed load, which is the test's only check.
        await Task.Factory.StartNew(
            () =>
            {
                foreach (var path in library.Files.Paths.Where(
                    path => library.Project.IsPreloaded(path) || path.StartsWith("Stages/")))
                {
                    _ = path.StartsWith("Stages/") ? library.Load<Template>(path) : library.Load<Asset>(path);
                }
            },
            TaskCreationOptions.LongRunning);
    }
}
