namespace Trapline.Bench.Window;

/// <summary>One scene on one build in one round: the game, the bare program on the game's own meshes (null when it could not run), and on cubes.</summary>
internal sealed record SceneRun(RunResult Game, RunResult? Limit, RunResult Cubes);
