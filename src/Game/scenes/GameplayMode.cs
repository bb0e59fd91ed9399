using Engine.Mathematics;

namespace Game.Scenes;

/// <summary>What sets one gameplay scene apart: its mode as "Mode" stores it, its title and colour on screen, and its level table.</summary>
public sealed record GameplayMode(string Name, string Title, Color Colour, IReadOnlyList<LevelRow> Levels);
