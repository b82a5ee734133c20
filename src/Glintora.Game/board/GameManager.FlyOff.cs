using System.Numerics;

namespace Glintora.Game.board;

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
        // the copy flies far beyond the board: a cut its piece wore on the way in must not follow it
        SpawnClip.Clear(copy);
        foreach (var c in copy.GetComponents<PieceTracker>()) Objects.Destroy(c);
        foreach (var c in copy.GetComponents<BoxCollider2D>()) Objects.Destroy(c);
        copy.Name = icon.Name;
        var at = p.thisPiece.Transform.Position;
        copy.Transform.Position = new Vector3(at.X, at.Y, -10f);
        _dummypieces[slot] = copy;

        Board.setDelaycount = Math.Min(Board.setDelaycount + 1, 5);
        cell.countDelay = (_DummyCount % 3) * 0.12f;

        if (FenwaLevelParserXML.isanimalRescueGame)
        {
            copy.Transform.LocalScale = icon.Transform.LossyScale;
            BoardTween.ScaleTo(copy, new Vector3(3f, 3f, 3f), 0.2f, 0f);
            BoardTween.MoveToLocal(copy, FoxTargetLocal(), 0.6f, cell.countDelay);
            BoardTween.ScaleTo(copy, Vector3.Zero, 0.3f, cell.countDelay + 0.4f);
            FoxAnimss.StopAnimating = false;
            FoxAnimss.PlayHittingAnim = true;
            if (audioScript.IsAlive()) audioScript.badMoveSoundFx.play();
            var fox = FoxAnimss.mee;
            if (fox.IsAlive()) fox.foxHitAnim();
            HitFox(cell);
        }
        else
        {
            // the copy starts at the icon's size on screen, whatever the board's scale
            copy.Transform.SetParent(null, true);
            copy.Transform.LocalScale = icon.Transform.LossyScale;
            FlyToTarget(copy, icon.Transform, Board.setDelaycount * 0.25f + 1.5f);
        }
    }

    /// <summary>Seconds a landed fly-off copy stays over its target, swollen, before it goes.</summary>
    public const float LandedCopySeconds = 0.15f;

    /// <summary>Draw order of a flying copy: over the heads-up display it flies into, under the banners.</summary>
    public const int FlyOffSortingOrder = 35;

    /// <summary>
    /// Flies a fly-off copy along the curve to a goal display target. The copy flies inside a holder
    /// of its own size, so its swell on landing (to 1.171875 of its scale) is that much over the size
    /// it started with, however the board or the goal panel are scaled; once landed it goes, so it
    /// never covers the target's counter.
    /// </summary>
    internal static void FlyToTarget(GameObject copy, Transform target, float timeArgument)
    {
        var size = copy.Transform.LossyScale;
        var holder = new GameObject(copy.Name + " flight");
        holder.Transform.LocalScale = new Vector3(size.X, size.Y, 1f);
        copy.Transform.SetParent(holder.Transform, true);
        copy.Transform.LocalScale = new Vector3(1f, 1f, copy.Transform.LocalScale.Z);
        copy.Transform.LocalRotation = 0f;
        foreach (var r in copy.GetComponentsInChildren<SpriteRenderer>(true)) r.SortingOrder = FlyOffSortingOrder;
        var to = target.Position;
        float seconds = PerabolicPath.CurvedSeconds(copy.Transform.Position, to);
        PerabolicPath.FollowTarget(copy, MovePath.Perabolic, to, timeArgument, target.LossyScale, target.Parent);
        Objects.Destroy(holder, seconds + LandedCopySeconds);
    }

    /// <summary>Where a rescue level's copies fly: the fox where the scene shows it, in the board's own space.</summary>
    private Vector3 FoxTargetLocal()
    {
        var fox = FoxThings.IsAlive() ? FoxThings : null;
        if (fox == null) return new Vector3(6.6f, 9.86f, -10f);
        var at = Transform.InverseTransformPoint(fox.Transform.Position);
        return new Vector3(at.X, at.Y, -10f);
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
            var fox = FoxAnimss.mee;
            if (fox.IsAlive()) fox.showFoxFallAnim();
            FoxAnimss.StopAnimating = true;
            Log.Debug("fox rescued");
            FenwaLevelParserXML.isanimalRescueGame = false;
        }
    }
}
