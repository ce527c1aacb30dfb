using BenchmarkDotNet.Running;

// dotnet run -c Release --project bench/Damar.Bench -- --filter '*'
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
