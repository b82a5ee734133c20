using System.Numerics;

namespace Glintora.Game.art.Ui;

/// <summary>
/// The interface kit. World sizes (one unit is 100 design pixels): round buttons 1.2 units across,
/// wide buttons 3.2 × 1.1, icons 0.64 (to sit on a round button), stars 1.0, coin, life, lock and
/// arrows 0.8, count badges 0.5, toggles 1.3 × 0.66, the title ribbon 5.2 × 1.3, banners 6 × 1.7,
/// the score bar 4.6 × 0.5, the loading bar 5 × 0.6; the dimming backdrop covers the 7.2 × 12.8 screen.
/// Pop-up panels are made at the size asked for. Pivots are at the centre, except the bar fills
/// (left end, so a fill shows a fraction f at x scale f).
/// </summary>
public static class UiArt
{
    public const float RoundButtonSize = 1.2f, WideButtonWidth = 3.2f, WideButtonHeight = 1.1f, IconSize = 0.64f;
    public const float ScoreBarWidth = 4.6f, ScoreBarHeight = 0.5f, LoadingBarWidth = 5f, LoadingBarHeight = 0.6f;

    /// <summary>How far a pressed button's face sinks (units): move its icon or label down by this much.</summary>
    public const float RoundButtonPressedDrop = UiPainter.PressedDrop * RoundButtonSize / 2f;
    public const float WideButtonPressedDrop = UiPainter.PressedDrop * WideButtonHeight / 2f;

    /// <summary>Praise and notice banners (0 blue, 1 pink, 2 orange, 3 purple).</summary>
    public const int BannerCount = 4;

    private static readonly Dictionary<(int, int, bool), Sprite> Panels = new();
    private static Sprite[] _round = Array.Empty<Sprite>(), _wide = Array.Empty<Sprite>(), _icons = Array.Empty<Sprite>();
    private static Sprite[] _banners = Array.Empty<Sprite>(), _arrows = Array.Empty<Sprite>(), _marks = Array.Empty<Sprite>();
    private static Sprite? _ribbon, _dim, _starFull, _starEmpty, _scoreFrame, _scoreFill, _loadFrame, _loadFill;
    private static Sprite? _toggleOn, _toggleOff, _coin, _life, _lock, _badge;
    static UiArt() => StaticState.Keep(typeof(UiArt), "painted once by the art kit");

    public static Sprite RoundButton(ButtonColour colour, bool pressed = false)
    {
        ArtKit.EnsureInit();
        return _round[Index(colour, pressed)];
    }

    public static Sprite WideButton(ButtonColour colour, bool pressed = false)
    {
        ArtKit.EnsureInit();
        return _wide[Index(colour, pressed)];
    }

    public static Sprite Icon(UiIcon icon)
    {
        ArtKit.EnsureInit();
        return _icons[Math.Clamp((int)icon, 0, _icons.Length - 1)];
    }

    /// <summary>
    /// A pop-up panel of the given world size (at least 1.5 × 1, sizes round to 0.1 units). The
    /// same size returns the same sprite; a new size paints a new texture when first drawn.
    /// </summary>
    public static Sprite Panel(float width, float height) => MakePanel(width, height, dark: false);

    private static Sprite MakePanel(float width, float height, bool dark)
    {
        ArtKit.EnsureInit();
        int w = (int)MathF.Round(Math.Clamp(width, 1.5f, 7.2f) * 10f), h = (int)MathF.Round(Math.Clamp(height, 1f, 12.8f) * 10f);
        lock (Panels)
        {
            if (Panels.TryGetValue((w, h, dark), out var s)) return s;
            float wu = w / 10f, hu = h / 10f;
            s = ArtKit.Register(ArtFamily.Ui, Tex.Single($"ui.{(dark ? "dark_panel" : "panel")}.{w}x{h}", w * 10, h * 10, ArtStyle.UiPixelsPerUnit,
                cv => UiPainter.Panel(cv, wu, hu, ArtStyle.UiPixelsPerUnit, dark)));
            Panels.Add((w, h, dark), s);
            return s;
        }
    }

    /// <summary>A dark translucent glass panel of the given size (the HUD bars and strips over the board's backdrop).</summary>
    public static Sprite DarkPanel(float width, float height) => MakePanel(width, height, dark: true);

    /// <summary>The ribbon a pop-up's title sits on.</summary>
    public static Sprite TitleRibbon => Get(ref _ribbon);

    /// <summary>A wide banner for praise and notices (0..3).</summary>
    public static Sprite Banner(int index)
    {
        ArtKit.EnsureInit();
        return _banners[((index % BannerCount) + BannerCount) % BannerCount];
    }

    /// <summary>The translucent dark sheet behind pop-ups (covers the screen at scale 1).</summary>
    public static Sprite Dim => Get(ref _dim);

    public static Sprite Star(bool full) => full ? Get(ref _starFull) : Get(ref _starEmpty);

    public static Sprite ScoreBarFrame => Get(ref _scoreFrame);

    /// <summary>The score bar's fill: its pivot is its left end at <see cref="ScoreBarFillLeft"/>; x scale 0..1 is the fill.</summary>
    public static Sprite ScoreBarFill => Get(ref _scoreFill);

    /// <summary>Local x (units, from the frame's centre) where the fill starts, and the fill's full width.</summary>
    public static float ScoreBarFillLeft => -ScoreFillWidth / 2f;
    public static float ScoreFillWidth => ScoreBarWidth - 2f * (0.04f + UiPainter.BarInset);

    /// <summary>The star mark on the score bar at a star's score (reached or not), 0.45 units.</summary>
    public static Sprite ScoreBarStarMark(bool reached)
    {
        ArtKit.EnsureInit();
        return _marks[reached ? 1 : 0];
    }

    public static Sprite LoadingBarFrame => Get(ref _loadFrame);

    /// <summary>The loading bar's fill: pivot at its left end at <see cref="LoadingBarFillLeft"/>.</summary>
    public static Sprite LoadingBarFill => Get(ref _loadFill);

    public static float LoadingBarFillLeft => -LoadingFillWidth / 2f;
    public static float LoadingFillWidth => LoadingBarWidth - 2f * (0.04f + UiPainter.BarInset);

    public static Sprite Toggle(bool on) => on ? Get(ref _toggleOn) : Get(ref _toggleOff);
    public static Sprite Coin => Get(ref _coin);
    public static Sprite Life => Get(ref _life);

    /// <summary>A padlock icon (locked levels and boosters).</summary>
    public static Sprite LockIcon => Get(ref _lock);

    /// <summary>A red round badge for a count drawn over it.</summary>
    public static Sprite CountBadge => Get(ref _badge);

    public static Sprite Arrow(ArrowDirection direction)
    {
        ArtKit.EnsureInit();
        return _arrows[(int)direction];
    }

    internal static void Reset()
    {
        lock (Panels) Panels.Clear();
    }

    internal static void Build()
    {
        const float ppu = ArtStyle.UiPixelsPerUnit;
        var colours = Enum.GetValues<ButtonColour>();
        _round = new Sprite[colours.Length * 2];
        _wide = new Sprite[colours.Length * 2];
        foreach (var colour in colours)
            for (int pressed = 0; pressed < 2; pressed++)
            {
                var col = Rgba.Of(Palette.Button(colour)).AsVector3();
                bool down = pressed == 1;
                string suffix = $"{colour.ToString().ToLowerInvariant()}{(down ? "_pressed" : "")}";
                _round[Index(colour, down)] = Reg(Tex.Single($"ui.button_round.{suffix}", 120, 120, ppu,
                    cv => UiPainter.Button(cv, col, down, p => Sdf.Circle(p, 0.84f), UnitFrame.Square(cv.Width))));
                _wide[Index(colour, down)] = Reg(Tex.Single($"ui.button_wide.{suffix}", 320, 110, ppu,
                    cv => UiPainter.Button(cv, col, down, p => Sdf.RoundBox(p, new Vector2(2.72f, 0.84f), 0.8f), new UnitFrame(cv.Width / 2f, cv.Height / 2f, cv.Height / 2f))));
            }
        var icons = Enum.GetValues<UiIcon>();
        _icons = new Sprite[icons.Length];
        foreach (var icon in icons)
            _icons[(int)icon] = ArtKit.Register(ArtFamily.Icon, Tex.Single($"icon.{icon.ToString().ToLowerInvariant()}", 96, 96, 96f / IconSize, cv => IconPainter.Glyph(cv, icon)));

        _ribbon = Reg(Tex.Single("ui.title_ribbon", 520, 130, ppu, cv => UiPainter.Ribbon(cv, Rgba.Of(Palette.Ribbon).AsVector3(), 5.2f, 1.3f, ppu)));
        _banners = new Sprite[BannerCount];
        for (int i = 0; i < BannerCount; i++)
        {
            var col = Rgba.Of(Palette.Banner(i)).AsVector3();
            _banners[i] = Reg(Tex.Single($"ui.banner.{i}", 600, 170, ppu, cv => UiPainter.Ribbon(cv, col, 6f, 1.7f, ppu)));
        }
        var dim = Rgba.Of(Palette.Dim);
        _dim = Reg(Tex.Single("ui.dim", 9, 16, 9f / ArtStyle.ScreenWidthUnits, cv => cv.Paint((x, y) => Rgba.Premul(dim, 1f))));
        _starFull = ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.star_full", 120, 120, 120f, cv => IconPainter.Star(cv, full: true)));
        _starEmpty = ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.star_empty", 120, 120, 120f, cv => IconPainter.Star(cv, full: false)));
        _marks = new[]
        {
            ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.score_star_mark", 56, 56, 56f / 0.45f, cv => IconPainter.Star(cv, full: false))),
            ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.score_star_mark_reached", 56, 56, 56f / 0.45f, cv => IconPainter.Star(cv, full: true))),
        };
        _scoreFrame = Reg(Tex.Single("ui.score_bar", 460, 50, ppu, cv => UiPainter.BarFrame(cv, ScoreBarWidth, ScoreBarHeight, ppu)));
        int fillW = (int)MathF.Round(ScoreFillWidth * ppu), fillH = (int)MathF.Round((ScoreBarHeight - 2f * (0.05f + UiPainter.BarInset)) * ppu);
        _scoreFill = Reg(Tex.Single("ui.score_bar_fill", fillW, fillH, ppu,
            cv => UiPainter.BarFill(cv, Rgba.Of(Palette.ScoreFillStart).AsVector3(), Rgba.Of(Palette.ScoreFillEnd).AsVector3(), ppu), new Vector2(0f, 0.5f)));
        _loadFrame = Reg(Tex.Single("ui.loading_bar", 500, 60, ppu, cv => UiPainter.BarFrame(cv, LoadingBarWidth, LoadingBarHeight, ppu)));
        int loadW = (int)MathF.Round(LoadingFillWidth * ppu), loadH = (int)MathF.Round((LoadingBarHeight - 2f * (0.05f + UiPainter.BarInset)) * ppu);
        _loadFill = Reg(Tex.Single("ui.loading_bar_fill", loadW, loadH, ppu,
            cv => UiPainter.BarFill(cv, Rgba.Of(Palette.LoadFillStart).AsVector3(), Rgba.Of(Palette.LoadFillEnd).AsVector3(), ppu), new Vector2(0f, 0.5f)));
        _toggleOn = Reg(Tex.Single("ui.toggle_on", 130, 66, ppu, cv => UiPainter.Toggle(cv, on: true, ppu)));
        _toggleOff = Reg(Tex.Single("ui.toggle_off", 130, 66, ppu, cv => UiPainter.Toggle(cv, on: false, ppu)));
        _coin = ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.coin", 80, 80, ppu, IconPainter.Coin));
        _life = ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.life", 80, 80, ppu, IconPainter.Life));
        _lock = ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.lock", 80, 80, ppu, IconPainter.LockIcon));
        _badge = ArtKit.Register(ArtFamily.Icon, Tex.Single("icon.badge", 50, 50, ppu, IconPainter.Badge));
        _arrows = new Sprite[4];
        foreach (var d in Enum.GetValues<ArrowDirection>())
            _arrows[(int)d] = ArtKit.Register(ArtFamily.Icon, Tex.Single($"icon.arrow_{d.ToString().ToLowerInvariant()}", 80, 80, ppu, cv => IconPainter.Arrow(cv, d)));
        // the usual pop-up sizes exist from the start so the gallery shows them
        Panel(6.2f, 7.5f);
        Panel(6.2f, 5f);
        DarkPanel(6.8f, 2.1f);
    }

    private static int Index(ButtonColour colour, bool pressed) => Math.Clamp((int)colour, 0, 4) * 2 + (pressed ? 1 : 0);

    private static Sprite Reg(Sprite s) => ArtKit.Register(ArtFamily.Ui, s);

    private static Sprite Get(ref Sprite? s)
    {
        ArtKit.EnsureInit();
        return s!;
    }
}
