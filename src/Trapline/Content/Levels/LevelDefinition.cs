namespace Trapline.Content.Levels;

/// <summary>
/// One prepared level as <c>levels.json</c> describes it: how many runners it spawns and, stretch by stretch, the
/// trap beside each stretch ("EmptyProps" for none). The finish follows the last stretch.
/// </summary>
/// <param name="Number">The displayed level number, counted from 1 (the stored "LvlNo" plus one).</param>
public sealed record LevelDefinition(int Number, float CharacterCount, IReadOnlyList<string> Stretches);
