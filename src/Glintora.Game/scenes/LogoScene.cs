using System.Numerics;

namespace Glintora.Game.scenes;

/// <summary>
/// The first scene: the maker's logo. A faceted gem glides in on its shadow, settles and
/// glints; the name plate drops in below it; then "Loading" loads. The scene also makes the
/// kept overlays of scene changes, once, since it is loaded only at start-up.
/// </summary>
public static class LogoScene
{
    /// <summary>The camera centres the gem and the plate's landing place between them.</summary>
    public const float CameraY = -1.6f;

    /// <summary>The ground line the gem walks on.</summary>
    public const float GroundY = -0.6f;

    /// <summary>
    /// Where the shadow starts. The shadow's glide eases out over seven seconds, so it has to
    /// start close in for the gem riding on it to stand centred over the name plate when the
    /// plate drops; the gem's run-in onto its shadow carries the entrance from the view's edge.
    /// </summary>
    public const float ShadowStartX = 1.0f;

    public const float PlateStartY = 6.2f;

    public const string MakerName = "KELZU";
    public const string MakerLine = "G A M E S";

    /// <summary>The sound bank's clip for the logo.</summary>
    public const string LogoSoundName = "logo";

    /// <summary>Lets a test or tool change the logo object before the scene wakes.</summary>
    internal static Action<GameObject>? BeforeWake;
    static LogoScene() => StaticState.Register(typeof(LogoScene));

    public static void Register() => SceneManager.Register(SceneNames.Logo, Build);

    private static void StartWarmUp() =>
        ArtKit.PrewarmAsync().ContinueWith(_ => MainThread.Post(() => HeapCompaction.Request()), TaskScheduler.Default);

    public static void Build()
    {
        StartupOverlays.EnsureCreated();
        // the logo plays for a few seconds: time to paint the rest of the game's pictures and sounds
        // it starts once the first frame is up (a post made while posts run waits a frame more),
        // so it does not compete with that frame; its painting buffers are all garbage when it ends
        if (!Application.IsHeadless) MainThread.Post(() => MainThread.Post(StartWarmUp));

        SceneStage.Open(StartupLooks.Night, StartupLooks.Backdrop(GroundY + LogoClips.GemRestY - CameraY), CameraY);

        var logo = new GameObject("KelzuLogo");
        logo.Transform.Position = new Vector3(0f, GroundY, 0f);
        var shadow = new GameObject("Shadow", logo.Transform);
        shadow.Transform.LocalPosition = new Vector3(ShadowStartX, 0f, 0f);
        var shadowPic = new GameObject("ShadowPic", shadow.Transform);
        UiParts.Draw(shadowPic, StartupLooks.Shadow, Sorts.Logo.Shadow).Color = Color.White.WithAlpha(0f);
        var gem = new GameObject("Gem", shadow.Transform);
        gem.Transform.LocalPosition = new Vector3(LogoClips.GemRestX, LogoClips.GemRestY, 0f);
        UiParts.Draw(gem, StartupLooks.Gem, Sorts.Logo.Gem).Color = Color.White.WithAlpha(0f);
        var glint = new GameObject("Glint", gem.Transform);
        glint.Transform.LocalPosition = new Vector3(-0.42f, 0.62f, 0f);
        glint.Transform.LocalScale = Vector3.Zero;
        UiParts.Draw(glint, StartupLooks.Sparkle, Sorts.Logo.Glint);

        var animator = logo.AddComponent<Animator>();
        animator.AddParameter(KelzuLogoAnim.CountParameter, AnimatorParameterType.Int, 1f);
        animator.AddState(LogoClips.WalkState, LogoClips.Walk("Shadow/Gem", "Shadow/ShadowPic", "Shadow/Gem/Glint"));
        animator.AddState(LogoClips.IdleState, LogoClips.Idle("Shadow/Gem"));
        animator.AddTransition(LogoClips.WalkState, LogoClips.IdleState).WhenInt(KelzuLogoAnim.CountParameter, 0);

        logo.AddComponent<AudioSource>();
        var kelzu = logo.AddComponent<KelzuLogoAnim>();
        kelzu.Shadow = shadow;
        kelzu.KelzuBox = Plate();
        kelzu.Logo_sd = SoundBank.Get(LogoSoundName);

        Sparkles();
        BeforeWake?.Invoke(logo);
    }

    /// <summary>The name plate, waiting above the view until the walk ends.</summary>
    private static GameObject Plate()
    {
        var plate = new GameObject("KelzuBox");
        plate.Transform.Position = new Vector3(0f, PlateStartY, 0f);
        UiParts.Draw(plate, StartupLooks.Plate, Sorts.Logo.Plate);
        Label(plate.Transform, "Name", MakerName, new Vector3(0f, 0.17f, 0f), 0.92f, StartupLooks.Ink);
        Label(plate.Transform, "Line", MakerLine, new Vector3(0f, -0.5f, 0f), 0.27f, StartupLooks.Edge);
        return plate;
    }

    /// <summary>A few sparkles twinkling round the gem's resting place, out of step with each other.</summary>
    private static void Sparkles()
    {
        var spots = new (float x, float y, float size, float period, float phase)[]
        {
            (-2.2f, 2.5f, 0.7f, 2.2f, 0.1f), (2.1f, 2.9f, 0.5f, 1.8f, 0.55f), (-1.5f, 0.1f, 0.4f, 2.6f, 0.3f),
            (2.5f, 0.8f, 0.6f, 2.0f, 0.8f), (0.6f, 3.4f, 0.35f, 1.6f, 0.45f), (-2.8f, -2.3f, 0.4f, 2.4f, 0.7f),
            (2.9f, -1.9f, 0.45f, 2.1f, 0.2f),
        };
        int i = 0;
        foreach (var (x, y, size, period, phase) in spots)
        {
            var holder = new GameObject("SparkleSpot" + i);
            holder.Transform.Position = new Vector3(x, y, 5f);
            holder.Transform.LocalScale = new Vector3(size, size, 1f);
            var s = new GameObject("Sparkle" + i++, holder.Transform);
            UiParts.Draw(s, StartupLooks.Sparkle, Sorts.Logo.Sparkle);
            s.AddComponent<Animator>().AddState("Twinkle", LogoClips.Twinkle(period, phase));
        }
    }

    private static void Label(Transform parent, string name, string text, Vector3 local, float size, Color colour)
    {
        var t = UiParts.Text(parent, name, text, local, Sorts.Logo.PlateText);
        t.CharacterSize = size;
        t.Color = colour;
    }
}
