/*
 * Registers a scene that fills a plain world with near-empty components, loads it and lets a
 * headless host time the frames, so the figures show what calling components costs.
 */
using Engine.Core;
using Engine.Hosting;

namespace Bench;

/// <summary>The bare frame loop: 10,000 objects, each with an every-frame and an every-physics-step component doing almost nothing.</summary>
public sealed class FrameLoopBenchmark : IBenchmark
{
    const int Objects = 10_000;
    const int MeasuredFrames = 3000;

    public string Name => "frameloop";

    sealed class Ticker : Component
    {
        public int Ticks;
        protected override void Update() => Ticks++;
    }

    sealed class Stepper : Component
    {
        public int Steps;
        protected override void FixedUpdate() => Steps++;
    }

    public void Run(Report report)
    {
        var world = new World();
        world.Scenes.Add("bench", _ =>
        {
            // Two components an object: 10,000 objects make 20,000 components.
            for (int i = 0; i < Objects; i++)
            {
                var go = new GameObject("o" + i);
                go.AddComponent<Ticker>();
                go.AddComponent<Stepper>();
            }
        });
        // Loads by index, so the scene must already be added; it is the one registered here.
        SceneManager.LoadScene(0);
        var host = new HeadlessHost(world);
        report.Figure("objects", Objects, "");
        report.FramesOf(host, MeasuredFrames);
    }
}
