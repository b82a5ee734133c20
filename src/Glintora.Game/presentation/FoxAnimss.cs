namespace Glintora.Game.presentation;

/// <summary>
/// The fox of animal-rescue levels. Its four pictures are objects of the board controller
/// (<see cref="GameManager.FoxIdel"/>, <c>FoxHit</c>, <c>FoxAngry</c>, <c>FoxFallDown</c>); after
/// any step exactly one of them shows. A hit shows the hit picture, then the angry one 0.5 s
/// later and the idle one 0.5 s after that; the board calls the fall when the health is gone.
/// </summary>
public sealed class FoxAnimss : Behaviour
{
    public static FoxAnimss? mee;
    /// <summary>Set by the board once the fox has fallen: hit reactions are ignored then.</summary>
    public static bool StopAnimating;
    public static bool PlayHittingAnim;
    static FoxAnimss() => StaticState.Register(typeof(FoxAnimss));

    /// <summary>Seconds each step of the hit sequence shows before the next.</summary>
    public const float StepSeconds = 0.5f;

    public override void Start() => mee = this;

    public override void OnDestroy()
    {
        if (mee == this) mee = null;
    }

    public void foxHitAnim()
    {
        if (StopAnimating) return;
        CancelSteps();
        ShowOnly(m => m.FoxHit);
        Invoke(nameof(showFoxAngryAnim), StepSeconds);
    }

    public void showFoxAngryAnim()
    {
        ShowOnly(m => m.FoxAngry);
        Invoke(nameof(showFoxIdleAnim), StepSeconds);
    }

    public void showFoxIdleAnim() => ShowOnly(m => m.FoxIdel);

    public void showFoxFallAnim()
    {
        CancelSteps();
        ShowOnly(m => m.FoxFallDown);
    }

    /// <summary>An entry point for an animator bound to the fox: its idle loop.</summary>
    public void bearIdleAnim()
    {
        var animator = GetComponent<Animator>();
        animator?.SetInteger("fox_anim", 1);
    }

    private void CancelSteps()
    {
        CancelInvoke(nameof(showFoxAngryAnim));
        CancelInvoke(nameof(showFoxIdleAnim));
    }

    private static void ShowOnly(Func<GameManager, GameObject?> picture)
    {
        var m = GameManager.mee;
        if (!m.IsAlive()) return;
        var shown = picture(m);
        foreach (var p in new[] { m.FoxIdel, m.FoxHit, m.FoxAngry, m.FoxFallDown })
            if (p.IsAlive()) p.SetActive(p == shown);
    }
}
