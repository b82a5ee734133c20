namespace Glintora.Game.navigation;

/// <summary>The two button sounds of the scene's clip player.</summary>
public static class ButtonSounds
{
    /// <summary>S0: the button sound of the main source.</summary>
    public static void PlayS0()
    {
        var player = RPlayer.obj;
        if (player.IsAlive()) player.PlayClip(0, 0);
    }

    /// <summary>S5: the button sound of the fifth source.</summary>
    public static void PlayS5()
    {
        var player = RPlayer.obj;
        if (player.IsAlive()) player.PlaySource5Clip(0, 1000);
    }
}
