namespace Glintora.Engine.Rendering.Animation;

/// <summary>
/// The test of a transition condition: <see cref="If"/> and <see cref="IfNot"/> read a bool (or a
/// trigger, for <see cref="If"/>); the rest compare an integer or float with the threshold.
/// </summary>
public enum AnimatorConditionMode { If, IfNot, Equals, NotEqual, Greater, Less }
