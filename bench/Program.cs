/*
 * Finds the benchmarks by reflection, so a new IBenchmark class needs a parameterless constructor
 * but no registration, and runs the one whose Name exactly matches the single argument.
 */
using Bench;

// dotnet run -c Release --project bench -- NAME
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

if (args.Length != 1 || benchmarks.All(b => b.Name != args[0]))
{
    Console.Error.WriteLine($"usage: dotnet run -c Release --project bench -- NAME    (NAME: {string.Join(", ", benchmarks.Select(b => b.Name))})");
    return 2;
}

var benchmark = benchmarks.First(b => b.Name == args[0]);
benchmark.Run(new Report(benchmark.Name));
return 0;
