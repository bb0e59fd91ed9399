using Engine.Core;
using Engine.Input;
using Engine.Platform;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Hosting;

/// <summary>
/// Plays a recording into a world: before each frame <see cref="BeforeFrame"/> sets the screen
/// size, feeds the recorded pointer, queues the recorded widget events and gives the frame's real
/// time; during the frame the input layer reads the recorded outside input instead of the devices
/// and the automation runner.
/// </summary>
public sealed class InputPlayback : IInputSource
{
    readonly InputRecording recording;
    readonly World world;
    readonly InputState input;
    readonly EventSystem events;
    int next, nextEvent, current = -1;

    public InputPlayback(InputRecording recording, World world)
    {
        this.recording = recording;
        this.world = world;
        input = world.GetSystem<InputState>() ?? throw new InvalidOperationException("a replay needs the world's input layer");
        events = world.GetSystem<EventSystem>() ?? throw new InvalidOperationException("a replay needs the world's UI event system");
        if (!input.AxisNames.SequenceEqual(recording.AxisNames) || !input.ButtonNames.SequenceEqual(recording.ButtonNames))
            throw new InvalidOperationException("the recording was made by a game with other input axes or buttons");
        input.OutsideReplacement = this;
    }

    /// <summary>Frames still to play.</summary>
    public bool HasFrames => next < recording.Frames.Count;

    public int FramesPlayed => next;

    /// <summary>Readies the next recorded frame and returns its real seconds.</summary>
    public double BeforeFrame()
    {
        current = next++;
        var frame = recording.Frames[current];
        Screen.SetSize(frame.ScreenWidth, frame.ScreenHeight);
        events.FeedPointer(frame.PointerPosition, frame.PointerHeld);
        for (; nextEvent < recording.Events.Count && recording.Events[nextEvent].Frame <= current; nextEvent++)
            Queue(recording.Events[nextEvent]);
        return frame.RealSeconds;
    }

    /// <summary>Gives the devices and the automation runner back to the input layer.</summary>
    public void Stop() => input.OutsideReplacement = null;

    public void Contribute(InputSample sample)
    {
        if (current < 0) return;
        int axisCount = recording.AxisNames.Count;
        var values = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(recording.AxisValues).Slice(current * axisCount, axisCount);
        input.ApplyOutside(recording.Frames[current], values);
    }

    void Queue(RecordedEvent e)
    {
        if (e.Kind == "gui")
        {
            events.Gui.QueueClick(e.Target);
            return;
        }
        var target = ObjectPath.Find(world.ActiveScene, e.Target);
        if (target is null)
        {
            // The run has gone another way than the recorded one; the state hash will tell.
            Log.Error($"replay: frame {current}: no object at {e.Target} for a recorded {e.Kind}");
            return;
        }
        switch (e.Kind)
        {
            case "click": events.Click(target); break;
            case "down": events.PointerDown(target); break;
            default: events.PointerUp(target); break;
        }
    }
}
