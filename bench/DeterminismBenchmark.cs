using System.Diagnostics;
using System.Globalization;
using Engine.Core;
using Engine.Hosting;
using Engine.Physics;
using Engine.Platform;

namespace Bench;

/// <summary>
/// Whether a seeded run repeats across processes, as replays need: <c>determinism</c> starts two
/// processes of this program that each drop the same seeded pile of 200 drivable planes, step it
/// 1,000 times (the solver's worker threads on) and print a hash of every plane's position and
/// rotation, bit for bit; it reports the two hashes and fails (exit 1) when they differ.
/// </summary>
public sealed class DeterminismBenchmark : IBenchmark
{
    const int Planes = 200;
    const int Steps = 1000;
    const int Seed = 17;
    const string ChildWord = "pile";

    public string Name => "determinism";

    public void Run(Report report)
    {
        if (report.Arguments.Contains(ChildWord))
        {
            Console.WriteLine(PileHash().ToString("x16", CultureInfo.InvariantCulture));
            return;
        }
        string first = RunChild(), second = RunChild();
        report.Figure("hash_first", Convert.ToUInt64(first, 16) >> 32, "(high word)");
        report.Figure("hash_second", Convert.ToUInt64(second, 16) >> 32, "(high word)");
        report.Figure("identical", first == second ? 1 : 0, "");
        if (first != second) report.Fail($"two runs of the same seeded pile ended apart: {first} against {second}");
    }

    /// <summary>Steps the pile one physics step a frame and hashes the bits of every plane's pose.</summary>
    static ulong PileHash()
    {
        Log.MinimumLevel = LogLevel.Warning;
        Preferences.Store = PreferenceStore.InMemory();
        var world = Game.GameWorld.Create();
        world.Scenes.Add("Pile", scene => ScaleScene.Pile(scene, Planes, Seed));
        SceneManager.LoadScene("Pile");
        for (int i = 0; i < Steps; i++) FrameLoop.RunFrame(world, world.Clock.FixedStep);
        ulong hash = 14695981039346656037UL;
        void Mix(float value)
        {
            hash ^= BitConverter.SingleToUInt32Bits(value);
            hash *= 1099511628211UL;
        }
        foreach (var body in EngineObject.FindObjectsOfType<Rigidbody>())
        {
            var t = body.Transform;
            Mix(t.Position.X); Mix(t.Position.Y); Mix(t.Position.Z);
            Mix(t.Rotation.X); Mix(t.Rotation.Y); Mix(t.Rotation.Z); Mix(t.Rotation.W);
        }
        return hash;
    }

    static string RunChild()
    {
        string program = Environment.ProcessPath!;
        var start = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
        // Run as "dotnet Bench.dll": the child needs the program's own file too.
        if (Path.GetFileNameWithoutExtension(program) == "dotnet") start.ArgumentList.Add(typeof(DeterminismBenchmark).Assembly.Location);
        start.ArgumentList.Add("determinism");
        start.ArgumentList.Add(ChildWord);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd().Trim();
        child.WaitForExit();
        return output.Split('\n')[^1].Trim();
    }
}
