namespace Bench;

/// <summary>One benchmark: run by name, it prints one figure a line as "NAME.FIGURE: VALUE UNIT".</summary>
public interface IBenchmark
{
    string Name { get; }

    void Run(Report report);
}
