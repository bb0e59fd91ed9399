using Engine.Core;
using Engine.Platform;
using Engine.Ui;

namespace Game.Flow;

#pragma warning disable CS8981 // the component keeps the name the levels know it by

/// <summary>Prepares a level that starts with a dirty plane: shows the selected vehicle's dirty model and writes the level's message.</summary>
public sealed class planelevel : Component
{
    /// <summary>The text of the level's message panel.</summary>
    public Text? MessagePanel;
    public string message = "";
    /// <summary>The dirty model of each vehicle, by vehicle index.</summary>
    public GameObject?[] MudPlanes = Array.Empty<GameObject?>();

    protected override void Start()
    {
        int vehicle = PlayedLevel.SelectedVehicle;
        var mud = MudPlanes.At(vehicle);
        if (mud is null) Log.Warn($"planelevel on \"{Name}\": no dirty model for vehicle {vehicle}");
        mud.SetActiveIfSet(true);
        if (MessagePanel is not null) MessagePanel.Value = message;
    }
}
