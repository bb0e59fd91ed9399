namespace Engine.Input;

/// <summary>Something that feeds the input layer: the devices, the automation runner, the on-screen controls.</summary>
public interface IInputSource
{
    /// <summary>Called once a frame, at the start of the frame: add what this source holds to the frame's sample.</summary>
    void Contribute(InputSample sample);
}
