using BenchmarkDotNet.Running;
using Damar.Bench;

// dotnet run -c Release --project bench/Damar.Bench -- --filter '*'
// dotnet run -c Release --project bench/Damar.Bench -- launches [N]
if (args.Length > 0 && args[0] == "launches")
{
    LaunchHeap.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 200);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
