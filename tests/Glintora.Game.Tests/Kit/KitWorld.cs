using System.Numerics;

namespace Glintora.Game.Tests.Kit;

/// <summary>
/// A headless scene built with the kit: a camera and backdrop, a button under the view's centre
/// that counts its routed taps, and whatever the test adds. Disposing the host unplugs the
/// router's dispatcher and clears its routes.
/// </summary>
internal sealed class KitWorld : IDisposable
{
    public const string SceneName = "KitTest";
    public const string BehindName = "KitBehindButton";

    public readonly HeadlessHost Host = new();
    public readonly LogCapture Log = new();
    public readonly List<string> Routed = new();

    public KitWorld(Action<KitWorld>? build = null, ButtonFeedback? feedback = null)
    {
        SceneManager.Register(SceneName, () =>
        {
            SceneStage.Open(Color.Black, UiArt.Dim, keepsWidth: false);
            Behind = UiParts.Button(null, BehindName, UiArt.RoundButton(ButtonColour.Blue), Vector3.Zero, Sorts.Board.SoundButton,
                feedback ?? ButtonFeedback.None).GameObject;
            build?.Invoke(this);
        });
        Route(BehindName);
        Host.LoadScene(SceneName);
    }

    public GameObject Behind { get; private set; } = null!;

    /// <summary>Gives <paramref name="name"/> a route that notes each tap.</summary>
    public void Route(string name) => ButtonRouter.Add(name, b => Routed.Add(b.Name));

    public void Tap(GameObject go) => Host.TapWorld(go.Transform.Position);

    public bool Errors => Log.HasErrors;

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
    }
}
