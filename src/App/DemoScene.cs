using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Platform;

namespace App;

/// <summary>A small scene of the engine's own, to try every option before the game's scenes are in: a few objects, a spinning one and a routine that counts seconds.</summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    public static void Build(Scene scene)
    {
        new GameObject("Ground").Transform.LocalScale = new Vector3(40f, 0.2f, 40f);
        var spinner = new GameObject("Spinner");
        spinner.Transform.Position = new Vector3(0f, 1f, 4f);
        spinner.AddComponent<Spin>();
        new GameObject("Clock").AddComponent<SecondsCounter>();
    }

    /// <summary>Turns its object about the up axis.</summary>
    internal sealed class Spin : Component
    {
        public float DegreesPerSecond = 45f;

        protected override void Update() => Transform.Rotate(Vector3.UnitY, DegreesPerSecond * Time.DeltaTime);
    }

    /// <summary>Counts whole seconds of game time with a routine.</summary>
    internal sealed class SecondsCounter : Component
    {
        public int Seconds;

        protected override void Start() => StartRoutine(Count());

        IEnumerator Count()
        {
            while (true)
            {
                yield return new WaitForSeconds(1f);
                Seconds++;
                Log.Debug($"demo: {Seconds} s");
            }
        }
    }
}
