using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The kept level-file reader: the chosen level and its record.</summary>
public sealed class FenwaLevelParserXML : Behaviour
{
    public static int currentLevel;
    public static bool isanimalRescueGame;
    public static LevelVO currentLevelVo = new();
}
