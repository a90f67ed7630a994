/*
 * Keeps started routines in one list: Start appends a routine and runs it to its first wait,
 * Resume continues those due in a phase, and Stop only marks them, leaving removal to the end of
 * Resume.
 */
namespace Gyrolets.Engine.Routines;

/// <summary>Resumes a world's routines in the order in which they were started.</summary>
internal sealed class RoutineRunner(World world)
{
    private readonly List<RunningRoutine> running = [];

    public static RunningRoutine Start(Component owner, Routine routine, string call)
    {
        var started = new RunningRoutine(owner, routine, call);
        // On an inactive object the routine has ended already, and reading World could throw
        // there.
        if (started.IsRunning)
        {
            owner.World.Routines.running.Add(started);
            started.Resume(owner.World.Time);
        }

        return started;
    }

    public void Stop(Component owner, string? name)
    {
        foreach (var routine in running)
        {
            if (routine.Owner == owner && (name is null || routine.Name.SequenceEqual(name)))
            {
                routine.Stop();
            }
        }
    }

    public void Resume(RoutinePhase phase)
    {
        // With the count taken first, a routine started during this pass, already run to its first
        // wait, is left for a later pass.
        for (int i = 0, count = running.Count; i < count; i++)
        {
            running[i].ResumeIfDue(phase, world.Time);
        }

        running.RemoveAll(static routine => !routine.IsRunning);
    }
}
