using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>The level scene's touch marker: the glowing frame that shows round a pressed piece.</summary>
internal static class InGameMoves
{
    public const string MarkerName = "SelectedCandy";

    /// <summary>Above the pieces (order 0), so the frame reads on every piece colour.</summary>
    public const int MarkerSortingOrder = 5;

    public static void Build(GameObject boardObj, GameManager gm)
    {
        var marker = new GameObject(MarkerName, boardObj.Transform);
        var r = marker.AddComponent<SpriteRenderer>();
        r.Sprite = PieceArt.SelectionMarker;
        r.SortingOrder = MarkerSortingOrder;
        // one cell across, in the board's own units
        var size = r.Sprite.Size;
        float s = gm.size / MathF.Max(0.01f, MathF.Max(size.X, size.Y));
        marker.Transform.LocalScale = new Vector3(s, s, 1f);
        marker.SetActive(false);
        gm.selecetedcandyobj = marker;
    }
}
