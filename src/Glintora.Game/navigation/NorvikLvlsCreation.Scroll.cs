namespace Glintora.Game.navigation;

public partial class NorvikLvlsCreation
{
    /// <summary>Share of the glide kept each frame (a per-frame factor, not per second).</summary>
    public const float GlideKeep = 0.95f;

    /// <summary>Screen pixels to world units.</summary>
    public const float PixelsToUnits = 0.01f;

    /// <summary>World units one notch of the mouse wheel gives the glide.</summary>
    public const float WheelUnits = 0.3f;

    public bool onpress;
    public float inity, ydiff, offset;

    /// <summary>
    /// One frame of scrolling: a drag moves the rig with the finger, a release leaves it gliding
    /// and the glide loses 5 % a frame; the wheel pushes the same glide. Nothing moves while a
    /// map pop-up is open (the glide waits where it is).
    /// </summary>
    private void DragStep()
    {
        var board = TargetBoard.obj;
        if (board.IsAlive() && board.IsPopupOpen) return;
        float y = Input.PointerPosition.Y;
        if (Input.GetMouseButtonDown(0))
        {
            onpress = true;
            inity = y;
        }
        if (Input.GetMouseButtonUp(0))
        {
            onpress = false;
            offset *= GlideKeep;
        }
        else if (onpress)
        {
            ydiff = inity - y;
            inity = y;
            offset = ydiff * PixelsToUnits;
        }
        else offset *= GlideKeep;
        offset += Input.ScrollDelta * WheelUnits;

        Transform.Translate(new System.Numerics.Vector3(0f, offset, 0f));
        var p = Transform.Position;
        float clamped = Math.Clamp(p.Y, MinLimitValue, Math.Max(MinLimitValue, MaxLimitValue));
        if (clamped != p.Y) Transform.Position = WithY(p, clamped);
    }
}
