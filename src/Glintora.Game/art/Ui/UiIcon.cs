namespace Glintora.Game.art.Ui;

/// <summary>The generic glyphs the menus put on buttons (white, with a dark edge).</summary>
public enum UiIcon
{
    Play,
    Pause,
    Settings,
    Sound,
    SoundOff,
    Music,
    MusicOff,
    Home,
    Close,
    Retry,
    Next,
    Share,
    Help,
    Info,
    Plus,
    Check,
}
