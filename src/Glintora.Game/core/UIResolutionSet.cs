using System.Numerics;

namespace Glintora.Game.core;

/// <summary>
/// Measures the screen's aspect ratio against the design ratio and publishes the factor between
/// them (<see cref="Multiplier"/>); on a screen of another ratio it rewrites the listed objects'
/// positions, rotations or scales by that factor. Ratios are compared at three decimals.
/// </summary>
public sealed class UIResolutionSet : ScreenFitBehaviour
{
    public const string NoCameraMessage = "No Camera found with the tag MainCamera";
    public const string NotOrthographicMessage = "It works for only OrthoGraphic Cameras";

    public Camera? UICamera;

    /// <summary>The design resolution (width, height).</summary>
    public Vector2 DefaultRes = new(Screen.DesignWidth, Screen.DesignHeight);

    public List<ObjectCustom> UIObjects = new();

    public float screenHeight, screenWidth, currentAspectRatio, defaultAspectRatio;

    /// <summary>
    /// Current aspect ratio ÷ design aspect ratio. 1 until a first measurement, so code that
    /// reads it early places things as designed instead of collapsing them onto the origin.
    /// </summary>
    public static float Multiplier = 1f;

    public static bool isDefaultResolution;
    static UIResolutionSet() => StaticState.Register(typeof(UIResolutionSet));

    // what each entry held before the first fit, so a later fit never compounds on an earlier one
    private readonly Dictionary<ObjectCustom, Vector3> _originals = new(ReferenceEqualityComparer.Instance);

    public override void Awake() => Measure();

    /// <summary>Every live fitter measures again (a no-op for those whose factor did not change).</summary>
    internal static void MeasureAgain()
    {
        foreach (var fit in FindObjectsOfType<UIResolutionSet>()) fit.Refit();
    }

    protected override void Refit()
    {
        float before = Multiplier;
        bool wasDefault = isDefaultResolution;
        if (!Measure(adjust: false)) return;
        if (before == Multiplier && wasDefault == isDefaultResolution) return;
        foreach (var (entry, original) in _originals)
            if (entry.MainObject.IsAlive()) Write(entry, original);
        if (!isDefaultResolution) AdjustAll();
    }

    /// <summary>Measures the camera; false (factor unchanged) when there is nothing usable to measure.</summary>
    private bool Measure(bool adjust = true)
    {
        if (DefaultRes.X <= 0f || DefaultRes.Y <= 0f)
        {
            Log.Error($"{this}: design resolution {DefaultRes.X}x{DefaultRes.Y} has no area; nothing is fitted");
            return false;
        }
        defaultAspectRatio = RoundRatio(DefaultRes.X / DefaultRes.Y);

        var camera = UICamera;
        if (!camera.IsAlive())
        {
            camera = GameObject.FindWithTag("MainCamera")?.GetComponent<Camera>();
            if (camera == null)
            {
                Log.Warning(NoCameraMessage);
                return false;
            }
        }
        if (!camera.Orthographic)
        {
            Log.Warning(NotOrthographicMessage);
            return false;
        }
        float aspect = camera.Aspect;
        if (!(aspect > 0f) || float.IsInfinity(aspect))
        {
            Log.Warning($"{this}: the screen has no area yet; the factor stays {Multiplier}");
            return false;
        }

        currentAspectRatio = RoundRatio(aspect);
        screenHeight = 2f * camera.OrthographicSize;
        screenWidth = screenHeight * currentAspectRatio;
        isDefaultResolution = SameRatio(currentAspectRatio, defaultAspectRatio);
        Multiplier = currentAspectRatio / defaultAspectRatio;
        if (adjust && !isDefaultResolution) AdjustAll();
        return true;
    }

    private void AdjustAll()
    {
        foreach (var entry in UIObjects) checkResolution(entry);
    }

    /// <summary>A ratio rounded to three decimals, halves to even (9:16 = 0.5625 gives 0.562).</summary>
    public static float RoundRatio(float ratio) => (float)Math.Round((double)ratio, 3, MidpointRounding.ToEven);

    /// <summary>Equal up to a millionth of the larger value.</summary>
    public static bool SameRatio(float a, float b)
        => MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    // ---- helpers on the factor ----

    public static float newPosX(float posX) => Multiplier * posX;

    public static float newScaleValue(float scaleValue) => Multiplier * scaleValue;

    public static Vector3 checkScale(Vector3 scale) => new(scale.X * Multiplier, scale.Y * Multiplier, scale.Z);

    public static Vector3 checkPosition(Vector3 position) => position;

    // ---- adjusting entries ----

    /// <summary>Adjusts one entry: its property, on each of its axes in turn.</summary>
    public void checkResolution(ObjectCustom entry)
    {
        if (!entry.MainObject.IsAlive()) return;
        _originals.TryAdd(entry, Read(entry));
        switch (entry.transformPropery)
        {
            case TransformProperty.POSITION: checkPosition(entry); break;
            case TransformProperty.ROTATION: checkRotation(entry); break;
            default: checkScale(entry); break;
        }
    }

    public void checkPosition(ObjectCustom entry) => EachAxis(entry, checkPosition);
    public void checkRotation(ObjectCustom entry) => EachAxis(entry, checkRotation);
    public void checkScale(ObjectCustom entry) => EachAxis(entry, checkScale);

    public void checkPosition(ObjectCustom entry, Direction axis)
    {
        var t = entry.MainObject!.Transform;
        t.Position = Scaled(t.Position, axis, entry.Multiply);
    }

    public void checkRotation(ObjectCustom entry, Direction axis)
    {
        var t = entry.MainObject!.Transform;
        // the 2D transform turns about z only: the x and y angles are always 0
        var angles = new Vector3(0f, 0f, Mathx.NormalizeAngle(t.LocalRotation));
        t.LocalRotation = Scaled(angles, axis, entry.Multiply).Z;
    }

    public void checkScale(ObjectCustom entry, Direction axis)
    {
        var t = entry.MainObject!.Transform;
        t.LocalScale = Scaled(t.LocalScale, axis, entry.Multiply);
    }

    private static void EachAxis(ObjectCustom entry, Action<ObjectCustom, Direction> step)
    {
        if (!entry.MainObject.IsAlive()) return;
        foreach (var axis in Axes(entry.direction)) step(entry, axis);
    }

    private static Direction[] Axes(Direction d) => d switch
    {
        Direction.X => new[] { Direction.X },
        Direction.Y => new[] { Direction.Y },
        Direction.Z => new[] { Direction.Z },
        Direction.XY => new[] { Direction.X, Direction.Y },
        Direction.YZ => new[] { Direction.Y, Direction.Z },
        Direction.XZ => new[] { Direction.X, Direction.Z },
        _ => new[] { Direction.X, Direction.Y, Direction.Z },
    };

    /// <summary>One component v becomes v × M + (−1/M) × (m × (v × M)), which is v × (M − m).</summary>
    private static Vector3 Scaled(Vector3 v, Direction axis, float m)
    {
        float k = Multiplier - m;
        switch (axis)
        {
            case Direction.X: v.X *= k; break;
            case Direction.Y: v.Y *= k; break;
            default: v.Z *= k; break;
        }
        return v;
    }

    private static Vector3 Read(ObjectCustom entry)
    {
        var t = entry.MainObject!.Transform;
        return entry.transformPropery switch
        {
            TransformProperty.POSITION => t.Position,
            TransformProperty.ROTATION => new Vector3(0f, 0f, t.LocalRotation),
            _ => t.LocalScale,
        };
    }

    private static void Write(ObjectCustom entry, Vector3 value)
    {
        var t = entry.MainObject!.Transform;
        switch (entry.transformPropery)
        {
            case TransformProperty.POSITION: t.Position = value; break;
            case TransformProperty.ROTATION: t.LocalRotation = value.Z; break;
            default: t.LocalScale = value; break;
        }
    }
}
