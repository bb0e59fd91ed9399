namespace Game.Art;

/// <summary>How a plane's cockpit is glazed.</summary>
public enum CanopyStyle
{
    /// <summary>A bubble on the roof (light planes, fighters).</summary>
    Bubble,
    /// <summary>Window panes set into the nose (jets, airliners, cargo planes).</summary>
    Windscreen,
}
