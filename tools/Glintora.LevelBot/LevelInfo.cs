namespace Glintora.LevelBot;

/// <summary>A map level as the table names it: its number and a short word list of what it is.</summary>
public sealed record LevelInfo(int Level, string Kind, bool Timed);
