using System.Numerics;
using Glintora.Game.Tests.Core;

namespace Glintora.Game.Tests.Navigation;

/// <summary>
/// The game's scenes on a headless host with a fresh store: open a scene, tap objects by name
/// (where the camera that draws them sees them), run until a scene arrives.
/// </summary>
internal sealed class NavWorld : IDisposable
{
    private readonly StartupWorld _world = new();

    public HeadlessHost Host => _world.Host;
    public LogCapture Log => _world.Log;
    public string Scene => _world.Scene;

    /// <summary>A store as a player left it: <paramref name="unlocked"/> open and these stars.</summary>
    public NavWorld(int unlocked = 1, string stars = "")
    {
        Prefs.SetInt(StoreManager.levelsUnlockedStr, unlocked);
        if (stars.Length > 0) Prefs.SetString(StoreManager.levelstarsStr, stars);
    }

    public NavWorld Open(string scene, float settle = 1.5f)
    {
        Host.LoadScene(scene);
        Host.RunFor(settle);
        return this;
    }

    public bool RunUntilScene(string scene, float maxSeconds = 5f) => _world.RunUntilScene(scene, maxSeconds);

    public void RunFor(float seconds) => Host.RunFor(seconds);

    /// <summary>The active object of that name; fails the test when there is none.</summary>
    public GameObject Find(string name) => GameObject.Find(name) ?? throw new Xunit.Sdk.XunitException($"no active object '{name}'");

    /// <summary>Taps the object's centre through the map's or menu's camera.</summary>
    public void Tap(GameObject target) => Host.TapWorld(target.Transform.Position, CameraOf(target));

    /// <summary>The top-most camera that draws the object's layer (the kept pages have cameras of their own).</summary>
    private static Camera CameraOf(GameObject target) =>
        Camera.AllCameras.Where(c => (c.CullingMask & (1 << target.Layer)) != 0 && c.IsActiveAndEnabled).OrderByDescending(c => c.Depth).First();

    public void Tap(string name) => Tap(Find(name));

    /// <summary>Taps a map button and waits out the dispatcher's delay.</summary>
    public void Press(string name)
    {
        Tap(name);
        RunFor(onMouseDownFun.DispatchDelaySeconds + 0.05f);
    }

    /// <summary>The map's button of level <paramref name="level"/>.</summary>
    public GameObject LevelButton(int level) =>
        NorvikLvlsCreation.Mee?.ButtonOf(level)?.GameObject ?? throw new Xunit.Sdk.XunitException($"no button for level {level}");

    /// <summary>Scrolls the map to the level's button (as a player's drag would) and taps it.</summary>
    public void TapLevel(int level)
    {
        var map = NorvikLvlsCreation.Mee!;
        var button = LevelButton(level);
        Tween.Stop(map.GameObject);
        map.offset = 0f;
        float y = Math.Clamp(button.Transform.Position.Y, map.MinLimitValue, map.MaxLimitValue);
        map.Transform.Position = new Vector3(0f, y, map.Transform.Position.Z);
        Tap(button);
    }

    /// <summary>Opens level <paramref name="level"/> from the map as a player does: its button, then the board's play.</summary>
    public void PlayLevel(int level)
    {
        TapLevel(level);
        RunFor(2.5f);
        Press("TR_Play");
        if (!RunUntilScene(SceneNames.InGame)) throw new Xunit.Sdk.XunitException($"level {level} did not open");
        RunFor(3f);
    }

    public TargetBoard Board => TargetBoard.obj ?? throw new Xunit.Sdk.XunitException("no level-start board");

    public bool Errors => _world.Errors;
    public string ErrorText => _world.ErrorText;

    public void Dispose() => _world.Dispose();

    public static Vector3 At(GameObject go) => go.Transform.Position;
}
