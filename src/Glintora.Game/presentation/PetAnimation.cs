namespace Glintora.Game.presentation;

/// <summary>The level scene's background picture choice.</summary>
public static class PetAnimation
{
    /// <summary>Background index of the level being played (its "ingamebg").</summary>
    public static int Bgindex;
    static PetAnimation() => StaticState.Register(typeof(PetAnimation));
}
