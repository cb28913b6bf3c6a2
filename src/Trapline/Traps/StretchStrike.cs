using Trapline.Engine.Mathematics;

namespace Trapline.Traps;

/// <summary>
/// A row of the move-and-stretch traps: one part moves along a local axis while another scales along one, first in the
/// strike, then in the return its on-complete operation starts.
/// </summary>
internal readonly record struct StretchStrike(Axis MoveAxis, Axis ScaleAxis, StretchStage Strike, StretchStage Return);
