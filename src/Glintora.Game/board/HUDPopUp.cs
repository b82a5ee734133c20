/*
 * Awake measures a sample text to find the scale that makes it as wide as the manager's size, and
 * display then only changes the text and lets a coroutine switch between that scale and zero.
 */
using System.Collections;
using System.Numerics;

namespace Glintora.Game.board;

/// <summary>The "+score" label of a cell; hidden (scale zero) until shown for 0.4 s.</summary>
public sealed class HUDPopUp : Behaviour
{
    /// <summary>Seconds a shown label stays up.</summary>
    public const float ShowSeconds = 0.4f;
    /// <summary>
    /// Keeps the divisions in Awake finite when the measured bounds have no width or depth.
    /// </summary>
    private const float MinDivisor = 0.0000001f;

    public TextMesh? myLabel;
    public Vector3 showSize = Vector3.One;
    public Vector3 hideSize = Vector3.Zero;

    public override void Awake()
    {
        myLabel = GetComponent<TextMesh>();
        if (myLabel != null)
        {
            myLabel.Text = "123456";
            var (_, extents) = QorvUtils.findObjectBounds(GameObject);
            float w = MathF.Max(extents.X * 2f, MinDivisor);
            float d = MathF.Max(extents.Z * 2f, MinDivisor);
            var manager = QorvUtils.gm;
            float s = manager.IsAlive() ? manager.size : 1f;
            // Width sets both x and y, keeping proportions: 3 wide at size 1.5 gives 0.5 for both.
            showSize = new Vector3(s / w, s / w, s / d);
        }
        Transform.LocalScale = hideSize;
    }

    public void display(int score)
    {
        if (myLabel != null) myLabel.Text = "+" + score.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Otherwise an earlier call's pending wait would hide the new score too soon.
        StopCoroutine(nameof(ShowRoutine));
        StartCoroutine(nameof(ShowRoutine));
    }

    private IEnumerator ShowRoutine()
    {
        Transform.LocalScale = showSize;
        yield return new WaitForSeconds(ShowSeconds);
        Transform.LocalScale = hideSize;
    }
}
