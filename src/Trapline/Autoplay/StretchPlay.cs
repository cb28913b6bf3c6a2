namespace Trapline.Autoplay;

/// <summary>One stretch as the autoplayer played it: its trap, whether the press went in, and the kills it made of the crowd it met.</summary>
public readonly record struct StretchPlay(string Kind, bool Pressed, int Kills, int Crowd);
