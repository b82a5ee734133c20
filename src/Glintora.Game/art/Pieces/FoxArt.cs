using System.Numerics;

namespace Glintora.Game.art.Pieces;

/// <summary>
/// The rescue fox of animal-rescue levels: its four pictures (one world unit square, pivot at
/// the centre) and its health bar (a track, and a fill whose pivot is its left end).
/// </summary>
public static class FoxArt
{
    /// <summary>World size of the health bar's track and fill: width, height.</summary>
    public static readonly Vector2 BarWorldSize = new(1.2f, 0.26f);

    private static Sprite? _idle, _hit, _angry, _fallen, _track, _fill;
    static FoxArt() => StaticState.Keep(typeof(FoxArt), "painted once by the art kit");

    public static Sprite Idle => Get(ref _idle);
    public static Sprite Hit => Get(ref _hit);
    public static Sprite Angry => Get(ref _angry);
    public static Sprite Fallen => Get(ref _fallen);
    public static Sprite BarTrack => Get(ref _track);
    public static Sprite BarFill => Get(ref _fill);

    internal static void Build()
    {
        _idle = Face("piece.fox.idle", FoxPainter.Pose.Idle);
        _hit = Face("piece.fox.hit", FoxPainter.Pose.Hit);
        _angry = Face("piece.fox.angry", FoxPainter.Pose.Angry);
        _fallen = Face("piece.fox.fallen", FoxPainter.Pose.Fallen);
        const int barH = 24;
        int barW = (int)(barH * BarWorldSize.X / BarWorldSize.Y);
        float ppu = barH / BarWorldSize.Y;
        _track = ArtKit.Register(ArtFamily.Ui, Tex.Single("ui.fox_health.track", barW, barH, ppu, FoxPainter.BarTrack));
        _fill = ArtKit.Register(ArtFamily.Ui, Tex.Single("ui.fox_health.fill", barW, barH, ppu, FoxPainter.BarFill, new Vector2(0f, 0.5f)));
    }

    private static Sprite Face(string name, FoxPainter.Pose pose)
        => ArtKit.Register(ArtFamily.Piece, Tex.Single(name, ArtStyle.PiecePixels, ArtStyle.PiecePixels, ArtStyle.PiecePixelsPerUnit, c => FoxPainter.Paint(c, pose)));

    private static Sprite Get(ref Sprite? s)
    {
        ArtKit.EnsureInit();
        return s!;
    }
}
