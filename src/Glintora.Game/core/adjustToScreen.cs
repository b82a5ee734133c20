using System.Numerics;

namespace Glintora.Game.core;

/// <summary>
/// Moves its object's world x by the screen factor when the scene starts and, when asked,
/// scales it: the x scale alone (<see cref="ShouldScale"/>) or x and y (<see cref="scalexy"/>).
/// </summary>
public sealed class adjustToScreen : ScreenFitBehaviour
{
    public bool ShouldScale;
    public bool scalexy;

    private Vector3 _designPosition, _designScale;
    private bool _fitted;

    public override void Start() => Fit();

    protected override void Refit()
    {
        if (!_fitted) return;
        Transform.Position = _designPosition;
        Transform.LocalScale = _designScale;
        Fit();
    }

    private void Fit()
    {
        var t = Transform;
        if (!_fitted)
        {
            _designPosition = t.Position;
            _designScale = t.LocalScale;
            _fitted = true;
        }
        var p = t.Position;
        t.Position = new Vector3(UIResolutionSet.newPosX(p.X), p.Y, p.Z);
        var s = t.LocalScale;
        if (ShouldScale) t.LocalScale = new Vector3(UIResolutionSet.newScaleValue(s.X), s.Y, s.Z);
        else if (scalexy) t.LocalScale = new Vector3(UIResolutionSet.newScaleValue(s.X), UIResolutionSet.newScaleValue(s.Y), s.Z);
    }
}
