namespace Engine.Input;

/// <summary>A direction of mouse movement that can drive a named axis; Y reads moving up as positive.</summary>
public enum MouseAxis
{
    None,
    X,
    Y,
}
