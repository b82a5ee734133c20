using Glintora.Engine;

namespace Glintora.Game;

/// <summary>The scene's one-line message text "messageTxt", when the scene has one.</summary>
internal static class MessageLine
{
    public const string ObjectName = "messageTxt";

    /// <summary>The text put on the line last (whether or not the scene had the object).</summary>
    public static string LastText { get; private set; } = "";

    internal static void Reset() => LastText = "";

    public static void Set(string text)
    {
        LastText = text;
        var line = GameObject.Find(ObjectName);
        if (line == null) return;
        // the text itself is drawn once text meshes are available to the game
    }
}
