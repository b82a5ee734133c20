/*
 * Holds the overlay's fixed colours and sizes, with no state or logic. Colours are red, green,
 * blue and alpha as fractions from 0 to 1. The toast values are read by OverlayToasts on each
 * draw.
 */
namespace Glintora.Engine.Overlays;

/// <summary>Colours and sizes of the overlay's boxes (target pixels of the 720×1280 target).</summary>
internal static class OverlayTheme
{
    public static readonly Color Dim = new(0f, 0f, 0f, 0.6f);
    public static readonly Color Panel = new(0.14f, 0.11f, 0.24f, 0.97f);
    public static readonly Color PanelEdge = new(1f, 0.83f, 0.35f, 1f);
    public static readonly Color Title = new(1f, 0.93f, 0.7f, 1f);
    public static readonly Color Message = new(0.92f, 0.92f, 0.98f, 1f);
    public static readonly Color Yes = new(0.25f, 0.7f, 0.36f, 1f);
    public static readonly Color No = new(0.45f, 0.43f, 0.55f, 1f);
    public static readonly Color ButtonText = Color.White;
    public static readonly Color PlainButton = new(0.3f, 0.26f, 0.5f, 0.92f);
    public static readonly Color Field = new(0.97f, 0.97f, 1f, 1f);
    public static readonly Color FieldText = new(0.12f, 0.1f, 0.2f, 1f);
    /// <summary>
    /// The toast's fade multiplies this alpha, so 0.86 is the box's strongest opacity, reached only
    /// between fading in and fading out.
    /// </summary>
    public static readonly Color ToastBack = new(0.06f, 0.06f, 0.09f, 0.86f);
    public static readonly Color ToastText = Color.White;

    public const float PressedShade = 0.78f;

    public const float PanelWidth = 600f;
    public const float Margin = 48f;
    public const float Padding = 36f;
    public const float Radius = 28f;
    public const float Edge = 4f;
    public const float TitleSize = 44f;
    public const float MessageSize = 32f;
    public const float ButtonHeight = 88f;
    public const float ButtonTextSize = 34f;
    public const float ButtonGap = 24f;
    public const float FieldHeight = 84f;
    public const float FieldTextSize = 36f;
    public const float ToastTextSize = 30f;
    /// <summary>
    /// Used in full at the left and right but at 0.8 above and below: 22 beside the text, 17.6 over
    /// and under it.
    /// </summary>
    public const float ToastPadding = 22f;
    /// <summary>
    /// Marks the box's middle, so extra lines grow it both ways; at height 1280 the middle is
    /// 1049.6.
    /// </summary>
    public const float ToastCentreY = 0.82f;     // fraction of the target's height
}
