namespace Engine.Hosting;

/// <summary>
/// A widget event the automation runner (or a tool) queued before a frame, as a recording keeps
/// it: the frame it went to, its kind ("click", "down", "up" on an object; "gui" for a GUI button
/// label) and its target (the object's path of sibling indices, see <see cref="ObjectPath"/>, or the label).
/// </summary>
public readonly record struct RecordedEvent(int Frame, string Kind, string Target);
