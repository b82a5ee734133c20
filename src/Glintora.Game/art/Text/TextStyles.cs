
namespace Glintora.Game.art.Text;

/// <summary>
/// The game's text styles, all on the default TTF font (DejaVu Sans Bold where the system has it).
/// Sizes are line heights in world units; outline widths in world units too.
/// </summary>
public static class TextStyles
{
    private static readonly Color Shadow = Palette.TextShadow;

    /// <summary>Pop-up titles on the title ribbon and scene headings: large white with a deep outline.</summary>
    public static readonly TextStyle Title = new("Title", FontAsset.Default, 0.62f, Palette.TextLight, Palette.TextOutline, 0.05f, Shadow, 0.05f);

    /// <summary>Running text on light pop-up panels: dark violet, no outline needed.</summary>
    public static readonly TextStyle Body = new("Body", FontAsset.Default, 0.36f, Palette.TextDark, Color.Clear, 0f, Color.Clear, 0f);

    /// <summary>Running text over the dark backdrop: white with a thin outline.</summary>
    public static readonly TextStyle BodyLight = new("BodyLight", FontAsset.Default, 0.36f, Palette.TextLight, Palette.TextOutline, 0.025f, Shadow, 0.025f);

    /// <summary>Scores, moves, coins and counters: gold-white figures with a strong outline.</summary>
    public static readonly TextStyle Number = new("Number", FontAsset.Default, 0.5f, Palette.TextGold, Palette.TextOutline, 0.045f, Shadow, 0.04f);

    /// <summary>Labels on wide buttons.</summary>
    public static readonly TextStyle Button = new("Button", FontAsset.Default, 0.44f, Palette.TextLight, Palette.ButtonTextOutline, 0.035f, Shadow, 0.03f);

    /// <summary>Words on praise and notice banners.</summary>
    public static readonly TextStyle Banner = new("Banner", FontAsset.Default, 0.7f, Palette.TextLight, Palette.TextOutline, 0.06f, Shadow, 0.06f);

    /// <summary>The count on a timer bomb's plate (fits the plate at 0..10).</summary>
    public static readonly TextStyle TimerCount = new("TimerCount", FontAsset.Default, 0.3f, Palette.TextDark, Palette.TimerTextOutline, 0.015f, Color.Clear, 0f);

    /// <summary>Small counts on badges (boosters, lives).</summary>
    public static readonly TextStyle Badge = new("Badge", FontAsset.Default, 0.28f, Palette.TextLight, Palette.BadgeRim, 0.025f, Color.Clear, 0f);

    /// <summary>The floating "+score" labels over the board.</summary>
    public static readonly TextStyle ScorePopup = new("ScorePopup", FontAsset.Default, 0.4f, Palette.TextLight, Palette.TextOutline, 0.04f, Shadow, 0.03f);

    /// <summary>Every style, for listing.</summary>
    public static IReadOnlyList<TextStyle> All { get; } = new[] { Title, Body, BodyLight, Number, Button, Banner, TimerCount, Badge, ScorePopup };
}
