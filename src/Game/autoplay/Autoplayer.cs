using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Game.Defs;

namespace Game.Autoplay;

/// <summary>
/// Plays a list of levels one after the other (<see cref="LevelAutoplay"/> each), before every
/// frame of whoever runs the frames: the headless run, which prints one line a level, or the
/// window's attract demo. The list comes from a choice as the command line gives it: "" for every
/// level of every mode, "Wash" for a mode's levels, "Wash:3" for one level.
/// </summary>
public sealed class Autoplayer
{
    readonly World world;
    readonly IReadOnlyList<(GameMode Mode, int Level, int Plane)> levels;
    readonly List<AutoplayResult> results = new();
    LevelAutoplay? current;
    int next;
    bool firstLoaded;

    /// <summary>Plays the levels; firstLoaded when the first one's choice is in the store and its scene on the way (a recorded run).</summary>
    public Autoplayer(World world, IReadOnlyList<(GameMode Mode, int Level, int Plane)> levels, bool loop = false, bool firstLoaded = false)
    {
        this.world = world;
        this.levels = levels;
        this.firstLoaded = firstLoaded;
        Loop = loop;
    }

    /// <summary>Starts again at the first level after the last one (the attract demo).</summary>
    public bool Loop { get; }

    public IReadOnlyList<AutoplayResult> Results => results;

    /// <summary>Told of each level's result as it ends.</summary>
    public Action<AutoplayResult>? LevelEnded { get; set; }

    public bool Done => current is null && next >= levels.Count && !Loop;

    /// <summary>
    /// The levels of a choice ("", a mode's name, or "Mode:N") with the given planes; false, with
    /// the reason, for a choice that names no mode or level.
    /// </summary>
    public static bool TryChoose(string choice, IReadOnlyList<int> planes, out List<(GameMode Mode, int Level, int Plane)> levels, out string problem)
    {
        levels = new();
        problem = "";
        string[] parts = choice.Split(':');
        IEnumerable<GameMode> modes = GameModes.All;
        if (choice.Length > 0)
        {
            var mode = GameModes.All.FirstOrDefault(m => string.Equals(m.Name, parts[0], StringComparison.OrdinalIgnoreCase));
            if (mode is null || parts.Length > 2)
            {
                problem = $"--autoplay takes a mode (Wash, Stunt, Simulator) and maybe a level, as Wash:3; not \"{ScriptText.Shown(choice)}\"";
                return false;
            }
            modes = [mode];
        }
        foreach (var mode in modes)
        {
            IEnumerable<int> numbers = Enumerable.Range(1, mode.Levels.Count);
            if (parts.Length == 2)
            {
                if (!int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int level) || mode.Row(level) is null)
                {
                    problem = $"{mode.Name} has levels 1 to {mode.Levels.Count}; not \"{ScriptText.Shown(parts[1])}\"";
                    return false;
                }
                numbers = [level];
            }
            foreach (int plane in planes)
                foreach (int level in numbers)
                    levels.Add((mode, level, plane));
        }
        return true;
    }

    /// <summary>Plays the next frame's part: starts the next level when one has ended.</summary>
    public void BeforeFrame()
    {
        if (current?.Result is { } result)
        {
            results.Add(result);
            LevelEnded?.Invoke(result);
            current = null;
        }
        if (current is null)
        {
            if (next >= levels.Count)
            {
                if (!Loop) return;
                next = 0;
            }
            var (mode, level, plane) = levels[next++];
            current = new LevelAutoplay(world, mode, level, plane, firstLoaded);
            firstLoaded = false;
        }
        current.BeforeFrame();
    }

    /// <summary>Stops where it is and lets go of the input.</summary>
    public void Stop()
    {
        current?.Stop();
        current = null;
        next = levels.Count;
    }
}
