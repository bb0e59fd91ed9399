using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Hosting;

/// <summary>
/// Records a run as it is played: joined to the world's input layer and UI event system, it keeps
/// every frame's outside input and every widget event queued between frames in an
/// <see cref="InputRecording"/>. In steady state a frame costs no allocation beyond the growth of
/// the recording's lists.
/// </summary>
public sealed class InputRecorder
{
    readonly World world;
    readonly InputState input;
    readonly EventSystem events;
    readonly float[] axes;

    /// <summary>Starts recording a world whose store held startStore (a <see cref="Platform.PreferenceStore.Snapshot"/>) and whose random numbers were seeded with seed.</summary>
    public InputRecorder(World world, int seed, int startScene, string startStore)
    {
        this.world = world;
        input = world.GetSystem<InputState>() ?? throw new InvalidOperationException("a recording needs the world's input layer");
        events = world.GetSystem<EventSystem>() ?? throw new InvalidOperationException("a recording needs the world's UI event system");
        axes = new float[input.AxisCount];
        Recording = new InputRecording
        {
            Seed = seed,
            StartScene = startScene,
            StartStore = startStore,
            AxisNames = input.AxisNames.ToArray(),
            ButtonNames = input.ButtonNames.ToArray(),
        };
        input.OutsideRead = Capture;
        events.ScriptedQueued = (kind, target) => Recording.Events.Add(new RecordedEvent(Recording.Frames.Count, kind, ObjectPath.Of(target)));
        events.Gui.ClickQueued = label => Recording.Events.Add(new RecordedEvent(Recording.Frames.Count, "gui", label));
    }

    public InputRecording Recording { get; }

    /// <summary>Stops recording and writes the file with the run's final state hash.</summary>
    public void Finish(string path, string finalHash)
    {
        input.OutsideRead = null;
        events.ScriptedQueued = null;
        events.Gui.ClickQueued = null;
        Recording.FinalHash = finalHash;
        Recording.Save(path);
    }

    void Capture(InputState state)
    {
        var frame = new InputFrame
        {
            RealSeconds = world.Clock.UnscaledFrameDelta,
            PointerPosition = events.PointerPosition,
            PointerHeld = events.PointerHeld,
            ScreenWidth = Screen.Width,
            ScreenHeight = Screen.Height,
        };
        state.CaptureOutside(ref frame, axes);
        Recording.Frames.Add(frame);
        for (int i = 0; i < axes.Length; i++) Recording.AxisValues.Add(axes[i]);
    }
}
