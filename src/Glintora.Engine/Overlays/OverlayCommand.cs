namespace Glintora.Engine.Overlays;

/// <summary>One immediate-mode drawing request of the current frame.</summary>
internal readonly record struct OverlayCommand(
    OverlayCommandKind Kind, RectF Rect, Texture? Texture, string? Text, float Size, Color Color, TextAlignment Alignment, bool Pressed);

internal enum OverlayCommandKind { Label, Image, Button, Box }
