namespace Bench;

/// <summary>
/// One benchmark: run by name (with the words after the name in <see cref="Report.Arguments"/>),
/// it prints one figure a line as "NAME.FIGURE: VALUE UNIT". Frame benchmarks warm up by real time
/// and report their tails through <see cref="Report.FramesOf"/> or <see cref="Report.Frames"/>.
/// </summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(Report report);
}
