using System.Numerics;

namespace Game.Defs;

/// <summary>
/// One level of a mode, as data: where the player starts, how long the level allows, where it
/// ends, which services it has, what stands in the way and what lies on the road, and the route a
/// scripted driver follows to finish it. The scene builders turn a row into the level's objects;
/// nothing about a level lives anywhere else.
/// </summary>
public sealed record LevelRow
{
    /// <summary>The level's number, from 1.</summary>
    public required int Number { get; init; }

    /// <summary>Where the player's vehicle starts (on the ground, or in the air for a flown level).</summary>
    public required LevelPose Start { get; init; }

    /// <summary>The time limit in whole seconds.</summary>
    public required int TimeLimit { get; init; }

    /// <summary>The goal zone the level ends in: its centre on the ground and its heading.</summary>
    public required LevelPose Goal { get; init; }

    /// <summary>The goal zone's width (across the heading) and length (along it).</summary>
    public Vector2 GoalSize { get; init; } = new(26f, 30f);

    /// <summary>The level starts in the air: it is flown to the airport first.</summary>
    public bool Flown { get; init; }

    /// <summary>Where a flown-in plane is handed over to the ground phase (Wash levels flown in).</summary>
    public LevelPose? HandOver { get; init; }

    public LevelServices Services { get; init; }

    public LevelSky Sky { get; init; }

    /// <summary>Cones, barriers and parked carts; touching one fails the level.</summary>
    public LevelProp[] Obstacles { get; init; } = [];

    /// <summary>Ramps to drive over.</summary>
    public LevelRamp[] Ramps { get; init; } = [];

    /// <summary>Jumps over baggage carts: kicker, gap and landing.</summary>
    public LevelJump[] Jumps { get; init; } = [];

    /// <summary>Banked turns.</summary>
    public LevelBank[] Banks { get; init; } = [];

    /// <summary>Half-pipes to carve through.</summary>
    public LevelHalfPipe[] HalfPipes { get; init; } = [];

    /// <summary>Where coins lie, for the coin pick-ups.</summary>
    public Vector3[] Coins { get; init; } = [];

    /// <summary>Checkpoint gates to pass, in order.</summary>
    public LevelPose[] Gates { get; init; } = [];

    /// <summary>Ball drops: a trigger across the road at each pose lets a stack of balls beside it (to the right) tumble down.</summary>
    public LevelPose[] BallDrops { get; init; } = [];

    /// <summary>Ground staff walking their paths.</summary>
    public LevelWalk[] Staff { get; init; } = [];

    /// <summary>Parking bays on the way that watch the wheels.</summary>
    public LevelPose[] Bays { get; init; } = [];

    /// <summary>The points a scripted driver follows, in order, to finish the level (the follow-me arrows show it too).</summary>
    public Vector3[] Route { get; init; } = [];

    /// <summary>What the level asks, in the player's words: the message panel and the help overlay.</summary>
    public required string Brief { get; init; }
}
