/*
 * Gives each effect kind an explicit number, consecutive from 0 to 17, so reordering the lines
 * leaves the values unchanged.
 */
namespace Glintora.Game.board;

/// <summary>The board's effect kinds.</summary>
public enum animType
{
    GLOBALDESTROY = 0,
    NOMOREMOVES = 1,
    ARROWH = 2,
    ARROWV = 3,
    ARROWVH = 4,
    ARROWTX = 5,
    STAR = 6,
    RAINBOW = 7,
    BOMB = 8,
    ARROWTRBL = 9,
    ARROWTLBR = 10,
    ROCKHIT = 11,
    LOCKHIT = 12,
    ICEHIT = 13,
    SHADEHIT = 14,
    CONVERTSPEC = 15,
    TREASURECOLLECTED = 16,
    FINDKEY = 17,
}
