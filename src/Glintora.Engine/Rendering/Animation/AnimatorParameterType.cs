namespace Glintora.Engine;

public enum AnimatorParameterType { Bool, Int, Float, Trigger }
