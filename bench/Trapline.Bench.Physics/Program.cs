using Trapline.Bench.Physics;

// Run on purpose, never by the test command: dotnet run -c Release --project bench/Trapline.Bench.Physics
return PhysicsStepBenchmark.Run() ? 0 : 1;
