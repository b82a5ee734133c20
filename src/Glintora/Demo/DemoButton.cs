/*
 * Turns pointer events into feedback on the button's own scale, face, label and sound. Press,
 * release and exit set the scale directly, while a tap hands it to a punch tween, so a press or
 * tap stops running tweens before writing the scale. The face, label and sound are optional and
 * are skipped when null.
 */
using System.Numerics;
using Glintora.Engine;

namespace Glintora;

/// <summary>The demo's button: sinks while pressed; a tap bounces it, changes its colour and counts, with a chime.</summary>
public sealed class DemoButton : Behaviour
{
    private static readonly Vector3 PressedScale = new(0.95f, 0.95f, 1f);
    private static readonly Vector3 TapPunch = new(0.12f, 0.12f, 0f);
    private const float TapPunchSeconds = 0.45f;
    /// <summary>
    /// Starts at -1 so the first tap lands on colour 0; with six colours, the seventh tap returns
    /// to it.
    /// </summary>
    private int _colorIndex = -1;

    public SpriteRenderer? Face { get; set; }
    public TextMesh? Label { get; set; }
    public AudioSource? Sound { get; set; }
    public AudioClip? Chime { get; set; }

    public int Taps { get; private set; }

    public override void OnPointerDown()
    {
        Tween.Stop(GameObject);
        Transform.LocalScale = PressedScale;
    }

    public override void OnPointerUp() => Transform.LocalScale = Vector3.One;
    public override void OnPointerExit() => Transform.LocalScale = Vector3.One;

    public override void OnPointerTap()
    {
        Taps++;
        Tween.Stop(GameObject);
        Transform.LocalScale = Vector3.One;
        Tween.PunchScale(GameObject, TapPunch, TapPunchSeconds);
        _colorIndex = (_colorIndex + 1) % DemoArt.GemColors.Length;
        if (Face != null) Face.Color = Color.Lerp(DemoArt.GemColors[_colorIndex], Color.White, 0.25f);
        if (Label != null) Label.Text = Taps == 1 ? "Tapped once" : $"Tapped {Taps} times";
        Sound?.PlayOneShot(Chime);
    }
}
