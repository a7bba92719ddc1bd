namespace Pairfall.Desktop.Charts;

/// <summary>One level of a bot run as its result line tells it.</summary>
public readonly record struct SoakLevel(int Level, bool Cleared, int Pairs, double Seconds, int Stars);
