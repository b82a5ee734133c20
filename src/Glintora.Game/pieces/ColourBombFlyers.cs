using System.Numerics;

namespace Glintora.Game.pieces;

/// <summary>
/// The small effects that fly from a colour bomb to each piece it takes, for one sequence. The
/// copies are listed on the colour bomb's <see cref="SpecialFive.effGMList"/> while they live; a
/// sequence removes only its own, so overlapping sequences keep each other's flyers.
/// </summary>
internal sealed class ColourBombFlyers
{
    /// <summary>Size of a flyer against one cell.</summary>
    private const float CellFraction = 0.7f;

    /// <summary>How far in front of the pieces a flyer travels (smaller z is nearer).</summary>
    private const float FrontZ = -6f;

    private readonly SpecialFive _owner;
    private readonly List<GameObject> _mine = new();

    public ColourBombFlyers(SpecialFive owner) => _owner = owner;

    /// <summary>A new flyer at <paramref name="from"/>; none when the scene gives the colour bomb no flyer template.</summary>
    public GameObject? Launch(Vector3 from)
    {
        var template = _owner.FivepowerAnim;
        if (template == null || template.IsDestroyed) return null;
        var copy = Objects.Instantiate(template, new Vector3(from.X, from.Y, FrontZ));
        copy.SetActive(true);
        var gm = QorvUtils.gm;
        float cell = gm.IsAlive() ? gm.size * MathF.Abs(gm.Transform.LossyScale.X) : 1f;
        // sized against one cell whatever the size of the flyer's picture
        var picture = copy.GetComponent<SpriteRenderer>()?.Sprite;
        float drawn = picture != null && picture.Size.X > 0f ? picture.Size.X : 1f;
        float scale = cell * CellFraction / drawn;
        copy.Transform.LocalScale = new Vector3(scale, scale, 1f);
        _mine.Add(copy);
        _owner.effGMList.Add(copy);
        return copy;
    }

    public static void FlyTo(GameObject? copy, Vector3 to, float seconds)
    {
        if (!copy.IsAlive()) return;
        Tween.MoveTo(copy, Tween.Hash("x", to.X, "y", to.Y, "time", seconds, "easetype", Ease.EaseOutSine));
    }

    /// <summary>Takes this sequence's flyers away.</summary>
    public void Clear()
    {
        foreach (var copy in _mine)
        {
            _owner.effGMList.Remove(copy);
            if (copy.IsAlive()) Objects.Destroy(copy);
        }
        _mine.Clear();
        _owner.effGMList.RemoveAll(c => !c.IsAlive());
    }

    /// <summary>Takes one flyer away at once.</summary>
    public void Drop(GameObject? copy)
    {
        if (copy == null) return;
        _mine.Remove(copy);
        _owner.effGMList.Remove(copy);
        if (copy.IsAlive()) Objects.Destroy(copy);
    }
}
