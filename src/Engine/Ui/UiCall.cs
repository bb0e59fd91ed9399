using Engine.Core;

namespace Engine.Ui;

/// <summary>One entry of a widget's wiring: a method, by name, on a target component.</summary>
public readonly record struct UiCall(Component? Target, string Method);
