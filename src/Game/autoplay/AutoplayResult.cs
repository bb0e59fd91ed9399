using System.Globalization;

namespace Game.Autoplay;

/// <summary>How one level went for the autoplayer: completed or not (with what stopped it), and the game time it used of its limit.</summary>
public sealed record AutoplayResult(string Mode, int Level, int Plane, bool Completed, string Outcome, double Seconds, int Limit)
{
    /// <summary>Completed within the level's time limit.</summary>
    public bool InTime => Completed && Seconds <= Limit;

    /// <summary>The line the headless autoplayer prints: mode, level, plane, result, time used of the limit.</summary>
    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"autoplay {Mode} {Level} plane {Plane}: {Outcome} in {Seconds:0.0} s of {Limit} s");
}
