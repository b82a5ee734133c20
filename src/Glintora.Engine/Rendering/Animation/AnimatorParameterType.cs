/*
 * Names the kinds of parameter a transition's conditions can test.
 */
namespace Glintora.Engine.Rendering.Animation;

public enum AnimatorParameterType { Bool, Int, Float, Trigger }
