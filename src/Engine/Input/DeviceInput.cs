namespace Engine.Input;

/// <summary>
/// The keyboard, mouse and gamepad, as the desktop backend reads them. The backend submits one
/// snapshot before each frame; movements and presses in it count for one frame only, so a frame
/// run without a new snapshot does not repeat them.
/// </summary>
public sealed class DeviceInput : IInputSource
{
    DeviceSnapshot snapshot;

    /// <summary>Hands in the devices' state for the coming frame.</summary>
    public void Submit(in DeviceSnapshot next) => snapshot = next;

    /// <summary>The snapshot submitted for the coming frame.</summary>
    public ref readonly DeviceSnapshot Pending => ref snapshot;

    public void Contribute(InputSample sample)
    {
        sample.Add(snapshot);
        snapshot.KeysPressed.Clear();
        snapshot.MousePressed = MouseButtons.None;
        snapshot.MouseDelta = default;
        snapshot.MouseWheel = 0f;
    }
}
