using System.Diagnostics;
using JThreadPool = Jitter2.Parallelization.ThreadPool;
using JWorld = Jitter2.World;

namespace Engine.Physics;

/// <summary>
/// Steps the physics worlds of the process one at a time and decides when the solver's worker
/// threads sleep. The workers are shared by every world of the process. Waking sleeping workers
/// costs the stepping thread about 8 µs each (0.1–0.3 ms for a dozen), as much as a threaded step
/// of a few hundred bodies saves, so they are not put to sleep at the end of every step: they spin
/// on while steps come close together (frames run back to back, a frame catching up with several
/// steps) and sleep once frames come far apart (a window drawing and waiting for the screen), when
/// a world goes away, or when no threaded step has come for <see cref="SpinBudget"/>.
/// </summary>
internal static class SolverThreads
{
    /// <summary>How long the workers may spin without a threaded step before they are put to sleep.</summary>
    internal static readonly TimeSpan SpinBudget = TimeSpan.FromMilliseconds(2);

    static readonly long spinBudgetTicks = (long)(SpinBudget.TotalSeconds * Stopwatch.Frequency);
    static readonly object gate = new();
    static Timer? sleeper;
    static bool workersSpinning;
    static long lastThreadedStep;

    /// <summary>How many steps have run on the worker threads in this process.</summary>
    internal static int ThreadedSteps { get; private set; }

    /// <summary>True while the workers are awake between steps.</summary>
    internal static bool WorkersSpinning
    {
        get
        {
            lock (gate) return workersSpinning;
        }
    }

    /// <summary>
    /// Steps a world, with the worker threads when asked (the world leaves them spinning after the
    /// step). Two worlds never step at once: stepped side by side, as tests run them, they ended
    /// apart in the solver's deterministic mode.
    /// </summary>
    internal static void Step(JWorld world, float step, bool threads)
    {
        lock (gate)
        {
            world.Step(step, threads);
            if (!threads) return;
            ThreadedSteps++;
            lastThreadedStep = Stopwatch.GetTimestamp();
            if (workersSpinning) return;
            workersSpinning = true;
            sleeper ??= new Timer(static _ => SleepIfIdle(), null, Timeout.Infinite, Timeout.Infinite);
            sleeper.Change(SpinBudget, Timeout.InfiniteTimeSpan);
        }
    }

    /// <summary>Puts the workers to sleep now: the stepping thread turns to other work for a while.</summary>
    internal static void Sleep()
    {
        lock (gate) PauseWorkers();
    }

    /// <summary>
    /// The timer's look: sleep if no threaded step came within the budget, else look again when it
    /// would run out. A step under way holds the gate and keeps the workers busy, so then it only
    /// looks again later rather than block a pool thread on the gate.
    /// </summary>
    static void SleepIfIdle()
    {
        if (!Monitor.TryEnter(gate))
        {
            sleeper!.Change(SpinBudget, Timeout.InfiniteTimeSpan);
            return;
        }
        try
        {
            if (!workersSpinning) return;
            long idle = Stopwatch.GetTimestamp() - lastThreadedStep;
            if (idle >= spinBudgetTicks) PauseWorkers();
            else sleeper!.Change(TimeSpan.FromSeconds((spinBudgetTicks - idle) / (double)Stopwatch.Frequency), Timeout.InfiniteTimeSpan);
        }
        finally
        {
            Monitor.Exit(gate);
        }
    }

    /// <summary>Called holding the gate.</summary>
    static void PauseWorkers()
    {
        if (!workersSpinning) return;
        workersSpinning = false;
        JThreadPool.Instance.PauseWorkers();
    }
}
