using System.Collections;
using System.Numerics;

namespace Glintora.Game.presentation;

/// <summary>
/// The shuffle banner of the level scene: grows to its own size, holds 2 s and shrinks away.
/// Made on first use when the scene has none, so callers never have to test for it.
/// </summary>
public sealed class ShuffleAnimation : Behaviour
{
    private static ShuffleAnimation? _instance;
    static ShuffleAnimation() => StaticState.Register(typeof(ShuffleAnimation));
    private Vector3 _defaultScale = Vector3.One;

    public static ShuffleAnimation Instance
    {
        get
        {
            if (_instance.IsAlive()) return _instance;
            _instance = FindObjectOfType<ShuffleAnimation>(true);
            if (_instance.IsAlive()) return _instance;
            _instance = new GameObject("ShuffleAnimation").AddComponent<ShuffleAnimation>();
            return _instance;
        }
    }

    public override void Awake()
    {
        _instance = this;
        _defaultScale = Transform.LocalScale;
    }

    public override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    public IEnumerator PlayAnim()
    {
        var wc = WinningConditions.obj;
        if (!wc.IsAlive() || wc.isGameOver) yield break;
        GameObject.SetActive(true);
        var picture = GetComponent<SpriteRenderer>();
        if (picture != null) picture.SortingOrder = 1;
        Tween.Stop(GameObject);
        Tween.ScaleTo(GameObject, Tween.Hash("scale", _defaultScale, "time", 1f));
        yield return new WaitForSeconds(2f);
        if (GameObject.IsAlive()) Tween.ScaleTo(GameObject, Tween.Hash("scale", Vector3.Zero, "time", 1f));
    }

    public void hideShuffleObject() => GameObject.SetActive(false);

    public void Reset() => Transform.LocalScale = Vector3.Zero;
}
