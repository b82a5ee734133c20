
namespace Glintora.Game.board;

/// <summary>Writes a counter into a text display of the level scene.</summary>
internal static class BoardTexts
{
    public static void Show(GameObject? display, long value) => Show(display, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void Show(GameObject? display, string text)
    {
        var mesh = display.IsAlive() ? display.GetComponent<TextMesh>() : null;
        if (mesh != null) mesh.Text = text;
    }
}
