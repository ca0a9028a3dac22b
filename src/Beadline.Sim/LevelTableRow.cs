namespace Beadline.Sim;

/// <summary>
/// One level of validate's table: its chapter, paths, goal, the special balls its record places,
/// and how many of its runs the bot won; <see cref="Problem"/> when its record or its runs could
/// not be had.
/// </summary>
public sealed record LevelTableRow(int Level, int Chapter, int Paths, string Goal, bool Boss, string Specials, int Won, int Played, string? Problem);
