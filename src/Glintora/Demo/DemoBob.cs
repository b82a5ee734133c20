/*
 * Floats an object on a sine wave: Start stores the local height, and Update rewrites only Y from
 * it, so the offset never accumulates.
 */
using Glintora.Engine;

namespace Glintora;

/// <summary>Floats its object up and down around where it started.</summary>
public sealed class DemoBob : Behaviour
{
    private float _baseY;

    public float Amplitude { get; set; } = 0.12f;
    public float Period { get; set; } = 1.6f;
    public float Phase { get; set; }

    public override void Start() => _baseY = Transform.LocalPosition.Y;

    public override void Update()
    {
        var p = Transform.LocalPosition;
        // With the defaults, 0.4 s gives 0.4 / 1.6 = 0.25 turn, the +0.12 peak.
        p.Y = _baseY + Amplitude * MathF.Sin((Time.time / Period + Phase) * 2f * MathF.PI);
        Transform.LocalPosition = p;
    }
}
