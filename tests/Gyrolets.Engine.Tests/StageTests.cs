using System.Runtime;

namespace Gyrolets.Engine.Tests;

public sealed class StageTests : WorldTest
{
    [Fact]
    public async Task Whoever_draws_a_stage_has_the_engine_and_its_physics_compiled_ahead_once()
    {
        long before = JitInfo.GetCompiledMethodCount();
        await World.Stage.BuildPreloads(World).WaitAsync(TestContext.Current.CancellationToken);
        Frame();

        // Far more than a test of this size calls, and none of it failed.
        Assert.InRange(JitInfo.GetCompiledMethodCount() - before, 3000, long.MaxValue);
        Assert.Same(Task.CompletedTask, World.Stage.BuildPreloads(World));
    }
}
