using System.Globalization;
using Trapline.ChildProcess;

// A process for the tests and benchmarks that need one of their own: a seeded run compared across processes, a
// store saving in a loop to be killed at random, a run holding its data folder. Not part of the game.
static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);

return args switch
{
    ["seeded-run", var seed, var level, var frames, var every] => SeededRun.Run(Number(seed), Number(level), Number(frames), Number(every)),
    ["save-loop", var folder] => SaveLoop.Run(folder),
    ["hold-lock", var folder] => HoldLock.Run(folder),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("usage: seeded-run SEED LEVEL FRAMES EVERY | save-loop FOLDER | hold-lock FOLDER");
    return 2;
}
