namespace Pairfall.Desktop.Charts;

/// <summary>One level of the level table: its 1-based number, pairs and clock seconds.</summary>
public readonly record struct LevelRow(int Level, int Pairs, double Seconds);
