/*
 * Finds the assembly's concrete IBenchmark types by reflection, creates each one, and runs the one
 * whose Name equals the first argument exactly, case included.
 */
using Bench;

// dotnet run -c Release --project bench -- NAME [ARGUMENTS...]
var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => typeof(IBenchmark).IsAssignableFrom(t) && !t.IsAbstract && !t.IsInterface)
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name)
    .ToList();

if (args.Length < 1 || benchmarks.All(b => b.Name != args[0]))
{
    Console.Error.WriteLine($"usage: dotnet run -c Release --project bench -- NAME [ARGUMENTS...]    (NAME: {string.Join(", ", benchmarks.Select(b => b.Name))})");
    return 2;
}

var benchmark = benchmarks.First(b => b.Name == args[0]);
// With only a name given, the slice is empty, not null.
var report = new Report(benchmark.Name, args[1..]);
try
{
    benchmark.Run(report);
}
catch (BenchmarkUsageException error)
{
    Console.Error.WriteLine($"{benchmark.Name}: {error.Message}");
    return 2;
}
// Run returns nothing, so a failed check reaches the exit code only through Report.Fail.
return report.Failed ? 1 : 0;
