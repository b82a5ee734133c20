
namespace Glintora.Game.level;

/// <summary>The scene's one-line message text "messageTxt", when the scene has one.</summary>
internal static class MessageLine
{
    public const string ObjectName = "messageTxt";

    /// <summary>The text put on the line last (whether or not the scene had the object).</summary>
    public static string LastText { get; private set; } = "";
    static MessageLine() => StaticState.Register(typeof(MessageLine));

    public static void Set(string text)
    {
        LastText = text;
        var mesh = GameObject.Find(ObjectName)?.GetComponent<TextMesh>();
        if (mesh != null) mesh.Text = text;
    }
}
