using BenchmarkDotNet.Running;
using Damar.Bench;

// dotnet run -c Release --project bench/Damar.Bench -- --filter '*'
// dotnet run -c Release --project bench/Damar.Bench -- launches [N] [shared] | reloads [N]
if (args.Length > 0 && args[0] is "launches" or "reloads")
{
    LaunchHeap.Run(args);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
