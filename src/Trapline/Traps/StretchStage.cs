using Trapline.Engine.Timing;

namespace Trapline.Traps;

/// <summary>One stage of a move-and-stretch trap: where the moving part goes, how far the stretched part scales, and the ease both share.</summary>
internal readonly record struct StretchStage(float MoveTo, float ScaleTo, Ease Ease);
