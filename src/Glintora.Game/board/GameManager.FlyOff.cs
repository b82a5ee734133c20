using System.Numerics;
using Glintora.Engine;

namespace Glintora.Game;

/// <summary>Pieces that count for a goal fly a copy to the goal display; on rescue levels they hit the fox.</summary>
public sealed partial class GameManager
{
    internal void FlyPieceToGoal(Board cell, GamePiece p, GameObject icon)
    {
        if (!p.thisPiece.IsAlive()) return;
        int slot = _DummyCount % _dummypieces.Length;
        var old = _dummypieces[slot];
        if (old.IsAlive()) Objects.Destroy(old);
        var copy = Objects.Instantiate(p.thisPiece, Transform);
        foreach (var c in copy.GetComponents<PieceTracker>()) Objects.Destroy(c);
        foreach (var c in copy.GetComponents<BoxCollider2D>()) Objects.Destroy(c);
        copy.Name = icon.Name;
        copy.Transform.LocalScale = icon.Transform.LossyScale;
        var at = p.thisPiece.Transform.Position;
        copy.Transform.Position = new Vector3(at.X, at.Y, -10f);
        _dummypieces[slot] = copy;

        Board.setDelaycount = Math.Min(Board.setDelaycount + 1, 5);
        cell.countDelay = (_DummyCount % 3) * 0.12f;

        if (FenwaLevelParserXML.isanimalRescueGame)
        {
            BoardTween.ScaleTo(copy, new Vector3(3f, 3f, 3f), 0.2f, 0f);
            BoardTween.MoveToLocal(copy, new Vector3(6.6f, 9.86f, -10f), 0.6f, cell.countDelay);
            BoardTween.ScaleTo(copy, Vector3.Zero, 0.3f, cell.countDelay + 0.4f);
            if (audioScript.IsAlive()) audioScript.badMoveSoundFx.play();
            HitFox(cell);
        }
        else
        {
            PerabolicPath.FollowTarget(copy, MovePath.Perabolic, icon.Transform.Position,
                Board.setDelaycount * 0.25f + 1.5f, icon.Transform.LossyScale, icon.Transform.Parent);
        }
    }

    private void HitFox(Board cell)
    {
        if (!cell.foxHealth.IsAlive()) cell.foxHealth = GameObject.Find("fh");
        var bar = cell.foxHealth;
        if (!bar.IsAlive()) return;
        float sx = bar.Transform.LocalScale.X - 0.01f;
        bar.Transform.LocalScale = new Vector3(sx, 1f, 1f);
        cell.foxNumhealth = Math.Clamp(MathF.Round(sx * 100f, MidpointRounding.ToEven), 0f, 99f);
        BoardTexts.Show(Fox_txt_health, cell.foxNumhealth.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%");
        if (cell.foxNumhealth <= 0f)
        {
            Log.Info("fox rescued");
            FenwaLevelParserXML.isanimalRescueGame = false;
        }
    }
}
