using System.Numerics;

namespace Engine.Ui;

/// <summary>What a widget learns of a pointer event: where the pointer is and where it went down, in screen pixels from the top-left.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta, bool Scripted);
