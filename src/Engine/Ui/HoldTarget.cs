namespace Engine.Ui;

/// <summary>What a hold button drives in the input layer.</summary>
public enum HoldTarget
{
    /// <summary>A named button, held while the finger is down.</summary>
    Button,
    /// <summary>A named axis, held at the button's value while the finger is down.</summary>
    Axis,
}
