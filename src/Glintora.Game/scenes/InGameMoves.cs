using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>The level scene's touch marker: the glowing frame that shows round a pressed piece.</summary>
internal static class InGameMoves
{
    public const string MarkerName = "SelectedCandy";

    public static void Build(GameObject boardObj, GameManager gm)
    {
        var marker = new GameObject(MarkerName, boardObj.Transform);
        UiParts.Draw(marker, PieceArt.SelectionMarker, Sorts.Board.Marker);
        // one cell across, in the board's own units
        var size = PieceArt.SelectionMarker.Size;
        float s = gm.size / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
        marker.Transform.LocalScale = new Vector3(s, s, 1f);
        marker.SetActive(false);
        gm.selecetedcandyobj = marker;
    }
}
